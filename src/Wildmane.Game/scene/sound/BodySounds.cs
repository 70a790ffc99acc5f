/*
 * Gives the body and water sounds as recipes, each drawn from short bursts of noise, gliding tones
 * and a few voices. Repeated actions such as chewing, lapping and panting are loops that place one
 * stroke at a time, and numbered water steps come from a single recipe shifted by its variant.
 * Thud and Bubbles are shared building blocks that add to a buffer at a given time, so a caller
 * can layer them with other sounds. Layers have to end within the clip length stated in the
 * recipe.
 */
using Wildmane.Engine.Audio.Synthesis;

namespace Wildmane.Game.Scenes.Sound;

/// <summary>The sounds of an animal's body: hurt, bite, eating and drinking, breath, jumps, wings, water.</summary>
internal static class BodySounds
{
    public static IEnumerable<ClipRecipe> Recipes()
    {
        yield return ClipRecipe.Of(SoundNames.Hurt, 0.45f, 0.8f, b =>
        {
            // A muffled blow comes first, and the cry enters 20 ms later, so the impact is heard
            // as its cause.
            b.Noise(0f, 0.12f, FilterKind.LowPass, 900f, 200f, 0.8f, 0.7f, Envelope.Percussive(0.12f));
            b.Voice(0.02f, 0.38f, 420f, 260f, 700f, 1600f, 0.7f, new Envelope(0.01f, 0.1f, 0.6f, 0.15f), new Vibrato(12f, 0.03f), 0.3f);
        });
        yield return ClipRecipe.Of(SoundNames.Bite, 0.25f, 0.85f, b =>
        {
            // Three layers make the bite: a click of 30 ms for the teeth, a low tone dropping from
            // 180 to 70 Hz for weight, and a slightly later crunch of mid-range noise.
            b.Noise(0f, 0.03f, FilterKind.HighPass, 2500f, 2500f, 0.7f, 0.6f, Envelope.Percussive(0.03f));
            b.Tone(0f, 0.12f, 180f, 70f, Waveform.Sine, 0.8f, Envelope.Percussive(0.12f));
            b.Noise(0.02f, 0.12f, FilterKind.BandPass, 1500f, 600f, 1.5f, 0.4f, Envelope.Percussive(0.12f));
        });
        yield return ClipRecipe.Of(SoundNames.Eat, 0.85f, 0.7f, b =>
        {
            for (int i = 0; i < 4; i++)
            {
                // Every second chew comes 0.03 seconds late, giving starts of 0, 0.23, 0.4 and
                // 0.63, so the rhythm isn't mechanical.
                float at = i * 0.2f + (i % 2) * 0.03f;
                // The crunch starts duller with each chew, 1800, 1680, 1560 and 1440 Hz, as if the
                // food were getting softer.
                b.Noise(at, 0.09f, FilterKind.BandPass, 1800f - i * 120f, 900f, 1.2f, 0.5f, Envelope.Percussive(0.09f));
                b.Noise(at, 0.04f, FilterKind.HighPass, 3000f, 3000f, 0.7f, 0.25f, Envelope.Percussive(0.04f));
            }
        });
        yield return ClipRecipe.Of(SoundNames.Drink, 1f, 0.6f, b =>
        {
            for (int i = 0; i < 4; i++)
            {
                float at = i * 0.24f;
                // The quick rise to 900 Hz makes the gulp; its start climbs by 20 Hz each time, so
                // the four laps differ a little.
                b.Tone(at, 0.07f, 350f + i * 20f, 900f, Waveform.Sine, 0.6f, new Envelope(0.005f, 0.065f, 0f, 0f));
                b.Noise(at, 0.06f, FilterKind.BandPass, 1200f, 1200f, 3f, 0.2f, Envelope.Percussive(0.06f));
            }
        });
        yield return ClipRecipe.Of(SoundNames.Jump, 0.3f, 0.55f, b =>
            b.Noise(0f, 0.28f, FilterKind.BandPass, 400f, 1400f, 1.2f, 0.6f, new Envelope(0.03f, 0.22f, 0f, 0.02f)));
        yield return ClipRecipe.Of(SoundNames.Land, 0.35f, 0.8f, b => Thud(b, 0f, 1f));
        yield return ClipRecipe.Of(SoundNames.Breath, 1.3f, 0.45f, b =>
        {
            // Breathing in lasts to 0.5, then a pause of 0.1, then a lower, softer and
            // slower-fading breath out.
            b.Noise(0f, 0.5f, FilterKind.BandPass, 900f, 700f, 1f, 0.5f, Envelope.Swell(0.2f, 0.3f));
            b.Noise(0.6f, 0.6f, FilterKind.BandPass, 700f, 500f, 1f, 0.4f, Envelope.Swell(0.1f, 0.45f));
        });
        yield return ClipRecipe.Of(SoundNames.Pant, 1f, 0.5f, b =>
        {
            for (int i = 0; i < 4; i++) b.Noise(i * 0.24f, 0.14f, FilterKind.BandPass, 1400f, 1000f, 1.5f, 0.5f, new Envelope(0.02f, 0.12f, 0f, 0f));
        });
        yield return ClipRecipe.Of(SoundNames.Snore, 2f, 0.45f, b =>
        {
            // The rattling voice is the breath in; the plain noise after it, from 1.05 to 1.85, is
            // the breath out.
            b.Voice(0f, 1f, 70f, 60f, 400f, 900f, 0.6f, Envelope.Swell(0.3f, 0.4f), new Vibrato(18f, 0.05f), 0.6f);
            b.Noise(1.05f, 0.8f, FilterKind.BandPass, 800f, 500f, 0.8f, 0.35f, Envelope.Swell(0.1f, 0.5f));
        });
        yield return ClipRecipe.Of(SoundNames.WingFlap, 0.35f, 0.7f, b =>
        {
            for (int i = 0; i < 2; i++) b.Noise(i * 0.16f, 0.14f, FilterKind.LowPass, 900f, 300f, 0.7f, 0.8f, new Envelope(0.02f, 0.12f, 0f, 0f));
        });
        yield return ClipRecipe.Of(SoundNames.Whimper, 0.8f, 0.5f, b =>
            b.Voice(0f, 0.75f, 900f, 600f, 900f, 2400f, 0.6f, Envelope.Swell(0.05f, 0.3f), new Vibrato(7f, 0.04f), 0.2f));

        yield return ClipRecipe.Of(SoundNames.Splash, 0.9f, 0.8f, b =>
        {
            b.Noise(0f, 0.6f, FilterKind.BandPass, 2500f, 500f, 0.8f, 0.8f, new Envelope(0.005f, 0.5f, 0f, 0.1f));
            b.Noise(0f, 0.15f, FilterKind.LowPass, 600f, 600f, 0.7f, 0.6f, Envelope.Percussive(0.15f));
            // Six blips from 0.1 on, 0.09 apart: the last starts at 0.55 and ends at 0.6, together
            // with the main burst.
            Bubbles(b, 0.1f, 6, 0.09f, 0.25f);
        });
        yield return ClipRecipe.Of(SoundNames.WaterEnter, 1f, 0.8f, b =>
        {
            b.Noise(0f, 0.9f, FilterKind.LowPass, 1200f, 250f, 0.7f, 0.8f, new Envelope(0.01f, 0.8f, 0f, 0.1f));
            Bubbles(b, 0.15f, 8, 0.08f, 0.3f);
        });
        yield return ClipRecipe.Of(SoundNames.WaterExit, 0.8f, 0.7f, b =>
        {
            b.Noise(0f, 0.35f, FilterKind.BandPass, 1500f, 3000f, 0.8f, 0.7f, new Envelope(0.02f, 0.3f, 0f, 0.05f));
            // Drips begin as the rush of water dies away. Each starts 150 Hz higher, from 900 to
            // 1500, and the last ends at 0.7 seconds.
            for (int i = 0; i < 5; i++) b.Tone(0.3f + i * 0.09f, 0.04f, 900f + i * 150f, 1600f, Waveform.Sine, 0.25f, Envelope.Percussive(0.04f));
        });
        for (int v = 0; v < SoundNames.WaterStepVariants; v++)
        {
            // A copy for the drawing function to capture, since the loop variable itself goes on
            // changing.
            int variant = v;
            yield return ClipRecipe.Of(SoundNames.WaterStep(variant), 0.35f, 0.6f, b =>
            {
                // The variant only moves the starting pitches, by 200 Hz here and 60 Hz in the
                // blip below, so the steps differ while keeping one character and length.
                b.Noise(0f, 0.25f, FilterKind.BandPass, 1800f + 200f * variant, 600f, 1f, 0.7f, Envelope.Percussive(0.25f));
                b.Tone(0.05f, 0.05f, 500f + 60f * variant, 1000f, Waveform.Sine, 0.2f, Envelope.Percussive(0.05f));
            });
        }
    }

    /// <summary>A dull blow: a falling low tone and a muffled burst.</summary>
    internal static void Thud(SoundBuffer b, float at, float gain)
    {
        // The gain scales both layers alike, so a softer thud keeps the same balance of tone and
        // noise.
        b.Tone(at, 0.22f, 120f, 45f, Waveform.Sine, 0.9f * gain, Envelope.Percussive(0.22f));
        b.Noise(at, 0.16f, FilterKind.LowPass, 700f, 200f, 0.7f, 0.6f * gain, Envelope.Percussive(0.16f));
    }

    /// <summary>A run of little rising water blips.</summary>
    internal static void Bubbles(SoundBuffer b, float at, int count, float spacing, float gain)
    {
        for (int i = 0; i < count; i++)
        {
            // Each blip starts 80 Hz above the one before and rises to a little over twice its
            // start: the first goes from 500 to 1050 Hz. A count of zero draws nothing.
            float hz = 500f + 80f * i;
            b.Tone(at + i * spacing, 0.05f, hz, hz * 2.1f, Waveform.Sine, gain, Envelope.Percussive(0.05f));
        }
    }
}
