using System.Numerics;
using Wildmane.Engine.Animation;
using Wildmane.Game.Scenes.Bodies;

namespace Wildmane.Game;

/// <summary>
/// Poses a built body after every frame from what its animator shows: strides by gait, paddling, wingbeats,
/// sitting, lying, sleeping, grazing, lunges, jumps and calls, breathing at rest, and the spine bent by turning
/// (a turn runs down the five bend bones, one frame per bone). It only turns bones and moves the hips; it
/// allocates nothing and rebuilds no mesh. Used by the played animal, mates and wild animals alike.
/// </summary>
public sealed partial class BodyPoser : Behaviour
{
    /// <summary>Degrees of bend per degree-per-second of turning, before the per-bone amounts.</summary>
    private const float TurnToBend = 0.08f;

    /// <summary>Below this "moveSpeed" the spine is not bent, and pitch bends never divide by less.</summary>
    private const float MinBendSpeed = 0.1f;

    private const float BreathSeconds = 3.5f;
    private const float Tau = MathF.Tau;

    /// <summary>The body posed; the one on this object when not set.</summary>
    public AnimalBody? body;

    /// <summary>The animator read; the nearest one on this object or above when not set.</summary>
    public Animator? animator;

    /// <summary>Plants the feet on uneven ground after the legs are posed; the one on this object, if any.</summary>
    public QuadrupedIK? feet;

    /// <summary>Off while the owner must keep the spine straight (dead, looking at something).</summary>
    public bool bendEnabled = true;

    private readonly BodyPoseSampler sampler = new();
    private readonly float[] perBoneChange = new float[5];
    private readonly float[] bend = new float[5];
    private BodyCycle gait;
    private BodyCycle paddle;
    private BodyCycle flap;
    private float clock;
    private float previousYaw;
    private bool hasYaw;

    // This frame's blend of what the clips ask, worked out once and read by every part.
    private float walk, trot, run, gallop, move, gaitMix, swim, fly, sit, lie, sleep, graze, lunge, tuck, call, crouch;
    private float hipsPitch, sitPitch, moveSpeed;

    protected override void Start()
    {
        body ??= GetComponent<AnimalBody>();
        animator ??= GetComponentInParent<Animator>();
        feet ??= GetComponent<QuadrupedIK>();
    }

    protected override void LateUpdate()
    {
        float dt = Time.deltaTime;
        if (body is null || dt <= 0f || !PoseDue(ref dt)) return;
        clock += dt;
        sampler.Read(animator);
        Blend();
        FollowCycles(dt);
        TrackTurn(dt);
        PoseHipsAndSpine();
        PoseNeckAndHead();
        PoseLegs();
        PlantFeet();
        PoseTail();
        PoseWings();
        Breathe();
    }

    private void Blend()
    {
        var s = sampler;
        walk = s[BodyClip.Walk];
        trot = s[BodyClip.Trot];
        run = s[BodyClip.Run];
        gallop = s[BodyClip.Gallop];
        move = MathF.Min(1f, walk + trot + run + gallop);
        float sum = walk + trot + run + gallop;
        gaitMix = sum > 1e-3f ? (0.5f * trot + 0.8f * run + gallop) / sum : 0f;
        swim = s[BodyClip.Swim];
        fly = s[BodyClip.Fly];
        sleep = s[BodyClip.Sleep];
        float standingUp = s[BodyClip.StandUp] * (1f - Math.Clamp(s.Time(BodyClip.StandUp), 0f, 1f));
        lie = MathF.Min(1f, s[BodyClip.Lie] + sleep + standingUp);
        sit = s[BodyClip.Sit];
        if (body!.form == BodyForm.Bird)
        {
            // A bird sits by settling onto its legs, as when lying.
            lie = MathF.Min(1f, lie + sit);
            sit = 0f;
        }

        graze = s[BodyClip.Graze];
        lunge = s[BodyClip.Lunge] * MathF.Sin(MathF.PI * Math.Clamp(s.Time(BodyClip.Lunge), 0f, 1f));
        tuck = s[BodyClip.Tuck];
        call = s[BodyClip.Call];
        crouch = s[BodyClip.Crouch];
        float reach = body.legReach * body.heightMultiplier;
        sitPitch = body.bodyLength > 1e-4f ? MathF.Asin(Math.Clamp(0.5f * reach / body.bodyLength, 0f, 1f)) * Angles.Rad2Deg : 0f;
    }

    private void FollowCycles(float dt)
    {
        var strongestGait = sampler.StrongestGait();
        gait.Follow(sampler.State(strongestGait), sampler.Time(strongestGait));
        flap.Follow(sampler.State(BodyClip.Fly), sampler.Time(BodyClip.Fly));
        // A fish always fins gently, and faster while it swims.
        if (body!.form == BodyForm.Fish) paddle.Advance(dt * (0.8f + 1.6f * swim));
        else paddle.Follow(sampler.State(BodyClip.Swim), sampler.Time(BodyClip.Swim));
    }

