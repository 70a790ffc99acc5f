using System.Numerics;

namespace Wildmane.Game;

// Tracking: an arrow over the played animal points at the closest wild animal for a while, and from the first
// tree's second level the radar shows the animals around.
public sealed partial class SimManager
{
    /// <summary>The arrow looks for wild animals this close.</summary>
    public const float ClosestEnemyReach = 200f;

    /// <summary>The arrow and the radar stay this long after tracking starts.</summary>
    public const float TrackingArrowTime = 30f;

    /// <summary>The tracking arrow over the played animal (scene), and what turns it toward its target.</summary>
    public GameObject? closestEnemyArrow;
    public SmoothLookAtHorizontal? arrowFollowScript;

    /// <summary>The nearest wild animal (fish and the fallen excepted) within 200 of the object; the earlier in the list wins a tie.</summary>
    public GameObject? GetClosestEnemy(Transform startObject)
    {
        GameObject? closest = null;
        float best = ClosestEnemyReach;
        var from = startObject.Position;
        for (int i = 0; i < allEnemiesList.Count; i++)
        {
            var animal = allEnemiesList[i];
            if (!animal.CompareTag(WildTags.Enemy)) continue;
            float d = Vector3.Distance(animal.transform.Position, from);
            if (d >= best) continue;
            best = d;
            closest = animal;
        }

        return closest;
    }

    /// <summary>Tracking starts: the arrow, and the radar from the first tree's second level.</summary>
    public void ActivateAbility1()
    {
        // During a race the arrow guides to the next checkpoint; tracking leaves it to the race.
        if (!isRacing) ActivateTrackingArrow();
        if (skillLevel1 <= 1) return;
        StopRadarRoutines();
        StartCoroutine(nameof(UpdateRadar));
        StartCoroutine(nameof(RotateTheRadar));
        CancelInvoke(nameof(TurnRadarOff));
        Invoke(nameof(TurnRadarOff), TrackingArrowTime);
    }

    /// <summary>Shown toward the closest wild animal when there is one; either way it goes 30 s from now.</summary>
    public void ActivateTrackingArrow()
    {
        var closest = GetClosestEnemy(curPlayer.transform);
        if (closest is not null)
        {
            closestEnemyArrow?.SetActive(true);
            if (arrowFollowScript is not null)
            {
                arrowFollowScript.target = closest.transform;
                arrowFollowScript.enabled = true;
            }
        }

        CancelInvoke(nameof(DisableArrowScript));
        Invoke(nameof(DisableArrowScript), TrackingArrowTime);
    }

    public void DisableArrowScript()
    {
        closestEnemyArrow?.SetActive(false);
        if (arrowFollowScript is null) return;
        arrowFollowScript.enabled = false;
        arrowFollowScript.target = null;
    }
}
