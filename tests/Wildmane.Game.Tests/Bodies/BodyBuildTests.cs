/*
 * Builds a BodyRig from each plan in the species, boss, fish and critter tables and checks the
 * resulting tree of transforms: part names, parenting, meshes and ground contact. Theories draw on
 * EveryPlan, or on KindIndexes where a body is compared with the row of the same index in
 * AnimalKindTable. Single tests cover antlers, feathers and a plan type the builder refuses.
 * Bodies are read as built, and no test here runs frames.
 */
using Wildmane.Engine.Rendering;
using Wildmane.Game.Scenes.Bodies;

namespace Wildmane.Game.Tests.Bodies;

public sealed class BodyBuildTests
{
    /// <summary>
    /// Fish must have these too, since they are looked up before the fish case returns.
    /// </summary>
    private static readonly string[] CommonParts =
        ["Body", "Head", "Snout", "Tail", "Mouth", "Eye Point", "Eye L", "Eye R", "Spine 0", "Spine 1", "Spine 2", "Spine 3", "Spine 4"];

    /// <summary>
    /// The order matters: body.legs is compared with it index by index.
    /// </summary>
    private static readonly string[] QuadrupedLegs = ["FL", "FR", "BL", "BR"];

    public static TheoryData<string, BodyPlan> EveryPlan()
    {
        var data = new TheoryData<string, BodyPlan>();
        foreach (var plan in BodyPlanTable.Species.Concat(BodyPlanTable.Bosses).Concat(BodyPlanTable.Fish).Concat(BodyPlanTable.Critters))
        {
            // The name goes along as its own column so that a failure message can say which plan
            // broke.
            data.Add(plan.Name, plan);
        }

        return data;
    }

    /// <summary>
    /// An index is passed rather than a plan because the same number also picks the row in
    /// AnimalKindTable.
    /// </summary>
    public static TheoryData<int> KindIndexes() => [.. Enumerable.Range(0, BodyPlanTable.Kinds.Count)];

    [Theory]
    [MemberData(nameof(EveryPlan))]
    public void EveryPlanBuildsItsNamedParts(string name, BodyPlan plan)
    {
        var rig = new BodyRig(plan);
        var body = rig.Body;
        foreach (var part in CommonParts) Assert.True(body.transform.FindDeep(part) is not null, $"{name} lacks {part}");
        Assert.Equal(5, body.spine.Length);
        for (int i = 0; i < 5; i++)
        {
            Assert.Equal($"Spine {i}", body.spine[i].transform.gameObject.name);
            // The bendable bones must keep the spine's order, so that one index means the same
            // bone in both arrays.
            Assert.Same(body.spine[i].transform, body.bendableBones[i].boneTransform);
            // Spine 4 is the root of the chain and Spine 0 the end nearest the head.
            if (i < 4) Assert.Same(body.spine[i + 1].transform, body.spine[i].transform.Parent);
        }

        // A fish has no legs, and the neck, ears and feathers checked below are not asked of it.
        if (body.form == BodyForm.Fish)
        {
            Assert.Empty(body.legs);
            return;
        }

        foreach (var part in (string[])["Neck", "Ear L", "Ear R", "Feathers"]) Assert.True(body.transform.FindDeep(part) is not null, $"{name} lacks {part}");
        // Any form other than fish and bird is expected to have four legs.
        string[] legs = body.form == BodyForm.Bird ? ["L", "R"] : QuadrupedLegs;
        Assert.Equal(legs.Length, body.legs.Length);
        for (int i = 0; i < legs.Length; i++)
        {
            var leg = body.legs[i];
            Assert.Equal($"Leg {legs[i]}", leg.upper.transform.gameObject.name);
            Assert.Equal($"Lower Leg {legs[i]}", leg.lower.transform.gameObject.name);
            Assert.Equal($"Paw {legs[i]}", leg.paw.transform.gameObject.name);
            // Lower leg hangs from upper and paw from lower, so turning a joint carries everything
            // below it along.
            Assert.Same(leg.upper.transform, leg.lower.transform.Parent);
            Assert.Same(leg.lower.transform, leg.paw.transform.Parent);
        }
    }

