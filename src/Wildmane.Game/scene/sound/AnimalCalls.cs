/*
 * Gives each animal call as a recipe whose drawing function layers voices, noise and tones at set
 * times in a buffer. The numbers are fixed, with no random source, so the scores don't vary
 * between drawings. Calls with a changing contour are built from several segments, and repeated
 * cries from a loop that shifts the start time. Segments end before their clip does, so when a
 * start or duration grows, the clip length may have to grow too.
 */
using Wildmane.Engine.Audio.Synthesis;

namespace Wildmane.Game.Scenes.Sound;

/// <summary>
/// Animal voices: a buzzing source shaped by formants, with the pitch contour, wobble and breathiness
/// that make each call what it is. Each animal's pitch setting shifts them further in play.
/// </summary>
internal static class AnimalCalls
{
    public static IEnumerable<ClipRecipe> Recipes()
    {
        yield return ClipRecipe.Of(SoundNames.Whinny, 1.4f, 0.8f, b =>
        {
            // The voice falls an octave, from 900 to 450 Hz, under a fast wobble; the noise after
            // it is a closing snort that starts 0.05 seconds before the voice ends, so no gap
            // opens.
            b.Voice(0f, 1.2f, 900f, 450f, 800f, 1800f, 0.8f, new Envelope(0.05f, 0.3f, 0.7f, 0.4f), new Vibrato(14f, 0.06f), 0.15f);
            b.Noise(1.15f, 0.2f, FilterKind.LowPass, 900f, 400f, 0.8f, 0.4f, Envelope.Percussive(0.2f));
        });
        yield return ClipRecipe.Of(SoundNames.Howl, 2.3f, 0.75f, b =>
        {
            // The howl is two voices joined at 750 Hz. The first fades over its last 0.15 seconds,
            // from 0.6 to 0.75, just while the second rises, so changing one start, length or fade
            // means changing its partner.
            b.Voice(0f, 0.75f, 450f, 750f, 600f, 1400f, 0.7f, new Envelope(0.15f, 0f, 1f, 0.15f), new Vibrato(5f, 0.01f), 0.1f);
            b.Voice(0.6f, 1.6f, 750f, 520f, 600f, 1400f, 0.7f, new Envelope(0.15f, 0f, 1f, 0.7f), new Vibrato(5f, 0.015f), 0.1f);
        });
        yield return ClipRecipe.Of(SoundNames.Growl, 1.2f, 0.8f, b =>
            b.Voice(0f, 1.1f, 85f, 75f, 350f, 900f, 0.9f, Envelope.Swell(0.1f, 0.3f), new Vibrato(25f, 0.08f), 0.45f));
        yield return ClipRecipe.Of(SoundNames.Roar, 1.7f, 0.9f, b =>
        {
            // The voice carries the falling pitch, and the band of noise beneath it adds a rush of
            // air that ends slightly earlier.
            b.Voice(0f, 1.5f, 160f, 90f, 500f, 1200f, 1f, new Envelope(0.08f, 0.3f, 0.8f, 0.5f), new Vibrato(30f, 0.1f), 0.5f);
            b.Noise(0f, 1.4f, FilterKind.BandPass, 700f, 400f, 0.8f, 0.35f, Envelope.Swell(0.1f, 0.6f));
        });
        yield return ClipRecipe.Of(SoundNames.Bugle, 1.9f, 0.75f, b =>
        {
            // Three parts: a sweep up to 1200 Hz, a long held note overlapping it by 0.05 seconds,
            // and a low grunt after a pause of 0.1. The first two share their formants, so they
            // sound like one throat. The default vibrato leaves the sweep without wobble.
            b.Voice(0f, 0.4f, 300f, 1200f, 1200f, 2600f, 0.6f, new Envelope(0.05f, 0f, 1f, 0.05f), default, 0.25f);
            b.Voice(0.35f, 1f, 1250f, 1100f, 1200f, 2600f, 0.6f, new Envelope(0.05f, 0f, 1f, 0.3f), new Vibrato(6f, 0.015f), 0.25f);
            b.Voice(1.45f, 0.3f, 150f, 120f, 500f, 1000f, 0.6f, new Envelope(0.02f, 0.1f, 0.6f, 0.1f), new Vibrato(20f, 0.08f), 0.4f);
        });
        yield return ClipRecipe.Of(SoundNames.Snarl, 0.95f, 0.8f, b =>
            b.Voice(0f, 0.85f, 220f, 160f, 700f, 1700f, 0.8f, new Envelope(0.03f, 0.2f, 0.7f, 0.25f), new Vibrato(35f, 0.12f), 0.6f));
        yield return ClipRecipe.Of(SoundNames.Screech, 0.5f, 0.6f, b =>
        {
            for (int i = 0; i < 3; i++)
            {
                // A saw wave is rich in overtones, and the low-pass at 5000 Hz dulls the harshest
                // of them at these high pitches.
                b.Tone(i * 0.13f, 0.09f, 4200f, 2600f, Waveform.Saw, 0.5f, new Envelope(0.005f, 0.08f, 0f, 0f), lowPassHz: 5000f);
            }
        });
        yield return ClipRecipe.Of(SoundNames.Bleat, 0.9f, 0.75f, b =>
            b.Voice(0f, 0.8f, 420f, 380f, 900f, 1900f, 0.8f, new Envelope(0.04f, 0.1f, 0.8f, 0.25f), new Vibrato(8f, 0.08f), 0.2f));
        yield return ClipRecipe.Of(SoundNames.Cry, 1.1f, 0.65f, b =>
        {
            for (int i = 0; i < 4; i++)
            {
                // Each cry starts 100 Hz lower than the one before, 3200 down to 2900, yet all
                // fall to 2400, so the series seems to tire. The last ends at 0.84 seconds.
                b.Voice(i * 0.22f, 0.18f, 3200f - 100f * i, 2400f, 3000f, 5000f, 0.6f, new Envelope(0.01f, 0.15f, 0f, 0.02f), default, 0.2f);
            }
        });
        yield return ClipRecipe.Of(SoundNames.Squeal, 0.8f, 0.7f, b =>
            b.Voice(0f, 0.7f, 700f, 1100f, 1500f, 3000f, 0.7f, new Envelope(0.02f, 0.1f, 0.8f, 0.2f), new Vibrato(18f, 0.05f), 0.3f));
        yield return ClipRecipe.Of(SoundNames.Grunt, 0.45f, 0.8f, b =>
            b.Voice(0f, 0.32f, 110f, 90f, 400f, 800f, 0.9f, new Envelope(0.02f, 0.1f, 0.6f, 0.12f), new Vibrato(20f, 0.1f), 0.5f));
        yield return ClipRecipe.Of(SoundNames.Hiss, 1.05f, 0.7f, b =>
        {
            b.Noise(0f, 0.95f, FilterKind.HighPass, 2500f, 3500f, 0.7f, 0.7f, Envelope.Swell(0.1f, 0.4f));
            // A quiet, very breathy voice near 60 Hz puts some body under the high noise; both
            // swell with the same envelope timing, so they are heard as one sound.
            b.Voice(0f, 0.9f, 60f, 55f, 300f, 700f, 0.3f, Envelope.Swell(0.1f, 0.4f), default, 0.8f);
        });
    }
}
