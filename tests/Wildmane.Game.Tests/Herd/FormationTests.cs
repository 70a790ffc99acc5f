/*
 * Checks the travel herd's formations: which one a start applies, where it sends the followers,
 * how the places jitter, and which mates it must leave alone. The chosen index lives in the
 * preference store, so a second world started on the same store shows what was saved.
 * ActivateFormation and NoFormation change the running herd, and FollowPointOf gives the point a
 * slot heads for.
 */
using System.Numerics;
using Wildmane.Engine.Storage;
using Wildmane.Game.Scenes;

namespace Wildmane.Game.Tests.Herd;

/// <summary>The travel-herd formations: the device-wide choice, the follow points it gives and the jitter of their places.</summary>
public sealed class FormationTests
{
    /// <summary>
    /// Indices 2 and 3 are applied as saved. With nothing saved, or with 4 or -1, which lie outside
    /// the four formations, the start falls back to index 0.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 0)]
    [InlineData(-1, 0)]
    public void TheLateStartAppliesTheSavedFormationOrTheFirst(int? saved, int applied)
    {
        var store = new MemoryPreferenceStore();
        // For null the key is not written at all, which is a different case from a saved 0.
        if (saved is { } index) store.SetInt(SimManager.FormationIndexKey, index);
        var world = WorldHost.Started(store);
        Assert.Equal(applied, world.Manager.curFormationIndex);
        Assert.True(world.Manager.inFormation);
    }

    [Fact]
    public void AChosenFormationOutlastsARestartAndGoingWithoutOneSavesNothing()
    {
        var herd = new HerdWorld();
        var manager = herd.World.Manager;
        manager.ActivateFormation(1);
        Assert.Equal(1, herd.World.Store.GetInt(SimManager.FormationIndexKey));
        manager.NoFormation();
        Assert.Equal(1, herd.World.Store.GetInt(SimManager.FormationIndexKey));
        // Without a formation the follow point is the played animal's own position, with no offset
        // and no jitter.
        Assert.Equal(herd.Player.Position, manager.FollowPointOf(herd.Player, HerdWorld.Follower));

        var again = WorldHost.Started(herd.World.Store);
        Assert.Equal(1, again.Manager.curFormationIndex);
        Assert.True(again.Manager.inFormation);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AFollowerHeadsForItsSlotsPlaceOfTheChosenFormation(int formation)
    {
        var herd = new HerdWorld();
        herd.World.Manager.ActivateFormation(formation);
        // Two seconds of standing give the jitter time to act, so the points are not just the bare
        // places.
        herd.Stand(2f);
        for (int slot = 0; slot < FormationTable.PlaceCount; slot++)
        {
            // The bound is the length of the largest offset, the root of 2² + 1², about 2.236,
            // with a thousandth added for rounding.
            var place = MateFormationPlace.Of(herd.Player, formation, slot);
            var point = herd.World.Manager.FollowPointOf(herd.Player, slot);
            // Within the jitter's reach of the place: 2 sideways, 1 forward or back.
            Assert.True(Vector3.Distance(place, point) <= MathF.Sqrt(5f) + 1e-3f, $"slot {slot}: {point} against {place}");
        }
    }

    [Fact]
    public void AboutTwoInFiveOfThePlacesGetANewGoalWithinTheirReachAtEachJitter()
    {
        var herd = new HerdWorld();
        var jitter = herd.World.Manager.formationController!;
        const int rounds = 1000;
        int moved = 0;
        var before = new Vector2[FormationController.PointCount];
        for (int round = 0; round < rounds; round++)
        {
            // The goals must be copied before the jitter overwrites them in place, or no change
            // could be seen.
            jitter.myFormationNewOffsets.CopyTo(before, 0);
            jitter.RandomlyChangePositions();
            for (int i = 0; i < FormationController.PointCount; i++)
            {
                var goal = jitter.myFormationNewOffsets[i];
                moved += goal != before[i] ? 1 : 0;
                Assert.InRange(goal.X, -2f, 2f);
                Assert.InRange(goal.Y, -1f, 1f);
            }
        }

        // Of 1000 goals per point, between 370 and 430 should have changed. The ranges above are
        // checked for unchanged goals as well.
        Assert.InRange(moved / (float)(rounds * FormationController.PointCount), 0.37f, 0.43f);
    }

    /// <summary>The ways a member can be out of the travel herd's following when a formation is chosen.</summary>
    public enum Apart { KeptBack, SentHome, Carried, Racing, Challenged, Down }

    [Theory]
    [InlineData(Apart.KeptBack)]
    [InlineData(Apart.SentHome)]
    [InlineData(Apart.Carried)]
    [InlineData(Apart.Racing)]
    [InlineData(Apart.Challenged)]
    [InlineData(Apart.Down)]
    public void AFormationChoiceOrNoneSetsNoMemberApartFollowing(Apart apart)
    {
        var herd = new HerdWorld();
        // Only a mate that follows can be sent home, so that case takes the follower; the others
        // start from the mate that is kept back.
        var mate = herd.Mate(apart == Apart.SentHome ? HerdWorld.Follower : HerdWorld.KeptBack);
        herd.Stand(1f);
        // KeptBack has no branch, since the mate chosen above is already in that state.
        switch (apart)
        {
            case Apart.SentHome: mate.ReturnHome(); break;
            case Apart.Carried: mate.isGrabbed = true; break;
            case Apart.Racing: mate.isRacing = true; break;
            case Apart.Challenged: mate.isChalleging = true; break;
            case Apart.Down: mate.canAct = false; break;
        }

        // The follow behaviour may be on or off depending on the case, so the test asks that it
        // stays as it was and not for a fixed value.
        bool followedBefore = mate.myFollowBehavior!.enabled;
        // Goes through a formation, none, and another one, so that both calls and the change
        // between them get a chance to set the mate following by mistake.
        herd.World.Manager.ActivateFormation(2);
        herd.World.Manager.NoFormation();
        herd.World.Manager.ActivateFormation(0);
        herd.Stand(1f);
        Assert.False(mate.isFollowing);
        Assert.False(mate.myIdleBehavior!.following);
        Assert.Equal(followedBefore, mate.myFollowBehavior.enabled);
    }
}
