using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Tweening;
using Wildmane.Engine.UI;
using static Wildmane.Game.Scenes.Hud.HudKit;

namespace Wildmane.Game.Scenes.Hud;

/// <summary>
/// The singing game's HUD at the top of the screen: a bar with the hit window marked in its middle, five numbered
/// notes that fly across it from right to left, and one button per note below. The in-play controls stay clear of it.
/// </summary>
public static class SingingPanelBuilder
{
    /// <summary>Where a note starts and ends on the bar, from its middle.</summary>
    private const float NoteTravel = 230f;

    /// <summary>How long a note takes to cross the bar: it is inside the window for about 0.8 s.</summary>
    private const float NoteCrossing = 3f;

    private const float NoteSize = 40f;

    private static readonly Color NoteColor = new(0.55f, 0.8f, 0.95f);

    /// <summary>The palette: five heights on the bar, low to high, sung from a low to a high pitch.</summary>
    private static readonly SimManager.SongNote[] Palette =
        [new(28f, 0.8f), new(14f, 0.9f), new(0f, 1f), new(-14f, 1.12f), new(-28f, 1.25f)];

    /// <summary>Builds the hidden panel and gives back the five note buttons, first note first.</summary>
    public static Button[] Build(Transform canvas, SimManager m)
    {
        var panel = Panel(canvas, "Singing", TopCentre, new Vector2(0f, 70f), new Vector2(560f, 220f));
        var t = panel.transform;
        Label(t, "Title", "Sing! Tap each note as it passes the ring", TopCentre, new Vector2(0f, 8f), new Vector2(540f, 26f), 20f, color: AccentColor);
        var bar = Panel(t, "Bar", TopCentre, new Vector2(0f, 40f), new Vector2(520f, 96f), new Color(0f, 0f, 0f, 0.45f)).transform;
        // The ring spans the window of a note's centre across the bar.
        Sprite(bar, "Window", "ring", Centre, Vector2.Zero, new Vector2(2f * SimManager.NoteWindow, 92f), AccentColor);
        m.allNotes = Palette;
        for (int i = 0; i < SimManager.SongNoteCount; i++) m.singing_NotesPosTween[i] = Note(bar, i);

        Action[] plays = [m.PlayNote0, m.PlayNote1, m.PlayNote2, m.PlayNote3, m.PlayNote4];
        var buttons = new Button[plays.Length];
        for (int i = 0; i < plays.Length; i++)
        {
            buttons[i] = TextButton(t, $"Note {i + 1}", $"{i + 1}", TopCentre, new Vector2((i - 2) * 100f, 152f), new Vector2(84f, 52f), plays[i], 24f);
        }

        m.singingPanel = panel.gameObject;
        panel.gameObject.SetActive(false);
        return buttons;
    }

    /// <summary>A numbered note, hidden, with its path across the bar and its pop-in; both run on game time.</summary>
    private static PositionTween Note(Transform bar, int index)
    {
        var note = Sprite(bar, $"Note {index + 1}", "circle", Centre, new Vector2(NoteTravel, 0f), new Vector2(NoteSize, NoteSize), NoteColor);
        Label(note.transform, "Number", $"{index + 1}", Centre, Vector2.Zero, new Vector2(NoteSize, NoteSize), 22f, color: new Color(0.08f, 0.07f, 0.06f));
        var pop = PopTween(note.rect, 0.25f, Vector2.Zero, Vector2.One);
        pop.ignoreTimeScale = false;
        var path = SlideTween(note.rect, new Vector2(NoteTravel, 0f), new Vector2(-NoteTravel, 0f), NoteCrossing, Ease.Linear);
        path.ignoreTimeScale = false;
        // A note that has crossed the bar leaves it, so the late notes of a song never pile up at its end.
        path.Finished += () => note.gameObject.SetActive(false);
        note.gameObject.SetActive(false);
        return path;
    }
}
