/*
 * Checks the clips made from the sound recipes: their level, length and names, and that music
 * zones and footsteps are covered. The library is built once and shared by the cases, which only
 * read it. AllNames turns the recipe list into one case per name, so a new recipe is tested for
 * level and length without a new row.
 */
using Wildmane.Engine.Audio;
using Wildmane.Game.Scenes.Sound;

namespace Wildmane.Game.Tests.Sound;

public sealed class GameSoundSetTests
{
    private static readonly AudioClipLibrary Library = GameSoundSet.Create(warmUp: false);

    public static TheoryData<string> AllNames => new(GameSoundSet.AllRecipes().Select(r => r.Name));

    [Theory]
    [MemberData(nameof(AllNames))]
    public void EveryClipIsAudibleAndWithinFullScale(string name)
    {
        var clip = Library.Get(name)!;
        var samples = clip.Samples;
        double sum = 0;
        float peak = 0f;
        foreach (float v in samples)
        {
            // One NaN or infinite sample would spoil both the sum and the peak, so it is caught
            // first.
            Assert.False(float.IsNaN(v) || float.IsInfinity(v));
            sum += v * v;
            peak = Math.Max(peak, Math.Abs(v));
        }

        Assert.Equal(name, clip.name);
        Assert.InRange(peak, 0.3f, 1f);
        // The root mean square finds a clip that is silent but for a spike: a lone 0.5 in 10,000
        // samples passes the peak check, yet comes to only 0.005 here.
        Assert.True(Math.Sqrt(sum / samples.Length) > 0.02, "audible on the whole");
        Assert.InRange(clip.length, 0.05f, 30f);
    }

    [Fact]
    public void ClipNamesAreUnique()
    {
        var names = GameSoundSet.AllRecipes().Select(r => r.Name).ToList();

        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
        Assert.Equal(names.Count, Library.Count);
    }

    [Theory]
    [InlineData(0, "Music/Zone0")]
    [InlineData(1, "Music/Zone1")]
    [InlineData(2, "Music/Zone2")]
    [InlineData(3, "Music/Zone3")]
    public void EachZonesMusicIsALoopOfSixteenToThirtySecondsUnderItsPath(int zone, string path)
    {
        Assert.Equal(path, SoundNames.Music(zone));
        var clip = Library.Get(path)!;

        Assert.InRange(clip.length, 16f, 30f);
    }

    /// <summary>
    /// Zones count from 0, so MusicZones is the first index past the last one.
    /// </summary>
    [Fact]
    public void ThereIsNoMusicBeyondTheFourZones() => Assert.Null(Library.Get(SoundNames.Music(SoundNames.MusicZones)));

    [Fact]
    public void EveryGroundTypeHasStepsForEverySizeInSeveralVariants()
    {
        for (int ground = 0; ground < SoundNames.GroundTypes.Count; ground++)
        {
            for (int size = 0; size < SoundNames.FootstepSizes; size++)
            {
                var steps = Enumerable.Range(0, SoundNames.FootstepVariants).Select(v => Library.Get(SoundNames.Footstep(ground, size, v))).ToList();
                Assert.All(steps, s => Assert.True(s is { length: < 0.5f }));
                // Compares the first two variants only, so at least two must exist.
                Assert.NotEqual(steps[0]!.Samples.ToArray(), steps[1]!.Samples.ToArray());
            }
        }
    }

    [Fact]
    public void LargerAnimalsStepLongerThanSmallOnes()
    {
        var small = Library.Get(SoundNames.Footstep(0, 0, 0))!;
        var large = Library.Get(SoundNames.Footstep(0, 2, 0))!;

        Assert.True(large.length > small.length);
    }

    [Fact]
    public void AClipIsTheSameOnEveryStart()
    {
        var recipe = GameSoundSet.AllRecipes().First(r => r.Name == SoundNames.Rain);

        // Two separate makes must agree sample for sample, so a recipe can't draw its noise from
        // an unseeded random source.
        Assert.Equal(recipe.Make().Samples.ToArray(), recipe.Make().Samples.ToArray());
    }
}
