using Wildmane.Engine.UI;

namespace Wildmane.Game;

/// <summary>A HUD button with a cooldown overlay that covers it at half opacity and fades out over the cooldown time.</summary>
public sealed class SkillButton : Behaviour
{
    /// <summary>The overlay's opacity as a cooldown starts.</summary>
    public const float FullAlpha = 0.5f;

    public Sprite? cooldownSprite;
    public float coolDownTime;
    public float timeLeft;

    public bool IsCoolingDown => timeLeft > 0f;

    public void Fire(float coolTime)
    {
        coolDownTime = coolTime;
        timeLeft = coolTime;
        if (cooldownSprite is null) return;
        cooldownSprite.fillAmount = 1f;
        cooldownSprite.alpha = coolTime > 0f ? FullAlpha : 0f;
    }

    protected override void Update()
    {
        if (timeLeft <= 0f) return;
        timeLeft = MathF.Max(0f, timeLeft - Time.deltaTime);
        if (cooldownSprite is not null) cooldownSprite.alpha = coolDownTime > 0f ? FullAlpha * timeLeft / coolDownTime : 0f;
    }
}
