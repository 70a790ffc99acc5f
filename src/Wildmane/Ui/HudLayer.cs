using System.Numerics;
using Wildmane.Engine.Rendering;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.UI;

namespace Wildmane.Ui;

/// <summary>
/// Joins a scene's HUD canvas to the window: gives it the font to measure with and the camera to place
/// follow widgets by, and draws its commands over the 3D view.
/// </summary>
internal sealed class HudLayer : IDisposable
{
    private readonly UiFont font = UiFont.Load();
    private readonly SpriteAtlas atlas = new(IconShapes.All);
    private readonly UiDrawer drawer;
    private readonly List<UiDrawCommand> commands = [];

    public HudLayer()
    {
        drawer = new UiDrawer(font, atlas);
    }

    /// <summary>Hooks the scene's canvas up before its frame runs, so that its layout measures with the real font.</summary>
    public void Attach(Scene? scene)
    {
        if (scene is null || UiCanvas.Of(scene) is not { } canvas) return;
        if (!ReferenceEquals(canvas.textMeasurer, font)) canvas.textMeasurer = font;
        canvas.worldToScreen ??= world => RenderRegistry.Of(scene).MainCamera?.WorldToScreenPoint(world) ?? new Vector3(float.NaN, float.NaN, -1f);
    }

    public void Draw(Scene? scene)
    {
        if (scene is null || UiCanvas.Of(scene) is not { } canvas || !canvas.isActiveAndEnabled) return;
        Attach(scene);
        canvas.BuildDrawList(commands);
        drawer.Draw(commands, canvas.Scale);
    }

    public void Dispose()
    {
        font.Dispose();
        atlas.Dispose();
    }
}
