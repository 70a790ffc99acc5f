namespace Wildmane.Game;

/// <summary>The pool of the bosses' shots: it only grows, and a shot is free again once it has put itself away.</summary>
public sealed class ProjectileManager : Behaviour
{
    public static ProjectileManager instance = null!;

    public Template? arrowTemplate;
    public readonly List<GameObject> arrowObjects = [];

    protected override void Awake() => instance = this;

    /// <summary>A free shot, active; a new one from the template (at the origin) when every shot is in flight.</summary>
    public GameObject GetEnemyProjectile() => GrowingPool.Take(arrowObjects, arrowTemplate!, scene, transform);
}
