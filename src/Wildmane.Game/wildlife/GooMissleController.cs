using System.Numerics;
using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>
/// A lump of goo the temple's boss lobs at the played animal: it flies an arc that comes down where the animal stood
/// and, on the ground (a "Ground" collider or the terrain), spreads into a slime there, facing the way it flew.
/// </summary>
public sealed class GooMissleController : Behaviour
{
    public const float FlightSeconds = 1.4f;
    private const float Gravity = 9.81f;

    /// <summary>Gives the slime it spreads into.</summary>
    public GooMissilePool? pool;
    public BossController? myBoss;

    private Vector3 velocity;

    public void Launch(GooMissilePool from, Vector3 at, Vector3 target, BossController? boss)
    {
        pool = from;
        myBoss = boss;
        var flight = target - at;
        transform.SetPositionAndRotation(at, Angles.Yaw(Angles.YawOf(flight)));
        velocity = (flight / FlightSeconds) + new Vector3(0f, 0.5f * Gravity * FlightSeconds, 0f);
    }

    protected override void FixedUpdate()
    {
        float dt = scene.Time.fixedDeltaTime;
        velocity.Y -= Gravity * dt;
        var from = transform.Position;
        bool landed = TerrainLanding.Reached(scene, from, from + (velocity * dt), out var to);
        transform.Position = to;
        if (landed) Land();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.CompareTag(WildTags.Ground)) Land();
    }

    private void Land()
    {
        if (!gameObject.activeSelf) return;
        pool?.Spread(transform.Position, transform.Rotation, myBoss);
        gameObject.SetActive(false);
    }
}