    /// <summary>Shifts the bend history one bone down the spine and eases each bone toward its share of the turn.</summary>
    private void TrackTurn(float dt)
    {
        float yaw = Angles.YawOf(transform.Forward);
        float turnRate = hasYaw ? Angles.DeltaAngle(previousYaw, yaw) / dt : 0f;
        previousYaw = yaw;
        hasYaw = true;
        for (int i = perBoneChange.Length - 1; i > 0; i--) perBoneChange[i] = perBoneChange[i - 1];
        perBoneChange[0] = Lerp(perBoneChange[0], Math.Clamp(turnRate * TurnToBend, -14f, 14f), 0.3f);

        moveSpeed = animator is { isActiveAndEnabled: true } ? animator.GetFloat("moveSpeed") : 0f;
        bool bending = bendEnabled && MathF.Abs(moveSpeed) >= MinBendSpeed && sit + lie < 0.5f;
        for (int i = 0; i < bend.Length; i++) bend[i] = Lerp(bend[i], bending ? Math.Clamp(perBoneChange[i], -6f, 6f) : 0f, 0.3f);
    }

    private void PoseHipsAndSpine()
    {
        var b = body!;
        float reach = b.legReach * b.heightMultiplier;
        float stride = Tau * gait.phase;
        // Two bobs a stride; a sitter drops its hips and tips up, a lying body lowers its belly to the ground.
        float drop = reach * (walk * 0.015f + trot * 0.04f + run * 0.04f + gallop * 0.05f) * (0.5f + 0.5f * MathF.Cos(2f * stride));
        drop += sit * 0.5f * reach + lie * MathF.Max(0f, reach - b.bodyDepth * 0.2f) + crouch * 0.12f * reach;
        float forward = lunge * 0.25f * b.bodyLength;
        hipsPitch = -sit * sitPitch + lunge * 4f + (run * 3f + gallop * 5f) * MathF.Sin(stride);
        // A bird levels its body to fly or swim.
        if (b.form == BodyForm.Bird) hipsPitch += MathF.Min(1f, fly + swim) * b.standingPitch;

        var hips = b.spine[4];
        hips.transform.LocalPosition = b.hipsPosition + new Vector3(0f, -drop, forward);
        hips.Pose(hipsPitch + PitchBend(4), Sway(4) + YawBend(4), 0f);
        float flex = (run * 2f + gallop * 3f) * MathF.Cos(stride);
        for (int i = 0; i < 4; i++) b.spine[i].Pose(flex * (i is 1 or 2 ? 1f : 0f) + PitchBend(i), Sway(i) + YawBend(i), 0f);
    }

    private float YawBend(int bone) => bend[bone] * body!.bendableBones[bone].boneBendAmount.Y;

    /// <summary>A pitch bend shrinks as "moveSpeed" grows; the divisor never falls below the bend threshold.</summary>
    private float PitchBend(int bone) => bend[bone] * body!.bendableBones[bone].boneBendAmount.X / MathF.Max(MathF.Abs(moveSpeed), MinBendSpeed);

    /// <summary>The sideways swing of a spine bone: reptiles wriggle as they walk, fish as they swim.</summary>
    private float Sway(int bone)
    {
        var b = body!;
        if (b.form == BodyForm.Fish) return (5f + 7f * swim) * (0.3f + 0.25f * bone) * MathF.Sin(Tau * (paddle.phase - 0.12f * bone));
        return b.gaitSway * move * (1f - sit - lie) * MathF.Sin(Tau * (gait.phase + 0.25f * bone));
    }

    private void PoseNeckAndHead()
    {
        var b = body!;
        if (b.neck is null) return;
        float grazeTurn = b.grazeNeckTurn, rest = b.headRestPitch;
        float stride = Tau * gait.phase;
        float nod = (walk * 3f + trot * 2f + run * 3f + gallop * 4f) * MathF.Sin(2f * stride);
        float breath = 1.2f * (1f - move) * MathF.Sin(Tau * clock / BreathSeconds);
        // Each pose's neck turn, and the head turn that leaves the head at that pose's own angle.
        float neck = graze * grazeTurn + sleep * 0.6f * grazeTurn + call * -25f + swim * -12f + crouch * 12f + lunge * 8f
            + sit * 0.5f * sitPitch + nod + breath;
        float head = graze * (70f - rest - grazeTurn) + sleep * (10f - rest - 0.6f * grazeTurn) + call * (-35f - rest + 25f)
            + swim * (12f - 0.5f * rest) + crouch * (-12f - 0.5f * rest) + lunge * (-8f - 0.5f * rest) - nod * 0.5f;
        b.neck.Pose(neck, 0f, 0f);
        b.head.Pose(head, 0f, 0f);
    }

