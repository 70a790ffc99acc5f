/*
 * Checks script parsing from both sides. Some tests parse a few lines through Parse and ask
 * At(frame) what is held and where the pointer is, around the frames where a hold or stroke begins
 * and ends. Others give the reader bad lines or a missing file and expect null with a reason. One
 * builds a game host instead and compares the keys its world scene binds with those the feeder
 * knows.
 */
using System.Numerics;
using Wildmane.Engine.Diagnostics;
using Wildmane.Engine.Storage;
using Wildmane.Game;
using Wildmane.Game.Scenes;
using Wildmane.Input;

namespace Wildmane.Smoke.Tests;

/// <summary>Input scripts: what each line holds or strokes on each frame, and the lines that are refused.</summary>
public sealed class InputScriptTests
{
    /// <summary>
    /// Turns a refusal into an exception carrying the reader's reason, so a script meant to be
    /// valid fails with that reason and not on a null.
    /// </summary>
    private static InputScript Parse(params string[] lines) =>
        InputScriptReader.Parse(lines, out string error) ?? throw new InvalidOperationException(error);

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(12, true)]
    [InlineData(13, false)]
    public void AKeyIsHeldFromItsFrameForItsFrames(int frame, bool held)
    {
        // W covers frames 10, 11 and 12; Shift gives no count and lasts one frame. The blank line
        // and both comments are passed over.
        var script = Parse("# walk on", "", "10 key W 3   # three frames", "11 key Shift");

        Assert.Equal(held, script.At(frame).Keys.Contains("W"));
        Assert.Equal(frame == 11, script.At(frame).Keys.Contains("Shift"));
    }

    /// <summary>A key the HUD answers to but the keyboard never feeds can only be reached with the mouse.</summary>
    [Fact]
    public void EveryKeyTheWorldBindsIsFedFromTheKeyboard()
    {
        // A null CurrentScene also differs from the index, so frames run on until the world scene
        // is current.
        var host = GameSetup.CreateHost(new MemoryPreferenceStore(), 1, new GameLog());
        while (host.CurrentScene?.BuildIndex != WorldScene.BuildIndex) host.Frame(0.02f);
        var bound = host.CurrentScene!.FindAll<KeyboardShortcuts>().SelectMany(k => k.BoundKeys).Distinct();

        // One-way check: the feeder may know keys the world does not bind.
        Assert.Empty(bound.Except(InputFeeder.KeyNames));
    }

    [Fact]
    public void AClickPressesOnItsFrameAndLetsGoOnTheNextAtTheSamePlace()
    {
        var script = Parse("5 click 640 422");

        Assert.Null(script.At(4).Pointer);
        Assert.Equal((new Vector2(640, 422), true), (script.At(5).Pointer, script.At(5).PointerDown));
        Assert.Equal((new Vector2(640, 422), false), (script.At(6).Pointer, script.At(6).PointerDown));
        Assert.Null(script.At(7).Pointer);
    }

    [Theory]
    [InlineData(20, 100f, true)]
    [InlineData(21, 125f, true)]
    [InlineData(24, 200f, true)]
    [InlineData(25, 200f, false)]
    public void ADragMovesEvenlyToItsEndAndLetsGoThere(int frame, float x, bool down)
    {
        // Four frames make four steps of 25 in x and 10 in y, so frame 21 is at (125, 60) and
        // frame 24 at the end, still down. The release takes one more frame, 25.
        var script = Parse("20 drag 100 50 200 90 4");

        var at = script.At(frame);

        Assert.Equal(x, at.Pointer!.Value.X, 3);
        // Y covers 40 while X covers 100, hence 0.4.
        Assert.Equal(50f + (x - 100f) * 0.4f, at.Pointer.Value.Y, 3);
        Assert.Equal(down, at.PointerDown);
    }

    [Fact]
    public void AStrokeMayStartOnceTheLastIsLetGo()
    {
        // The click holds frames 5-6 and the drag 7-10, release included, so each next stroke
        // starts on the first free frame.
        var script = Parse("5 click 10 10", "7 drag 0 0 50 50 2", "11 click 1 1");

        Assert.Equal([true, false, true, true, true, false, true], Enumerable.Range(5, 7).Select(f => script.At(f).PointerDown));
    }

    /// <summary>
    /// Line numbers count comment lines too. In the last case the click on frames 9-10 meets a drag
    /// on 3-10: the line later in the script is refused, even though its stroke starts earlier.
    /// </summary>
    [Theory]
    [InlineData("line 1: a line starts with its frame, a whole number of at least 1: 'W key 3'", "W key 3")]
    [InlineData("line 1: a line starts with its frame, a whole number of at least 1: '0 key W'", "0 key W")]
    [InlineData("line 2: the frame needs an action (key, click or drag): '7'", "# first", "7")]
    [InlineData("line 1: unknown action 'press' (key, click or drag): '3 press W'", "3 press W")]
    [InlineData("line 1: key takes NAME [FRAMES]: '3 key'", "3 key")]
    [InlineData("line 1: key takes NAME [FRAMES]: '3 key W 2 9'", "3 key W 2 9")]
    [InlineData("line 1: the key's FRAMES is a whole number of at least 1: '3 key W 0'", "3 key W 0")]
    [InlineData("line 1: click takes X Y, whole window pixels: '3 click 10'", "3 click 10")]
    [InlineData("line 1: click takes X Y, whole window pixels: '3 click -1 10'", "3 click -1 10")]
    [InlineData("line 1: click takes X Y, whole window pixels: '3 click 1.5 10'", "3 click 1.5 10")]
    [InlineData("line 1: drag takes X1 Y1 X2 Y2 FRAMES, whole window pixels: '3 drag 1 2 3 4'", "3 drag 1 2 3 4")]
    [InlineData("line 1: the drag's FRAMES is a whole number of at least 1: '3 drag 1 2 3 4 0'", "3 drag 1 2 3 4 0")]
    [InlineData("line 2: the pointer is still held or let go by line 1 (frames 3-7): '7 click 5 5'", "3 drag 0 0 9 9 3", "7 click 5 5")]
    [InlineData("line 2: the pointer is still held or let go by line 1 (frames 9-10): '3 drag 0 0 9 9 6'", "9 click 5 5", "3 drag 0 0 9 9 6")]
    public void AMalformedLineIsRefusedNamingIt(string reason, params string[] lines)
    {
        Assert.Null(InputScriptReader.Parse(lines, out string error));
        Assert.Equal(reason, error);
    }

    [Fact]
    public void OnlyTheKeysTheFeederReadsMayBeHeld()
    {
        // Key names are case-sensitive.
        Assert.Null(InputScriptReader.Parse(["1 key w"], out string error));
        Assert.StartsWith("line 1: no key named 'w' (keys: W A S D Up", error);
        // Unlike pointer strokes, several keys may share a frame.
        Assert.NotNull(InputScriptReader.Parse(["1 key Shift", "1 key Escape", "1 key 9"], out _));
    }

    [Fact]
    public void AMissingFileIsRefusedWithItsPath()
    {
        using var folder = new TempFolder();
        string path = folder.File("none.txt");

        Assert.Null(InputScriptReader.Read(path, out string error));
        Assert.StartsWith($"cannot read the input script {path}", error);
    }
}
