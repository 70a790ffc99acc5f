namespace Wildmane;

/// <summary>Write frame <see cref="Frame"/> (counted from 1) to the PNG file <see cref="File"/>.</summary>
public sealed record FrameScreenshot(int Frame, string File);
