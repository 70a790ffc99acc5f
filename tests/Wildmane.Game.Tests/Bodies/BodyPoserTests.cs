/*
 * Runs bodies frame by frame in a BodyRig and checks the rotations that posing leaves on legs,
 * spine, tail and wings. Tests steer through animator values such as moveSpeed, isFlying and
 * isLying, or by turning the animal itself, then compare joints with their rest rotation or with
 * an earlier frame. The frames run before a first reading let the pose settle. The helpers at the
 * end find plans, collect leg rotations, measure a leg's swing, and compare rotations or reject
 * those that are not finite.
 */
using System.Numerics;
using Wildmane.Engine.Scenes;
using Wildmane.Game.Scenes.Bodies;

namespace Wildmane.Game.Tests.Bodies;

public sealed class BodyPoserTests
{
    public static TheoryData<string> Walkers() => ["Horse", "Coyote", "Crocodile", "Eagle", "Fruit Bat", "Hare"];

    [Theory]
    [MemberData(nameof(Walkers))]
    public void LegsStepWhileMovingAndStayStillWhileIdle(string planName)
    {
        var rig = new BodyRig(Plan(planName));
        rig.Run(60);
        var idle = LegPose(rig);
        rig.Run(20);
        // Idle legs must match exactly after 20 more frames, not just nearly.
        Assert.Equal(idle, LegPose(rig));
        // The dot of two unit quaternions is the cosine of half the angle between them, so 0.99999
        // allows about half a degree from rest.
        Assert.All(rig.Body.legs, l => Assert.True(Quaternion.Dot(l.upper.restRotation, l.upper.transform.LocalRotation) > 0.99999f));

        rig.Animator!.SetFloat("moveSpeed", 1f);
        rig.Run(30);
        var first = LegPose(rig);
        rig.Run(7);
        var later = LegPose(rig);
        Assert.NotEqual(first, later);
        // Below 0.999 means more than about 5 degrees from rest, and one such leg is enough.
        Assert.Contains(rig.Body.legs, l => Quaternion.Dot(l.upper.restRotation, l.upper.transform.LocalRotation) < 0.999f);
    }

    [Theory]
    [InlineData(10f, 8)] // near and in view: every frame
    [InlineData(60f, 4)]
    [InlineData(120f, 2)]
    [InlineData(-10f, 2)] // behind the camera
    public void BodiesFarFromTheCameraOrBehindItArePosedLessOften(float ahead, int posesInEightFrames)
    {
        var rig = new BodyRig(BodyPlanTable.Horse);
        new GameObject(rig.Scene, "Camera").AddComponent<Wildmane.Engine.Rendering.Camera>();
        // The camera stays where it was created, so the animal's Z alone decides how far ahead of
        // it or behind it the body is.
        rig.Animal.transform.Position = new Vector3(0f, 0f, ahead);
        rig.Animator!.SetFloat("moveSpeed", 1f);
        rig.Run(40);

        int poses = 0;
        for (int i = 0; i < 8; i++)
        {
            var before = LegPose(rig);
            rig.Run(1);
            // A walking leg changes whenever it is posed, so a frame with equal rotations is one
            // that was skipped. Four poses in eight frames mean every second frame, two mean every
            // fourth.
            if (!LegPose(rig).SequenceEqual(before)) poses++;
        }

        Assert.Equal(posesInEightFrames, poses);
    }

    [Fact]
    public void LegsPairUpInOpposition()
    {
        var rig = new BodyRig(BodyPlanTable.Horse);
        rig.Animator!.SetFloat("moveSpeed", 1f);
        float mostApart = 0f;
        for (int i = 0; i < 50; i++)
        {
            rig.Run(1);
            // Left and right hind legs are half a stride apart: one swings forward as the other swings back.
            float left = Swing(rig.Body.legs[2]), right = Swing(rig.Body.legs[3]);
            mostApart = MathF.Max(mostApart, MathF.Abs(left - right));
            // Near the crossing both legs may briefly have the same sign, so a leg within 6
            // degrees of rest is let through.
            Assert.True(MathF.Sign(left) != MathF.Sign(right) || MathF.Abs(left) < 6f || MathF.Abs(right) < 6f, $"{left} {right}");
        }

        // Without this, legs that hardly move would pass the check above through its 6 degree
        // allowance.
        Assert.True(mostApart > 20f, $"{mostApart}");
    }

