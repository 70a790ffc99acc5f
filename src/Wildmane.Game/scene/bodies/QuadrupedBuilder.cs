/*
 * Turns a QuadrupedPlan into bones and shapes on the maker's body, in one call to Build. Leg sizes
 * come first: LegRest gives the angles, LegDrop turns them into a vertical drop, and that drop
 * sets the height of the spine and the stretch of the hind legs. The skeleton then grows outward
 * from the spine, since a bone needs its parent, while the helpers hang shapes, mane, extras and
 * wings on it. Finish comes last, because it reads the legs, ears and mouth already stored on the
 * body and records the rest pose of the joints.
 */
using System.Numerics;

namespace Wildmane.Game.Scenes.Bodies;

/// <summary>
/// Builds any four-legged body from its plan. The root stands on the ground under the middle of the torso;
/// all four leg joints sit at the same height, so one lift keeps every sole on the ground at any height size.
/// </summary>
internal sealed class QuadrupedBuilder(BodyPartMaker maker, QuadrupedPlan plan)
{
    private readonly BodyPartMaker m = maker;
    private readonly QuadrupedPlan p = plan;

    public void Build()
    {
        float length = p.BodyLength, width = p.BodyWidth, depth = p.BodyDepth;
        float pawHeight = PawHeight();
        // Height of the leg joints above the ground. The paw height is added after the drop,
        // because stretching a leg does not change its paw.
        float reach = LegDrop(isFront: true, 1f) + pawHeight;
        // Hind legs are bent at rest; lengthen them until they reach exactly as far as the straight front legs.
        float hindStretch = LegDrop(isFront: true, 1f) / LegDrop(isFront: false, 1f);
        // The leg joints sit a quarter of the depth below the spine (legY), so adding that quarter
        // here puts them at exactly the reach. Change one and the other must follow, or the soles
        // leave the ground.
        float spineHeight = reach + depth * 0.25f;

        // Counted from the root, spine 4 to spine 1 lie at -0.5, -0.25, 0 and 0.25 of the length.
        // The last step is longer and rises a tenth of the depth, which puts the base of the neck
        // at 0.55, just in front of the belly.
        var spine = m.Spine(new Vector3(0f, spineHeight, -length * 0.5f), Quaternion.Identity,
            new Vector3(0f, 0f, length * 0.25f), new Vector3(0f, depth * 0.1f, length * 0.3f));
        // Rump, belly and chest overlap widely, so that no gap opens between them when the spine
        // bends: along the length the rump covers -0.71 to -0.09, the belly -0.525 to 0.525 and
        // the chest 0.06 to 0.68.
        m.Shape(spine[4], "Rump", BodyMeshes.Ball, m.Coat, new Vector3(0f, 0f, length * 0.1f),
            new Vector3(width * p.RumpSize, depth * p.RumpSize * 0.95f, length * 0.62f));
        var body = m.Bone(spine[2], "Body", Vector3.Zero);
        m.Shape(body, "Belly", BodyMeshes.Ball, m.Coat, new Vector3(0f, -depth * 0.02f, 0f), new Vector3(width, depth, length * 1.05f));
        m.Shape(spine[1], "Chest", BodyMeshes.Ball, m.Coat, new Vector3(0f, depth * p.ChestRise, length * 0.12f),
            new Vector3(width * p.ChestSize, depth * p.ChestSize, length * 0.62f));

        // The front joints add 0.25 of the length to spine 1 and so stand at 0.5, while the hind
        // ones sit right at spine 4, at -0.5.
        float legX = width * p.LegSpread, legY = -depth * 0.25f;
        m.Body.legs =
        [
            Leg("FL", spine[1], new Vector3(-legX, legY, length * 0.25f), true, -1, 1f, pawHeight),
            Leg("FR", spine[1], new Vector3(legX, legY, length * 0.25f), true, 1, 1f, pawHeight),
            Leg("BL", spine[4], new Vector3(-legX, legY, 0f), false, -1, hindStretch, pawHeight),
            Leg("BR", spine[4], new Vector3(legX, legY, 0f), false, 1, hindStretch, pawHeight),
        ];

        // A positive pitch tips the nose down, so the neck is raised by a negative one.
        var neck = m.Bone(spine[0], "Neck", new Vector3(0f, depth * 0.12f, 0f), Turn.Pitch(-p.NeckUp));
        // Starts behind the pivot, so that the base of the neck stays buried in the chest when the
        // neck turns.
        m.Segment(neck, "Neck Shape", BodyMeshes.Taper, m.Coat, new Vector3(0f, 0f, -p.NeckThickness * 0.3f),
            new Vector3(0f, 0f, p.NeckLength), p.NeckThickness);
        // Undoes the neck's pitch before adding the head's own, so HeadDown is measured from level
        // ground. With NeckUp 40 and HeadDown 20 the head turns 60 against the neck and ends 20
        // below level.
        var head = m.Bone(neck, "Head", new Vector3(0f, 0f, p.NeckLength), Turn.Pitch(p.NeckUp + p.HeadDown));
        // Cancels the head's tilt for whatever must stand upright or hang straight down from it at
        // rest: feathers, beard, antlers and horns.
        var level = Turn.Pitch(-p.HeadDown);
        m.Shape(head, "Skull", BodyMeshes.Ball, m.Coat, new Vector3(0f, 0f, p.HeadLength * 0.3f),
            new Vector3(p.HeadWidth, p.HeadHeight, p.HeadLength * 0.75f));
        var snout = m.Bone(head, "Snout", new Vector3(0f, -p.HeadHeight * 0.12f, p.HeadLength * 0.55f));
        Muzzle(snout);
        // Must be set before Finish, which measures the distance from head to mouth to work out
        // how far the neck turns for grazing.
        m.Body.mouth = m.Bone(snout, "Mouth", new Vector3(0f, -p.SnoutHeight * 0.35f, p.SnoutLength * 0.8f));
        m.Body.eyePoint = m.Bone(head, "Eye Point", new Vector3(0f, p.HeadHeight * 0.2f, p.HeadLength * 0.45f));
        m.Body.ears = [Ear("Ear L", head, -1), Ear("Ear R", head, 1)];
        // This is the right eye; Eyes mirrors it in x for the left one. Eyes on top sit at 0.42 of
        // the head height, close to the crown at 0.5.
        var eye = p.EyesOnTop
            ? new Vector3(p.HeadWidth * 0.3f, p.HeadHeight * 0.42f, p.HeadLength * 0.3f)
            : new Vector3(p.HeadWidth * 0.4f, p.HeadHeight * 0.14f, p.HeadLength * 0.42f);
        m.Eyes(head, eye, p.EyeSize);
        m.Body.feathers = m.FeatherTuft(head, new Vector3(p.HeadWidth * 0.3f, p.HeadHeight * 0.4f, p.HeadLength * 0.05f), level, p.HeadHeight * 1.2f);

        // The tail extends along -z, so the negative pitch that lifts the +z side lowers its far
        // end.
        var tail = m.Bone(spine[4], "Tail", new Vector3(0f, depth * 0.15f, -length * 0.22f * p.RumpSize), Turn.Pitch(-p.TailDroop));
        var tailTip = Tail(tail);
        m.Body.mane = Mane(spine, neck, head, level);
        Extras(head, snout, level);
        // A span of zero means no wings, and the body's wings are then left as they were.
        if (p.WingSpan > 0f) m.Body.wings = [Wing(spine[1], -1), Wing(spine[1], 1)];

        var bodyData = m.Body;
        bodyData.form = BodyForm.Quadruped;
        bodyData.body = body;
        bodyData.legReach = reach;
        bodyData.bodyLength = length;
        bodyData.bodyDepth = depth;
        bodyData.hoofed = p.Paws == PawStyle.Hoof;
        bodyData.gaitSway = p.GaitSway;
        // A plan with gait sway bends half as much again in turns: the bone at the head end gets
        // 1.8 per unit of turn in place of 1.2.
        m.Finish(spine, BodyPartMaker.BendAmounts(p.GaitSway > 0f ? 1.5f : 1f), neck, head, snout, tail, tailTip);
    }

