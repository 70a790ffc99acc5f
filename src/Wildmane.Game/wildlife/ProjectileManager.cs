using System.Numerics;
using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>The pools of the bosses' shots and of the blasts they leave: they only grow, and each is free again once it has put itself away.</summary>
public sealed class ProjectileManager : Behaviour
{
    public static ProjectileManager instance = null!;

    /// <summary>Blasts made with the arena: as many as a fight's shots leave lying at once, each for 20 s.</summary>
    public const int BlastsAhead = 4;

    public Template? arrowTemplate;
    public readonly List<GameObject> arrowObjects = [];
    public readonly List<GameObject> blastObjects = [];

    protected override void Awake() => instance = this;

    /// <summary>A free shot, active; a new one from the template (at the origin) when every shot is in flight.</summary>
    public GameObject GetEnemyProjectile() => GrowingPool.Take(arrowObjects, arrowTemplate!, scene, transform);

    /// <summary>Makes blasts of the template ahead, put away, up to the count, so that a fight's first hits make none.</summary>
    public void PrepareBlasts(Template template, int count)
    {
        while (blastObjects.Count < count)
        {
            var blast = template.Instantiate(scene, Vector3.Zero, Quaternion.Identity, transform);
            blast.SetActive(false);
            // Its sphere's shape is made now too, not on the blast's first opening.
            PhysicsWorld.Of(scene).MakeReady(blast);
            blastObjects.Add(blast);
        }
    }

    /// <summary>A free blast of the template, active, at the place given.</summary>
    public GameObject GetBlast(Template template, Vector3 position, Quaternion rotation)
    {
        var blast = GrowingPool.Take(blastObjects, template, scene, transform);
        blast.transform.SetPositionAndRotation(position, rotation);
        return blast;
    }
}
