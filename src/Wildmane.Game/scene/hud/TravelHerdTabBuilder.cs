/*
 * Fills a given tab with the travel herd's widgets and stores those that change in GUIManager's
 * fields. Build works from top to bottom: the leader, a centred row of places made in one loop,
 * then the strength line aligned with that row. Place k uses index k in the handler arrays and in
 * the GUI's arrays, so the GUI's arrays must already exist with room for every place. Choosing and
 * removing go to the GUIManager, playing as a herd member to the SimManager.
 */
using System.Numerics;
using Wildmane.Engine.UI;
using static Wildmane.Game.Scenes.Hud.HudKit;

namespace Wildmane.Game.Scenes.Hud;

/// <summary>The herd page's travel-herd tab: the leader, the five places in a row, and the herd's strength and reward.</summary>
public static class TravelHerdTabBuilder
{
    private static readonly Vector2 SpotSize = new(140f, 204f);
    /// <summary>
    /// Distance between the left edges of neighbouring places; with a width of 140 it leaves a gap
    /// of 12.
    /// </summary>
    private const float SpotStep = 152f;
    /// <summary>
    /// Places span 184 to 388, between the leader's name, which ends at 168, and the strength line
    /// at 408.
    /// </summary>
    private const float SpotsTop = 184f;

    public static GameObject Build(UiRect tab, SimManager m, GUIManager gui)
    {
        var t = tab.transform;
        Label(t, "Heading", "Travel Herd", TopLeft, Vector2.Zero, new Vector2(300f, 36f), 30f, TextAlign.Left, AccentColor);
        Label(t, "Leader Caption", "Leader", TopCentre, new Vector2(0f, 4f), new Vector2(200f, 24f), 18f, color: AccentColor);
        gui.companions_PlayerSprite = Sprite(t, "Leader Portrait", "cat0_0_0", TopCentre, new Vector2(0f, 32f), new Vector2(104f, 104f));
        // Same anchor, offset and size as the portrait, so the mane lies exactly over it; move or
        // resize both together.
        gui.companions_PlayerManeSprite = Sprite(t, "Leader Mane", "mane0_0_0", TopCentre, new Vector2(0f, 32f), new Vector2(104f, 104f));
        gui.companions_PlayerNameLabel = Label(t, "Leader Name", "", TopCentre, new Vector2(0f, 140f), new Vector2(240f, 28f), 22f);

        gui.companions_HighlightSprite = HerdPageBuilder.Marker(t, "Spot Marker", SpotSize);
        // The three handler arrays are read by place index although their method names count
        // differently: index 0 pairs SelectSpot1, RemoveHunter0 and PlayAsDog1. Each needs at
        // least FollowPlaceCount entries, or the loop throws.
        Action[] selects = [gui.SelectSpot1, gui.SelectSpot2, gui.SelectSpot3, gui.SelectSpot4, gui.SelectSpot5];
        Action[] removes = [gui.RemoveHunter0, gui.RemoveHunter1, gui.RemoveHunter2, gui.RemoveHunter3, gui.RemoveHunter4];
        Action[] playAs = [m.PlayAsDog1, m.PlayAsDog2, m.PlayAsDog3, m.PlayAsDog4, m.PlayAsDog5];
        // Centres the row: the steps between places plus one full width are taken from the tab's
        // width and the rest is halved. Five places fill 4 * 152 + 140 = 748, so a tab 1000 wide
        // gives 126.
        float left = (tab.size.X - (SimManager.FollowPlaceCount - 1) * SpotStep - SpotSize.X) / 2f;
        for (int k = 0; k < SimManager.FollowPlaceCount; k++)
        {
            var spot = HerdPageBuilder.Cell(t, $"Place {k}", new Vector2(left + k * SpotStep, SpotsTop), SpotSize, selects[k]);
            var s = spot.transform;
            gui.companions_mateSpotTransforms[k] = spot.rect;
            gui.companions_MateSprites[k] = Sprite(s, "Portrait", "cat0_0_0", TopCentre, new Vector2(0f, 8f), new Vector2(92f, 92f));
            gui.companions_MateManeSprites[k] = Sprite(s, "Mane", "mane0_0_0", TopCentre, new Vector2(0f, 8f), new Vector2(92f, 92f));
            gui.companions_MateNameLabels[k] = Label(s, "Name", "--", TopCentre, new Vector2(0f, 104f), new Vector2(SpotSize.X - 8f, 24f), 19f);
            gui.companions_playAsButtons[k] = TextButton(s, "Play As", "Play as", TopCentre, new Vector2(0f, 134f), new Vector2(120f, 28f), playAs[k], 16f).gameObject;
            gui.companions_removeButtons[k] = TextButton(s, "Remove", "Remove", TopCentre, new Vector2(0f, 168f), new Vector2(120f, 28f), removes[k], 16f).gameObject;
            // A place starts out empty, with "--" for its name, so there is nobody to remove yet.
            gui.companions_removeButtons[k]!.SetActive(false);
        }

        const float StrengthTop = 408f;
        Label(t, "Strength Caption", "Herd strength", TopLeft, new Vector2(left, StrengthTop), new Vector2(170f, 30f), 22f, TextAlign.Left);
        gui.companions_PackStrengthLabel = Label(t, "Strength", "50", TopLeft, new Vector2(left + 170f, StrengthTop), new Vector2(60f, 30f), 24f, TextAlign.Left, AccentColor);
        gui.companions_PackRewardLabel = Label(t, "Reward", "0% experience boost", TopLeft, new Vector2(left + 250f, StrengthTop), new Vector2(400f, 30f), 22f, TextAlign.Left);
        return tab.gameObject;
    }
}
