using Wildmane.Engine.Graphics;

namespace Wildmane.Engine.Sky;

/// <summary>
/// The weather the sky shows: an atmosphere kind and a cloud cover, each reached by a cross-fade
/// over <see cref="FadeTime"/> seconds of game time after it is set.
/// </summary>
public sealed class SkyWeather
{
    private static readonly int AtmosphereCount = Enum.GetValues<SkyAtmosphere>().Length;

    // How each kind of air changes the look: a colour filter over the greyed colour, how far the colour
    // goes toward it, and the share of sunlight lost. Clear air changes nothing.
    private static readonly AtmosphereLook[] Looks =
    [
        new(Color.White, 0f, 0f),
        new(new Color(0.6f, 0.62f, 0.68f), 0.8f, 0.55f),
        new(new Color(1.25f, 1f, 0.7f), 0.7f, 0.35f),
        new(new Color(1.05f, 1.05f, 1.08f), 0.75f, 0.4f),
    ];

    private static readonly AtmosphereLook Overcast = new(new Color(0.95f, 0.95f, 0.98f), 0.5f, 0.45f);

    private readonly float[] atmosphereWeights = new float[AtmosphereCount];
    private float fadeTime = 10f;

    public SkyWeather()
    {
        atmosphereWeights[(int)SkyAtmosphere.Clear] = 1f;
        Cloudiness = Coverage(Clouds);
    }

    /// <summary>Seconds a change of atmosphere or clouds takes to show fully; 0 shows it at once.</summary>
    public float FadeTime
    {
        get => fadeTime;
        set => fadeTime = Math.Max(0f, value);
    }

    public SkyAtmosphere Atmosphere { get; set; } = SkyAtmosphere.Clear;
    public CloudCover Clouds { get; set; } = CloudCover.Scattered;

    /// <summary>The cloud cover shown now, 0 (none) to 1 (overcast), on its way to <see cref="Clouds"/>.</summary>
    public float Cloudiness { get; private set; }

    /// <summary>How much of an atmosphere kind shows now, 0 to 1; the kinds' weights add up to 1.</summary>
    public float Weight(SkyAtmosphere kind) => atmosphereWeights[(int)kind];

    /// <summary>The share of the sun's or moon's light that reaches the ground through the shown weather.</summary>
    public float LightFactor
    {
        get
        {
            float loss = 0f;
            for (int i = 0; i < AtmosphereCount; i++) loss += atmosphereWeights[i] * Looks[i].LightLoss;
            return (1f - loss) * (1f - Overcast.LightLoss * Cloudiness);
        }
    }

    /// <summary>A sky or fog colour as the shown weather colours it.</summary>
    public Color Tint(Color color)
    {
        color = Overcast.Apply(color, Cloudiness);
        for (int i = 0; i < AtmosphereCount; i++) color = Looks[i].Apply(color, atmosphereWeights[i]);
        return color;
    }

    /// <summary>Shows the set weather at once, without a cross-fade (as the scene starts).</summary>
    public void Settle() => MoveShown(1f);

    /// <summary>Moves the shown weather toward the set one.</summary>
    public void Advance(float seconds) => MoveShown(fadeTime <= 0f ? 1f : Math.Max(0f, seconds) / fadeTime);

    private void MoveShown(float step)
    {
        Cloudiness = SkyMath.MoveTowards(Cloudiness, Coverage(Clouds), step);
        float total = 0f;
        for (int i = 0; i < AtmosphereCount; i++)
        {
            atmosphereWeights[i] = SkyMath.MoveTowards(atmosphereWeights[i], i == (int)Atmosphere ? 1f : 0f, step);
            total += atmosphereWeights[i];
        }

        for (int i = 0; i < AtmosphereCount; i++) atmosphereWeights[i] /= total;
    }

    private static float Coverage(CloudCover cover) => (int)cover / (float)(int)CloudCover.Overcast;

    private readonly record struct AtmosphereLook(Color Filter, float Amount, float LightLoss)
    {
        public Color Apply(Color color, float weight)
        {
            float t = weight * Amount;
            if (t <= 0f) return color;
            float grey = 0.3f * color.r + 0.59f * color.g + 0.11f * color.b;
            var target = new Color(grey * Filter.r, grey * Filter.g, grey * Filter.b, color.a);
            return Color.Lerp(color, target, t);
        }
    }
}
