using System.Numerics;
using Wildmane.Engine.Graphics;
using static Wildmane.Game.Scenes.Hud.HudKit;

namespace Wildmane.Game.Scenes.Hud;

/// <summary>
/// The minimap at the upper right: a square window onto the world's map, which turns about the played animal at its
/// centre, with the near dens, bosses and quest marks copied onto it.
/// </summary>
public static class MiniMapBuilder
{
    private const float IconSide = 18f;

    public static void Build(Transform controls, SimManager m)
    {
        float side = 2f * SimManager.MiniMapHalfSide;
        var window = Panel(controls, "Minimap", TopRight, new Vector2(-340f, 56f), new Vector2(side, side), new Color(0.1f, 0.12f, 0.14f, 0.85f));
        window.clipChildren = true;
        var pivot = Group(window.transform, "Pivot", Centre, Vector2.Zero, Vector2.Zero, Centre);
        // The texture's top-left corner is moved each frame so that the animal's offset lies on the pivot.
        var texture = Group(pivot.transform, "Map Texture", TopLeft, Vector2.Zero, new Vector2(m.MiniMapTextureSide), TopLeft);
        var worldOrigin = Group(texture.transform, "World Origin", TopLeft,
            new Vector2(SimManager.MiniMapOriginOffset, 1f - SimManager.MiniMapOriginOffset) * m.MiniMapTextureSide, Vector2.Zero);
        MapDrawing.Draw(worldOrigin.transform, m.mapBounds * m.miniMapDistanceMultiplier);

        m.mini_bossMapIcons = MapPageBuilder.BossIcons(pivot.transform, IconSide);
        m.mini_denMapIcons = [.. m.denMapIcons.Select(den => MapPageBuilder.Icon(pivot.transform, den.gameObject.name, SimManager.HiddenDenSprite, IconSide, AccentColor, shown: false))];
        m.mini_questMapIcons = MapPageBuilder.QuestIcons(pivot.transform, IconSide * 0.8f);
        foreach (var boss in m.mini_bossMapIcons) boss.gameObject.SetActive(false);
        MapPageBuilder.Icon(window.transform, "Player", "mapPlayer", IconSide, Color.White);
        (m.mapPivotPoint, m.mapMaterial) = (pivot, texture);
    }
}
