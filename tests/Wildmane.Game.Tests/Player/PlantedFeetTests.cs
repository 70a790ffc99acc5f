/*
 * Stands the played animal on a slope of the real terrain and checks that its paws follow the
 * ground. Hillside picks the place, the animal settles and gets up, and each paw's height is then
 * compared with the ground beneath it.
 */
using System.Numerics;
using Wildmane.Engine.Terrains;
using Wildmane.Game.Scenes.Bodies;

namespace Wildmane.Game.Tests.Player;

public sealed class PlantedFeetTests
{
    [Fact]
    public void The_played_animal_standing_on_a_hillside_of_the_world_has_every_sole_on_the_ground()
    {
        var world = WorldHost.Started();
        var ground = world.Scene.Services.Get<TerrainSet>();
        var player = world.Manager.Player;
        var spot = Hillside(ground, player.transform.Position);
        // Set down slightly above the ground, with a second to settle before it is told to get up.
        player.transform.SetPositionAndRotation(spot with { Y = ground.SampleHeight(spot) + 0.1f }, Quaternion.Identity);
        world.RunSeconds(1f);
        player.myAnimator.SetBool("isLying", false);
        world.RunSeconds(3f);

        var body = player.gameObject.GetComponentsInChildren<AnimalBody>().Single();
        // The root's own gap is taken off each sole's: a root 0.05 and a sole 0.06 above ground
        // count as 0.01.
        float rootOff = body.transform.Position.Y - ground.SampleHeight(body.transform.Position);
        Assert.All(body.legs, leg =>
        {
            var sole = leg.paw.transform.Position;
            Assert.InRange(sole.Y - ground.SampleHeight(sole) - rootOff, -0.03f, 0.03f);
        });
    }

    /// <summary>The first place near the start where the ground rises 0.2 to 0.4 m over a metre along +z.</summary>
    private static Vector3 Hillside(TerrainSet ground, Vector3 start)
    {
        for (float dx = -300f; dx <= 300f; dx += 10f)
        {
            for (float dz = -300f; dz <= 300f; dz += 10f)
            {
                var p = start + new Vector3(dx, 0f, dz);
                float rise = ground.SampleHeight(p + new Vector3(0f, 0f, 0.5f)) - ground.SampleHeight(p - new Vector3(0f, 0f, 0.5f));
                // The first match in scan order, not the nearest; its Y is still the start's, so
                // the caller samples the height.
                if (rise is > 0.2f and < 0.4f) return p;
            }
        }

        throw new InvalidOperationException("No hillside near the start.");
    }
}
