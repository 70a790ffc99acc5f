/*
 * Lays out a backdrop, a label and a progress bar on a new canvas, then gives a load handler on
 * the label's object the world scene's index and both widgets.
 */
using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.UI;
using static Wildmane.Game.Scenes.Hud.HudKit;

namespace Wildmane.Game.Scenes;

/// <summary>The small loading scene: a pulsing indicator and the world build's progress while the world loads.</summary>
public static class LoadingScene
{
    public const int BuildIndex = 0;
    public const string Name = "Loading";

    private static readonly Color Backdrop = new(0.06f, 0.05f, 0.04f);

    public static void Build(Scene scene)
    {
        var canvas = UiCanvas.Create(scene).transform;
        // Made first so that the label and bar lie over it.
        Panel(canvas, "Backdrop", Centre, Vector2.Zero, UiCanvas.ReferenceSize, Backdrop);
        // Y runs downward, so -40 sets the label above the centre and the bar's 50 sets it below.
        var indicator = Label(canvas, "Loading", "Loading", Centre, new Vector2(0f, -40f), new Vector2(600f, 80f), 52f, color: AccentColor);
        var bar = Slider(canvas, "Progress", Centre, new Vector2(0f, 50f), new Vector2(560f, 22f), AccentColor, 0f);
        var loader = indicator.gameObject.AddComponent<AsynchLoadLevelHandler>();
        loader.levelToLoadIndex = WorldScene.BuildIndex;
        loader.indicator = indicator;
        loader.progressBar = bar;
    }
}
