using Wildmane.Engine.Graphics;
using Wildmane.Engine.Rendering;
using Wildmane.Engine.Sky;

namespace Wildmane.Game;

/// <summary>
/// The sky backdrop's tint: eased every frame toward the storm colour while a rain storm runs (1 % of the
/// way a frame), else toward the day colour between 6 and 18 o'clock and the night colour outside (0.1 % a
/// frame). The colour's alpha is the picture's cross-fade and is left to it.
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

    protected override void Start() => myMat.color = Target().WithAlpha(myMat.color.a);

    protected override void Update()
    {
        var eased = Color.Lerp(myMat.color, Target(), isStorming ? StormFactor : DayNightFactor);
        myMat.color = eased.WithAlpha(myMat.color.a);
    }

    private Color Target() => isStorming ? stormColor : DayOrNight();

    private Color DayOrNight() => clock.Hour > 6f && clock.Hour < 18f ? startColor : lerpedColor;
}
