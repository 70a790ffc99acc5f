/*
 * Describes the ambience clips as recipes, each pairing a name, length and level with a function
 * that draws the sound into a buffer. Loops go through Loop, which supplies the shared length and
 * a random source seeded from the clip's name; their layers come from Gusts, Chirps and Crickets.
 * The single calls use fixed numbers and need no random source. Random values are taken in
 * sequence, so adding, removing or reordering a Next call changes everything drawn after it in
 * that loop.
 */
using Wildmane.Engine.Audio.Synthesis;

namespace Wildmane.Game.Scenes.Sound;

/// <summary>
/// Seamless ambience loops (wind, rain, snow wind, stream, under water, birdsong, crickets) and the
/// occasional background calls of day and night. The loops are drawn in wrapping buffers as overlapping
/// swells, so their ends join without a seam.
/// </summary>
internal static class AmbienceSounds
{
    /// <summary>
    /// Seconds in every loop. The gust spacings in use, 1 and 2, divide it evenly, which keeps the
    /// overlap of swells regular across the seam.
    /// </summary>
    private const float LoopLength = 8f;

    public static IEnumerable<ClipRecipe> Recipes()
    {
        yield return Loop(SoundNames.Wind, 0.7f, (b, pick) =>
        {
            Gusts(b, pick, 1f, 300f, 900f, 1.2f, 0.5f);
            Gusts(b, pick, 2f, 150f, 250f, 0.7f, 0.35f, FilterKind.LowPass);
        });
        yield return Loop(SoundNames.Rain, 0.6f, (b, pick) =>
        {
            Gusts(b, pick, 1f, 1500f, 1800f, 0.7f, 0.4f, FilterKind.HighPass);
            Gusts(b, pick, 2f, 400f, 600f, 0.7f, 0.25f, FilterKind.LowPass);
            // 500 drops of 10 ms over 8 seconds come to about 62 a second, dense enough to blur
            // into a patter over the two noise beds.
            for (int i = 0; i < 500; i++)
            {
                // Each drop picks one frequency from 3000 to 6000 Hz and uses it as both start and
                // end, so its colour doesn't sweep.
                float hz = 3000f + 3000f * Next(pick);
                b.Noise(Next(pick) * LoopLength, 0.01f, FilterKind.BandPass, hz, hz, 2f, 0.15f + 0.2f * Next(pick), Envelope.Percussive(0.01f));
            }
        });
        yield return Loop(SoundNames.SnowWind, 0.65f, (b, pick) =>
        {
            Gusts(b, pick, 1f, 600f, 1400f, 1.5f, 0.5f);
            Gusts(b, pick, 2f, 4000f, 4500f, 0.7f, 0.08f, FilterKind.HighPass);
        });
        yield return Loop(SoundNames.Stream, 0.6f, (b, pick) =>
        {
            Gusts(b, pick, 1f, 700f, 1000f, 1f, 0.3f);
            for (int i = 0; i < 160; i++)
            {
                float hz = 400f + 800f * Next(pick);
                // The pitch climbs to 1.8 times its start within 40 ms, which makes each blip
                // sound like a bubble rather than a beep.
                b.Tone(Next(pick) * LoopLength, 0.04f, hz, hz * 1.8f, Waveform.Sine, 0.15f + 0.15f * Next(pick), Envelope.Percussive(0.04f));
            }
        });
        yield return Loop(SoundNames.Underwater, 0.6f, (b, pick) =>
        {
            Gusts(b, pick, 2f, 200f, 320f, 0.7f, 0.5f, FilterKind.LowPass);
            for (int i = 0; i < 12; i++)
            {
                float hz = 150f + 200f * Next(pick);
                b.Tone(Next(pick) * LoopLength, 0.08f, hz, hz * 2f, Waveform.Sine, 0.2f, Envelope.Percussive(0.08f));
            }
        });
        yield return Loop(SoundNames.DayBirds, 0.5f, (b, pick) =>
        {
            Gusts(b, pick, 2f, 400f, 700f, 0.7f, 0.04f);
            // Phrases may begin anywhere in the loop, even close to its end; the wrapping buffer
            // carries the remainder round to the start.
            for (int i = 0; i < 9; i++) Chirps(b, pick, Next(pick) * LoopLength, 0.25f + 0.2f * Next(pick));
        });
        yield return Loop(SoundNames.NightCrickets, 0.45f, (b, _) =>
        {
            // Two crickets with different pitches, periods and offsets drift against each other,
            // so their trains don't fall into one beat.
            Crickets(b, 4500f, 0.7f, 0f, 0.3f);
            Crickets(b, 4100f, 0.9f, 0.35f, 0.2f);
        });

        for (int v = 0; v < SoundNames.BirdCount; v++)
        {
            // A for loop has one variable for all its rounds, so the drawing function captures a
            // copy; otherwise a later call would see the loop's final value.
            int variant = v;
            yield return ClipRecipe.Of(SoundNames.Bird(variant), 1.2f, 0.55f, b => Bird(b, variant));
        }

        yield return ClipRecipe.Of(SoundNames.Owl, 1.6f, 0.5f, b =>
        {
            // Two hoots, the second longer: they run from 0 to 0.35 and from 0.55 to 1.35, inside
            // the 1.6 seconds of the clip.
            b.Tone(0f, 0.35f, 400f, 380f, Waveform.Sine, 0.6f, Envelope.Swell(0.08f, 0.2f), new Vibrato(6f, 0.01f));
            b.Tone(0.55f, 0.8f, 410f, 370f, Waveform.Sine, 0.6f, Envelope.Swell(0.1f, 0.45f), new Vibrato(6f, 0.01f));
        });
        yield return ClipRecipe.Of(SoundNames.Frog, 1f, 0.6f, b =>
        {
            for (int i = 0; i < 3; i++)
            {
                b.Voice(i * 0.3f, 0.18f, 180f, 150f, 500f, 1200f, 0.7f, new Envelope(0.01f, 0.05f, 0.6f, 0.06f), new Vibrato(40f, 0.15f), 0.2f);
            }
        });
    }

