/*
 * Lays out two profile columns with a relationship block between them, and hands the widgets to
 * GUIManager, whose methods the buttons call. Side 0 is left and side 1 is right in each per-side
 * array, so one index ties together a column, its profile and its release button. The release
 * prompt hangs on the canvas instead of the tab, so its visibility does not depend on the tab's.
 * Build returns the tab's object without changing whether it is active.
 */
using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.UI;
using static Wildmane.Game.Scenes.Hud.HudKit;

namespace Wildmane.Game.Scenes.Hud;

/// <summary>
/// The herd page's relationships tab: a profile column on each side, the relationship of the left member toward the
/// right one between them with the breed button, and the release prompt over the whole screen.
/// </summary>
public static class RelationshipsTabBuilder
{
    private static readonly Vector2 ColumnSize = new(250f, 468f);
    /// <summary>
    /// The middle block starts 12 past the 250-wide left column and ends at 262 + 236 = 498. In a
    /// tab 760 wide the right column starts at 510, which gives the same gap of 12.
    /// </summary>
    private const float MiddleLeft = 262f;
    private const float MiddleWidth = 236f;
    private const string Blank = "--";

    public static GameObject Build(UiRect tab, Transform canvas, GUIManager gui)
    {
        var t = tab.transform;
        // Created before the columns, so it precedes them among the tab's children, and given
        // their exact size so that it can frame either one.
        gui.sideHighlightSprite = HerdPageBuilder.Marker(t, "Side Marker", ColumnSize);
        // Both arrays are indexed by side, left first; swapping entries in one would make a column
        // act on the other animal.
        Action[] selects = [gui.DisplayInfoLeftSide, gui.DisplayInfoRightSide];
        Action[] releases = [gui.PromptReleaseLeftAnimal, gui.PromptReleaseRightAnimal];
        for (int side = 0; side < 2; side++)
        {
            var column = HerdPageBuilder.Cell(t, side == 0 ? "Left Column" : "Right Column",
                new Vector2(side * (tab.size.X - ColumnSize.X), 0f), ColumnSize, selects[side]);
            // The arrays on GUIManager are written by index and not created here, so they must
            // already have room for two sides.
            gui.sideColumns[side] = column.rect;
            gui.animalProfileElements[side] = BuildColumn(column.transform);
            var release = TextButton(column.transform, "Release", "Release", TopCentre, new Vector2(0f, 416f), new Vector2(150f, 36f), releases[side], 18f);
            // Hidden until other code activates it through relaseButtons, so no release is offered
            // while the column is still blank.
            release.gameObject.SetActive(false);
            gui.relaseButtons[side] = release.gameObject;
        }

        BuildRelationship(t, gui);
        BuildReleasePrompt(canvas, gui);
        return tab.gameObject;
    }

    /// <summary>
    /// Creates the widgets of one column with blank values and returns them as a profile, so that
    /// both sides can be filled in the same way. Rows run downward from fixed heights: facts from
    /// 138, traits from 238 and mood at 374, above the release button at 416.
    /// </summary>
    private static AnimalProfile BuildColumn(Transform c)
    {
        var profile = new AnimalProfile
        {
            animalSprite = Sprite(c, "Portrait", " ", TopCentre, new Vector2(0f, 8f), new Vector2(92f, 92f)),
            maneSprite = Sprite(c, "Mane", " ", TopCentre, new Vector2(0f, 8f), new Vector2(92f, 92f)),
            nameLabel = Label(c, "Name", Blank, TopCentre, new Vector2(0f, 104f), new Vector2(ColumnSize.X - 10f, 28f), 23f, color: AccentColor),
        };
        // Portrait and mane start hidden because their sprite name is just a placeholder.
        profile.animalSprite.gameObject.SetActive(false);
        profile.maneSprite.gameObject.SetActive(false);
        // The order must match the assignment below the loop, which takes the value labels by
        // position. A new fact also needs space: four rows of 23 end at 229, just above the traits
        // at 238.
        string[] facts = ["Age", "Sex", "Weight", "Joined"];
        var values = new Label[facts.Length];
        for (int i = 0; i < facts.Length; i++) values[i] = Row(c, facts[i], 138f + i * 23f);
        (profile.ageLabel, profile.genderLabel, profile.weightLabel, profile.dateJoinedLabel) = (values[0], values[1], values[2], values[3]);

        // The position in this list is the index into personalitySliders, so whatever fills the
        // bars must use the same order.
        string[] traits = ["Loyalty", "Courage", "Cunning", "Kindness", "Sociability"];
        for (int i = 0; i < traits.Length; i++)
        {
            // Trait rows are 26 apart, so the fifth starts at 238 + 4 * 26 = 342. Its bar is set 6
            // lower to centre it on the 22-high caption.
            float y = 238f + i * 26f;
            Label(c, traits[i], traits[i], TopLeft, new Vector2(14f, y), new Vector2(104f, 22f), 16f, TextAlign.Left);
            profile.personalitySliders[i] = Slider(c, traits[i] + " Bar", TopLeft, new Vector2(122f, y + 6f), new Vector2(114f, 11f), new Color(0.55f, 0.75f, 0.95f), 0f);
        }

        profile.moodLabel = Row(c, "Mood", 374f);
        return profile;
    }

