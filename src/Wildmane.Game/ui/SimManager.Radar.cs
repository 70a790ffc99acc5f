using System.Collections;
using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Timing;
using Wildmane.Engine.UI;

namespace Wildmane.Game;

// The radar of tracking: a blip for each wild animal within 150 of the played animal, turned with its heading,
// coloured by temperament from the first tree's third level.
public sealed partial class SimManager
{
    /// <summary>Wild animals this close get a blip.</summary>
    public const float RadarReach = 150f;

    /// <summary>The blip pool's size: animals beyond it go without.</summary>
    public const int RadarBlipCount = 30;

    /// <summary>World units per radar unit.</summary>
    private const float RadarScale = 1.8f;

    private const float RadarPass = 0.3f;
    private const float RadarTurnStep = 0.05f;
    private const int RadarColorLevel = 2;

    private static readonly Color PlainBlip = new(0.3f, 0.95f, 0.35f);

    /// <summary>The radar (scene), its blip pool, the holder that turns with the animal and the colours by temperament.</summary>
    public GameObject? radarPanel;
    public List<Sprite> radarBlips = [];
    public UiRect? blipHolder;
    public Color[] blipColors = [];

    /// <summary>The ring's pulse as the radar starts.</summary>
    public AlphaTween? radarRingAlphaTween;

    /// <summary>Blips in use after the last pass.</summary>
    public int RadarBlipsShown { get; private set; }

    public IEnumerator UpdateRadar()
    {
        radarPanel?.SetActive(true);
        radarRingAlphaTween?.ResetToBeginning();
        radarRingAlphaTween?.PlayForward();
        while (radarPanel is { activeSelf: true })
        {
            PlaceBlips();
            yield return new WaitForSeconds(RadarPass);
        }
    }

    public IEnumerator RotateTheRadar()
    {
        while (radarPanel is { activeSelf: true })
        {
            // Counter to the heading, so the animal's forward is always the radar's up.
            if (blipHolder is not null) blipHolder.rotation = -Angles.YawOf(curPlayer.transform.Forward);
            yield return new WaitForSeconds(RadarTurnStep);
        }
    }

    public void TurnRadarOff()
    {
        radarPanel?.SetActive(false);
        StopRadarRoutines();
    }

    private void StopRadarRoutines()
    {
        StopCoroutine(nameof(UpdateRadar));
        StopCoroutine(nameof(RotateTheRadar));
    }

    /// <summary>One pass: animals in list order take the blips; those beyond the pool go without.</summary>
    private void PlaceBlips()
    {
        var from = curPlayer.transform.Position;
        int shown = 0;
        for (int i = 0; i < allEnemiesList.Count && shown < radarBlips.Count; i++)
        {
            var animal = allEnemiesList[i];
            var d = animal.transform.Position - from;
            if (d.Length() >= RadarReach) continue;
            var blip = radarBlips[shown++];
            blip.gameObject.SetActive(true);
            blip.color = BlipColor(animal);
            blip.rect.position = new Vector2(d.X, -d.Z) / RadarScale;
        }

        for (int k = shown; k < radarBlips.Count; k++) radarBlips[k].gameObject.SetActive(false);
        RadarBlipsShown = shown;
    }

    private Color BlipColor(GameObject animal)
    {
        var hub = animal.GetComponent<EnemyBehaviorController>();
        int kind = hub is null ? -1 : (int)hub.myBehavior;
        return skillLevel1 > RadarColorLevel && kind >= 0 && kind < blipColors.Length ? blipColors[kind] : PlainBlip;
    }
}
