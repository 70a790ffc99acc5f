using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Rendering;

namespace Wildmane.Game.Scenes.Bodies;

/// <summary>
/// Makes the objects of one body: bones (unscaled, so that turning them never shears what hangs below) and
/// shapes (leaf objects carrying a shared unit mesh, sized by their own scale).
/// </summary>
internal sealed class BodyPartMaker
{
    private readonly Scene scene;

    public BodyPartMaker(Scene scene, AnimalBody body, BodySpec spec)
    {
        this.scene = scene;
        Body = body;
        Fixed = BodyMaterials.Of(scene);
        Coat = spec.Coat;
        Mane = spec.Mane;
        Feathers = spec.Feathers ?? new Material("Feathers", Color.White);
        Male = spec.Male;
        body.UseMaterials(Coat, Mane, Feathers);
    }

    public AnimalBody Body { get; }
    public BodyMaterials Fixed { get; }
    public Material Coat { get; }
    public Material Mane { get; }
    public Material Feathers { get; }
    public bool Male { get; }

    public Transform Root => Body.transform;

    public Transform Bone(Transform parent, string name, Vector3 position) => Bone(parent, name, position, Quaternion.Identity);

    public Transform Bone(Transform parent, string name, Vector3 position, Quaternion rotation)
    {
        var bone = new GameObject(scene, name, parent).transform;
        bone.LocalPosition = position;
        bone.LocalRotation = rotation;
        return bone;
    }

    /// <summary>Works out the neck turn that brings the mouth down to the ground with the head pointing steeply down.</summary>
    private void Reach(Transform? neck, Transform head)
    {
        const float GrazeHeadPitch = 70f;
        var root = Root;
        Body.headRestPitch = PitchBelowLevel(root, head);
        if (neck is null) return;
        Body.neckRestPitch = PitchBelowLevel(root, neck);
        var neckBase = root.InverseTransformPoint(neck.Position);
        float neckLength = Vector3.Distance(neckBase, root.InverseTransformPoint(head.Position));
        float headReach = Vector3.Distance(root.InverseTransformPoint(head.Position), root.InverseTransformPoint(Body.mouth.Position));
        float drop = neckBase.Y - headReach * MathF.Sin(GrazeHeadPitch * Angles.Deg2Rad);
        float sine = neckLength > 1e-4f ? drop / neckLength : 1f;
        float angle = MathF.Asin(Math.Clamp(sine, 0.17f, 0.99f)) * Angles.Rad2Deg;
        Body.grazeNeckTurn = angle - Body.neckRestPitch;
    }

    private static float PitchBelowLevel(Transform root, Transform bone)
    {
        var forward = root.InverseTransformDirection(bone.Forward);
        return MathF.Asin(Math.Clamp(-forward.Y, -1f, 1f)) * Angles.Rad2Deg;
    }

    /// <summary>A unit mesh centred at <paramref name="centre"/>, turned, then stretched to <paramref name="size"/> along its own axes.</summary>
    public void Shape(Transform parent, string name, Mesh mesh, Material material, Vector3 centre, Vector3 size, Quaternion rotation)
    {
        var shape = new GameObject(scene, name, parent).transform;
        shape.LocalPosition = centre;
        shape.LocalRotation = rotation;
        shape.LocalScale = size;
        var renderer = shape.gameObject.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.farForms = BodyMeshes.FarFormsOf(mesh);
        renderer.sharedMaterial = material;
        Body.Track(renderer);
    }

    public void Shape(Transform parent, string name, Mesh mesh, Material material, Vector3 centre, Vector3 size) =>
        Shape(parent, name, mesh, material, centre, size, Quaternion.Identity);

    public void Shape(Transform parent, string name, Mesh mesh, Material material, Vector3 centre, float size) =>
        Shape(parent, name, mesh, material, centre, new Vector3(size), Quaternion.Identity);

    /// <summary>
    /// A unit mesh laid along a segment: its −y end at <paramref name="from"/>, its +y end at <paramref name="to"/>;
    /// <paramref name="width"/> and <paramref name="depth"/> size its own x and z.
    /// </summary>
    public void Segment(Transform parent, string name, Mesh mesh, Material material, Vector3 from, Vector3 to, float width, float depth)
    {
        var along = to - from;
        Shape(parent, name, mesh, material, (from + to) * 0.5f, new Vector3(width, along.Length(), depth), Turn.UpTo(along));
    }

    public void Segment(Transform parent, string name, Mesh mesh, Material material, Vector3 from, Vector3 to, float width) =>
        Segment(parent, name, mesh, material, from, to, width, width);

