using EngineColor = Wildmane.Engine.Graphics.Color;
using RlColor = Raylib_cs.Color;

namespace Wildmane.Rendering;

/// <summary>The engine's float colours as the drawing layer's bytes.</summary>
internal static class ColorBytes
{
    public static byte Channel(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);

    public static RlColor ToRaylib(EngineColor c) => new(Channel(c.r), Channel(c.g), Channel(c.b), Channel(c.a));
}
