using System.Collections;
using System.Numerics;
using Wildmane.Engine.Audio;
using Wildmane.Engine.Timing;
using Wildmane.Engine.UI;

namespace Wildmane.Game;

// Singing with the tapped mate or the offered animal: five notes fly across a bar half a second apart, each at the
// height of a note drawn for this song, and each must be tapped while it passes the bar's middle. A mate is the
// more pleased the more notes are hit; the wild animal wants all five.
public sealed partial class SimManager
{
    public const int SongNoteCount = 5;
    public const float SongTime = 6f;
    public const float NoteInterval = 0.5f;

    /// <summary>A note counts when its centre is strictly inside this distance of the bar's middle.</summary>
    public const float NoteWindow = 60f;

    public const int SungNoteExperience = 50;
    public const string SingDeed = "Sing";
    private const float SungNoteAffinity = 2f;
    private const float MateAnswerDelay = 1f;

    /// <summary>A note of the palette: its height on the bar and the pitch it is sung at.</summary>
    public sealed record SongNote(float noteHeight, float audioPitch);

    public GameObject? singingPanel;

    /// <summary>The moving note of each track; its path's x is set with the panel, its height by the drawn note.</summary>
    public PositionTween?[] singing_NotesPosTween = new PositionTween?[SongNoteCount];

    /// <summary>The notes' pop-in tweens, taken from the note objects on first use.</summary>
    public ScaleTween?[] singing_NotesScaleTween = [];

    public AudioSource? singingSoundSource;
    public SongNote[] allNotes = [];
    public SongNote[] myCurrentNotes = new SongNote[SongNoteCount];

    /// <summary>Notes hit in the current song.</summary>
    public int songCompletionAmount;

    /// <summary>The partner is a herd mate; false for the wild animal.</summary>
    public bool isSingingWithMate = true;

    public void SingWithMate()
    {
        var mate = TappedMate;
        if (mate is null || IsShown(singingPanel)) return;
        isSingingWithMate = true;
        mate.Sit();
        canDoMateAction = false;
        HideMateHoverPanel();
        BeginSong();
        Invoke(nameof(PlayMateSinging), MateAnswerDelay);
    }

    public void SingWithEnemy()
    {
        var enemy = curInteractEnemy;
        if (enemy is null || IsShown(singingPanel)) return;
        isSingingWithMate = false;
        enemy.Sit();
        BeginSong();
        Invoke(nameof(PlayEnemySinging), MateAnswerDelay);
    }

    public void PlayMateSinging() => TappedMate?.Howl();

    public void PlayEnemySinging() => curInteractEnemy?.Roar();

    public void PlayNote0() => CheckNote(0);

    public void PlayNote1() => CheckNote(1);

    public void PlayNote2() => CheckNote(2);

    public void PlayNote3() => CheckNote(3);

    public void PlayNote4() => CheckNote(4);

    /// <summary>
    /// A tap on a track's button: a shown note inside the window is sung at its pitch, counts and goes; the played
    /// animal calls out either way. Only a shown note counts, so a note scores at most once a song however often its
    /// button is tapped (a hit note keeps its place in the window while hidden).
    /// </summary>
    public void CheckNote(int index)
    {
        if (index is >= 0 and < SongNoteCount && singing_NotesPosTween[index] is { target: { } note } path
            && path.gameObject.activeSelf && MathF.Abs(note.position.X) < NoteWindow)
        {
            songCompletionAmount++;
            if (singingSoundSource is not null)
            {
                singingSoundSource.pitch = myCurrentNotes[index].audioPitch;
                singingSoundSource.Play();
            }

            path.gameObject.SetActive(false);
        }

        Player.SingNote();
    }

    /// <summary>The song is over: a mate is rewarded by the notes hit, the wild animal answers.</summary>
    public void EndSinging()
    {
        singingPanel?.SetActive(false);
        canDoMateAction = true;
        if (singingSoundSource is not null) singingSoundSource.pitch = 1f;
        int hit = songCompletionAmount;
        if (isSingingWithMate)
        {
            // A song without a single note hit is no serenade: nothing is paid or remembered.
            if (hit > 0) RewardTappedMate(SingDeed, SungNoteAffinity * hit, 0f, SungNoteExperience * hit, " Serenaded!");
        }
        else if (hit < SongNoteCount)
        {
            SingingWithEnemyFailed();
        }
        else
        {
            SingingWithEnemySucceeded();
        }
    }

    /// <summary>One drawn note per track, all hidden; the notes then come in one by one and the song ends on time.</summary>
    private void BeginSong()
    {
        if (singingSoundSource is not null) singingSoundSource.pitch = 1f;
        singingPanel?.SetActive(true);
        if (singing_NotesScaleTween.Length == 0) singing_NotesScaleTween = [.. singing_NotesPosTween.Select(t => t?.GetComponent<ScaleTween>())];
        for (int i = 0; i < SongNoteCount; i++)
        {
            if (allNotes.Length > 0) myCurrentNotes[i] = allNotes[Random.Range(0, allNotes.Length)];
            NoteObject(i)?.SetActive(false);
        }

        songCompletionAmount = 0;
        Player.Sing();
        StartCoroutine(ShowNotes());
        Invoke(nameof(EndSinging), SongTime);
    }

    /// <summary>Sends the notes across the bar, one every half second, each at its drawn note's height.</summary>
    private IEnumerator ShowNotes()
    {
        for (int i = 0; i < SongNoteCount; i++)
        {
            if (singing_NotesPosTween[i] is { } path && myCurrentNotes[i] is { } drawn)
            {
                path.from = new Vector2(path.from.X, drawn.noteHeight);
                path.to = new Vector2(path.to.X, drawn.noteHeight);
                path.gameObject.SetActive(true);
                if (singing_NotesScaleTween[i] is { } pop)
                {
                    pop.ResetToBeginning();
                    pop.PlayForward();
                }

                path.ResetToBeginning();
                path.PlayForward();
            }

            yield return new WaitForSeconds(NoteInterval);
        }
    }

    private GameObject? NoteObject(int index) => singing_NotesPosTween[index]?.gameObject;
}
