namespace Wildmane.Engine.Diagnostics;

/// <summary>
/// Diagnostic lines of a run. They carry no behaviour; tests read them and the program may echo them.
/// </summary>
public sealed class GameLog
{
    private readonly List<string> lines = [];

    /// <summary>Called for every line, for example to echo it to the console.</summary>
    public Action<string>? Sink { get; set; }

    public IReadOnlyList<string> Lines => lines;

    public void Write(string line)
    {
        // Keep the last lines only: a long run must not grow without bound.
        if (lines.Count >= 1000) lines.RemoveAt(0);
        lines.Add(line);
        Sink?.Invoke(line);
    }
}
