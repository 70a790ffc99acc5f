/*
 * Yields the recipes for five one-shot clips, each pairing a name, a length in seconds and a peak
 * level with a drawing lambda. Nothing is drawn while the recipes are listed; a lambda runs when
 * its recipe's Make is called, on a new buffer. ClipRecipe.Of then scales that buffer to the peak,
 * so the gains within one lambda set only the balance between its layers.
 */
using Wildmane.Engine.Audio.Synthesis;

namespace Wildmane.Game.Scenes.Sound;

/// <summary>Sounds of the world: a rush of air, thunder, blows, rustling plants, falling rock.</summary>
internal static class EffectSounds
{
    public static IEnumerable<ClipRecipe> Recipes()
    {
        yield return ClipRecipe.Of(SoundNames.Whoosh, 0.6f, 0.6f, b =>
            b.Noise(0f, 0.6f, FilterKind.BandPass, 300f, 1800f, 1.5f, 0.8f, Envelope.Swell(0.25f, 0.3f)));
        yield return ClipRecipe.Of(SoundNames.Thunder, 3.6f, 0.9f, b =>
        {
            b.Noise(0f, 0.3f, FilterKind.HighPass, 1500f, 1500f, 0.7f, 0.5f, Envelope.Percussive(0.3f));
            b.Noise(0f, 3.5f, FilterKind.LowPass, 800f, 80f, 0.7f, 1f, new Envelope(0.01f, 3.4f, 0f, 0.1f));
            // Three overlapping rolls start at 0.3, 0.85 and 1.4 seconds; the last ends at 2.7,
            // well inside the 3.6-second buffer.
            for (int i = 0; i < 3; i++) b.Noise(0.3f + 0.55f * i, 1.3f, FilterKind.LowPass, 220f, 120f, 0.8f, 0.6f, Envelope.Swell(0.2f, 0.9f));
        });
        yield return ClipRecipe.Of(SoundNames.Impact, 0.4f, 0.85f, b => BodySounds.Thud(b, 0f, 1f));
        yield return ClipRecipe.Of(SoundNames.Rustle, 0.7f, 0.5f, b =>
        {
            // Created inside the lambda, so making the clip again repeats the same scatter.
            var pick = new Random((int)ClipRecipe.StableSeed(SoundNames.Rustle));
            for (int i = 0; i < 7; i++)
            {
                // The jitter stays below the 0.08 spacing, so bursts keep their order; the last
                // ends before 0.61 of 0.7 seconds.
                float at = i * 0.08f + (float)pick.NextDouble() * 0.03f;
                b.Noise(at, 0.1f, FilterKind.HighPass, 2500f, 3500f, 0.7f, 0.4f + 0.2f * (float)pick.NextDouble(), new Envelope(0.02f, 0.08f, 0f, 0f));
            }
        });
        yield return ClipRecipe.Of(SoundNames.Crumble, 1f, 0.85f, b =>
        {
            BodySounds.Thud(b, 0f, 1f);
            var pick = new Random((int)ClipRecipe.StableSeed(SoundNames.Crumble));
            for (int i = 0; i < 14; i++)
            {
                float at = 0.05f + (float)pick.NextDouble() * 0.8f;
                b.Noise(at, 0.04f, FilterKind.BandPass, 1500f + 2500f * (float)pick.NextDouble(), 800f, 2f, 0.35f, Envelope.Percussive(0.04f));
            }
        });
    }
}
