using Wildmane.Game;

namespace Wildmane;

/// <summary>What the command line asked for.</summary>
public sealed record ProgramOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>Run without a window for <see cref="Seconds"/> of game time.</summary>
    public bool Headless { get; init; }

    public double Seconds { get; init; }

    /// <summary>Pace a headless run to the wall clock.</summary>
    public bool Realtime { get; init; }

    public string? SaveDir { get; init; }
    public int? Seed { get; init; }

    /// <summary>Close the window after this many frames.</summary>
    public int? Frames { get; init; }

    /// <summary>
    /// The first frame whose length is measured (a scene load later on still starts the count again), so a run can
    /// measure a stretch of play its script reaches, such as a fight or a pounce, up to its last frame.
    /// </summary>
    public int? MeasureFrom { get; init; }

    /// <summary>Write the last frame to this PNG file.</summary>
    public string? Screenshot { get; init; }

    /// <summary>Further frames to write, each to its own file.</summary>
    public IReadOnlyList<FrameScreenshot> ScreenshotsAt { get; init; } = [];

    /// <summary>A script of keys and pointer strokes played as if from the keyboard and mouse.</summary>
    public string? InputFile { get; init; }

    /// <summary>Write the run's sound mix to this WAV file.</summary>
    public string? AudioOut { get; init; }

    /// <summary>A weather the world starts in at once.</summary>
    public WeatherBranch? Weather { get; init; }

    /// <summary>The date and time the world's clock starts at.</summary>
    public DateTime? Clock { get; init; }

    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;

    /// <summary>Every file that frame <paramref name="frame"/> is written to.</summary>
    public IEnumerable<string> ScreenshotFiles(int frame)
    {
        if (frame == Frames && Screenshot is not null) yield return Screenshot;
        foreach (var shot in ScreenshotsAt)
        {
            if (shot.Frame == frame) yield return shot.File;
        }
    }

    /// <summary>Wild animals set down in front of the camera once the world runs, for the frame-rate benchmark.</summary>
    public int WildInView { get; init; }

    /// <summary>Open a window that only clears itself: the machine's frame-rate limit, for the benchmark.</summary>
    public bool EmptyWindow { get; init; }
}
