using System.Numerics;
using Wildmane.Engine.Randomness;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Storage;
using Band = Wildmane.Game.MateFollowBehavior.Distance;

namespace Wildmane.Game.Tests.Herd;

/// <summary>The follow behaviour's distance bands, and where a slot's formation place lies around the leader.</summary>
public sealed class MateFollowBandTests
{
    [Theory]
    [InlineData(400f, 0f, Band.close, Band.toofar)]
    [InlineData(200f, 5f, Band.close, Band.far)]
    [InlineData(10f, 0.5f, Band.far, Band.close)]  // behind a walking leader
    [InlineData(10f, 0f, Band.close, Band.tooclose)] // beyond F with the leader standing: back to idle
    [InlineData(150f, 0f, Band.close, Band.tooclose)]
    [InlineData(200f, 0f, Band.tooclose, Band.far)] // far behind it runs even to a standing leader
    [InlineData(10f, 0.1f, Band.far, Band.close)]   // a creeping leader beyond F is still moving
    [InlineData(5f, 0f, Band.close, Band.tooclose)] // at its place beside a standing leader
    [InlineData(5f, 0.1f, Band.far, Band.tooclose)]
    [InlineData(5f, 3f, Band.close, Band.close)]   // beside a moving leader the band holds
    [InlineData(5f, 3f, Band.tooclose, Band.tooclose)]
    public void DistanceBands(float distance, float leaderSpeed, Band previous, Band expected) =>
        Assert.Equal(expected, MateFollowBehavior.Band(distance, 9f, leaderSpeed, previous));

    [Theory]
    [InlineData(0f, 0, 0, 3f, -3f)]     // wedge, first place: behind and to the right
    [InlineData(90f, 0, 0, -3f, -3f)]   // facing +x, right is -z
    [InlineData(180f, 1, 2, 0f, 12f)]   // column, third place behind a leader facing -z
    [InlineData(0f, 7, 0, 3f, -3f)]     // an unknown formation falls back to the wedge
    public void FormationPlacesTurnWithTheLeader(float yaw, int formation, int slot, float x, float z)
    {
        var scene = new Scene("Places", 0, new MemoryPreferenceStore(), new GameRandom(1));
        var leader = new GameObject(scene, "Leader").transform;
        leader.Position = new Vector3(0f, 2f, 0f);
        leader.Rotation = Angles.Yaw(yaw);
        var place = MateFormationPlace.Of(leader, formation, slot);
        Assert.Equal(x, place.X, 3);
        Assert.Equal(2f, place.Y, 3);
        Assert.Equal(z, place.Z, 3);
    }
}
