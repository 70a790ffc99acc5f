/*
 * Checks that the body's size, material and tint setters touch the right parts and leave the
 * others as they were. The tests build a fresh BodyRig, record scales or materials before calling
 * a setter, and compare afterwards, so the order of recording and setting matters. The height test
 * also runs frames, because the poser must not lift or sink the feet that the setter placed.
 * AssertOnGround is its common check, with the ground at height 0.
 */
using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Rendering;
using Wildmane.Engine.Scenes;
using Wildmane.Game.Scenes.Bodies;

namespace Wildmane.Game.Tests.Bodies;

public sealed class BodySizeTests
{
    /// <summary>
    /// "height" is handled by the default arm of both switches in the test below. A new name needs
    /// an arm in each, or it would silently be tested as height.
    /// </summary>
    public static TheoryData<string> Setters() => ["ear", "tail", "head", "paw", "snout", "height"];

    /// <summary>
    /// Crosses six plans with a shorter, an unchanged and a taller height, which makes 18 cases.
    /// </summary>
    public static TheoryData<string, float> PlansAndHeights()
    {
        var data = new TheoryData<string, float>();
        foreach (var plan in (string[])["Horse", "Crocodile", "Eagle", "Boar", "Sun Spirit", "Sand Lizard"])
        {
            foreach (float h in (float[])[0.7f, 1f, 1.3f]) data.Add(plan, h);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Setters))]
    public void EachSizeScalesItsOwnBonesAndNothingElse(string setter)
    {
        var rig = new BodyRig(BodyPlanTable.Horse);
        var body = rig.Body;
        var bones = body.sizeableBones;
        // The bones this setter may change, taken from the body's own list; a separate test ties
        // that list to part names.
        Transform[] expected = setter switch
        {
            "ear" => [.. bones.earTransforms],
            "tail" => [bones.tailTransform!],
            "head" => [bones.headTransform!],
            "paw" => [.. bones.pawTransforms],
            "snout" => [.. bones.snoutTransforms],
            _ => [.. bones.legTransforms],
        };
        // Scales must be recorded before the setter runs. The transform itself is the key, so the
        // same bones can be read again afterwards.
        var before = rig.AllTransforms().ToDictionary(t => t, t => t.LocalScale);

        Action<float> set = setter switch
        {
            "ear" => body.SetEarSize,
            "tail" => body.SetTailSize,
            "head" => body.SetHeadSize,
            "paw" => body.SetPawSize,
            "snout" => body.SetSnoutSize,
            _ => body.SetHeightSize,
        };
        set(1.3f);

        // Comparing the whole set of changed bones catches both a missed bone and an extra one.
        // Only local scales are compared, so children that grow with a scaled parent do not count
        // as changed.
        var changed = before.Where(p => p.Key.LocalScale != p.Value).Select(p => p.Key).ToHashSet();
        Assert.Equal(expected.ToHashSet(), changed);
        Assert.All(expected, t => Assert.Equal(new Vector3(1.3f), t.LocalScale));
    }

    [Fact]
    public void TheSizedBonesAreTheNamedParts()
    {
        var bones = new BodyRig(BodyPlanTable.Horse).Body.sizeableBones;
        Assert.Equal("Tail", bones.tailTransform!.gameObject.name);
        Assert.Equal("Head", bones.headTransform!.gameObject.name);
        Assert.Equal(["Ear L", "Ear R"], bones.earTransforms.Select(t => t.gameObject.name));
        Assert.Equal(["Snout"], bones.snoutTransforms.Select(t => t.gameObject.name));
        Assert.Equal(["Paw FL", "Paw FR", "Paw BL", "Paw BR"], bones.pawTransforms.Select(t => t.gameObject.name));
        Assert.Equal(["Leg FL", "Leg FR", "Leg BL", "Leg BR"], bones.legTransforms.Select(t => t.gameObject.name));
    }

    [Theory]
    [MemberData(nameof(PlansAndHeights))]
    public void HeightKeepsTheFeetOnTheGround(string planName, float height)
    {
        // Single fails if the name is missing or appears twice across the three tables, so plan
        // names must stay unique among them.
        var plan = BodyPlanTable.Species.Concat(BodyPlanTable.Bosses).Concat(BodyPlanTable.Critters).Single(p => p.Name == planName);
        var rig = new BodyRig(plan);
        // The fifth spine entry stands for the hips here.
        float hipsBefore = rig.Body.spine[4].transform.Position.Y;

        rig.Body.SetHeightSize(height);
        AssertOnGround(rig);
        // Both sides must agree: at 1.3 the hips rise by more than 0.0001, while at 0.7 and 1 they
        // must not.
        Assert.Equal(height > 1f, rig.Body.spine[4].transform.Position.Y > hipsBefore + 1e-4f);

        // Standing idle under the poser keeps them there; so does the age and gender scale.
        rig.Run(30);
        AssertOnGround(rig);
        rig.Body.SetModelScale(0.55f);
        rig.Run(2);
        AssertOnGround(rig);
        // The model scale multiplies the plan's own scale instead of replacing it: a plan scale of
        // 2 would give 1.1.
        Assert.Equal(new Vector3(plan.Scale * 0.55f), rig.Body.transform.LocalScale);
    }

    [Fact]
    public void CoatAndManeSwapsReachTheirOwnPartsOnly()
    {
        var rig = new BodyRig(BodyPlanTable.Horse);
        // The renderers are fetched once and reread after the swap, so the counts before and after
        // cover the same parts. Inactive ones are included because a swap must reach hidden parts
        // too.
        var renderers = rig.Body.gameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        int coatParts = renderers.Count(r => r.sharedMaterial == rig.Coat);
        int maneParts = renderers.Count(r => r.sharedMaterial == rig.Mane);
        var otherBefore = renderers.Where(r => r.sharedMaterial != rig.Coat && r.sharedMaterial != rig.Mane).Select(r => r.sharedMaterial).ToList();
        // The horse's mane material is on its crest, forelock and the tail's two falls.
        Assert.Equal(4, maneParts);

        var coat = new Material("Bay", Color.FromHex("7A4A2A"));
        // This has the same colour as the rig's first mane, so the swap shows in which material a
        // part holds, not in how it looks.
        var mane = new Material("Black", Color.FromHex("2A2522"));
        rig.Body.SetCoat(coat);
        rig.Body.SetMane(mane);

        Assert.Equal(coatParts, renderers.Count(r => r.sharedMaterial == coat));
        Assert.Equal(maneParts, renderers.Count(r => r.sharedMaterial == mane));
        // Compares in renderer order, so a material moved between two other parts would fail even
        // though the counts agree.
        Assert.Equal(otherBefore, renderers.Where(r => r.sharedMaterial != coat && r.sharedMaterial != mane).Select(r => r.sharedMaterial));
    }

    [Fact]
    public void TintsColourTheCurrentCoatAndFeathersWithFullAlpha()
    {
        var rig = new BodyRig(BodyPlanTable.Horse);
        var coat = new Material("Grey", Color.Gray);
        rig.Body.SetCoat(coat);
        // The tint follows SetCoat, so it must land on the new coat and not on the one the body
        // was built with. The low alpha passed in has to come out as 1.
        rig.Body.SetTint(new Color(0.9f, 1f, 1f, 0.2f));
        rig.Body.SetFeatherTint(new Color(0.2f, 0.4f, 0.6f, 0f));

        Assert.Equal(new Color(0.9f, 1f, 1f, 1f), coat.color);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), rig.Body.featherMaterial.color);
        Assert.All(rig.Part("Feathers").gameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true), r => Assert.Same(rig.Body.featherMaterial, r.sharedMaterial));
    }

    private static void AssertOnGround(BodyRig rig)
    {
        foreach (var leg in rig.Body.legs)
        {
            float y = leg.paw.transform.Position.Y;
            // The allowance grows with large bodies but never falls below 0.002: a plan scale of 3
            // allows 0.006, and 0.5 still allows 0.002.
            Assert.True(MathF.Abs(y) < 2e-3f * MathF.Max(1f, rig.Body.plan.Scale), $"{leg.paw.transform.gameObject.name} at {y}");
        }
    }
}
