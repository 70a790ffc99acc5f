using Wildmane.Engine.Physics;

namespace Wildmane.Game;

// The world's trigger volumes, known by their tags, act on the body from its first touch of a volume to its last:
// dens and nests, shelters, safe places, cold and fire, marking spots, race checkpoints, sun rays, lava, the
// shadow portals and the reach of a landable tree (a flyer is offered to land in it). A death volume kills on every touch.
public sealed partial class PlayerController
{
    /// <summary>The zone volumes (water apart) touching the played animal's colliders.</summary>
    private readonly VolumeTouches zoneVolumes = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsWater(other)) TouchWaterVolume(other);
        else if (IsZone(other) && zoneVolumes.Touch(other)) EnterZone(other);
        if (other.tag == "DeathCollider" && isAlive) FallDeath();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsWater(other)) LeaveWaterVolume(other);
        else if (IsZone(other) && zoneVolumes.Leave(other)) LeaveZone(other);
    }

    private static bool IsZone(Collider volume) =>
        volume.tag is "Den" or "WeatherBlocker" or "SafeZone" or "FrozenZone" or "Campfire" or "PeeMarker" or "Race Checkpoint"
            or "Sunray" or "Lava" or "ShadowPortal" or LandableTree.ReachTag;

    private void EnterZone(Collider volume)
    {
        var manager = SimManager.instance;
        switch (volume.tag)
        {
            case "Den": EnterDenVolume(volume); break;
            case "WeatherBlocker": manager.PauseWeather(IndexScript.Of(volume)); break;
            case "SafeZone": manager.CheckForSafeReward(); break;
            case "FrozenZone": StartFreezing(); break;
            case "Campfire": manager.EnterCampfire(volume); break;
            case "PeeMarker": manager.SetPeeButtonDisplay(true); break;
            case "Race Checkpoint":
                volume.enabled = false;
                manager.CheckPointReached();
                break;
            case "Sunray": EnterSunray(); break;
            case "Lava": StartBurning(); break;
            case LandableTree.ReachTag when animal.canFly: manager.SetTreeLandButtonDisplay(true, volume.gameObject); break;
        }
    }

    private void LeaveZone(Collider volume)
    {
        var manager = SimManager.instance;
        switch (volume.tag)
        {
            case "Den": manager.ExitDen(); break;
            case "WeatherBlocker": manager.ResumeWeather(IndexScript.Of(volume)); break;
            case "FrozenZone": StopFreezing(); break;
            case "Campfire": manager.LeaveCampfire(volume); break;
            case "PeeMarker": manager.SetPeeButtonDisplay(false); break;
            case "Sunray": ExitSunray(); break;
            case "Lava": StopBurning(); break;
            case "ShadowPortal": volume.GetComponent<ShadowPortal>()?.Collected(); break;
            case LandableTree.ReachTag: manager.SetTreeLandButtonDisplay(false, null); break;
        }
    }

    /// <summary>
    /// A bird that does not hang finds a nest here: what it carries is built into it, and an unfinished nest is no
    /// den yet. Every other kind comes into the den.
    /// </summary>
    private void EnterDenVolume(Collider volume)
    {
        var nest = volume.GetComponent<NestScript>();
        if (animal.canFly && !animal.canHang && nest is not null)
        {
            if (isCarryingObject && curCarryObject is { } twig)
            {
                isCarryingObject = false;
                curCarryObject = null;
                curCarryObjectTag = null;
                nest.AddPart(twig);
            }

            if (!nest.GetIsFullyBuilt()) return;
        }

        SimManager.instance.EnteredDen(IndexScript.Of(volume));
    }

    /// <summary>With the sun boss's power, standing in sunlight feeds and waters the animal.</summary>
    public void EnterSunray()
    {
        if (!SimManager.instance.HasSunPower()) return;
        SimManager.instance.GainHunger();
        SimManager.instance.GainThirst();
    }

    public void ExitSunray()
    {
        if (!SimManager.instance.HasSunPower()) return;
        SimManager.instance.StopGainingHunger();
        SimManager.instance.StopGainingThirst();
    }
}
