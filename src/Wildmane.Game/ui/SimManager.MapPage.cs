using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.UI;

namespace Wildmane.Game;

// The map page: the dens of the animal kind placed by their world position, the known ones tappable for travel,
// the boss arenas and the quests' marks.
public sealed partial class SimManager
{
    public const string KnownDenSprite = "houseIcon";
    public const string HiddenDenSprite = "hiddenObject";
    public const string QuestMapSprite = "questMark";
    public const string BossMapSprite = "bossIcon";

    private static readonly Color KnownDenColor = new(0.98f, 0.96f, 0.9f);
    private static readonly Color UnknownDenColor = new(0.55f, 0.53f, 0.5f);

    /// <summary>World x and z to map units.</summary>
    public float mapBounds = 0.195f;

    /// <summary>The played animal's icon on the map.</summary>
    public UiRect? map_PlayerIconTransform;

    /// <summary>Per den: its icon on the map, the icon's travel button and its line in the den list.</summary>
    public Sprite[] denMapIcons = [];
    public Button[] denMapButtons = [];
    public Label[] denListLabels = [];
    public Button[] denListButtons = [];

    /// <summary>One icon per boss arena, and the drawn quest marks by pack ID and mark.</summary>
    public Sprite[] bossMapIcons = [];
    public Sprite[][] questMapIcons = [];

    /// <summary>Opens or closes the map; the first opening with a known den explains the travel.</summary>
    public void ShowMapPanel()
    {
        settingsPanel?.SetActive(false);
        hudPanel?.SetActive(false);
        if (mapPanel.Present() && mapPanel.activeSelf)
        {
            mapPanel.SetActive(false);
            ShowInPlayControls();
            PlayInterfaceSound(uiClickSound);
            return;
        }

        PlayInterfaceSound(uiClickSound);
        UpdateMainMapIcons();
        // Like the menu, the map hides the in-play controls, which would otherwise lie over it.
        toggleGUIObjects?.SetActive(false);
        mapPanel?.SetActive(true);
        if (denIsDiscovered && Prefs.GetInt(Keys.OfSlot(MapTooltipKey)) == 0)
        {
            ShowTooltip("Fast-Travel", "Tapping your den's icon will teleport you to it's location instantly!");
            Prefs.SetInt(Keys.OfSlot(MapTooltipKey), 1);
        }
    }

    /// <summary>Map units of a world position; map y grows downward, so north (world +z) is up.</summary>
    public Vector2 MapPosition(Vector3 world) => new(world.X * mapBounds, -world.Z * mapBounds);

    /// <summary>Shows the animal kind's dens (known ones with the den sprite and their travel buttons, the rest hidden), the bosses and the quests.</summary>
    public void UpdateMainMapIcons()
    {
        var kindDens = Player.GetAnimalDenList();
        for (int i = 0; i < denMapIcons.Length && i < denList.Count; i++)
        {
            bool forKind = i < kindDens.Count && kindDens[i];
            bool known = forKind && IsDenDiscovered(i);
            var icon = denMapIcons[i];
            icon.gameObject.SetActive(forKind);
            icon.rect.position = MapPosition(denList[i].denCenterTransform.Position);
            icon.spriteName = known ? KnownDenSprite : HiddenDenSprite;
            icon.raycastTarget = known;
            denMapButtons[i].enabled = known;
            denListLabels[i].gameObject.SetActive(forKind);
            denListLabels[i].color = known ? KnownDenColor : UnknownDenColor;
            denListButtons[i].gameObject.SetActive(known);
            if (i < mini_denMapIcons.Length) mini_denMapIcons[i].spriteName = icon.spriteName;
        }

        for (int k = 0; k < bossMapIcons.Length && k < bossSpawnTransforms.Length; k++) bossMapIcons[k].rect.position = MapPosition(bossSpawnTransforms[k].Position);
        ShowQuestMapIcons();
        PlacePlayerMapIcon();
    }

    private void PlacePlayerMapIcon()
    {
        if (map_PlayerIconTransform is null) return;
        map_PlayerIconTransform.position = MapPosition(curPlayer.transform.Position);
        map_PlayerIconTransform.rotation = curPlayer.transform.EulerAngles.Y;
    }

    /// <summary>The quest givers keep their marks as map positions with north up; the map draws each shown one.</summary>
    private void ShowQuestMapIcons()
    {
        for (int p = 0; p < questMapIcons.Length && p < allQuestIcons.Length; p++)
        {
            var marks = allQuestIcons[p].questSprites;
            for (int s = 0; s < questMapIcons[p].Length && s < marks.Length; s++)
            {
                var icon = questMapIcons[p][s];
                icon.gameObject.SetActive(marks[s].enabled);
                icon.rect.position = new Vector2(marks[s].localPosition.X, -marks[s].localPosition.Y);
            }
        }
    }
}
