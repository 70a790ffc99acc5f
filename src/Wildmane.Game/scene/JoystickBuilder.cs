using System.Numerics;
using Wildmane.Engine.UI;
using Wildmane.Game.Scenes.Hud;

namespace Wildmane.Game.Scenes;

/// <summary>
/// The movement stick: a touch area over the lower left of the screen holding the stick's base (a ring)
/// with the knob at its centre. Build it before the HUD's buttons so that they lie over the area.
/// </summary>
public static class JoystickBuilder
{
    private static readonly Vector2 BottomLeft = new(0f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Where the area reaches from the bottom-left corner, in canvas units.</summary>
    public static readonly Vector2 AreaSize = new(460f, 420f);

    /// <summary>The base's centre when no finger has moved it yet, from the bottom-left corner.</summary>
    public static readonly Vector2 BaseHome = new(140f, -140f);

    public const float BaseDiameter = 150f;
    public const float KnobDiameter = 70f;

    public static UIJoystick Build(Transform parent, PlayerController? player = null)
    {
        var area = HudKit.Group(parent, "Joystick", BottomLeft, Vector2.Zero, AreaSize);
        area.gameObject.AddComponent<Button>();
        var stickBase = HudKit.Sprite(area.transform, "Joystick Base", "ring", BottomLeft, BaseHome, new Vector2(BaseDiameter, BaseDiameter));
        stickBase.rect.pivot = Centre;
        var knob = HudKit.Sprite(stickBase.transform, "Joystick Knob", "circle", Centre, Vector2.Zero, new Vector2(KnobDiameter, KnobDiameter));

        var joystick = area.gameObject.AddComponent<UIJoystick>();
        joystick.target = knob.transform;
        joystick.player = player;
        // The controller's force and turn are sized for knob units that follow the finger.
        joystick.analogOutput = true;
        joystick.widgetsToFade = [stickBase, knob];
        joystick.widgetsToCenter = [stickBase.transform];
        return joystick;
    }
}
