namespace Wildmane.Game;

/// <summary>A left-behind pooled object that puts itself away (inactive, free for its pool again) a while after each taking up.</summary>
public sealed class PutAwayLater : Behaviour
{
    public const float LifeSeconds = 20f;

    protected override void OnEnable() => Invoke(nameof(PutAway), LifeSeconds);

    protected override void OnDisable() => CancelInvoke(nameof(PutAway));

    public void PutAway() => gameObject.SetActive(false);
}