    [Fact]
    public void TurningWhileStillNeverMakesNaN()
    {
        var rig = new BodyRig(BodyPlanTable.Horse);
        for (int i = 0; i < 100; i++)
        {
            // 100 turns of 9 degrees make 900, two and a half times round, so the heading passes
            // the point where angles wrap.
            rig.Animal.transform.RotateYaw(9f);
            rig.Run(1);
        }

        AssertFinite(rig);
        // Standing still, the spine stays straight however fast the body spins.
        Assert.All(rig.Body.spine, s => Assert.True(Quaternion.Dot(s.restRotation, s.transform.LocalRotation) > 0.9999f));
    }

    [Fact]
    public void PausedTimeAndAMissingAnimatorLeaveTheBodyFinite()
    {
        var rig = new BodyRig(BodyPlanTable.Eagle, withAnimator: false);
        rig.Run(10);
        // Frames of zero length: a rate worked out by dividing by the step would become infinite
        // or NaN, which AssertFinite catches.
        rig.Run(10, 0f);
        rig.Animal.transform.RotateYaw(40f);
        rig.Run(10);
        AssertFinite(rig);
        Assert.All(rig.Body.legs, l => Assert.True(Quaternion.Dot(l.upper.restRotation, l.upper.transform.LocalRotation) > 0.99999f));
    }

    [Theory]
    [InlineData(9f, 1f)]
    [InlineData(-9f, -1f)]
    public void TurningOnTheMoveBendsTheHeadEndIntoTheTurn(float degreesPerFrame, float sign)
    {
        var rig = new BodyRig(BodyPlanTable.Coyote);
        rig.Animator!.SetFloat("moveSpeed", 1f);
        rig.Run(20);
        for (int i = 0; i < 15; i++)
        {
            rig.Animal.transform.RotateYaw(degreesPerFrame);
            rig.Run(1);
        }

        // Spine 0 is the end nearest the head. DeltaAngle brings an angle such as 350 to -10, so
        // left and right differ in sign.
        float headEnd = Angles.DeltaAngle(0f, rig.Body.spine[0].transform.LocalEulerAngles.Y);
        // Multiplying by the sign lets one limit serve both directions.
        Assert.True(headEnd * sign > 2f, $"{headEnd}");
        AssertFinite(rig);
    }

    [Fact]
    public void AHairTailBendsAtItsMiddleAsItSwishes()
    {
        var rig = new BodyRig(BodyPlanTable.Horse);
        var tip = rig.Body.tailTip;
        Assert.NotNull(tip);
        rig.Animator!.SetFloat("moveSpeed", 1f);
        rig.Run(30);
        var first = tip.transform.LocalRotation;
        rig.Run(7);
        // The tip's rotation is local to its parent, so a change here is a bend within the tail
        // and not the whole tail swinging.
        Assert.True(Quaternion.Dot(first, tip.transform.LocalRotation) < 0.99999f, "the tail's end does not move against its base");
    }

    [Theory]
    [InlineData("isLying")]
    [InlineData("isSitting")]
    public void RestingPosesLowerTheHips(string pose)
    {
        var rig = new BodyRig(BodyPlanTable.Horse);
        rig.Run(10);
        // Spine 4 is the root of the chain, so its height stands for the hips.
        float standing = rig.Body.spine[4].transform.Position.Y;
        rig.Animator!.SetBool(pose, true);
        rig.Run(50);
        Assert.True(rig.Body.spine[4].transform.Position.Y < standing - 0.3f);
        AssertFinite(rig);
    }

    [Theory]
    [InlineData("Eagle")]
    [InlineData("Fruit Bat")]
    public void WingsBeatInFlightAndFoldOtherwise(string planName)
    {
        var rig = new BodyRig(Plan(planName));
        rig.Run(20);
        var wing = rig.Body.wings[1].shoulder;
        var folded = wing.transform.LocalRotation;
        rig.Run(5);
        Assert.Equal(folded, wing.transform.LocalRotation);

        rig.Animator!.SetBool("isFlying", true);
        rig.Run(40);
        var a = wing.transform.LocalRotation;
        rig.Run(7);
        Assert.NotEqual(a, wing.transform.LocalRotation);
        // A dot of 0.9 is a turn of about 52 degrees, so the beating wing must be well away from
        // its fold.
        Assert.True(Quaternion.Dot(folded, a) < 0.9f);
    }

