using System.Globalization;

namespace Wildmane;

/// <summary>Wall-clock lengths of the frames of a run, summed up as mean frame rate and 99th-percentile frame time.</summary>
public sealed class FrameTimes
{
    private readonly List<double> seconds = [];
    private bool skipNext;

    public int Count => seconds.Count;

    public void Add(double frameSeconds)
    {
        if (skipNext) skipNext = false;
        else seconds.Add(frameSeconds);
    }

    /// <summary>
    /// Forgets the frames so far and the one now running: a scene load (building and uploading its meshes) is
    /// not part of the frame rate a scene plays at.
    /// </summary>
    public void StartOver()
    {
        seconds.Clear();
        skipNext = true;
    }

    public double MeanFps => seconds.Count == 0 ? 0 : seconds.Count / seconds.Sum();

    /// <summary>The frame time that 99 % of frames stay within, in milliseconds (nearest rank).</summary>
    public double Percentile99Ms
    {
        get
        {
            if (seconds.Count == 0) return 0;
            var sorted = seconds.Order().ToArray();
            int rank = (int)Math.Ceiling(0.99 * sorted.Length) - 1;
            return sorted[Math.Clamp(rank, 0, sorted.Length - 1)] * 1000.0;
        }
    }

    public string Summary() => string.Create(CultureInfo.InvariantCulture, $"frames {Count} mean_fps {MeanFps:F1} p99_ms {Percentile99Ms:F2}");
}
