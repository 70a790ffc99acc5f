namespace Wildmane.Engine.Hosting;

/// <summary>The size of the screen in pixels.</summary>
public sealed class ScreenInfo
{
    public int width { get; set; } = 1280;
    public int height { get; set; } = 720;
}