    /// <summary>
    /// A leg hanging from <paramref name="joint"/>: "Leg id" with its upper segment, "Lower Leg id" with its lower one,
    /// and "Paw id" pivoting on the sole straight below the ankle, level with the body's root (the parent is turned by
    /// <paramref name="parentTurn"/> against the root). The caller adds the foot.
    /// </summary>
    public BodyLeg Leg(string id, Transform parent, Quaternion parentTurn, Vector3 joint, Quaternion upperRest, Quaternion lowerRest, LegSegments segments, bool isFront)
    {
        var upper = Bone(parent, $"Leg {id}", joint, upperRest);
        Shape(upper, $"Leg {id} Upper", BodyMeshes.Limb, segments.UpperMaterial, new Vector3(0f, -segments.Upper * 0.5f, 0f),
            new Vector3(segments.UpperThickness, segments.Upper, segments.UpperThickness));
        var lower = Bone(upper, $"Lower Leg {id}", new Vector3(0f, -segments.Upper, 0f), lowerRest);
        Shape(lower, $"Leg {id} Lower", BodyMeshes.Limb, segments.LowerMaterial, new Vector3(0f, -segments.Lower * 0.5f, 0f),
            new Vector3(segments.LowerThickness, segments.Lower, segments.LowerThickness));
        var level = Quaternion.Inverse(parentTurn * upperRest * lowerRest);
        var sole = new Vector3(0f, -segments.Lower, 0f) + Vector3.Transform(new Vector3(0f, -segments.PawHeight, 0f), level);
        var paw = Bone(lower, $"Paw {id}", sole, level);
        return new BodyLeg(new BodyJoint(upper), new BodyJoint(lower), new BodyJoint(paw), isFront);
    }

    /// <summary>Eyes (glowing ones for the spirits), named "Eye L" and "Eye R".</summary>
    public void Eyes(Transform head, Vector3 rightEye, float size)
    {
        var material = Body.plan.GlowingEyes ? Fixed.Glow : Fixed.Eye;
        Shape(head, "Eye L", BodyMeshes.Bead, material, rightEye with { X = -rightEye.X }, size);
        Shape(head, "Eye R", BodyMeshes.Bead, material, rightEye, size);
    }

    /// <summary>The feather decoration: three feathers standing from a point on the head, hidden at first.</summary>
    public Transform FeatherTuft(Transform head, Vector3 position, Quaternion level, float length)
    {
        var tuft = Bone(head, "Feathers", position, level);
        for (int i = 0; i < 3; i++)
        {
            var tip = new Vector3(0.25f * length * (i - 1) + 0.2f * length, length * (1f - 0.12f * i), -0.45f * length);
            Segment(tuft, "Feather", BodyMeshes.Spike, Feathers, Vector3.Zero, tip, 0.22f * length, 0.05f * length);
        }

        tuft.gameObject.SetActive(false);
        return tuft;
    }

    /// <summary>The five spine bones from the hips forward: Spine 4 at <paramref name="hips"/>, then one step apart.</summary>
    public Transform[] Spine(Vector3 hips, Quaternion hipsRotation, Vector3 step, Vector3 lastStep)
    {
        var bones = new Transform[5];
        bones[4] = Bone(Root, "Spine 4", hips, hipsRotation);
        for (int i = 3; i >= 0; i--) bones[i] = Bone(bones[i + 1], $"Spine {i}", i == 0 ? lastStep : step);
        return bones;
    }

    /// <summary>Bend per unit of turn for the five spine bones: the head end into the turn, the hips slightly out of it.</summary>
    public static Vector3[] BendAmounts(float flex) =>
        [new(0f, 1.2f * flex, 0f), new(0f, flex, 0f), new(0f, 0.8f * flex, 0f), new(0f, 0.5f * flex, 0f), new(0f, -0.5f * flex, 0f)];

    /// <summary>Hands the finished bones to the body; joints read their rest pose now.</summary>
    public void Finish(Transform[] spine, Vector3[] bendAmounts, Transform? neck, Transform head, Transform snout, Transform tail, Transform? tailTip)
    {
        var body = Body;
        body.spine = [.. spine.Select(s => new BodyJoint(s))];
        body.bendableBones = [.. spine.Select((s, i) => new BendableBones(s, bendAmounts[i]))];
        body.neck = neck is null ? null : new BodyJoint(neck);
        body.head = new BodyJoint(head);
        body.snout = snout;
        body.tail = new BodyJoint(tail);
        body.tailTip = tailTip is null ? null : new BodyJoint(tailTip);
        Reach(neck, head);
        body.sizeableBones = new SizeableBones(
            tail,
            head,
            body.ears,
            [.. body.legs.Select(l => l.paw.transform)],
            [snout],
            [.. body.legs.Select(l => l.upper.transform)]);
    }
}
