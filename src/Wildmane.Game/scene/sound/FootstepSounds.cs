using Wildmane.Engine.Audio.Synthesis;

namespace Wildmane.Game.Scenes.Sound;

/// <summary>
/// Steps on each ground type for small, middle and large animals: larger animals step lower, longer and
/// heavier; each combination has a few variants so a walk does not repeat one sound.
/// </summary>
internal static class FootstepSounds
{
    // By animal size: how high the step sounds, and how long it lasts.
    private static readonly float[] PitchBySize = [1.5f, 1f, 0.7f];
    private static readonly float[] LengthBySize = [0.12f, 0.18f, 0.25f];

    public static IEnumerable<ClipRecipe> Recipes()
    {
        for (int ground = 0; ground < SoundNames.GroundTypes.Count; ground++)
        {
            for (int size = 0; size < SoundNames.FootstepSizes; size++)
            {
                for (int variant = 0; variant < SoundNames.FootstepVariants; variant++)
                {
                    var step = new Step(ground, PitchBySize[size] * (0.92f + 0.08f * variant), LengthBySize[size], 0.8f + 0.1f * size);
                    string name = SoundNames.Footstep(ground, size, variant);
                    yield return ClipRecipe.Of(name, step.Length + 0.1f, 0.5f + 0.1f * size, b => step.Draw(b, ClipRecipe.StableSeed(name)));
                }
            }
        }
    }

    private readonly record struct Step(int Ground, float Pitch, float Length, float Weight)
    {
        public void Draw(SoundBuffer b, uint seed)
        {
            float f = Pitch;
            float d = Length;
            var strike = new Envelope(0.01f, d, 0f, 0f);
            switch (Ground)
            {
                case 0: // grass: a soft swish
                    b.Noise(0f, d, FilterKind.BandPass, 2500f * f, 1500f * f, 0.8f, 0.7f, strike);
                    b.Noise(0f, d * 0.7f, FilterKind.HighPass, 5000f, 5000f, 0.7f, 0.25f, strike);
                    break;
                case 1: // dirt: a muffled tap
                    b.Noise(0f, d, FilterKind.LowPass, 1200f * f, 400f * f, 0.7f, 0.8f, Envelope.Percussive(d));
                    b.Tone(0f, d * 0.6f, 110f * f, 60f * f, Waveform.Sine, 0.5f * Weight, Envelope.Percussive(d * 0.6f));
                    break;
                case 2: // sand: a soft, grainy shuffle
                    b.Noise(0f, d * 1.2f, FilterKind.BandPass, 1800f * f, 1000f * f, 0.6f, 0.6f, new Envelope(0.02f, d * 1.2f, 0f, 0f));
                    Grains(b, seed, 4, d, 3000f * f, 0.2f);
                    break;
                case 3: // rock: a hard click with a little ring
                    b.Noise(0f, 0.02f, FilterKind.HighPass, 3000f, 3000f, 0.7f, 0.5f, Envelope.Percussive(0.02f));
                    b.Tone(0f, 0.06f, 900f * f, 700f * f, Waveform.Triangle, 0.25f, Envelope.Percussive(0.06f));
                    b.Tone(0f, d * 0.5f, 150f * f, 90f * f, Waveform.Sine, 0.5f * Weight, Envelope.Percussive(d * 0.5f));
                    break;
                case 4: // snow: a squeaky crunch
                    b.Noise(0f, d * 1.3f, FilterKind.BandPass, 1200f * f, 700f * f, 1.2f, 0.6f, new Envelope(0.02f, d * 1.3f, 0f, 0f));
                    Grains(b, seed, 5, d, 2200f * f, 0.3f);
                    break;
                case 5: // mud: a wet squelch
                    b.Noise(0f, d, FilterKind.LowPass, 600f * f, 300f * f, 0.7f, 0.7f, strike);
                    b.Tone(0f, d * 0.8f, 250f * f, 120f * f, Waveform.Sine, 0.4f, new Envelope(0.01f, d * 0.8f, 0f, 0f));
                    b.Tone(d * 0.5f, 0.05f, 300f * f, 700f * f, Waveform.Sine, 0.2f, Envelope.Percussive(0.05f));
                    break;
                default: // leaves: a dry crackle
                    b.Noise(0f, d, FilterKind.HighPass, 2000f, 2000f, 0.7f, 0.35f, strike);
                    Grains(b, seed, 6, d, 3500f, 0.4f);
                    break;
            }
        }

        // Tiny bursts scattered over the step: the grains of sand, snow or leaves.
        private static void Grains(SoundBuffer b, uint seed, int count, float over, float hz, float gain)
        {
            var pick = new Random((int)seed);
            for (int i = 0; i < count; i++)
            {
                float at = (float)pick.NextDouble() * over;
                b.Noise(at, 0.015f, FilterKind.BandPass, hz, hz, 1f, gain, Envelope.Percussive(0.015f));
            }
        }
    }
}
