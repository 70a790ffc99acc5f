using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.UI;
using static Wildmane.Game.Scenes.Hud.HudKit;

namespace Wildmane.Game.Scenes.Hud;

/// <summary>The start lights at the top of the screen: three dark housings, each with its light that comes on in turn.</summary>
public static class RacePanelBuilder
{
    private const int LightCount = 3;
    private const float LightSize = 56f;
    private const float LightGap = 20f;
    private static readonly Color HousingColor = new(0.05f, 0.05f, 0.05f, 0.9f);

    /// <summary>Red, amber, then green for all three as the race starts.</summary>
    public static readonly Color[] LightColors = [new(0.95f, 0.15f, 0.1f), new(1f, 0.75f, 0.1f), new(0.2f, 0.95f, 0.3f)];

    public static void Build(Transform canvas, RaceManager race)
    {
        float width = (LightCount * LightSize) + ((LightCount + 1) * LightGap);
        var panel = Panel(canvas, "Race Start Lights", TopCentre, new Vector2(0f, 90f), new Vector2(width, LightSize + (2f * LightGap)));
        race.raceStartLights = new Sprite?[LightCount];
        for (int i = 0; i < LightCount; i++)
        {
            var at = new Vector2(LightGap + (i * (LightSize + LightGap)), LightGap);
            var housing = Sprite(panel.transform, "Housing " + i, "circle", TopLeft, at, new Vector2(LightSize, LightSize), HousingColor);
            var light = Sprite(housing.transform, "Light " + i, "circle", Centre, Vector2.Zero, new Vector2(LightSize - 8f, LightSize - 8f), LightColors[i]);
            light.gameObject.SetActive(false);
            race.raceStartLights[i] = light;
        }

        race.raceLightColors = LightColors;
        race.racePanel = panel.gameObject;
        panel.gameObject.SetActive(false);
    }
}
