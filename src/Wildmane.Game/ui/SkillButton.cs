using Wildmane.Engine.UI;

namespace Wildmane.Game;

/// <summary>A HUD button with a cooldown overlay that drains over the cooldown time.</summary>
public sealed class SkillButton : Behaviour
{
    public Sprite? cooldownSprite;
    public float coolDownTime;
    public float timeLeft;

    public bool IsCoolingDown => timeLeft > 0f;

    public void Fire(float coolTime)
    {
        coolDownTime = coolTime;
        timeLeft = coolTime;
        if (cooldownSprite is not null) cooldownSprite.fillAmount = coolTime > 0f ? 1f : 0f;
    }

    protected override void Update()
    {
        if (timeLeft <= 0f) return;
        timeLeft = MathF.Max(0f, timeLeft - Time.deltaTime);
        if (cooldownSprite is not null) cooldownSprite.fillAmount = coolDownTime > 0f ? timeLeft / coolDownTime : 0f;
    }
}
