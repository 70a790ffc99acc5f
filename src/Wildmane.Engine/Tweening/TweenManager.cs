using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Randomness;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Timing;

namespace Wildmane.Engine.Tweening;

/// <summary>
/// The value tweens of one scene. It runs with the animation systems (after the frame update, timers and
/// routines, before the after-frame update), on game time unless a tween asks for unscaled time.
/// Tweens started inside a callback first step in the next frame.
/// </summary>
public sealed class TweenManager : IFrameSystem
{
    private static readonly Func<float, float, float, float> LerpFloat = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Vector3, Vector3, float, Vector3> LerpVector = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Color, Color, float, Color> LerpColor = static (a, b, t) =>
        new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);

    private readonly List<Tween> tweens = [];
    private readonly GameTime time;
    private readonly GameRandom random;

    private TweenManager(GameTime time, GameRandom random)
    {
        this.time = time;
        this.random = random;
    }

    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in tweens)
            {
                if (t.IsActive) n++;
            }

            return n;
        }
    }

    /// <summary>The scene's tween manager, made and hooked into the frame on first use.</summary>
    public static TweenManager For(Scene scene)
    {
        var existing = scene.Services.Find<TweenManager>();
        if (existing is not null) return existing;
        var manager = new TweenManager(scene.Time, scene.Random);
        scene.Services.Set(manager);
        scene.AddAnimationSystem(manager);
        return manager;
    }

    public ValueTween<float> FloatValue(object? target, float from, float to, float duration, Action<float> setter) =>
        Add(new ValueTween<float>(target, from, to, duration, setter, LerpFloat));

    public ValueTween<Vector3> VectorValue(object? target, Vector3 from, Vector3 to, float duration, Action<Vector3> setter) =>
        Add(new ValueTween<Vector3>(target, from, to, duration, setter, LerpVector));

    public ValueTween<Color> ColorValue(object? target, Color from, Color to, float duration, Action<Color> setter) =>
        Add(new ValueTween<Color>(target, from, to, duration, setter, LerpColor));

    /// <summary>Moves to a world position, from wherever the transform is when the tween begins.</summary>
    public MoveTween Move(Transform transform, Vector3 to, float duration) => Add(new MoveTween(transform, to, duration));

    /// <summary>A move made ahead and not yet running, for an owner to start with <see cref="MoveAgain"/> when it needs it.</summary>
    public static MoveTween MoveLater(Transform transform, float duration) => new(transform, transform.Position, duration);

    /// <summary>Runs a move again from its start toward a new end, from wherever the transform is when it begins, keeping its settings.</summary>
    public MoveTween MoveAgain(MoveTween move, Vector3 to)
    {
        move.To = to;
        return Relist(move);
    }

    /// <summary>A position shake made ahead and not yet running, for an owner to start with <see cref="ShakeAgain"/> when it needs it.</summary>
    public ShakeTween ShakePositionLater(Transform transform, Vector3 amplitude, float duration) =>
        new(transform, amplitude, duration, ShakeKind.Position, random);

    /// <summary>Runs a shake again from its start, centred on wherever the transform then is.</summary>
    public ShakeTween ShakeAgain(ShakeTween shake) => Relist(shake);

    /// <summary>A value tween made ahead and not yet running, reading its start when it begins, for an owner to start with <see cref="RunAgain{T}"/>.</summary>
    public static ValueTween<float> FloatValueLater(object? target, Func<float> readStart, float duration, Action<float> setter) =>
        new(target, readStart, readStart(), duration, setter, LerpFloat);

    /// <summary>A local move made ahead and not yet running, for an owner to start with <see cref="RunAgain{T}"/>.</summary>
    public static ValueTween<Vector3> MoveLocalLater(Transform transform, float duration) => LocalMove(transform, transform.LocalPosition, duration);

    /// <summary>Runs a value tween again toward a new end, from the start it reads when it begins, keeping its settings.</summary>
    public ValueTween<T> RunAgain<T>(ValueTween<T> tween, T to)
    {
        tween.To = to;
        return Relist(tween);
    }

    private T Relist<T>(T tween) where T : Tween
    {
        tween.Rewind();
        // A tween killed this frame is still listed until the frame's sweep.
        if (!Listed(tween)) tweens.Add(tween);
        return tween;
    }

    private bool Listed(Tween tween)
    {
        foreach (var t in tweens)
        {
            if (ReferenceEquals(t, tween)) return true;
        }

        return false;
    }

    public ValueTween<Vector3> MoveLocal(Transform transform, Vector3 to, float duration) => Add(LocalMove(transform, to, duration));

    private static ValueTween<Vector3> LocalMove(Transform transform, Vector3 to, float duration) =>
        new(transform, () => transform.LocalPosition, to, duration, p => transform.LocalPosition = p, LerpVector);

    public ValueTween<Vector3> Scale(Transform transform, Vector3 to, float duration) =>
        Add(new ValueTween<Vector3>(transform, () => transform.LocalScale, to, duration, s => transform.LocalScale = s, LerpVector));

    /// <summary>Turns about a local axis by up to the angle; rocks with a ping-pong loop.</summary>
    public TurnTween Turn(Transform transform, Vector3 localAxis, float degrees, float duration) =>
        Add(new TurnTween(transform, localAxis, degrees, duration));

    /// <summary>Travels the path from its start to its end.</summary>
    public PathTween Path(Transform mover, SplinePath path, float duration, bool facePath = false) =>
        Add(new PathTween(mover, path, duration, facePath));

    public ShakeTween ShakePosition(Transform transform, Vector3 amplitude, float duration) =>
        Add(new ShakeTween(transform, amplitude, duration, ShakeKind.Position, random));

    /// <summary>Shakes the rotation by up to the amplitude in degrees about each local axis.</summary>
    public ShakeTween ShakeRotation(Transform transform, Vector3 amplitudeDegrees, float duration) =>
        Add(new ShakeTween(transform, amplitudeDegrees, duration, ShakeKind.Rotation, random));

    /// <summary>Kills the tweens made for exactly this target.</summary>
    public void Kill(object target)
    {
        foreach (var t in tweens)
        {
            if (ReferenceEquals(t.Target, target)) t.Kill();
        }
    }

    /// <summary>Kills the tweens with this id.</summary>
    public void Kill(string id)
    {
        foreach (var t in tweens)
        {
            if (t.Id == id) t.Kill();
        }
    }

    /// <summary>Kills every tween on the object: made for it, its transform or any of its components.</summary>
    public void KillOn(GameObject obj)
    {
        foreach (var t in tweens)
        {
            if (ReferenceEquals(t.OwnerObject, obj)) t.Kill();
        }
    }

    public void KillAll()
    {
        foreach (var t in tweens) t.Kill();
    }

    public bool IsTweening(object target)
    {
        foreach (var t in tweens)
        {
            if (t.IsActive && ReferenceEquals(t.Target, target)) return true;
        }

        return false;
    }

    void IFrameSystem.RunFrame(float dt)
    {
        // By index over the count at the start: callbacks may add tweens, which wait for the next frame.
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = tweens[i];
            t.Step(t.UsesUnscaledTime ? time.unscaledDeltaTime : dt);
        }

        tweens.RemoveAll(static t => !t.IsActive);
    }

    private T Add<T>(T tween) where T : Tween
    {
        tweens.Add(tween);
        return tween;
    }
}
