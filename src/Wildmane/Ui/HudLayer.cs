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

    // Painting the icons is the longest part of the HUD's set-up: workers paint them while the loading
    // scene (which has no canvas) runs and the world is built; the first canvas drawn uploads them.
    private readonly Task<AtlasPainting> painting = Task.Run(() => AtlasPainting.Paint(IconShapes.All, IconShapes.Coloured));
    private readonly List<UiDrawCommand> commands = [];
    private SpriteAtlas? atlas;
    private UiDrawer? drawer;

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
        Drawer().Draw(commands, canvas.Scale);
    }

    public void Dispose()
    {
        font.Dispose();
        atlas?.Dispose();
    }

    private UiDrawer Drawer()
    {
        if (drawer is not null) return drawer;
        atlas = new SpriteAtlas(painting.GetAwaiter().GetResult());
        drawer = new UiDrawer(font, atlas);
        return drawer;
    }
}