    /// <summary>
    /// Used both for the foot's shape and for the distance from ankle to sole, so the two agree. A
    /// leg 0.1 thick gets a hoof 0.055 high.
    /// </summary>
    private float PawHeight() => p.Paws switch
    {
        PawStyle.Hoof => p.LegThickness * 0.55f,
        PawStyle.Claw => p.LegThickness * 0.35f,
        _ => p.LegThickness * 0.42f,
    };

    /// <summary>
    /// KneeAt is the share of the leg above the knee: a leg of 0.8 with KneeAt 0.55 splits into
    /// 0.44 and 0.36. Neither length includes the hind stretch, which the callers multiply in.
    /// </summary>
    private float UpperLength => p.LegLength * p.KneeAt;
    private float LowerLength => p.LegLength - UpperLength;

    /// <summary>
    /// Rest turns of the two segments, the lower one relative to the upper. Front legs have no
    /// bend, so the lower roll cancels the upper one and the shin hangs straight down below a
    /// splayed thigh. Hind legs pitch the knee forward by the bend and the shin back by twice that,
    /// which leaves it tilted back by the bend itself. The side mirrors the splay.
    /// </summary>
    private (Quaternion Upper, Quaternion Lower) LegRest(bool isFront, int side)
    {
        float bend = isFront ? 0f : p.HindBend;
        float splay = p.LegSplay * side;
        return (Turn.Roll(splay) * Turn.Pitch(-bend), Turn.Roll(-splay) * Turn.Pitch(2f * bend));
    }

