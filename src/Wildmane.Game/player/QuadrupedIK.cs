using System.Numerics;
using Wildmane.Engine.Terrains;
using Wildmane.Game.Scenes.Bodies;

namespace Wildmane.Game;

/// <summary>
/// Plants a posed body's feet on uneven ground: each foot is raised or lowered by how far the terrain under it lies
/// above or below the ground under the body, the hips sink as far as the lowest foot needs, and each leg's knee and
/// hip turn (two-bone reach) to bring the foot there, its sole kept at the angle the pose gave it. A stride's lift is
/// kept, as the offset is added to where the pose put the foot. The body's poser calls it after posing the legs;
/// it reads the terrain's height grid only (no rays) and allocates nothing.
/// </summary>
public sealed class QuadrupedIK : Behaviour
{
    /// <summary>Farther above or below its ground than this, the body is on a prop or in the air: the feet are left.</summary>
    private const float OffGroundTolerance = 0.3f;

    /// <summary>The most a foot is moved, as a share of the leg's reach.</summary>
    private const float MaxShiftOfReach = 0.45f;

    private readonly float[] rise = new float[4];
    private TerrainSet? terrains;

    protected override void Start() => terrains = scene.Services.Find<TerrainSet>();

    /// <summary>Plants the feet; <paramref name="weight"/> 0 (lying, swimming, flying) leaves the pose alone.</summary>
    public void Plant(AnimalBody body, float weight)
    {
        var legs = body.legs;
        if (terrains is null || weight <= 0f || legs.Length == 0 || legs.Length > rise.Length) return;
        var root = body.transform.Position;
        float ground = terrains.SampleHeight(root);
        if (MathF.Abs(root.Y - ground) > OffGroundTolerance) return;

        float maxShift = MaxShiftOfReach * body.legReach * body.heightMultiplier * body.transform.LossyScale.Y;
        float lowest = 0f;
        for (int i = 0; i < legs.Length; i++)
        {
            float under = terrains.SampleHeight(legs[i].paw.transform.Position);
            rise[i] = Math.Clamp((under - ground) * weight, -maxShift, maxShift);
            lowest = MathF.Min(lowest, rise[i]);
        }

        // A leg cannot stretch past straight: the body sinks until the lowest foot reaches its ground.
        if (lowest < 0f) body.spine[4].transform.Translate(new Vector3(0f, lowest, 0f));
        for (int i = 0; i < legs.Length; i++) Reach(legs[i], rise[i] - lowest);
    }

    /// <summary>Bends the knee to the length the foot's new place needs, then swings the leg at the hip to point there.</summary>
    public static void Reach(BodyLeg leg, float footRise)
    {
        if (MathF.Abs(footRise) < 1e-4f) return;
        var hip = leg.upper.transform.Position;
        var knee = leg.lower.transform.Position;
        var paw = leg.paw.transform;
        var foot = paw.Position;
        var sole = paw.Rotation;
        var goal = foot + new Vector3(0f, footRise, 0f);

        var toHip = hip - knee;
        var toFoot = foot - knee;
        float upper = toHip.Length(), lower = toFoot.Length();
        if (upper < 1e-5f || lower < 1e-5f) return;
        float reach = Math.Clamp(Vector3.Distance(goal, hip), MathF.Abs(upper - lower) + 1e-4f, (upper + lower) * 0.999f);
        float kneeNow = MathF.Acos(Math.Clamp(Vector3.Dot(toHip, toFoot) / (upper * lower), -1f, 1f));
        float kneeGoal = MathF.Acos(Math.Clamp((upper * upper + lower * lower - reach * reach) / (2f * upper * lower), -1f, 1f));

        // Which way a turn about the knee's own x axis opens the knee; a straight leg folds the foot back (positive).
        var axis = leg.lower.transform.Right;
        float opens = Vector3.Dot(axis, Vector3.Cross(toHip, toFoot));
        float sign = opens > 1e-6f ? 1f : -1f;
        leg.lower.transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, (kneeGoal - kneeNow) * sign);

        var swing = FromTo(paw.Position - hip, goal - hip);
        leg.upper.transform.Rotation = Quaternion.Normalize(swing * leg.upper.transform.Rotation);
        paw.Rotation = sole;
    }

    /// <summary>The shortest turn taking one direction onto another (none for opposite ones, which a leg never needs).</summary>
    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        from = Vector3.Normalize(from);
        to = Vector3.Normalize(to);
        float dot = Vector3.Dot(from, to);
        if (dot < -0.9999f) return Quaternion.Identity;
        var cross = Vector3.Cross(from, to);
        return Quaternion.Normalize(new Quaternion(cross, 1f + dot));
    }
}
