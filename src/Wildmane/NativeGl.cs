using System.Runtime.InteropServices;
using Raylib_cs;

namespace Wildmane;

/// <summary>The one GL call the drawing layer does not offer: handing the frame drawn so far to the rasteriser.</summary>
internal static partial class NativeGl
{
    /// <summary>
    /// Sends raylib's pending batch and flushes GL, so the rasteriser's threads start filling pixels now rather
    /// than at the swap. Only where GL is the system's libGL; elsewhere the swap hands the frame over as before.
    /// </summary>
    public static void Submit()
    {
        Rlgl.DrawRenderBatchActive();
        if (OperatingSystem.IsLinux()) Flush();
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void Flush();
}
