/*
 * Turns the measurements of a BirdPlan into bones and meshes, made through a shared BodyPartMaker
 * and recorded on its AnimalBody. AnimalBodyBuilder calls Build once per body. The spine comes
 * first, because the legs, neck, tail and wings hang from its bones, and Finish closes the build
 * once the parts exist. Positions are local to the parent bone, so the body's nose-up tilt is
 * inherited by everything below it and has to be turned back where a part should be level or
 * upright.
 */
using System.Numerics;

namespace Wildmane.Game.Scenes.Bodies;

/// <summary>
/// Builds a bird: a body tipped nose-up on two legs under its middle, a short neck, a level head with a beak,
/// wings built spread (the poser folds them while the bird is not flying) and a tail of feathers.
/// </summary>
internal sealed class BirdBuilder(BodyPartMaker maker, BirdPlan plan)
{
    /// <summary>
    /// Degrees the neck rises from the line of the body. The head turns back by the same amount
    /// plus the body's pitch: with a pitch of 30, -30 - 40 + (40 + 30) = 0, which leaves the head
    /// level.
    /// </summary>
    private const float NeckRise = 40f;

    private readonly BodyPartMaker m = maker;
    private readonly BirdPlan p = plan;

    public void Build()
    {
        float length = p.BodyLength, width = p.BodyWidth, depth = p.BodyDepth, pitch = p.BodyPitch;
        float t = p.LegThickness, pawHeight = t * 0.45f;
        // Height of the leg joints above the soles. The two leg segments below take 0.4 and 0.6 of
        // the leg length; their shares must add up to 1, or the feet no longer meet the ground.
        float reach = p.LegLength + pawHeight;
        var step = new Vector3(0f, 0f, length * 0.15f);
        var legJoint = new Vector3(width * 0.22f, -depth * 0.3f, length * 0.1f);
        // Lift the hips until the soles, straight below the leg joints, touch the ground.
        var hipsTurn = Turn.Pitch(-pitch);
        // The joint's height relative to the hips once the body is tipped: one spine step forward
        // to spine[3], then the joint's own offset. With length 1, depth 0.4 and pitch 30, the
        // offset is 0.25 forward and 0.12 down, which turns into about 0.02 up. For a reach of 0.5
        // the hips then go to about 0.48, and the joints end at 0.5.
        float jointHeight = Vector3.Transform(step + legJoint, hipsTurn).Y;
        var spine = m.Spine(new Vector3(0f, reach - jointHeight, -length * 0.25f), hipsTurn, step, new Vector3(0f, depth * 0.1f, length * 0.15f));

        var body = m.Bone(spine[2], "Body", Vector3.Zero);
        m.Shape(body, "Breast", BodyMeshes.Ball, m.Coat, Vector3.Zero, new Vector3(width, depth, length));
        m.Shape(spine[1], "Chest", BodyMeshes.Ball, m.Coat, new Vector3(0f, -depth * 0.05f, length * 0.05f), new Vector3(width * 0.9f, depth * 0.9f, length * 0.5f));

        var segments = new LegSegments(p.LegLength * 0.4f, p.LegLength * 0.6f, t * 1.4f, t * 0.6f, pawHeight, m.Coat, m.Fixed.Beak);
        m.Body.legs = [Leg("L", spine[3], legJoint with { X = -legJoint.X }, -1, segments), Leg("R", spine[3], legJoint, 1, segments)];

        var neck = m.Bone(spine[0], "Neck", new Vector3(0f, depth * 0.15f, 0f), Turn.Pitch(-NeckRise));
        m.Segment(neck, "Neck Shape", BodyMeshes.Taper, m.Coat, new Vector3(0f, 0f, -p.NeckThickness * 0.3f), new Vector3(0f, 0f, p.NeckLength), p.NeckThickness);
        // Placed at the far end of the neck shape, so a longer neck carries the head out with it.
        var head = m.Bone(neck, "Head", new Vector3(0f, 0f, p.NeckLength), Turn.Pitch(NeckRise + pitch));
        float hs = p.HeadSize;
        m.Shape(head, "Skull", BodyMeshes.Ball, m.Coat, new Vector3(0f, 0f, hs * 0.2f), new Vector3(hs * 0.85f, hs * 0.85f, hs * 1.1f));
        var snout = m.Bone(head, "Snout", new Vector3(0f, -hs * 0.08f, hs * 0.65f));
        Beak(snout);
        m.Body.mouth = m.Bone(snout, "Mouth", new Vector3(0f, -p.BeakWidth * 0.3f, p.BeakLength * 0.5f));
        m.Body.eyePoint = m.Bone(head, "Eye Point", new Vector3(0f, hs * 0.15f, hs * 0.4f));
        // Birds show no ears, but the ear size still has bones to act on.
        m.Body.ears = [m.Bone(head, "Ear L", new Vector3(-hs * 0.4f, hs * 0.1f, 0f)), m.Bone(head, "Ear R", new Vector3(hs * 0.4f, hs * 0.1f, 0f))];
        m.Eyes(head, new Vector3(hs * 0.36f, hs * 0.12f, hs * 0.34f), p.EyeSize);
        m.Body.feathers = m.FeatherTuft(head, new Vector3(hs * 0.25f, hs * 0.35f, 0f), Quaternion.Identity, hs * 1.2f);
        m.Body.mane = Mane(neck, head);
        foreach (var extra in p.Extras)
        {
            // Wattles are the only extra a bird shows; other kinds in the plan are passed over
            // without an error.
            if (extra.Kind != BodyExtraKind.Wattles) continue;
            foreach (int side in (ReadOnlySpan<int>)[-1, 1])
            {
                m.Shape(head, "Wattle", BodyMeshes.Bead, m.Fixed.Wattle, new Vector3(side * hs * 0.28f, 0f, hs * 0.3f), hs * 0.45f * extra.Size);
            }
        }

        // The body's tilt pushes the tail down and TailLift raises it again: with both at 30
        // degrees the tail lies level.
        var tail = m.Bone(spine[4], "Tail", new Vector3(0f, 0f, -length * 0.15f), Turn.Pitch(p.TailLift));
        if (p.Tail == TailStyle.Long)
        {
            m.Segment(tail, "Tail Fan", BodyMeshes.Taper, m.Coat, Vector3.Zero, new Vector3(0f, 0f, -p.TailLength), p.TailWidth, 0.02f);
        }
        else
        {
            // A flat ball centred half a tail length back, so it starts at the tail bone and ends
            // one TailLength behind it.
            m.Shape(tail, "Tail Fan", BodyMeshes.Ball, m.Coat, new Vector3(0f, 0f, -p.TailLength * 0.5f), new Vector3(p.TailWidth, 0.025f, p.TailLength));
        }

        m.Body.wings = [Wing(spine[1], -1), Wing(spine[1], 1)];

        var data = m.Body;
        data.form = BodyForm.Bird;
        data.body = body;
        // Must be the same reach the hips were placed with. AnimalBody lifts the hips by (size -
        // 1) times this value when the legs are scaled: at reach 0.5 and size 1.2, by 0.1.
        data.legReach = reach;
        data.bodyLength = length;
        data.bodyDepth = depth;
        data.standingPitch = pitch;
        m.Finish(spine, BodyPartMaker.BendAmounts(0.6f), neck, head, snout, tail, null);
    }

