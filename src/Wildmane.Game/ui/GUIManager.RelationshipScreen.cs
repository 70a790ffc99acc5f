using System.Globalization;
using Wildmane.Engine.Relations;
using Wildmane.Engine.UI;

namespace Wildmane.Game;

// The relationships page: two herd members side by side with their profiles, the left one's relationship toward
// the right one between them, and breeding the two.
public sealed partial class GUIManager
{
    private const string Blank = "--";
    private const float DimmedAlpha = 0.2f;
    private const float LitAlpha = 0.8f;

    public AnimalProfile[] animalProfileElements = [new(), new()];
    public RelationshipProfile animalRelationshipElements = new();
    public RelationshipMember?[] curDisplayedRelationMembers = new RelationshipMember?[2];

    /// <summary>The marker behind the selected column, and the two columns it moves between.</summary>
    public UiRect? sideHighlightSprite;
    public UiRect?[] sideColumns = new UiRect?[2];

    /// <summary>The column the next herd button fills: 0 left, 1 right.</summary>
    public int curSideToShowIndex;

    public Label? breedText;
    public Sprite? breedSprite;

    public void GetPlayerInfo()
    {
        var m = SimManager.instance;
        int p = m.GetPackID(0);
        ShowInfoGUI(p, isPlayer: true, playerRelationMember, m.GetPlayerName(), m.GetAnimalAgeString(p),
            m.playerGenderIndex == 1 ? "Female" : "Male", m.GetAnimalWeight(p) + "lbs", m.GetDateJoined(p));
    }

    public void GetAllMateInfo(int natIndex)
    {
        var m = SimManager.instance;
        int p = m.GetPackID(natIndex);
        ShowInfoGUI(p, isPlayer: false, At(mateRelationMembers, natIndex - 1), m.animalNames[p], m.GetAnimalAgeString(p),
            m.GetMateGender(p) == 1 ? "Female" : "Male", m.GetAnimalWeight(p) + "lbs", m.GetDateJoined(p));
    }

    /// <summary>
    /// Fills the selected column, unless the other already shows the animal. With both columns filled the
    /// relationship between them shows; else an empty right column becomes the selected one.
    /// </summary>
    public void ShowInfoGUI(int curPackID, bool isPlayer, RelationshipMember? curMember, string animalName, string ageString,
        string genderString, string weightString, string dateJoined)
    {
        int s = curSideToShowIndex;
        if (animalProfileElements[1 - s].curPackIndexShown == curPackID) return;

        var m = SimManager.instance;
        var column = animalProfileElements[s];
        column.curPackIndexShown = curPackID;
        m.ShowPortrait(column.animalSprite, column.maneSprite, curPackID);
        SetText(column.nameLabel, animalName);
        SetText(column.ageLabel, ageString);
        SetText(column.genderLabel, genderString);
        SetText(column.weightLabel, weightString);
        SetText(column.dateJoinedLabel, dateJoined);
        if (curMember is not null)
        {
            m.myRelationManager.UpdateEmotionalState(curMember);
            for (int t = 0; t < column.personalitySliders.Length; t++)
            {
                SetValue(column.personalitySliders[t], m.myRelationManager.GetPersonalityTrait(curMember.FactionId, t) / 100f);
            }

            SetText(column.moodLabel, curMember.EmotionName);
        }

        curDisplayedRelationMembers[s] = curMember;
        // The played animal and the founder are never released.
        Show(At(relaseButtons, s), !isPlayer && curPackID != 0);

        if (curDisplayedRelationMembers[0] is { } left && curDisplayedRelationMembers[1] is { } right)
        {
            ShowRelationship(left, right);
        }
        else if (animalProfileElements[1].IsEmpty)
        {
            DisplayInfoRightSide();
        }

        DetermineBeedingAbility();
    }

    public void DisplayInfoLeftSide() => SelectSide(0);
    public void DisplayInfoRightSide() => SelectSide(1);

    /// <summary>Fills the page on opening: the played animal into an empty left column, then the second member on the right.</summary>
    public void InstaDisplayWolves(bool showMate)
    {
        if (animalProfileElements[0].nameLabel?.text == Blank) DisplayInfoAnimal0();
        if (!showMate) return;
        DisplayInfoRightSide();
        DisplayInfoAnimal1();
    }

    /// <summary>The breed button is lit only for two shown members and a free herd slot.</summary>
    public void DetermineBeedingAbility()
    {
        bool able = !animalProfileElements[0].IsEmpty && !animalProfileElements[1].IsEmpty && SimManager.instance.CheckForOpenSpot();
        float alpha = able ? LitAlpha : DimmedAlpha;
        if (breedText is not null) breedText.alpha = alpha;
        if (breedSprite is not null) breedSprite.alpha = alpha;
    }

    /// <summary>The two shown members have a foal; the left one carries it when she is a mare, else the right one.</summary>
    public void BreedAnimals()
    {
        var left = curDisplayedRelationMembers[0];
        var right = curDisplayedRelationMembers[1];
        if (breedText is null || breedText.alpha <= 0.5f || left is null || right is null)
        {
            ShowTooltipPanel("BREEDING INCOMPATIBLE", "Must have two grown horses and an open herd spot to have a baby.");
            return;
        }

        var leftColumn = animalProfileElements[0];
        var mother = leftColumn.genderLabel?.text == "Female" ? left : right;
        SimManager.instance.BreedBaby(mother.FactionId, leftColumn.nameLabel?.text ?? "", animalProfileElements[1].nameLabel?.text ?? "");
    }

    /// <summary>Empties a column. The relationship sliders go to 0; their labels keep the last pair's numbers.</summary>
    public void ClearGUIInfo(int sideToClear)
    {
        var column = animalProfileElements[sideToClear];
        column.curPackIndexShown = AnimalProfile.NoPackShown;
        if (column.animalSprite is not null) column.animalSprite.spriteName = " ";
        Show(column.animalSprite?.gameObject, false);
        Show(column.maneSprite?.gameObject, false);
        foreach (var label in (Label?[])[column.nameLabel, column.ageLabel, column.genderLabel, column.weightLabel, column.dateJoinedLabel, column.moodLabel])
        {
            SetText(label, Blank);
        }

        foreach (var slider in column.personalitySliders) SetValue(slider, 0f);
        curDisplayedRelationMembers[sideToClear] = null;
        Show(At(relaseButtons, sideToClear), false);
        foreach (var slider in animalRelationshipElements.traitSliders) SetValue(slider, 0f);
        DetermineBeedingAbility();
    }

    /// <summary>Affinity, trust and maturity of the left member toward the right; the labels read the traits themselves.</summary>
    private void ShowRelationship(RelationshipMember left, RelationshipMember right)
    {
        var db = SimManager.instance.myRelationManager;
        for (int t = 0; t < RelationshipDatabase.RelationshipTraitCount; t++)
        {
            float trait = db.GetRelationshipTrait(left.FactionId, right.FactionId, t);
            SetValue(animalRelationshipElements.traitSliders[t], trait / 100f);
            SetText(animalRelationshipElements.traitCountLabels[t], PercentText(trait));
        }
    }

    /// <summary>A trait 0..100 as its whole number and "%": 53 reads "53%".</summary>
    public static string PercentText(float trait) => ((int)trait).ToString(CultureInfo.InvariantCulture) + "%";

    private void SelectSide(int side)
    {
        curSideToShowIndex = side;
        if (sideHighlightSprite is not null && At(sideColumns, side) is { } column) sideHighlightSprite.position = column.position;
    }

    private static void SetValue(Slider? slider, float value)
    {
        if (slider is not null) slider.value = value;
    }
}