    /// <summary>How far below its joint a leg's ankle hangs at rest.</summary>
    private float LegDrop(bool isFront, float stretch)
    {
        // Either side would do, since mirroring the splay does not change the height. Without
        // splay a bend of 20 gives cos 20, or 0.94 of the leg's length, so the hind legs are
        // stretched by about 1.064.
        var (upper, lower) = LegRest(isFront, 1);
        var knee = Vector3.Transform(new Vector3(0f, -UpperLength * stretch, 0f), upper);
        var ankle = knee + Vector3.Transform(new Vector3(0f, -LowerLength * stretch, 0f), upper * lower);
        return -ankle.Y;
    }

    /// <summary>
    /// Builds one leg through the maker and adds the foot that the maker leaves to its caller. The
    /// same pawHeight must go to all four legs, because the reach was computed with it.
    /// </summary>
    private BodyLeg Leg(string id, Transform parent, Vector3 joint, bool isFront, int side, float stretch, float pawHeight)
    {
        var (upperRest, lowerRest) = LegRest(isFront, side);
        float t = p.LegThickness;
        var segments = new LegSegments(UpperLength * stretch, LowerLength * stretch, t, t * 0.72f, pawHeight, m.Coat, m.Coat);
        // The parent turn is the identity because the spine bones are built without any rotation;
        // a turned spine would need its turn passed here to keep the paws level.
        var leg = m.Leg(id, parent, Quaternion.Identity, joint, upperRest, lowerRest, segments, isFront);
        var paw = leg.paw.transform;
        switch (p.Paws)
        {
            // Feet are centred half a paw height above the pivot, which is the sole, so their
            // undersides rest on the ground.
            case PawStyle.Hoof:
                m.Shape(paw, "Hoof", BodyMeshes.Rod, m.Fixed.Hoof, new Vector3(0f, pawHeight * 0.5f, t * 0.05f), new Vector3(t * 0.78f, pawHeight, t * 0.85f));
                break;
            case PawStyle.Claw:
                // Shifted outward by the side as well as forward, so the wide foot splays away
                // from the body.
                m.Shape(paw, "Foot", BodyMeshes.Ball, m.Coat, new Vector3(side * t * 0.2f, pawHeight * 0.5f, t * 0.25f), new Vector3(t * 1.5f, pawHeight, t * 1.7f));
                break;
            default:
                m.Shape(paw, "Pad", BodyMeshes.Ball, m.Coat, new Vector3(0f, pawHeight * 0.5f, t * 0.15f), new Vector3(t * 0.95f, pawHeight * 1.1f, t * 1.3f));
                break;
        }

        return leg;
    }