    /// <summary>A caption and its value on one line of a column; returns the value.</summary>
    private static Label Row(Transform c, string caption, float y)
    {
        Label(c, caption, caption, TopLeft, new Vector2(14f, y), new Vector2(80f, 22f), 17f, TextAlign.Left);
        // The value starts at 96 and is 250 - 106 = 144 wide, ending 10 short of the column's
        // edge.
        return Label(c, caption + " Value", Blank, TopLeft, new Vector2(96f, y), new Vector2(ColumnSize.X - 106f, 22f), 17f, TextAlign.Left, AccentColor);
    }

    private static void BuildRelationship(Transform t, GUIManager gui)
    {
        Label(t, "Heading", "Relationship", TopLeft, new Vector2(MiddleLeft, 10f), new Vector2(MiddleWidth, 32f), 26f, color: AccentColor);
        Label(t, "Direction", "left toward right", TopLeft, new Vector2(MiddleLeft, 42f), new Vector2(MiddleWidth, 22f), 16f);
        // The three arrays and the label and slider arrays on GUIManager share one index, so a
        // trait must be added or moved in all of them together.
        string[] names = ["Affinity", "Trust", "Maturity"];
        Action[] tips = [gui.ShowAffinityTooltip, gui.ShowTrustTooltip, gui.ShowMaturityTooltip];
        Color[] fills = [new(0.9f, 0.45f, 0.55f), new(0.45f, 0.8f, 0.5f), new(0.95f, 0.75f, 0.3f)];
        var rel = gui.animalRelationshipElements;
        for (int i = 0; i < names.Length; i++)
        {
            // Rows start at 86, 158 and 230. The last bar ends at 230 + 38 + 14 = 282, clear of
            // the breed button at 320.
            float y = 86f + i * 72f;
            TextButton(t, names[i], names[i], TopLeft, new Vector2(MiddleLeft + 8f, y), new Vector2(130f, 30f), tips[i], 19f);
            rel.traitCountLabels[i] = Label(t, names[i] + " Count", "0%", TopLeft, new Vector2(MiddleLeft + 146f, y), new Vector2(82f, 30f), 22f, TextAlign.Right, AccentColor);
            rel.traitSliders[i] = Slider(t, names[i] + " Bar", TopLeft, new Vector2(MiddleLeft + 8f, y + 38f), new Vector2(MiddleWidth - 16f, 14f), fills[i], 0f);
        }

        var breed = TextButton(t, "Breed", "Breed", TopLeft, new Vector2(MiddleLeft + 28f, 320f), new Vector2(MiddleWidth - 56f, 52f), gui.BreedAnimals, 24f);
        gui.breedSprite = breed.GetComponent<Sprite>();
        // Inactive children are included so that the caption is found even if the button or its
        // tab is hidden at this point.
        gui.breedText = breed.GetComponentInChildren<Label>(includeInactive: true);
    }

    private static void BuildReleasePrompt(Transform canvas, GUIManager gui)
    {
        // Parented to the canvas so that it is centred on the screen and not confined to the tab.
        var prompt = Panel(canvas, "Release Prompt", Centre, Vector2.Zero, new Vector2(540f, 220f), new Color(0.12f, 0.05f, 0.04f, 0.95f));
        gui.releasePromptText = Label(prompt.transform, "Question", "", TopCentre, new Vector2(0f, 24f), new Vector2(500f, 90f), 22f);
        gui.releasePromptText.wrapWidth = 500f;
        TextButton(prompt.transform, "Yes", "Release", new Vector2(0.5f, 1f), new Vector2(-90f, -24f), new Vector2(150f, 50f), gui.ReleaseCurrentAnimal);
        TextButton(prompt.transform, "No", "Cancel", new Vector2(0.5f, 1f), new Vector2(90f, -24f), new Vector2(150f, 50f), gui.CancelRelease);
        gui.releasePromptPanel = prompt.gameObject;
        prompt.gameObject.SetActive(false);
    }
}
