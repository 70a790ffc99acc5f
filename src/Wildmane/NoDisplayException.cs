namespace Wildmane;

/// <summary>The window could not be opened: no display to open it on.</summary>
public sealed class NoDisplayException() : Exception("No window could be opened: is there a display (DISPLAY, or xvfb-run for scripted runs)?");
