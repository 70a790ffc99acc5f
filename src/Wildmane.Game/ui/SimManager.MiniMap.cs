using System.Collections;
using System.Numerics;
using Wildmane.Engine.Timing;
using Wildmane.Engine.UI;

namespace Wildmane.Game;

// The minimap: the world's map scrolled under the played animal and turned with its heading, and the map's icons
// near the animal copied onto it.
public sealed partial class SimManager
{
    /// <summary>The map texture's offset at the world's origin, and its offset per world unit.</summary>
    public const float MiniMapOriginOffset = 0.45f;
    public const float MiniMapOffsetPerUnit = 0.000375f;

    /// <summary>The minimap's half side in canvas units: icons copied farther out would lie outside it.</summary>
    public const float MiniMapHalfSide = 85f;

    private static readonly WaitForSeconds MiniMapIconStep = new(0.2f);

    /// <summary>Minimap magnification of map offsets.</summary>
    public float miniMapDistanceMultiplier = 3f;

    /// <summary>Turns the minimap's map with the animal; the map texture under it, a side of canvas units across.</summary>
    public UiRect? mapPivotPoint;
    public UiRect? mapMaterial;

    /// <summary>The minimap's copies of the den, boss and quest icons.</summary>
    public Sprite[] mini_denMapIcons = [];
    public Sprite[] mini_bossMapIcons = [];
    public Sprite[][] mini_questMapIcons = [];

    /// <summary>The map texture's offset under the animal, 0..1 of the texture with v growing north.</summary>
    public Vector2 MiniMapOffset { get; private set; }

    /// <summary>Canvas units the minimap's texture spans: the map scale times the magnification, over the offset per unit.</summary>
    public float MiniMapTextureSide => mapBounds * miniMapDistanceMultiplier / MiniMapOffsetPerUnit;

    /// <summary>Map icons this far from the player's icon (map units) are copied onto the minimap.</summary>
    private float MiniMapIconReach => MiniMapHalfSide / miniMapDistanceMultiplier;

    /// <summary>Every frame: the texture offset follows the animal and the pivot turns against its heading, forward up.</summary>
    public void ScrollMiniMap()
    {
        if (curPlayer is null) return;
        var at = curPlayer.transform.Position;
        MiniMapOffset = new Vector2(MiniMapOriginOffset + at.X * MiniMapOffsetPerUnit, MiniMapOriginOffset + at.Z * MiniMapOffsetPerUnit);
        if (mapMaterial is not null)
        {
            float side = MiniMapTextureSide;
            mapMaterial.position = new Vector2(-MiniMapOffset.X * side, -(1f - MiniMapOffset.Y) * side);
        }

        if (mapPivotPoint is not null) mapPivotPoint.rotation = -Angles.YawOf(curPlayer.transform.Forward);
    }

    /// <summary>Every 0.2 s for the scene's life: the player's map icon follows, the near map icons are copied.</summary>
    public IEnumerator UpdateMiniMapIcons()
    {
        while (true)
        {
            PlaceMiniMapIcons();
            yield return MiniMapIconStep;
        }
    }

    /// <summary>The late start's minimap routine, one per scene: a second late start replaces it rather than adding one.</summary>
    private void StartMiniMapRoutine()
    {
        StopCoroutine(nameof(UpdateMiniMapIcons));
        StartCoroutine(nameof(UpdateMiniMapIcons));
    }

    /// <summary>Bosses, then dens, then quests: a minimap copy shows where its map icon is shown and near the animal.</summary>
    public void PlaceMiniMapIcons()
    {
        if (curPlayer is null) return;
        PlacePlayerMapIcon();
        ShowQuestMapIcons();
        var player = MapPosition(curPlayer.transform.Position);

        for (int k = 0; k < mini_bossMapIcons.Length && k < bossMapIcons.Length; k++) CopyNearIcon(bossMapIcons[k], mini_bossMapIcons[k], player);
        for (int i = 0; i < mini_denMapIcons.Length && i < denMapIcons.Length; i++) CopyNearIcon(denMapIcons[i], mini_denMapIcons[i], player);
        for (int p = 0; p < mini_questMapIcons.Length && p < questMapIcons.Length; p++)
        {
            for (int s = 0; s < mini_questMapIcons[p].Length && s < questMapIcons[p].Length; s++) CopyNearIcon(questMapIcons[p][s], mini_questMapIcons[p][s], player);
        }
    }

    private void CopyNearIcon(Sprite mapIcon, Sprite miniIcon, Vector2 player)
    {
        var offset = mapIcon.rect.position - player;
        bool near = mapIcon.gameObject.activeSelf && offset.Length() <= MiniMapIconReach;
        miniIcon.gameObject.SetActive(near);
        if (near) miniIcon.rect.position = offset * miniMapDistanceMultiplier;
    }
}
