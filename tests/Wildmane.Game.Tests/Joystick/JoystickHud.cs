using System.Numerics;
using Wildmane.Engine.Hosting;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Storage;
using Wildmane.Engine.UI;
using Wildmane.Game.Scenes;

namespace Wildmane.Game.Tests.Joystick;

/// <summary>A scene holding only the HUD canvas and the built stick, driven by the mouse and keys as the program feeds them.</summary>
internal sealed class JoystickHud
{
    public const float FrameLength = 0.02f;

    /// <summary>The base's centre before any press, in canvas units.</summary>
    public static readonly Vector2 Home = new(JoystickBuilder.BaseHome.X, 720f + JoystickBuilder.BaseHome.Y);

    public JoystickHud()
    {
        Host = new GameHost(new MemoryPreferenceStore(), seed: 1);
        Host.RegisterScene(0, "Stick", scene => Stick = JoystickBuilder.Build(UiCanvas.Create(scene).transform));
        Host.LoadScene(0);
        Frame();
    }

    public GameHost Host { get; }
    public UIJoystick Stick { get; private set; } = null!;
    public Scene Scene => Host.CurrentScene!;
    public UiCanvas Canvas => UiCanvas.Of(Scene)!;
    public UiRect Knob => Stick.target!.gameObject.GetComponent<UiRect>()!;
    public UiRect Base => Stick.widgetsToCenter[0].gameObject.GetComponent<UiRect>()!;

    public void Frame(int count = 1)
    {
        for (int i = 0; i < count; i++) Host.Frame(FrameLength);
    }

    public void Seconds(float seconds) => Frame((int)MathF.Round(seconds / FrameLength));

    /// <summary>The mouse at a canvas point, button held or not, for one frame.</summary>
    public void Pointer(Vector2 canvasPoint, bool down)
    {
        Host.Input.SetPointer(Canvas.CanvasToScreen(canvasPoint), down);
        Frame();
    }

    public void Press(Vector2 at) => Pointer(at, true);

    public void Release(Vector2 at) => Pointer(at, false);

    /// <summary>Presses at the base's home and drags by the offset (canvas units, y down).</summary>
    public void DragFromHome(Vector2 offset)
    {
        Press(Home);
        Pointer(Home + offset, true);
    }

    public void Keys(bool down, params string[] keys)
    {
        foreach (var key in keys) Host.Input.SetKey(key, down);
        Frame();
    }
}
