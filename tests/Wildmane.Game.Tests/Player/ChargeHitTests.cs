/*
 * Checks that the slow motion begun by a charge hit is fully undone whether the player survives,
 * dies alone or is replaced by a mate. The hit sets time scale, physics step, cameras and control;
 * any death comes one second in, and the result is read after the three seconds have passed.
 */
using Wildmane.Game.Tests.Core;

namespace Wildmane.Game.Tests.Player;

/// <summary>A charge hit in slow motion: the world slows for three real seconds, then time, camera and control come back.</summary>
public sealed class ChargeHitTests
{
    public static TheoryData<string, bool> Endings => new()
    {
        { "lives through it", true },
        { "dies with no one to take over", false },
        { "dies and a mate takes over", true },
    };

    private static WorldHost World(string ending)
    {
        // The wording of the label steers the test: "mate" loads a saved herd with a successor,
        // and "dies" triggers the fatal hit later.
        if (!ending.Contains("mate")) return WorldHost.Started();
        var herd = SavedHerd.InSlot(1, 0)
            .Roster(0, 1, 2, 3, 4, 5, 6, 7, 8, 9)
            .Member(0, level: 10)
            .Member(1, level: 8)
            .Mate(0)
            .Follower(2, 1);
        return WorldHost.Started(herd.Store);
    }

    [Theory]
    [MemberData(nameof(Endings))]
    public void NormalTimeAndTheCameraComeBackHoweverItEnds(string ending, bool hasControl)
    {
        var world = World(ending);
        var m = world.Manager;
        var p = m.Player;
        p.GetSlowMotionAttacked();
        Assert.Equal(0.01f, world.Scene.Time.timeScale);
        // The physics step shrinks with the time scale, 0.02 * 0.01 = 0.0002, so the number of
        // steps per real second stays the same.
        Assert.Equal(0.0002f, world.Scene.Time.fixedDeltaTime, 1e-7f);
        Assert.False(p.canAct);
        Assert.False(p.myCamController!.enabled);
        Assert.True(p.camLookScript!.enabled);

        world.RunSeconds(1f);
        if (ending.Contains("dies")) m.PlayerHit(100000);
        world.RunSeconds(2.1f);

        Assert.Equal(1f, world.Scene.Time.timeScale);
        Assert.Equal(0.02f, world.Scene.Time.fixedDeltaTime);
        Assert.True(p.myCamController.enabled);
        Assert.False(p.camLookScript.enabled);
        // Control is read from m.Player again, not from p, so that it concerns whoever is being
        // played after a takeover.
        Assert.Equal(hasControl, m.Player.canAct && m.Player.canMove);
    }
}
