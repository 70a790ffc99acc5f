using System.Numerics;
using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>
/// A boulder dropped over the dune bowl's floor: it falls tumbling, crushes the played animal it lands on and bursts
/// on whatever ground or wall it meets, the terrain included (which no trigger feels), leaving the rock burst there.
/// </summary>
public sealed class FallingBoulder : Behaviour
{
    public const int CrushDamage = 300;
    private const float Gravity = 9.81f;
    private static readonly Quaternion Tumble = Quaternion.CreateFromYawPitchRoll(2f * Angles.Deg2Rad, 2f * Angles.Deg2Rad, 2f * Angles.Deg2Rad);

    public Transform? myTransform;

    private float fallSpeed;

    // Every drop falls from rest.
    protected override void OnEnable() => fallSpeed = 0f;

    protected override void Update()
    {
        var body = myTransform ?? transform;
        body.Rotation = Tumble * body.Rotation;
    }

    protected override void FixedUpdate()
    {
        float dt = scene.Time.fixedDeltaTime;
        fallSpeed += Gravity * dt;
        var from = transform.Position;
        bool landed = TerrainLanding.Reached(scene, from, from - new Vector3(0f, fallSpeed * dt, 0f), out var to);
        transform.Position = to;
        if (landed) DestroyBoulder();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (PlayedBody.Is(other))
        {
            SimManager.instance.Player.HurtPlayer(CrushDamage, true);
            DestroyBoulder();
        }
        else if (other.gameObject.CompareTag(WildTags.Wall) || other.gameObject.CompareTag(WildTags.Ground))
        {
            DestroyBoulder();
        }
    }

    public void DestroyBoulder()
    {
        if (!gameObject.activeSelf) return;
        SimManager.instance.DestroyedRockEffects(transform.Position);
        gameObject.SetActive(false);
    }
}
