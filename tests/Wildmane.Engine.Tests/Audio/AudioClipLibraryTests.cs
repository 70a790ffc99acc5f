/*
 * Checks that the clip library looks clips up by name, answers null for unknown ones, and runs a
 * clip's recipe once at first need, even when a warm-up and a direct request overlap.
 */
using Wildmane.Engine.Audio;

namespace Wildmane.Engine.Tests.Audio;

public sealed class AudioClipLibraryTests
{
    [Fact]
    public void AnUnknownNameGivesNoClip()
    {
        var library = new AudioClipLibrary();
        library.Add(TestClips.Constant("UI/Click", 0.1f));

        Assert.Null(library.Get("Music/Zone9"));
        Assert.NotNull(library.Get("UI/Click"));
    }

    [Fact]
    public async Task ARecipeIsMadeOnceOnFirstUseEvenWhenWarmedUpAtTheSameTime()
    {
        var library = new AudioClipLibrary();
        int made = 0;
        library.Add("Music/Zone0", () =>
        {
            // Counted atomically, since the warm-up may run the recipe on another thread.
            Interlocked.Increment(ref made);
            return TestClips.Constant("Music/Zone0", 1f);
        });
        Assert.Equal(0, made);

        // "Music/Missing" has no recipe, and awaiting the warm-up shows that it does not throw.
        var warm = library.WarmUp(["Music/Zone0", "Music/Missing"]);
        var clip = library.Get("Music/Zone0");
        await warm;

        Assert.Equal(1, made);
        Assert.Same(clip, library.Get("Music/Zone0"));
    }
}
