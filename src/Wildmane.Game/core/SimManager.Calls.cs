namespace Wildmane.Game;

// The played animal's calls as the world hears them: the wild animals around react and the call's button cools.
public sealed partial class SimManager
{
    /// <summary>The cooldown overlays of the roar, growl and bark buttons (scene).</summary>
    public SkillButton? roarCooldownSprite, growlCooldownSprite, barkCooldownSprite;

    public bool IsBarkCooling => barkCooldownSprite is { IsCoolingDown: true };

    /// <summary>A roar, which the herd answers with a howl.</summary>
    public void Roar(float coolTime)
    {
        Alarm(roarCooldownSprite, coolTime);
        PackHowl();
    }

    public void Growl(float coolTime) => Alarm(growlCooldownSprite, coolTime);

    public void Bark(float coolTime) => Alarm(barkCooldownSprite, coolTime);

    private void Alarm(SkillButton? overlay, float coolTime)
    {
        MakeAllEnemiesReact();
        overlay?.Fire(coolTime);
    }
}
