using System.Numerics;

namespace Wildmane.Game;

// Whom a wild animal attacks when the player's side provoked it.
public sealed partial class SimManager
{
    /// <summary>Mates below this level are spared as targets.</summary>
    private const int LowestTargetMateLevel = 5;

    /// <summary>The played animal, unless a following, living mate of level 5 or more is strictly closer to the point.</summary>
    public Transform GetClosestPackMember(Vector3 targetObjectPosition)
    {
        var closest = curPlayer.transform;
        float best = Vector3.Distance(closest.Position, targetObjectPosition);
        for (int m = 0; m < MateSlotCount; m++)
        {
            var mate = mateAnimals[m];
            if (!mate.Present() || !mateIsFollowing[m] || !mateAliveStatus[m] || mateCurrentLevel[m] < LowestTargetMateLevel) continue;
            float d = Vector3.Distance(mate.transform.Position, targetObjectPosition);
            if (d >= best) continue;
            best = d;
            closest = mate.transform;
        }

        return closest;
    }
}