    /// <summary>
    /// Shapes the snout along +z from its bone; the end of the muzzle is near SnoutLength, where
    /// the nose is placed.
    /// </summary>
    private void Muzzle(Transform snout)
    {
        float l = p.SnoutLength, w = p.SnoutWidth, h = p.SnoutHeight;
        switch (p.Snout)
        {
            case SnoutStyle.Pointed or SnoutStyle.Flat:
                m.Segment(snout, "Muzzle", BodyMeshes.Taper, m.Coat, new Vector3(0f, 0f, -l * 0.08f), new Vector3(0f, 0f, l), w, h);
                break;
            case SnoutStyle.Wedge:
                m.Segment(snout, "Muzzle", BodyMeshes.Taper, m.Coat, new Vector3(0f, 0f, -l * 0.1f), new Vector3(0f, 0f, l * 0.85f), w, h);
                // Rounds off the blunt end that the tapered segment leaves.
                m.Shape(snout, "Muzzle Tip", BodyMeshes.Ball, m.Coat, new Vector3(0f, -h * 0.05f, l * 0.82f), new Vector3(w * 0.62f, h * 0.62f, l * 0.35f));
                break;
            case SnoutStyle.Disc:
                m.Segment(snout, "Muzzle", BodyMeshes.Rod, m.Coat, Vector3.Zero, new Vector3(0f, 0f, l), w, h);
                m.Segment(snout, "Nose", BodyMeshes.Rod, m.Fixed.Nose, new Vector3(0f, 0f, l * 0.98f), new Vector3(0f, 0f, l * 1.06f), w * 1.05f, h * 1.05f);
                // Returns early because the disc is itself the nose; the plan's Nose flag has no
                // effect for this style.
                return;
            default:
                m.Shape(snout, "Muzzle", BodyMeshes.Ball, m.Coat, new Vector3(0f, 0f, l * 0.45f), new Vector3(w, h, l * 1.1f));
                break;
        }

        if (p.Nose) m.Shape(snout, "Nose", BodyMeshes.Bead, m.Fixed.Nose, new Vector3(0f, h * 0.18f, l * 0.96f), w * 0.42f);
    }

    /// <summary>
    /// Makes the ear bone first and then its shape, if the style has one. The bone is returned even
    /// when nothing is shown, because Finish passes the ears on as sizeable bones.
    /// </summary>
    private Transform Ear(string name, Transform head, int side)
    {
        // Upright in the world whatever the head's tilt, leaning out and a little back.
        var rest = Turn.Pitch(-p.HeadDown - 10f) * Turn.Roll(-p.EarSpread * side);
        var ear = m.Bone(head, name, new Vector3(side * p.HeadWidth * 0.3f, p.HeadHeight * 0.4f, p.HeadLength * 0.12f), rest);
        float l = p.EarLength, w = p.EarWidth;
        switch (p.Ears)
        {
            case EarStyle.Pointed:
                // Raised by half its length so that the base sits on the pivot and the ear turns
                // and grows from the head.
                m.Shape(ear, $"{name} Shape", BodyMeshes.Spike, m.Coat, new Vector3(0f, l * 0.5f, 0f), new Vector3(w, l, w * 0.35f));
                break;
            case EarStyle.Round:
                // Raised by only 0.4 of the length, which sinks the rounded base a tenth into the
                // skull.
                m.Shape(ear, $"{name} Shape", BodyMeshes.Ball, m.Coat, new Vector3(0f, l * 0.4f, 0f), new Vector3(w, l, w * 0.4f));
                break;
            case EarStyle.Long:
                m.Shape(ear, $"{name} Shape", BodyMeshes.Ball, m.Coat, new Vector3(0f, l * 0.5f, 0f), new Vector3(w, l, w * 0.35f));
                break;
        }

        return ear;
    }