    private void PoseLegs()
    {
        var b = body!;
        var legs = b.legs;
        float strideSwing = (walk * 20f + trot * 26f + run * 32f + gallop * 38f) * (1f - Math.Clamp(sit + lie, 0f, 1f));
        float strideLift = (walk * 25f + trot * 40f + run * 50f + gallop * 60f) * (1f - Math.Clamp(sit + lie, 0f, 1f));
        bool bird = b.form == BodyForm.Bird;
        for (int i = 0; i < legs.Length; i++)
        {
            var leg = legs[i];
            var (phaseSin, phaseCos) = MathF.SinCos(Tau * (gait.phase + BodyGait.Offset(i, legs.Length, gaitMix)));
            float swing = strideSwing * phaseSin;
            float fold = strideLift * MathF.Max(0f, phaseCos);
            var (strokeSin, strokeCos) = MathF.SinCos(Tau * (paddle.phase + BodyGait.Offset(i, legs.Length, 0.5f)));
            swing += swim * 28f * strokeSin;
            fold += swim * (35f + 30f * strokeCos);
            if (leg.isFront)
            {
                swing += -sit * sitPitch + lie * (b.hoofed ? -15f : 80f) + tuck * 40f + lunge * 45f - crouch * 8f + graze * 8f - fly * 20f;
                fold += lie * (b.hoofed ? 150f : 5f) + tuck * 90f + lunge * 15f + crouch * 30f + fly * 40f;
            }
            else if (bird)
            {
                swing += lie * 60f - fly * 70f - tuck * 20f;
                fold += lie * 120f + fly * 90f + tuck * 60f;
            }
            else
            {
                swing += sit * 55f + lie * 75f - tuck * 25f - lunge * 30f + crouch * 20f - fly * 60f;
                fold += sit * 100f + lie * 140f + tuck * 60f + crouch * 35f + fly * 20f;
            }

            // A leg turns forward with a negative pitch; the knee folds the foot back with a positive one.
            leg.upper.Pose(-swing, 0f, 0f);
            leg.lower.Pose(fold, 0f, 0f);
            // The foot stays level with the ground through it all.
            leg.paw.Pose(-(hipsPitch - swing + fold), 0f, 0f);
        }
    }

    /// <summary>Only standing and moving on the ground plants the feet; lying, sitting, swimming, flying and tucked jumps do not.</summary>
    private void PlantFeet()
    {
        if (feet is not { isActiveAndEnabled: true }) return;
        feet.Plant(body!, 1f - Math.Clamp(sit + lie + swim + fly + tuck, 0f, 1f));
    }

    private void PoseTail()
    {
        var b = body!;
        float lift = trot * 6f + run * 12f + gallop * 20f + lunge * 10f - crouch * 10f + fly * 5f;
        float swish = 6f * (1f - move) * MathF.Sin(Tau * clock * 0.35f);
        float sway = b.form == BodyForm.Fish
            ? (15f + 15f * swim) * MathF.Sin(Tau * paddle.phase - 0.6f * MathF.PI)
            : swish + 1.5f * b.gaitSway * move * MathF.Sin(Tau * (gait.phase + 0.4f));
        b.tail.Pose(lift, sway, 0f);
        b.tailTip?.Pose(8f * MathF.Sin(Tau * clock * 0.25f) - (run + gallop) * 10f, sway * 0.8f, 0f);
    }

    private void PoseWings()
    {
        bool bird = body!.form == BodyForm.Bird;
        foreach (var wing in body.wings)
        {
            int side = wing.side;
            float beat = Tau * flap.phase;
            var spread = Turn.Roll(side * 38f * MathF.Sin(beat));
            wing.shoulder.Pose(Quaternion.Slerp(FoldedShoulders[FoldedIndex(bird, side)], spread, fly));
            var tipSpread = Turn.Roll(side * 25f * MathF.Sin(beat - 0.75f));
            wing.tip.Pose(Quaternion.Slerp(FoldedTips[FoldedIndex(false, side)], tipSpread, fly));
        }
    }

    // Folded: the wing turned back, its outer half turned over onto the inner like a page. Feathered wings fold down
    // along the flank; membranes lie back over the body like a cloak. These hang on the form and the side only, so
    // they are made once: the left wing's, then the right's, of other bodies and then of birds.
    private static readonly Quaternion[] FoldedShoulders =
        [Angles.FromEuler(-35f, -80f, 0f), Angles.FromEuler(-35f, 80f, 0f), Angles.FromEuler(-65f, -80f, 0f), Angles.FromEuler(-65f, 80f, 0f)];

    private static readonly Quaternion[] FoldedTips = [Angles.FromEuler(0f, 0f, -175f), Angles.FromEuler(0f, 0f, 175f)];

    private static int FoldedIndex(bool bird, int side) => (bird ? 2 : 0) + (side > 0 ? 1 : 0);

    private void Breathe()
    {
        float breath = (1f - 0.7f * move) * MathF.Sin(Tau * clock / BreathSeconds);
        body!.body.LocalScale = new Vector3(1f + 0.012f * breath, 1f + 0.02f * breath, 1f);
    }

    private static float Lerp(float from, float to, float t) => from + (to - from) * t;
}
