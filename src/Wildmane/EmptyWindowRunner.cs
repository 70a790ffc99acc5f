using Raylib_cs;

namespace Wildmane;

/// <summary>A window that only clears itself each frame: what the machine can do at best, for the frame-rate benchmark.</summary>
internal sealed class EmptyWindowRunner(ProgramOptions options)
{
    public int Run()
    {
        using var window = new GameWindow(options);
        return window.Run(_ => { }, () => Raylib.ClearBackground(Color.SkyBlue));
    }
}
