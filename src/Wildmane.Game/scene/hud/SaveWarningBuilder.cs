using System.Numerics;
using Wildmane.Engine.Graphics;
using static Wildmane.Game.Scenes.Hud.HudKit;

namespace Wildmane.Game.Scenes.Hud;

/// <summary>The sign that saving fails: top right, under the clock and left of the menu button's caption, over every page.</summary>
public static class SaveWarningBuilder
{

    public static SaveWarning Build(Transform canvas)
    {
        // The watcher stays active so that it can show the sign it hides. Its right edge keeps clear of the
        // "Menu [Tab]" caption, which hangs left of the menu button.
        var watcher = Group(canvas, "Save Warning", TopRight, new Vector2(-188f, 58f), new Vector2(210f, 30f));
        var sign = Panel(watcher.transform, "Sign", Centre, Vector2.Zero, new Vector2(210f, 30f), new Color(0.6f, 0.08f, 0.06f, 0.85f));
        Label(sign.transform, "Text", SaveWarning.Text, Centre, Vector2.Zero, new Vector2(200f, 26f), 16f);
        sign.gameObject.SetActive(false);
        var warning = watcher.gameObject.AddComponent<SaveWarning>();
        warning.sign = sign.gameObject;
        return warning;
    }
}
