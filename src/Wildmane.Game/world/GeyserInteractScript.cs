using System.Numerics;
using Wildmane.Engine.Tweening;

namespace Wildmane.Game;

/// <summary>
/// A geyser the played animal can fire with the water boss's power: its water column bursts, the rock platform over
/// its vent shakes, is thrown up to the ledge beside it, bobs there and comes down again. An animal standing on the
/// platform rides with it.
/// </summary>
public sealed class GeyserInteractScript : Behaviour
{
    public const float ShakeSeconds = 2f;
    public const float MoveSeconds = 0.5f;
    private const float BobAfterLift = 1f;
    private const float LowerAfterBob = 3f;

    /// <summary>From the burst to the column's fall, when the platform starts down and the geyser can be fired again.</summary>
    public const float RunningSeconds = ShakeSeconds + BobAfterLift + LowerAfterBob;

    /// <summary>From the burst until the platform is back at rest.</summary>
    public const float CycleSeconds = RunningSeconds + MoveSeconds;

    /// <summary>Where the platform is thrown, where it bobs to, and where it comes to rest, in the geyser's own space.</summary>
    public static readonly Vector3 LiftedPosition = new(0f, 9f, 0f);
    public static readonly Vector3 BobPosition = new(0f, 9.5f, 0f);
    public static readonly Vector3 RestPosition = new(0f, 1f, 0f);

    private static readonly Vector3 ShakeAmplitude = new(0.1f);

    /// <summary>The water column, on while the geyser runs.</summary>
    public GameObject? waterBurst;

    /// <summary>The rock platform thrown up by the geyser; its top lies at its origin.</summary>
    public Transform? movablePlatform;

    /// <summary>The platform's rider is carried while it stands within this distance of the platform's middle.</summary>
    public float platformRadius = 1.5f;

    public bool isActive;

    private Vector3 _movablePlatformInitialPos;
    private Vector3 lastPlatformPosition;

    protected override void Start()
    {
        if (movablePlatform is null) return;
        _movablePlatformInitialPos = movablePlatform.LocalPosition;
        lastPlatformPosition = movablePlatform.Position;
    }

    /// <summary>Firing it again while it runs restarts the shake and arms a second chain; the later chain ends it.</summary>
    public void ActivateGeyser()
    {
        isActive = true;
        waterBurst?.SetActive(true);
        if (movablePlatform is not null)
        {
            var tweens = TweenManager.For(scene);
            tweens.Kill(movablePlatform);
            movablePlatform.LocalPosition = _movablePlatformInitialPos;
            tweens.ShakePosition(movablePlatform, ShakeAmplitude, ShakeSeconds);
        }

        Invoke(nameof(LiftRock), ShakeSeconds);
    }

    public void LiftRock()
    {
        MovePlatform(LiftedPosition);
        Invoke(nameof(BobRock), BobAfterLift);
    }

    public void BobRock()
    {
        MovePlatform(BobPosition)?.SetEase(Ease.InOutSine).SetLoops(-1, TweenLoop.PingPong);
        Invoke(nameof(LowerRock), LowerAfterBob);
    }

    /// <summary>The end of the cycle: the column falls, the platform comes down and the geyser can be fired again.</summary>
    public void LowerRock()
    {
        waterBurst?.SetActive(false);
        MovePlatform(RestPosition);
        isActive = false;
    }

    /// <summary>After every move of the frame: whatever stands on the platform goes up or down with it.</summary>
    protected override void LateUpdate()
    {
        if (movablePlatform is null) return;
        var now = movablePlatform.Position;
        var moved = now - lastPlatformPosition;
        if (moved != Vector3.Zero && SimManager.instance?.curPlayer is { } player && StandsOn(player.transform.Position, lastPlatformPosition))
        {
            player.transform.Position += moved;
        }

        lastPlatformPosition = now;
    }

    /// <summary>Standing on the top: over the platform and no more than a little above or into it.</summary>
    private bool StandsOn(Vector3 feet, Vector3 top)
    {
        var across = new Vector2(feet.X - top.X, feet.Z - top.Z);
        return across.Length() <= platformRadius && feet.Y > top.Y - 0.6f && feet.Y < top.Y + 0.8f;
    }

    /// <summary>A move of the platform replaces whatever moved it before (the bobbing, a shake).</summary>
    private Tween? MovePlatform(Vector3 to)
    {
        if (movablePlatform is null) return null;
        var tweens = TweenManager.For(scene);
        tweens.Kill(movablePlatform);
        return tweens.MoveLocal(movablePlatform, to, MoveSeconds);
    }
}