    /// <summary>
    /// The random source is made anew at each drawing from a seed that depends on the name alone,
    /// so a loop sounds the same whenever it is drawn. Renaming a clip changes its pattern.
    /// </summary>
    private static ClipRecipe Loop(string name, float peak, Action<SoundBuffer, Random> draw) =>
        ClipRecipe.Of(name, LoopLength, peak, b => draw(b, new Random((int)ClipRecipe.StableSeed(name))), loops: true);

    private static float Next(Random pick) => (float)pick.NextDouble();

    /// <summary>Filtered noise swelling in and out, a swell every spacing seconds, each with its own colour.</summary>
    private static void Gusts(SoundBuffer b, Random pick, float spacing, float lowHz, float highHz, float q, float gain,
        FilterKind kind = FilterKind.BandPass)
    {
        // The small margin keeps rounding in the repeated addition from adding an extra swell at
        // the loop's end, which would double the one at 0.
        for (float at = 0f; at < LoopLength - 0.001f; at += spacing)
        {
            float from = lowHz + (highHz - lowHz) * Next(pick);
            float to = lowHz + (highHz - lowHz) * Next(pick);
            // Each swell lasts two spacings, rising for one and falling for the next, so one fades
            // out while its successor fades in. At spacing 1 the last starts at 7 and runs to 9,
            // wrapping over the first second.
            b.Noise(at, spacing * 2f, kind, from, to, q, gain * (0.7f + 0.3f * Next(pick)), Envelope.Swell(spacing, spacing));
        }
    }

    /// <summary>A short phrase of bird chirps.</summary>
    private static void Chirps(SoundBuffer b, Random pick, float at, float gain)
    {
        // Next(4) gives 0 to 3, so a phrase has two to five chirps; the longest takes 4 * 0.11 +
        // 0.07 = 0.51 seconds.
        int count = 2 + pick.Next(4);
        float hz = 2500f + 1500f * Next(pick);
        for (int i = 0; i < count; i++)
        {
            b.Tone(at + i * 0.11f, 0.07f, hz, hz * 1.3f, Waveform.Sine, gain, new Envelope(0.01f, 0.06f, 0f, 0f), new Vibrato(30f, 0.03f));
        }
    }

    /// <summary>A cricket: trains of three quick pulses, one train every period, through the whole loop.</summary>
    private static void Crickets(SoundBuffer b, float hz, float period, float offset, float gain)
    {
        for (float at = offset; at < LoopLength - 0.001f; at += period)
        {
            // Pulses of 22 ms start 35 ms apart, leaving 13 ms of silence between them; that gap
            // makes the train rattle instead of sounding as one tone.
            for (int p = 0; p < 3; p++) b.Tone(at + p * 0.035f, 0.022f, hz, hz, Waveform.Sine, gain, new Envelope(0.003f, 0.019f, 0f, 0f));
        }
    }

    /// <summary>
    /// Draws one of three calls, all shorter than the 1.2 seconds of their clip. Variants from 2
    /// upward share the coo, so a higher BirdCount needs new cases to give new sounds.
    /// </summary>
    private static void Bird(SoundBuffer b, int variant)
    {
        switch (variant)
        {
            case 0: // bright chirps
                for (int i = 0; i < 3; i++) b.Tone(i * 0.15f, 0.09f, 2500f, 3500f, Waveform.Sine, 0.6f, new Envelope(0.01f, 0.08f, 0f, 0f));
                break;
            case 1: // a warble
                b.Tone(0f, 0.6f, 2000f, 2600f, Waveform.Sine, 0.6f, Envelope.Swell(0.05f, 0.2f), new Vibrato(30f, 0.1f));
                break;
            default: // a low two-note coo
                b.Tone(0f, 0.35f, 700f, 680f, Waveform.Sine, 0.6f, Envelope.Swell(0.05f, 0.15f));
                b.Tone(0.45f, 0.5f, 580f, 560f, Waveform.Sine, 0.6f, Envelope.Swell(0.05f, 0.3f));
                break;
        }
    }
}
