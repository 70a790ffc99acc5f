namespace Wildmane.Engine.Tweening;

/// <summary>
/// Tweens a value from a start to an end and hands every step's value to a setter (the update callback).
/// The start is either given or read when the tween begins (after its delay). One made to read its start can be run
/// again toward a new end (<see cref="TweenManager.RunAgain{T}"/>), so an owner tweening one value again and again
/// keeps one tween.
/// </summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T>? readStart;
    private readonly Func<T, T, float, T> lerp;
    private readonly Action<T> setter;

    internal ValueTween(object? target, T from, T to, float duration, Action<T> setter, Func<T, T, float, T> lerp)
        : base(target, duration)
    {
        From = from;
        To = to;
        this.setter = setter;
        this.lerp = lerp;
    }

    internal ValueTween(object? target, Func<T> readStart, T to, float duration, Action<T> setter, Func<T, T, float, T> lerp)
        : this(target, readStart(), to, duration, setter, lerp)
    {
        this.readStart = readStart;
    }

    public T From { get; private set; }
    public T To { get; internal set; }

    protected override void Begin()
    {
        if (readStart is not null) From = readStart();
    }

    protected override void Apply(float eased) => setter(lerp(From, To, eased));
}
