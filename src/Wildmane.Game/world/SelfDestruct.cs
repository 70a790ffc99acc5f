namespace Wildmane.Game;

/// <summary>A left-behind object that clears itself away a while after it appears.</summary>
public sealed class SelfDestruct : Behaviour
{
    public const float LifeSeconds = 20f;

    protected override void Start() => Invoke(nameof(DestroySelf), LifeSeconds);

    public void DestroySelf() => scene.Destroy(gameObject);
}