    [Theory]
    [MemberData(nameof(KindIndexes))]
    public void EveryKindHasAManeAndTheFlyersHaveWings(int kind)
    {
        var rig = new BodyRig(BodyPlanTable.Kinds[kind]);
        Assert.NotNull(rig.Body.mane);
        Assert.Equal("Mane", rig.Body.mane!.gameObject.name);
        Assert.NotEmpty(rig.Body.mane.gameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true));
        bool flies = Scenes.AnimalKindTable.Kinds[kind].canFly;
        Assert.Equal(flies, rig.Body.transform.FindDeep("Wing L") is not null && rig.Body.transform.FindDeep("Wing R") is not null);
        // The check by name looks for the pair, so it would let a flightless kind with a single
        // wing pass; the empty array rules that out.
        Assert.Equal(flies ? 2 : 0, rig.Body.wings.Length);
    }

    [Theory]
    [MemberData(nameof(EveryPlan))]
    public void BodiesAreModestAndDrawnOnlyWithTheSharedSolids(string name, BodyPlan plan)
    {
        var rig = new BodyRig(plan);
        var renderers = rig.Body.gameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        Mesh[] shared = [BodyMeshes.Ball, BodyMeshes.Bead, BodyMeshes.Limb, BodyMeshes.Taper, BodyMeshes.Spike, BodyMeshes.Rod];
        // Inactive renderers count towards the limits, so parts such as hidden feathers are
        // included.
        Assert.True(renderers.Count is >= 8 and <= 36, $"{name} has {renderers.Count} parts");
        Assert.All(renderers, r => Assert.Contains(r.mesh, shared));
        // Scaled shapes are leaves: a turned bone below a stretched one would shear.
        Assert.All(renderers, r => Assert.Equal(0, r.transform.childCount));
    }

    [Theory]
    [MemberData(nameof(EveryPlan))]
    public void AtRestEverySoleIsOnTheGround(string name, BodyPlan plan)
    {
        var rig = new BodyRig(plan);
        // A paw's origin is taken as its sole and must lie within 0.0001 of height 0. Fish have no
        // legs, so the loop has nothing to check for them.
        foreach (var leg in rig.Body.legs) Assert.True(MathF.Abs(leg.paw.transform.Position.Y) < 1e-4f, $"{name}: {leg.paw.transform.gameObject.name} at {leg.paw.transform.Position.Y}");
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void OnlyMaleElksGrowAntlers(bool male, bool antlers)
    {
        var rig = new BodyRig(BodyPlanTable.Elk, male: male);
        Assert.Equal(antlers, rig.Body.transform.FindDeep("Antlers") is not null);
    }

    [Fact]
    public void FeathersStayHiddenUntilShown()
    {
        var rig = new BodyRig(BodyPlanTable.Horse);
        var feathers = rig.Part("Feathers");
        // activeInHierarchy also turns false through an inactive parent, so this holds whichever
        // object in the chain is switched off.
        Assert.False(feathers.gameObject.activeInHierarchy);
        rig.Body.ShowFeathers(true);
        Assert.True(feathers.gameObject.activeInHierarchy);
        rig.Body.ShowFeathers(false);
        Assert.False(feathers.gameObject.activeInHierarchy);
    }

    [Fact]
    public void AnUnknownKindOfPlanIsRefused()
    {
        var scene = new BodyRig(BodyPlanTable.Horse).Scene;
        // The horse rig only lends its scene, and both materials are supplied, so the plan's type
        // is the one odd thing. Throws accepts ArgumentException itself, not a type derived from
        // it.
        Assert.Throws<ArgumentException>(() => AnimalBodyBuilder.Build(scene, null, new BodySpec(new StrangePlan(), new Material("c", default), new Material("m", default))));
    }

    /// <summary>
    /// Derives straight from BodyPlan, so it matches none of the plan types the builder handles.
    /// </summary>
    private sealed record StrangePlan() : BodyPlan("Strange");
}