    private BodyLeg Leg(string id, Transform parent, Vector3 joint, int side, LegSegments segments)
    {
        // The leg hangs straight down in the world although the body is tipped.
        var leg = m.Leg(id, parent, Turn.Pitch(-p.BodyPitch), joint, Turn.Pitch(p.BodyPitch), Quaternion.Identity, segments, false);
        float t = p.LegThickness;
        m.Shape(leg.paw.transform, "Talons", BodyMeshes.Ball, m.Fixed.Beak, new Vector3(0f, segments.PawHeight * 0.5f, t * 0.3f),
            new Vector3(t * 1.6f, segments.PawHeight, t * 2.2f));
        return leg;
    }

    private void Beak(Transform snout)
    {
        float l = p.BeakLength, w = p.BeakWidth;
        // A hooked beak slopes down by a fifth of its length towards the tip, while a plain one
        // runs straight. The start lies slightly behind the snout bone, so the beak's base sits
        // inside the skull.
        m.Segment(snout, "Beak", BodyMeshes.Spike, m.Fixed.Beak, new Vector3(0f, 0f, -l * 0.1f), new Vector3(0f, p.HookedBeak ? -l * 0.2f : 0f, l), w, w * 0.85f);
        if (p.HookedBeak)
        {
            m.Segment(snout, "Beak Hook", BodyMeshes.Spike, m.Fixed.Beak, new Vector3(0f, -l * 0.1f, l * 0.75f), new Vector3(0f, -l * 0.5f, l * 0.9f), w * 0.45f);
        }
    }

