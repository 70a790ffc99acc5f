using Wildmane.Engine.Graphics;
using Wildmane.Engine.Rendering;
using Wildmane.Engine.Sky;

namespace Wildmane.Game;

/// <summary>
/// The sky backdrop's tint: eased every frame toward the storm colour while a rain storm runs (1 % of the
/// way a frame), else toward the day or night colour (0.1 % a frame).
/// </summary>
public sealed class DarkenAtNight : Behaviour
{
    private const float StormFactor = 0.01f;
    private const float DayNightFactor = 0.001f;

    public Color startColor = Color.White;
    public Color lerpedColor = Color.White;
    public Color stormColor = Color.White;
    public Material myMat = null!;
    public SkyClock clock = null!;
    public bool isStorming;

    public void SetStorming(bool storming) => isStorming = storming;

    protected override void Start() => myMat.color = isStorming ? stormColor : DayOrNight();

    protected override void Update()
    {
        var target = isStorming ? stormColor : DayOrNight();
        myMat.color = Color.Lerp(myMat.color, target, isStorming ? StormFactor : DayNightFactor);
    }

    private Color DayOrNight() => clock.Hour > 6f && clock.Hour < 18f ? startColor : lerpedColor;
}
