using System.Numerics;
using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>
/// A sand tornado of a boss arena, set loose when the fight begins: it travels along its forward axis, hurts the
/// played animal every 0.2 s while it stands inside and the wild animals on entry and every 0.2 s, stops after 45 s
/// and goes 5 s after that. At the arena's rim skins it turns back toward where it set out, so it stays on the floor.
/// </summary>
public sealed class TornadoScript() : TornadoHazard(6f, EffectSeconds, FadeSeconds, stepPoisonsAndThrows: false)
{
    public const float EffectSeconds = 45f;
    public const float FadeSeconds = 5f;

    public bool hurtPlayer;

    private bool homed;
    private Vector3 homePosition;
    private Quaternion homeRotation;

    protected override Vector3 Heading => transform.Forward;

    // Every enabling is a new fight's tornado: it starts again from where it first stood.
    protected override void OnEnable()
    {
        if (homed) transform.SetPositionAndRotation(homePosition, homeRotation);
        else (homePosition, homeRotation, homed) = (transform.Position, transform.Rotation, true);
        base.OnEnable();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.CompareTag(EnemyProjectileScript.WallsTag)) TurnHome();
        else if (PlayedBody.Is(other)) hurtPlayer = spinning;
        else base.OnTriggerEnter(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (PlayedBody.Is(other)) hurtPlayer = false;
        else base.OnTriggerExit(other);
    }

    protected override void HurtPlayerInside()
    {
        if (hurtPlayer) SimManager.instance.Player.HurtPlayer(projectileDamage, true);
    }

    protected override void Calm()
    {
        base.Calm();
        hurtPlayer = false;
    }

    private void TurnHome()
    {
        var back = homePosition - transform.Position;
        back.Y = 0f;
        if (back.LengthSquared() > 0.01f) transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(back.X, back.Z), 0f, 0f);
    }
}