    private Transform? Mane(Transform neck, Transform head)
    {
        float hs = p.HeadSize, s = p.ManeSize;
        // The crest hangs on the head and the ruff on the neck, so each follows the bone it
        // decorates. Other styles give null, which AnimalBody.mane allows for a body without one.
        switch (p.Mane)
        {
            case ManeStyle.HeadCrest:
                {
                    var mane = m.Bone(head, "Mane", new Vector3(0f, hs * 0.1f, -hs * 0.1f));
                    m.Shape(mane, "Nape", BodyMeshes.Ball, m.Mane, new Vector3(0f, hs * 0.02f, -hs * 0.05f), new Vector3(hs * 0.9f, hs * 0.8f, hs * 0.9f) * s);
                    // ManeSize moves only the feather's far end: at size 2 it reaches twice as far
                    // up and back from the bone, while its root and thickness stay.
                    m.Segment(mane, "Crest Feather", BodyMeshes.Spike, m.Mane, new Vector3(0f, hs * 0.2f, -hs * 0.2f), new Vector3(0f, hs * 0.4f, -hs * 0.8f) * s, hs * 0.3f, hs * 0.1f);
                    return mane;
                }
            case ManeStyle.Ruff:
                {
                    var mane = m.Bone(neck, "Mane", new Vector3(0f, 0f, p.NeckLength * 0.35f));
                    m.Shape(mane, "Collar", BodyMeshes.Ball, m.Mane, Vector3.Zero, new Vector3(p.NeckThickness * 1.25f, p.NeckThickness * 1.25f, p.NeckThickness * 0.35f) * s);
                    return mane;
                }
            default:
                return null;
        }
    }

    /// <summary>A feathered wing, spread sideways: a broad inner part, then an outer part narrowing to a round tip.</summary>
    private BodyWing Wing(Transform shoulders, int side)
    {
        string name = side < 0 ? "Wing L" : "Wing R";
        // The wing's root sits 0.4 body widths out from the middle, so that much is taken off half
        // the span. With span 2 and width 0.5, the root is at 0.2 and 0.8 remains, split into 0.36
        // inner and 0.44 outer; together they reach 1, half the span.
        float chord = p.WingChord, reachOut = p.WingSpan * 0.5f - p.BodyWidth * 0.4f;
        float inner = reachOut * 0.45f, outer = reachOut - inner;
        var wing = m.Bone(shoulders, name, new Vector3(side * p.BodyWidth * 0.4f, p.BodyDepth * 0.25f, 0f));
        // Set back by 0.45 of the chord, so the bone runs near the front edge and the feathers
        // trail behind it.
        m.Segment(wing, $"{name} Inner", BodyMeshes.Rod, m.Coat, new Vector3(0f, 0f, -chord * 0.45f), new Vector3(side * inner, 0f, -chord * 0.45f), 0.03f, chord);
        // The tip is a child of the inner wing, at its outer end, so turning the inner part
        // carries the outer one along and the tip can fold further by itself.
        var tip = m.Bone(wing, $"{name} Tip", new Vector3(side * inner, 0f, 0f));
        var end = new Vector3(side * outer, 0f, -chord * 0.3f);
        m.Segment(tip, $"{name} Outer", BodyMeshes.Taper, m.Coat, new Vector3(0f, 0f, -chord * 0.45f), end, 0.025f, chord * 0.95f);
        m.Shape(tip, $"{name} End", BodyMeshes.Ball, m.Coat, end, new Vector3(chord * 0.5f, 0.025f, chord * 0.5f));
        return new BodyWing(new BodyJoint(wing), new BodyJoint(tip), side);
    }
}
