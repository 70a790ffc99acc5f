/*
 * Tests foot planting by standing a body on a tilted terrain and comparing each paw's height with
 * the ground sampled beneath it. OnSlope builds the rig, the terrain and, when asked, the
 * QuadrupedIK component; the test then runs frames so that the poser and the planting take effect
 * before anything is measured. Rigs without planting serve as the control: they show that the
 * slope really needs it, and that a lying body is left alone.
 */
using System.Numerics;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Terrains;
using Wildmane.Game.Scenes.Bodies;

namespace Wildmane.Game.Tests.Bodies;

/// <summary>A herd body standing on a slope plants every foot on the ground under it.</summary>
public sealed class FootPlantingTests
{
    /// <summary>A sole this far off its ground is seen as floating or sunk.</summary>
    private const float Tolerance = 0.02f;

    public static TheoryData<string, float, float> Slopes() => new()
    {
        { "Horse", 0f, 0.25f },   // up ahead
        { "Horse", 0f, -0.25f },  // down ahead
        { "Horse", 0.25f, 0f },   // across
        { "Coyote", 0.2f, 0.2f },
        { "Bear", 0f, 0.3f },
        { "Eagle", 0f, 0.3f },
    };

    [Theory]
    [MemberData(nameof(Slopes))]
    public void Every_sole_stands_on_the_slope_under_it(string planName, float riseAlongX, float riseAlongZ)
    {
        var (rig, ground) = OnSlope(planName, riseAlongX, riseAlongZ, plant: true);
        // Gives the pose and the planting 0.6 seconds to settle before the soles are measured.
        rig.Run(30);
        Assert.All(rig.Body.legs, leg =>
        {
            var sole = leg.paw.transform.Position;
            Assert.InRange(sole.Y - ground.SampleHeight(sole), -Tolerance, Tolerance);
        });
    }

    [Fact]
    public void Without_planting_a_level_body_on_the_slope_leaves_its_feet_off_the_ground()
    {
        var (rig, ground) = OnSlope("Horse", 0f, 0.25f, plant: false);
        rig.Run(30);
        // One foot more than 0.1 off its ground is enough. It proves the slope is steep enough for
        // the planted test to mean something.
        Assert.Contains(rig.Body.legs, leg => MathF.Abs(leg.paw.transform.Position.Y - ground.SampleHeight(leg.paw.transform.Position)) > 5f * Tolerance);
    }

    [Fact]
    public void A_body_lying_down_is_not_planted()
    {
        var (rig, _) = OnSlope("Horse", 0f, 0.25f, plant: true);
        // Unplanted, but on the same slope as the other rig, so planting is the only difference
        // between the two.
        var (flat, _) = OnSlope("Horse", 0f, 0.25f, plant: false);
        foreach (var r in new[] { rig, flat })
        {
            r.Animator!.SetBool("isLying", true);
            // 1.2 seconds is well past the 0.2 second transition into Lying, so both bodies are
            // fully down when compared.
            r.Run(60);
        }

        for (int i = 0; i < rig.Body.legs.Length; i++)
        {
            Assert.True(Vector3.Distance(flat.Body.legs[i].paw.transform.Position, rig.Body.legs[i].paw.transform.Position) < 1e-4f);
        }
    }

    private static (BodyRig Rig, TerrainSet Ground) OnSlope(string planName, float riseAlongX, float riseAlongZ, bool plant)
    {
        var rig = new BodyRig(BodyPlanTable.Species.Single(p => p.Name == planName));
        var obj = new GameObject(rig.Scene, "Ground");
        // Lowers the terrain so that its surface passes through height 0 under the animal at the
        // origin. With a rise of 0.25 along Z the base is at -12.5, and the middle sample adds
        // 0.25 * 5 * 10 = 12.5.
        obj.transform.Position = new Vector3(-50f, -50f * (riseAlongX + riseAlongZ), -50f);
        var terrain = obj.AddComponent<Terrain>();
        const int resolution = 11;
        const float size = 100f;
        var heights = new float[resolution * resolution];
        for (int j = 0; j < resolution; j++)
        {
            // Rows run along Z and columns along X. Eleven samples span 100 units, so neighbours
            // are 10 apart and the rise per unit is multiplied by that spacing.
            for (int i = 0; i < resolution; i++) heights[j * resolution + i] = (riseAlongX * i + riseAlongZ * j) * size / (resolution - 1);
        }

        terrain.data = new TerrainData(resolution, size, heights, 1, new byte[1]);
        var set = new TerrainSet();
        set.Add(terrain);
        // Registers the ground with the scene before QuadrupedIK is added and before any frame
        // runs.
        rig.Scene.Services.Set(set);
        if (plant) rig.Body.gameObject.AddComponent<QuadrupedIK>();
        return (rig, set);
    }
}