    /// <summary>The tail's shapes along −z; returns the bone of its outer half when it has one.</summary>
    private Transform? Tail(Transform tail)
    {
        float l = p.TailLength, t = p.TailThickness;
        switch (p.Tail)
        {
            case TailStyle.Hair:
                {
                    // In two falls, so that the hair bends as the tail swishes instead of swinging like a board.
                    m.Segment(tail, "Tail Hair", BodyMeshes.Taper, m.Mane, new Vector3(0f, 0f, -l * 0.45f), new Vector3(0f, 0f, 0.02f), t * 0.8f, t * 0.56f);
                    var tip = m.Bone(tail, "Tail Hair Tip", new Vector3(0f, 0f, -l * 0.45f));
                    m.Segment(tip, "Tail Hair End", BodyMeshes.Taper, m.Mane, new Vector3(0f, 0f, -l * 0.55f), new Vector3(0f, 0f, 0.02f), t, t * 0.7f);
                    return tip;
                }
            case TailStyle.Bushy:
                m.Shape(tail, "Brush", BodyMeshes.Ball, m.Coat, new Vector3(0f, 0f, -l * 0.5f), new Vector3(t, t * 0.95f, l));
                return null;
            case TailStyle.Stub:
                // Centred at 0.4 rather than half of its length, so a tenth of the tuft is sunk
                // into the rump.
                m.Shape(tail, "Tail Tuft", BodyMeshes.Ball, m.Coat, new Vector3(0f, 0f, -l * 0.4f), new Vector3(t, t, l));
                return null;
            case TailStyle.Thin:
                // Here the far end comes first, since the limb mesh is narrow at that end and the
                // cord should be thickest at the body.
                m.Segment(tail, "Tail Cord", BodyMeshes.Limb, m.Coat, new Vector3(0f, 0f, -l), Vector3.Zero, t);
                m.Shape(tail, "Tail Tuft", BodyMeshes.Ball, m.Mane, new Vector3(0f, 0f, -l), new Vector3(t * 2.6f, t * 3.6f, t * 2.6f));
                return null;
            case TailStyle.Long:
                {
                    m.Segment(tail, "Tail Base", BodyMeshes.Limb, m.Coat, new Vector3(0f, 0f, -l * 0.55f), new Vector3(0f, 0f, 0.02f), t);
                    // Turns the outer half back up against the droop. With a droop of 50 the turn
                    // is 55, so the outer half ends 5 above level instead of continuing downward.
                    var tip = m.Bone(tail, "Tail Tip", new Vector3(0f, 0f, -l * 0.55f), Turn.Pitch(p.TailDroop * 0.8f + 15f));
                    // The base narrows to 0.7 of the thickness at the joint, so starting at 0.72
                    // hides the step between the halves.
                    m.Segment(tip, "Tail End", BodyMeshes.Limb, m.Coat, new Vector3(0f, 0f, -l * 0.45f), Vector3.Zero, t * 0.72f);
                    m.Shape(tip, "Tail End Tuft", BodyMeshes.Ball, m.Coat, new Vector3(0f, 0f, -l * 0.45f), t * 0.6f);
                    return tip;
                }
            case TailStyle.Reptile:
                {
                    m.Segment(tail, "Tail Base", BodyMeshes.Taper, m.Coat, new Vector3(0f, 0f, 0.05f * l), new Vector3(0f, 0f, -l * 0.5f), t * 0.75f, t);
                    var tip = m.Bone(tail, "Tail Tip", new Vector3(0f, 0f, -l * 0.5f));
                    // The base taper ends at half its size, 0.375 by 0.5 of the thickness, and
                    // this spike starts at nearly the same size to continue the line to a point.
                    m.Segment(tip, "Tail End", BodyMeshes.Spike, m.Coat, new Vector3(0f, 0f, 0.02f * l), new Vector3(0f, 0f, -l * 0.5f), t * 0.38f, t * 0.5f);
                    return tip;
                }
            default:
                // The tail bone still exists without any shape, since Finish needs it; null only
                // says there is no outer half to pose.
                return null;
        }
    }

