using System.Numerics;
using Wildmane.Engine.Effects;
using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>
/// A sand tornado of a boss arena, set loose when the fight begins: it travels along its forward axis, hurts the
/// played animal every 0.2 s while it stands inside and the wild animals on entry and every 0.2 s, stops after 45 s
/// and goes 5 s after that. At the arena's rim skins it turns back toward where it set out, so it stays on the floor.
/// </summary>
public sealed class TornadoScript : Behaviour
{
    public const float Period = 0.2f;
    public const float EffectSeconds = 45f;
    public const float FadeSeconds = 5f;

    public float projectileSpeed = 6f;
    public int projectileDamage = 1;
    public readonly HazardContents enemyContents = new();
    public ParticleEffect? myParticles;
    public bool hurtPlayer;

    private bool spinning, homed;
    private Vector3 homePosition;
    private Quaternion homeRotation;

    // Every enabling is a new fight's tornado: it starts again from where it first stood.
    protected override void OnEnable()
    {
        if (homed) transform.SetPositionAndRotation(homePosition, homeRotation);
        else (homePosition, homeRotation, homed) = (transform.Position, transform.Rotation, true);
        spinning = true;
        myParticles?.Play(true);
        InvokeRepeating(nameof(TornadoStep), Period, Period);
        Invoke(nameof(StopEffects), EffectSeconds);
    }

    protected override void OnDisable()
    {
        CancelInvoke();
        spinning = false;
        hurtPlayer = false;
        enemyContents.Clear();
    }

    protected override void FixedUpdate() => transform.Position += transform.Forward * (projectileSpeed * scene.Time.fixedDeltaTime);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.CompareTag(EnemyProjectileScript.WallsTag)) TurnHome();
        else if (PlayedBody.Is(other)) hurtPlayer = spinning;
        else if (spinning) enemyContents.Enter(other)?.Bitten(projectileDamage, false, false, false, false, false, false, false, false, false, null);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (PlayedBody.Is(other)) hurtPlayer = false;
        else enemyContents.Leave(other);
    }

    public void TornadoStep()
    {
        if (hurtPlayer) SimManager.instance.Player.HurtPlayer(projectileDamage, true);
        for (int i = 0; i < enemyContents.Count; i++)
        {
            enemyContents.Living(i)?.Bitten(projectileDamage, false, false, false, false, false, false, false, false, false, null);
        }
    }

    public void StopEffects()
    {
        spinning = false;
        hurtPlayer = false;
        CancelInvoke(nameof(TornadoStep));
        enemyContents.Clear();
        myParticles?.Stop();
        Invoke(nameof(Deactivate), FadeSeconds);
    }

    public void Deactivate() => gameObject.SetActive(false);

    private void TurnHome()
    {
        var back = homePosition - transform.Position;
        back.Y = 0f;
        if (back.LengthSquared() > 0.01f) transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(back.X, back.Z), 0f, 0f);
    }
}
