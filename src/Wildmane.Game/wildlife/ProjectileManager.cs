namespace Wildmane.Game;

/// <summary>The pool of the bosses' shots: it only grows, and a shot is free again once it has put itself away.</summary>
public sealed class ProjectileManager : Behaviour
{
    public static ProjectileManager instance = null!;

    public Template? arrowTemplate;
    public readonly List<GameObject> arrowObjects = [];

    protected override void Awake() => instance = this;

    /// <summary>A free shot, active; a new one from the template (at the origin) when every shot is in flight.</summary>
    public GameObject GetEnemyProjectile()
    {
        foreach (var arrow in arrowObjects)
        {
            if (arrow.activeSelf) continue;
            arrow.SetActive(true);
            return arrow;
        }

        var made = arrowTemplate!.Instantiate(scene, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity, transform);
        arrowObjects.Add(made);
        return made;
    }
}