    [Theory]
    [InlineData("Eagle", -65f)]
    [InlineData("Fruit Bat", -35f)]
    public void FoldedWingsLieByTheirFormAndSide(string planName, float foldPitch)
    {
        var rig = new BodyRig(Plan(planName));
        rig.Run(20);
        Assert.All(rig.Body.wings, w =>
        {
            // The side factor mirrors the yaw while the pitch is shared by both wings; the tip's
            // fold is the same for both species.
            AssertSameTurn(w.shoulder.restRotation * Angles.FromEuler(foldPitch, w.side * 80f, 0f), w.shoulder.transform.LocalRotation);
            AssertSameTurn(w.tip.restRotation * Angles.FromEuler(0f, 0f, w.side * 175f), w.tip.transform.LocalRotation);
        });
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(35f, 0f, 0f)]
    [InlineData(-170f, 0f, 0f)]
    [InlineData(12f, -6f, 0f)]
    [InlineData(0f, 0f, 40f)]
    [InlineData(-20f, 15f, 30f)]
    public void AJointTurnsAsItsPitchYawAndRollSay(float pitch, float yaw, float roll)
    {
        var rig = new BodyRig(BodyPlanTable.Horse);
        var joint = rig.Body.neck!;
        // The joint is posed directly and no frame runs, so nothing else can turn it. The cases
        // have none, one, two or three angles other than zero, so a shortcut for zero angles must
        // agree with the full sum.
        joint.Pose(pitch, yaw, roll);
        AssertSameTurn(joint.restRotation * Angles.FromEuler(pitch, yaw, roll), joint.transform.LocalRotation);
    }

    [Fact]
    public void PosingAllocatesNothingOnceRunning()
    {
        var rig = new BodyRig(BodyPlanTable.Crocodile);
        rig.Animator!.SetFloat("moveSpeed", 1.5f);
        void Frames()
        {
            for (int i = 0; i < 200; i++)
            {
                rig.Animal.transform.RotateYaw(2f);
                rig.Run(1);
            }
        }

        // The first round takes the one-time costs, such as compiling methods and filling buffers.
        // The second must then allocate no byte on this thread, the only one the counter covers.
        Frames();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Single throws if the name is missing or occurs twice, so a renamed species fails at once.
    /// </summary>
    private static BodyPlan Plan(string name) => BodyPlanTable.Species.Single(p => p.Name == name);

    /// <summary>
    /// Paws are left out, so a change in a paw alone does not count as a new pose.
    /// </summary>
    private static Quaternion[] LegPose(BodyRig rig) => [.. rig.Body.legs.SelectMany(l => (Quaternion[])[l.upper.transform.LocalRotation, l.lower.transform.LocalRotation])];

    /// <summary>How far forward the leg swings from rest, in degrees.</summary>
    private static float Swing(BodyLeg leg)
    {
        // Undoing the rest rotation leaves only the turn added by posing. A negative pitch is a
        // forward swing, so the sign is flipped below: -10 gives 10.
        var turn = Quaternion.Inverse(leg.upper.restRotation) * leg.upper.transform.LocalRotation;
        return -Angles.DeltaAngle(0f, Angles.ToEuler(turn).X);
    }

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute value. The limit
    /// allows about 0.16 degrees.
    /// </summary>
    private static void AssertSameTurn(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.999999f, $"{actual} is not {expected}");

    /// <summary>
    /// Covers position, rotation and scale of each transform in the rig, and names the one that
    /// fails.
    /// </summary>
    private static void AssertFinite(BodyRig rig) =>
        Assert.All(rig.AllTransforms(), t => Assert.True(BodyRig.IsFinite(t.LocalPosition) && BodyRig.IsFinite(t.LocalRotation) && BodyRig.IsFinite(t.LocalScale), t.gameObject.name));
}
