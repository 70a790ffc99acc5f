using System.Globalization;
using Wildmane.Engine.Relations;
using Wildmane.Engine.UI;

namespace Wildmane.Game;

// The travel-herd page: the leader, the five places with their followers, the herd's strength and its reward.
public sealed partial class GUIManager
{
    /// <summary>Device-wide: the hint on filling a place has been shown once.</summary>
    public const string AddToPackHintKey = "Hunters_AddAnimalToPack";

    public Sprite? companions_PlayerSprite, companions_PlayerManeSprite;
    public Label? companions_PlayerNameLabel;
    public Sprite?[] companions_MateSprites = new Sprite?[SimManager.FollowPlaceCount];
    public Sprite?[] companions_MateManeSprites = new Sprite?[SimManager.FollowPlaceCount];
    public UiRect?[] companions_mateSpotTransforms = new UiRect?[SimManager.FollowPlaceCount];
    public Label?[] companions_MateNameLabels = new Label?[SimManager.FollowPlaceCount];
    public GameObject?[] companions_removeButtons = new GameObject?[SimManager.FollowPlaceCount];
    public GameObject?[] companions_playAsButtons = new GameObject?[SimManager.FollowPlaceCount];
    public UiRect? companions_HighlightSprite;
    public Label? companions_PackStrengthLabel, companions_PackRewardLabel;
    public int curPackSpotIndex;

    /// <summary>Draws the page and sets the experience multiplier from the herd's strength.</summary>
    public void ShowCurrentHunters()
    {
        var m = SimManager.instance;
        m.ShowPortrait(companions_PlayerSprite, companions_PlayerManeSprite, m.GetPackID(0));
        SetText(companions_PlayerNameLabel, m.GetPlayerName());

        float strength = PackStrength.Start;
        for (int k = 0; k < SimManager.FollowPlaceCount; k++)
        {
            int p = m.GetFollowerPackID(k);
            bool filled = p < SimManager.EmptyFollowPlace;
            // An empty place shows neither pictures nor the buttons that act on a follower.
            Show(At(companions_playAsButtons, k), filled);
            if (!filled)
            {
                SetText(At(companions_MateNameLabels, k), "--");
                Show(At(companions_MateSprites, k)?.gameObject, false);
                Show(At(companions_MateManeSprites, k)?.gameObject, false);
                Show(At(companions_removeButtons, k), false);
                continue;
            }

            m.ShowPortrait(At(companions_MateSprites, k), At(companions_MateManeSprites, k), p);
            SetText(At(companions_MateNameLabels, k), m.animalNames[p]);
            if (FollowerMember(p) is { } follower) strength = PackStrength.With(strength, AffinityToward(follower));
        }

        SetText(companions_PackStrengthLabel, ((int)strength).ToString(CultureInfo.InvariantCulture));
        var (reward, boost) = PackStrength.RewardFor(strength);
        SetText(companions_PackRewardLabel, reward);
        m.SetPackXPBoost(boost);
        HighlightSpot(curPackSpotIndex, hint: false);
    }

    public void SelectSpot1() => HighlightSpot(0);
    public void SelectSpot2() => HighlightSpot(1);
    public void SelectSpot3() => HighlightSpot(2);
    public void SelectSpot4() => HighlightSpot(3);
    public void SelectSpot5() => HighlightSpot(4);

    /// <summary>Selects the place the next herd button fills; a filled one offers its remove button.</summary>
    public void HighlightSpot(int spotIndex) => HighlightSpot(spotIndex, hint: true);

    /// <summary>Puts a herd member into the selected place, unless it leads or already follows.</summary>
    public void AttemptAddToPack(int packID)
    {
        var m = SimManager.instance;
        if (m.CheckIfFollowing(packID)) return;
        m.UpdateFollowingIndex(curPackSpotIndex, packID);
        ShowCurrentHunters();
    }

    public void RemoveHunter0() => RemoveHunter(0);
    public void RemoveHunter1() => RemoveHunter(1);
    public void RemoveHunter2() => RemoveHunter(2);
    public void RemoveHunter3() => RemoveHunter(3);
    public void RemoveHunter4() => RemoveHunter(4);

    /// <summary>Empties a place: its follower goes home and the page is drawn again.</summary>
    public void RemoveHunter(int huntSpotIndex)
    {
        SimManager.instance.HunterRemoved(huntSpotIndex);
        Show(At(companions_MateSprites, huntSpotIndex)?.gameObject, false);
        Show(At(companions_MateManeSprites, huntSpotIndex)?.gameObject, false);
        Show(At(companions_removeButtons, huntSpotIndex), false);
        ShowCurrentHunters();
    }

    private void HighlightSpot(int spotIndex, bool hint)
    {
        Show(At(companions_removeButtons, curPackSpotIndex), false);
        curPackSpotIndex = spotIndex;
        if (SimManager.instance.GetFollowerPackID(spotIndex) < SimManager.EmptyFollowPlace)
        {
            Show(At(companions_removeButtons, spotIndex), true);
        }
        else if (hint && !Prefs.HasKey(AddToPackHintKey))
        {
            ShowTooltipPanel("Adding to Travel Herd", "Tap a horse on the left or right columns to add them to the highlighted spot in your travel herd!");
            Prefs.SetInt(AddToPackHintKey, 1);
        }

        if (companions_HighlightSprite is not null && At(companions_mateSpotTransforms, spotIndex) is { } spot)
        {
            companions_HighlightSprite.position = spot.position;
        }
    }

    /// <summary>The relationship member of a follower; a pack ID outside the mates speaks through the first mate's.</summary>
    private RelationshipMember? FollowerMember(int packID)
    {
        int n = SimManager.instance.GetNaturalOrderIndex(packID);
        return At(mateRelationMembers, n == 0 ? 0 : n - 1);
    }

    private float AffinityToward(RelationshipMember follower) =>
        playerRelationMember is null
            ? 0f
            : SimManager.instance.myRelationManager.GetRelationshipTrait(playerRelationMember.FactionId, follower.FactionId, SimManager.AffinityTrait);

    private static void SetText(Label? label, string text)
    {
        if (label is not null) label.text = text;
    }

    private static void Show(GameObject? widget, bool doShow) => widget?.SetActive(doShow);

    private static T? At<T>(T?[] table, int index) where T : class => index >= 0 && index < table.Length ? table[index] : null;
}