    /// <summary>
    /// Builds the mane on the bone its style belongs to and returns the mane bone, or null for a
    /// style without a case here. Shapes hung on another bone do not follow the returned one when
    /// it is scaled, hidden or turned.
    /// </summary>
    private Transform? Mane(Transform[] spine, Transform neck, Transform head, Quaternion level)
    {
        float s = p.ManeSize, nt = p.NeckThickness, d = p.BodyDepth, w = p.BodyWidth, l = p.BodyLength;
        switch (p.Mane)
        {
            case ManeStyle.Crest:
                {
                    var mane = m.Bone(neck, "Mane", Vector3.Zero);
                    m.Shape(mane, "Crest", BodyMeshes.Ball, m.Mane, new Vector3(0f, nt * 0.4f, p.NeckLength * 0.5f),
                        new Vector3(nt * 0.24f * s, nt * 0.55f * s, p.NeckLength * 1.1f));
                    // Hangs from the head so that it follows the head's turns, and keeps its size
                    // whatever the ManeSize.
                    m.Shape(head, "Forelock", BodyMeshes.Ball, m.Mane, new Vector3(0f, p.HeadHeight * 0.42f, p.HeadLength * 0.18f),
                        new Vector3(p.HeadWidth * 0.35f, p.HeadHeight * 0.35f, p.HeadLength * 0.35f));
                    return mane;
                }
            case ManeStyle.Ruff:
                {
                    var mane = m.Bone(neck, "Mane", Vector3.Zero);
                    m.Shape(mane, "Ruff", BodyMeshes.Ball, m.Mane, new Vector3(0f, -nt * 0.05f, nt * 0.25f), new Vector3(nt * 1.45f, nt * 1.35f, nt * 1.1f) * s);
                    return mane;
                }
            case ManeStyle.Scutes:
                {
                    // All the plates share one bone in the middle of the spine, so the rows stay
                    // rigid while the back bends.
                    var mane = m.Bone(spine[2], "Mane", new Vector3(0f, d * 0.42f, 0f));
                    for (int i = 0; i < 3; i++)
                    {
                        // Gives rows at -0.5, -0.1 and 0.3 of the body length, with one plate on
                        // each side.
                        float z = l * (-0.5f + 0.4f * i);
                        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
                        {
                            m.Shape(mane, "Scute", BodyMeshes.Spike, m.Mane, new Vector3(side * w * 0.14f, d * 0.08f, z), new Vector3(w * 0.12f, d * 0.3f, w * 0.2f) * s);
                        }
                    }

                    return mane;
                }
            case ManeStyle.Hump:
                {
                    // ChestRise is added so that the hump moves up with the chest it sits on.
                    var mane = m.Bone(spine[1], "Mane", new Vector3(0f, d * (0.36f + p.ChestRise), -l * 0.02f));
                    m.Shape(mane, "Hump", BodyMeshes.Ball, m.Mane, Vector3.Zero, new Vector3(w * 0.74f, d * 0.6f, l * 0.55f) * s);
                    return mane;
                }
            case ManeStyle.Beard:
                {
                    var mane = m.Bone(head, "Mane", new Vector3(0f, -p.HeadHeight * 0.4f, p.HeadLength * 0.62f), level);
                    float beard = p.HeadHeight * 0.9f * s;
                    // The spike's base is at the chin and its point hangs down, drifting slightly
                    // back.
                    m.Segment(mane, "Beard Tuft", BodyMeshes.Spike, m.Mane, Vector3.Zero, new Vector3(0f, -beard, -beard * 0.15f), p.HeadWidth * 0.4f, p.HeadWidth * 0.3f);
                    return mane;
                }
            case ManeStyle.Bristles:
                {
                    var mane = m.Bone(spine[1], "Mane", new Vector3(0f, d * (0.36f + p.ChestRise), 0f));
                    m.Shape(mane, "Ridge", BodyMeshes.Ball, m.Mane, new Vector3(0f, 0f, -l * 0.2f), new Vector3(w * 0.16f, d * 0.36f * s, l * 0.85f));
                    // Carries the ridge on along the neck as a child of the neck bone, so it
                    // follows the neck when the animal lowers its head.
                    m.Shape(neck, "Neck Ridge", BodyMeshes.Ball, m.Mane, new Vector3(0f, nt * 0.42f, p.NeckLength * 0.4f), new Vector3(nt * 0.2f, nt * 0.45f * s, p.NeckLength * 1.4f));
                    return mane;
                }
            default:
                return null;
        }
    }

