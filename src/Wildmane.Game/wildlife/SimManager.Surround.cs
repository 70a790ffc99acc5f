using System.Numerics;
using Wildmane.Engine.Physics;

namespace Wildmane.Game;

// The herd closing in around a tapped animal: grown followers walk to spots on a ring around it and stand facing it.
public sealed partial class SimManager
{
    /// <summary>How far from the animal the ring of spots lies.</summary>
    public const float SurroundRadius = 15f;

    /// <summary>A mate above this level is grown enough to take a place on the ring.</summary>
    private const int SurroundMinLevel = 4;

    /// <summary>How far above the animal a spot's ground ray starts, and how far down it reaches.</summary>
    private const float SurroundRayHeight = 50f, SurroundRayLength = 300f;

    public GameObject? surroundHolder;
    public SmoothFollowHorizontal? surroundFollow;

    /// <summary>The spots of the ring, one per mate slot, carried by the holder.</summary>
    public Transform[] surroundSpotTransforms = [];

    /// <summary>The mates taking part in the surround being set up, in slot order; kept to spare a list per press.</summary>
    private readonly MateBehaviorController[] surrounders = new MateBehaviorController[MateSlotCount];

    /// <summary>
    /// The grown following mates that stand take places on a ring around the tapped animal, spread evenly from its
    /// near side, the one the played animal looks at it from (two stand left and right of it instead). Mate k walks
    /// through the spots of the mates before it to its own, so they fan out around the animal rather than cross it.
    /// The panel stays open, so that Attack can follow.
    /// </summary>
    public void SurroundTouchTarget()
    {
        if (PlayerIsBaby() || touchTarget is not { } target || !target.gameObject.Present() || surroundHolder is null) return;
        surroundHolder.SetActive(true);
        surroundHolder.transform.Position = target.Position;
        if (surroundFollow is not null) surroundFollow.target = target;
        int count = GatherSurrounders();
        if (count == 0) return;

        float start = count == 2 ? 90f : 180f;
        float yaw = curPlayer.transform.EulerAngles.Y;
        for (int i = 0; i < count; i++) surroundSpotTransforms[i].Position = SurroundSpot(target.Position, start + yaw + (360f / count * i));
        for (int k = 0; k < count; k++) surrounders[k].SurroundAnimal(surroundSpotTransforms[..(k + 1)], target);
    }

    /// <summary>Where a spot at the given angle (degrees from +z toward +x) lies, on the ground below it where there is ground.</summary>
    public Vector3 SurroundSpot(Vector3 centre, float angleDegrees)
    {
        float a = angleDegrees * MathF.PI / 180f;
        float x = centre.X + (SurroundRadius * MathF.Sin(a));
        float z = centre.Z + (SurroundRadius * MathF.Cos(a));
        var from = new Vector3(x, centre.Y + SurroundRayHeight, z);
        bool ground = PhysicsWorld.Of(scene).Raycast(from, -Vector3.UnitY, out var hit, SurroundRayLength, newMask)
            && (hit.collider.gameObject.CompareTag(WildTags.Ground) || hit.collider.gameObject.CompareTag(WildTags.Wall));
        return new Vector3(x, ground ? hit.point.Y : centre.Y, z);
    }

    /// <summary>Fills the surrounders in slot order: present, following, standing and grown. A mate that is down has no place on the ring.</summary>
    private int GatherSurrounders()
    {
        int count = 0;
        for (int m = 0; m < MateSlotCount; m++)
        {
            if (FightingMate(m) is { } mate && mateCurrentLevel[m] > SurroundMinLevel) surrounders[count++] = mate;
        }

        return count;
    }
}
