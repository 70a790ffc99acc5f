using System.Collections;

namespace Wildmane.Engine.Collections;

/// <summary>
/// A read-only view of a list whose <c>foreach</c> uses the list's own struct enumerator: going through an
/// <see cref="IReadOnlyList{T}"/> boxes one enumerator per loop, which a loop run every frame must not.
/// </summary>
public readonly struct ListView<T>(List<T> items) : IReadOnlyList<T>
{
    public int Count => items.Count;

    public T this[int index] => items[index];

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();
}