    /// <summary>
    /// Adds the extras that suit the body's sex. Antlers, horns and tusks are built here; other
    /// kinds add nothing to a quadruped.
    /// </summary>
    private void Extras(Transform head, Transform snout, Quaternion level)
    {
        foreach (var extra in p.Extras)
        {
            if (extra.MaleOnly && !m.Male) continue;
            switch (extra.Kind)
            {
                case BodyExtraKind.Antlers:
                    Antlers(head, level, extra.Size);
                    break;
                case BodyExtraKind.Horns:
                    Horns(head, level, extra);
                    break;
                case BodyExtraKind.Tusks:
                    Tusks(snout, extra.Size);
                    break;
            }
        }
    }

    private void Antlers(Transform head, Quaternion level, float size)
    {
        var antlers = m.Bone(head, "Antlers", new Vector3(0f, p.HeadHeight * 0.45f, p.HeadLength * 0.1f), level);
        // Antler sizes are in metres and do not depend on the head: at size 1 the tops stand 0.76
        // above the bone, which is 0.95 of 0.8.
        float a = 0.8f * size, beam = 0.045f * size;
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            var root = new Vector3(side * p.HeadWidth * 0.25f, 0f, 0f);
            var bend = new Vector3(side * 0.3f * a, 0.5f * a, -0.3f * a);
            var top = new Vector3(side * 0.42f * a, 0.95f * a, -0.1f * a);
            m.Segment(antlers, "Antler Beam", BodyMeshes.Rod, m.Fixed.Antler, root, bend, beam);
            // Drawn from the top down, so that the limb's thick end meets the lower beam at the
            // bend and the thin end points up.
            m.Segment(antlers, "Antler Beam", BodyMeshes.Limb, m.Fixed.Antler, top, bend, beam);
            // The lower tine leaves the beam 35% of the way from root to bend; the upper one grows
            // from the bend itself.
            m.Segment(antlers, "Antler Tine", BodyMeshes.Spike, m.Fixed.Antler, Vector3.Lerp(root, bend, 0.35f),
                Vector3.Lerp(root, bend, 0.35f) + new Vector3(side * 0.05f * a, 0.22f * a, 0.3f * a), beam);
            m.Segment(antlers, "Antler Tine", BodyMeshes.Spike, m.Fixed.Antler, bend,
                bend + new Vector3(side * 0.06f * a, 0.3f * a, 0.22f * a), beam);
        }
    }

    private void Horns(Transform head, Quaternion level, BodyExtra extra)
    {
        var horns = m.Bone(head, "Horns", new Vector3(0f, p.HeadHeight * 0.4f, p.HeadLength * 0.2f), level);
        float length = p.HeadHeight * 1.3f * extra.Size;
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            var root = new Vector3(side * p.HeadWidth * 0.22f, 0f, 0f);
            // The sweep is applied first and tips the horn back, then the spread rolls what is
            // left of its height outward. With a sweep of 60 and a spread of 30 the right horn
            // points to about (0.25, 0.43, -0.87).
            var direction = Vector3.Transform(Vector3.UnitY, Turn.Roll(-extra.Spread * side) * Turn.Pitch(-extra.Sweep));
            // Thickness grows with the square root of the size, so a horn of size 4 is four times
            // as long but only twice as thick.
            m.Segment(horns, "Horn", BodyMeshes.Spike, m.Fixed.Horn, root, root + direction * length, p.HeadWidth * 0.22f * MathF.Sqrt(extra.Size));
        }
    }

    private void Tusks(Transform snout, float size)
    {
        var tusks = m.Bone(snout, "Tusks", new Vector3(0f, -p.SnoutHeight * 0.25f, p.SnoutLength * 0.7f));
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            var root = new Vector3(side * p.SnoutWidth * 0.4f, 0f, 0f);
            // Size scales the offset from the root, not the root itself, so larger tusks still
            // start at the same place on the snout.
            var tip = root + new Vector3(side * p.SnoutWidth * 0.3f, p.SnoutHeight * 0.9f, -p.SnoutLength * 0.12f) * size;
            m.Segment(tusks, "Tusk", BodyMeshes.Spike, m.Fixed.Tusk, root, tip, p.SnoutWidth * 0.16f * size);
        }
    }

    /// <summary>A membrane wing, spread sideways: an arm and a tapering inner membrane, then a finger and a pointed outer one.</summary>
    private BodyWing Wing(Transform shoulders, int side)
    {
        string name = side < 0 ? "Wing L" : "Wing R";
        // Reach is measured from the shoulder, which sits 0.42 of the body width off the middle,
        // so the wing tip ends at half the span. For a span of 3 and a width of 0.5 the reach is
        // 1.29, split into 0.54 and 0.75.
        float l = p.BodyLength, reachOut = p.WingSpan * 0.5f - p.BodyWidth * 0.42f;
        float inner = reachOut * 0.42f, outer = reachOut - inner, bone = p.LegThickness * 0.8f, chord = l * 1.2f;
        var wing = m.Bone(shoulders, name, new Vector3(side * p.BodyWidth * 0.42f, p.BodyDepth * 0.2f, l * 0.15f));
        var wrist = new Vector3(side * inner, 0f, 0f);
        m.Segment(wing, $"{name} Arm", BodyMeshes.Limb, m.Coat, wrist, Vector3.Zero, bone);
        // The taper's wide end is at the body, so the membrane narrows from the full chord to half
        // of it at the wrist.
        m.Segment(wing, $"{name} Membrane", BodyMeshes.Taper, m.Coat, new Vector3(0f, 0f, -chord * 0.4f), wrist + new Vector3(0f, 0f, -chord * 0.3f), 0.012f, chord);
        var tip = m.Bone(wing, $"{name} Tip", wrist);
        var end = new Vector3(side * outer, 0f, -chord * 0.15f);
        m.Segment(tip, $"{name} Finger", BodyMeshes.Limb, m.Coat, end, Vector3.Zero, bone * 0.7f);
        // Centred halfway along the outer part and as long as it, so the base meets the wrist and
        // the point reaches the wing tip.
        m.Shape(tip, $"{name} Outer", BodyMeshes.Spike, m.Coat, new Vector3(side * outer * 0.5f, 0f, -chord * 0.2f),
            new Vector3(chord * 0.7f, outer, 0.01f), Turn.Basis(Vector3.UnitZ, new Vector3(side, 0f, 0f)));
        // The joints record their rest pose here, so both bones must already be in their spread
        // position.
        return new BodyWing(new BodyJoint(wing), new BodyJoint(tip), side);
    }
}
