using System.Numerics;
using Wildmane.Engine.Hosting;
using Wildmane.Engine.Input;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Storage;
using Wildmane.Engine.UI;

namespace Wildmane.Engine.Tests.UI;

/// <summary>A host running one scene with a canvas, driven frame by frame with the pointer as touch 0.</summary>
internal sealed class UiHost
{
    public const float FrameLength = 0.02f;

    public UiHost(int screenWidth = 1280, int screenHeight = 720)
    {
        Host = new GameHost(new MemoryPreferenceStore(), seed: 1);
        Host.Screen.width = screenWidth;
        Host.Screen.height = screenHeight;
        Host.RegisterScene(0, "Hud", s => UiCanvas.Create(s));
        Host.LoadScene(0);
        Scene = Host.CurrentScene!;
        Canvas = UiCanvas.Of(Scene)!;
    }

    public GameHost Host { get; }
    public Scene Scene { get; }
    public UiCanvas Canvas { get; }
    public Transform Root => Canvas.transform;

    public void Frame(int count = 1)
    {
        for (int i = 0; i < count; i++) Host.Frame(FrameLength);
    }

    /// <summary>Puts the pointer at a canvas point, down or up, and runs a frame.</summary>
    public void Pointer(Vector2 canvasPoint, bool down)
    {
        Host.Input.SetPointer(Canvas.CanvasToScreen(canvasPoint), down);
        Frame();
    }

    /// <summary>Runs a frame that sees exactly these touches (given in canvas units), for several fingers at once.</summary>
    public void Touches(params (int finger, TouchPhase phase, Vector2 at)[] touches)
    {
        var input = new TouchInput();
        foreach (var (finger, phase, at) in touches)
        {
            input.AddTouch(new Touch(finger, phase, Canvas.CanvasToScreen(at), Vector2.Zero));
        }

        Scene.Services.Set(input);
        Frame();
    }

    /// <summary>A rect anchored at its parent's top-left, placed by its top-left corner.</summary>
    public static UiRect Box(Transform parent, string name, float x, float y, float width, float height)
    {
        var rect = UiRect.Create(parent, name);
        rect.SetAnchor(Vector2.Zero);
        rect.pivot = Vector2.Zero;
        rect.position = new Vector2(x, y);
        rect.size = new Vector2(width, height);
        return rect;
    }

    public static T Add<T>(UiRect rect) where T : Component, new() => rect.gameObject.AddComponent<T>();

    public List<UiDrawCommand> Draw()
    {
        var commands = new List<UiDrawCommand>();
        Canvas.BuildDrawList(commands);
        return commands;
    }
}
