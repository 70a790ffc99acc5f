using System.Numerics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Tweening;

namespace Wildmane.Game;

// The herd takes off and lands with a flying played animal: taking off sends the following mates back to their
// idle, landing gives each a spot on the ground (or in the den), and a landable tree in reach lets the played animal
// glide to the tree's first spot while each following mate takes the next one.
public sealed partial class SimManager
{
    private const float LandingRayLength = 100f;
    private const float GlideSpeed = 10f;
    private const float ShortestGlide = 0.2f;
    private const float LongestGlide = 1f;

    /// <summary>Farther than this from its perch, the played animal has flown off it.</summary>
    private const float LeavePerchDistance = 2f;

    /// <summary>Where the played animal perched in a tree with its herd, until it takes off again.</summary>
    private Vector3? herdPerch;

    /// <summary>The landable tree in reach, and its button (scene).</summary>
    public LandableTree? curTreeScript;
    public GameObject? landInTreeButton;

    /// <summary>A glide into a tree lasts a tenth of a second per unit, from 0.2 s up to 1 s.</summary>
    public static float GlideSeconds(float distance) => Math.Clamp(distance / GlideSpeed, ShortestGlide, LongestGlide);

    public void PlayerTookFlight()
    {
        herdPerch = null;
        for (int i = 0; i < mateAnimals.Length; i++)
        {
            if (FollowingMate(i) is { } mate) mate.Idle();
        }
    }

    /// <summary>Each following mate lands on its den spot when the herd is home, else on the ground below it.</summary>
    public void MakeFamilyLand()
    {
        herdPerch = null;
        for (int i = 0; i < mateAnimals.Length; i++)
        {
            if (FollowingMate(i) is { } mate) LandOnGroundBelow(mate, i);
        }
    }

    public void SetTreeLandButtonDisplay(bool doShow, GameObject? curTree)
    {
        curTreeScript = curTree?.GetComponentInParent<LandableTree>();
        landInTreeButton?.SetActive(doShow);
    }

    /// <summary>The land-in-tree button: a hanging kind takes the tree's hanging spots.</summary>
    public void LandInTreeButton() => MakeFamilyLandInTree(Player.animal.canHang);

    public void MakeFamilyLandInTree(bool doHang)
    {
        if (curTreeScript is null) return;
        landInTreeButton?.SetActive(false);
        var spots = curTreeScript.Spots(doHang);
        var body = curPlayer.transform;
        var to = spots[0].Position;
        var toward = to - body.Position;
        if (toward.X * toward.X + toward.Z * toward.Z > 1e-6f) body.Rotation = Angles.Yaw(Angles.YawOf(toward));
        TweenManager.For(scene).Move(body, to, GlideSeconds(toward.Length())).OnComplete(LandedInTree);

        for (int i = 0; i < mateAnimals.Length; i++)
        {
            if (FollowingMate(i) is not { } mate) continue;
            if (i < curTreeScript.landSpots.Length - 1) mate.LandOnTree(spots[i + 1].Position, Angles.ToEuler(spots[i + 1].Rotation));
            else LandOnGroundBelow(mate, i);
        }
    }

    /// <summary>The glide is over: the view turns to the perch's heading and the body stands level on it.</summary>
    public void LandedInTree()
    {
        if (curTreeScript is null) return;
        float yaw = Angles.ToEuler(curTreeScript.Spots(Player.GetIsHanger())[0].Rotation).Y;
        playerCameraScript?.SetYaw(yaw);
        var body = curPlayer.transform;
        body.Rotation = Angles.Yaw(Angles.ToEuler(body.Rotation).Y);
        herdPerch = body.Position;
    }

    /// <summary>
    /// A perched flyer leaves by climbing or flying on, never by the take-off of a grounded one: once it is away from
    /// its perch, the herd in the tree takes off with it.
    /// </summary>
    private void TakeOffFromPerchWhenAway()
    {
        if (herdPerch is not { } perch) return;
        if (Vector3.DistanceSquared(curPlayer.transform.Position, perch) > LeavePerchDistance * LeavePerchDistance) PlayerTookFlight();
    }

    private MateBehaviorController? FollowingMate(int slot) =>
        mateIsFollowing[slot] && mateAliveStatus[slot] ? MateAt(slot) : null;

    private void LandOnGroundBelow(MateBehaviorController mate, int slot)
    {
        if (isInDen && CurrentDen?.allDenEggSpots.denLandSpots is { Length: > 0 } denSpots)
        {
            if (slot < denSpots.Length) mate.LandOnGround(denSpots[slot].Position);
            return;
        }

        if (PhysicsWorld.Of(scene).Raycast(mate.myTransform.Position, -Vector3.UnitY, out var hit, LandingRayLength, newMask)) mate.LandOnGround(hit.point);
    }
}
