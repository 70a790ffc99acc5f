using Wildmane.Engine.Graphics;
using Wildmane.Engine.UI;

namespace Wildmane.Game;

/// <summary>
/// Drives a sprite's opacity from a slider: the slider's range is spread evenly over a list of colours and the
/// sprite takes the blended alpha where the value falls, keeping its own red, green and blue.
/// </summary>
public sealed class AlphaSlider : Behaviour
{
    public Sprite? sprite;
    public readonly List<Color> alphas = [Color.White, Color.White, Color.White];
    public Slider? mSlider;

    protected override void Start()
    {
        mSlider ??= GetComponent<Slider>();
        Apply();
    }

    protected override void Update() => Apply();

    /// <summary>The alpha the colours give at a slider value.</summary>
    public static float AlphaAt(IReadOnlyList<Color> colors, float value)
    {
        int n = colors.Count;
        float v = value * (n - 1);
        int i = (int)MathF.Floor(v);
        if (i < 0) return colors[0].a;
        if (i + 1 < n) return colors[i].a + (colors[i + 1].a - colors[i].a) * (v - i);
        return colors[n - 1].a;
    }

    private void Apply()
    {
        if (sprite is null || mSlider is null || alphas.Count == 0) return;
        sprite.alpha = AlphaAt(alphas, mSlider.value);
    }
}
