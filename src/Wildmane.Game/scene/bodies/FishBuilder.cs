/*
 * Builds the bones and shapes of a fish from a FishPlan in one call to Build, with sizes taken as
 * fractions of the plan's length, height and width. The spine comes first, because the head, fins
 * and tail hang from its bones, and the maker creates each object under its parent. Finish runs
 * last: it records the rest pose of the spine, head and tail joints, so those bones must already
 * be in place.
 */
using System.Numerics;

namespace Wildmane.Game.Scenes.Bodies;

/// <summary>
/// Builds a fish: a body bending in five spine bones, a head with a mouth, a tail fin, a back fin and two side
/// fins. The root sits under the belly. Fish have no legs, ears, neck or mane.
/// </summary>
internal sealed class FishBuilder(BodyPartMaker maker, FishPlan plan)
{
    private readonly BodyPartMaker m = maker;
    private readonly FishPlan p = plan;

    public void Build()
    {
        float length = p.Length, height = p.Height, width = p.Width, hs = p.HeadSize;
        // Spine 4 starts at -0.3 of the length and each step adds 0.13, so the bones lie at -0.3,
        // -0.17, -0.04, 0.09 and 0.22. At half the height, the flank's underside touches the
        // root's level.
        var spine = m.Spine(new Vector3(0f, height * 0.5f, -length * 0.3f), Quaternion.Identity,
            new Vector3(0f, 0f, length * 0.13f), new Vector3(0f, 0f, length * 0.13f));
        var body = m.Bone(spine[2], "Body", Vector3.Zero);
        m.Shape(body, "Flank", BodyMeshes.Ball, m.Coat, new Vector3(0f, 0f, length * 0.05f), new Vector3(width, height, length * 0.6f));
        m.Segment(spine[4], "Tailstock", BodyMeshes.Taper, m.Coat, new Vector3(0f, 0f, length * 0.15f), new Vector3(0f, 0f, -length * 0.2f), width * 0.8f, height * 0.75f);

        var head = m.Bone(spine[0], "Head", Vector3.Zero);
        // A head size above 1 widens the skull but no longer heightens it: at 1.4 it is 1.4 body
        // widths wide, yet still 0.85 of the height tall.
        m.Shape(head, "Skull", BodyMeshes.Ball, m.Coat, new Vector3(0f, -height * 0.03f, length * 0.05f),
            new Vector3(width * hs, height * 0.85f * MathF.Min(hs, 1f), length * 0.3f));
        var snout = m.Bone(head, "Snout", new Vector3(0f, -height * 0.08f, length * 0.19f));
        m.Shape(snout, "Lips", BodyMeshes.Bead, m.Fixed.Nose, Vector3.Zero, new Vector3(width * 0.45f * hs, height * 0.2f, length * 0.04f));
        m.Body.mouth = m.Bone(snout, "Mouth", Vector3.Zero);
        m.Body.eyePoint = m.Bone(head, "Eye Point", new Vector3(0f, height * 0.15f, length * 0.12f));
        m.Eyes(head, new Vector3(width * 0.42f * hs, height * 0.12f, length * 0.11f), height * 0.16f);
        foreach (var extra in p.Extras)
        {
            if (extra.Kind != BodyExtraKind.Whiskers) continue;
            foreach (int side in (ReadOnlySpan<int>)[-1, 1])
            {
                // Runs from the tip to the lip because the limb mesh is thicker at its +y end.
                m.Segment(snout, "Whisker", BodyMeshes.Limb, m.Fixed.Nose, new Vector3(side * width * 0.9f, -height * 0.15f, -length * 0.08f) * extra.Size,
                    new Vector3(side * width * 0.2f, 0f, 0f), 0.006f * extra.Size);
            }
        }

        // The tailstock ends at this same point, so the fin turns where the body stops.
        var tail = m.Bone(spine[4], "Tail", new Vector3(0f, 0f, -length * 0.2f));
        // A flat triangle standing upright: its point at the tailstock, its wide edge at the end.
        m.Shape(tail, "Tail Fin", BodyMeshes.Spike, m.Coat, new Vector3(0f, 0f, -p.TailFin * 0.45f),
            new Vector3(p.TailFin, p.TailFin * 0.9f, 0.01f), Turn.Basis(Vector3.UnitY, Vector3.UnitZ));
        float finLength = length * (p.SpinyFin ? 0.35f : 0.2f);
        m.Shape(spine[2], "Back Fin", BodyMeshes.Spike, m.Coat, new Vector3(0f, height * 0.45f + p.BackFin * 0.4f, -length * 0.02f),
            new Vector3(finLength, p.BackFin, 0.008f), Turn.Basis(Vector3.UnitZ, Vector3.UnitY));
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            m.Shape(spine[1], "Side Fin", BodyMeshes.Ball, m.Coat, new Vector3(side * width * 0.5f, -height * 0.25f, 0f),
                new Vector3(width * 0.7f, 0.008f, length * 0.1f), Turn.Roll(-25f * side));
        }

        var data = m.Body;
        data.form = BodyForm.Fish;
        data.body = body;
        data.bodyLength = length;
        data.bodyDepth = height;
        // Without a neck, Finish records the head's rest pitch but works out no grazing turn.
        m.Finish(spine, BodyPartMaker.BendAmounts(1f), null, head, snout, tail, null);
    }
}
