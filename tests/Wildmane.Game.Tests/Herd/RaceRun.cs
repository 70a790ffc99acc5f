namespace Wildmane.Game.Tests.Herd;

/// <summary>Drives a race asked for: waits for the course and the start, and runs the played animal through its checkpoints.</summary>
internal static class RaceRun
{
    public static RaceManager Race(SimManager m) => m.myRaceManager!;

    public static bool Started(SimManager m) => Race(m).checkpointCollider!.gameObject.activeSelf;

    /// <summary>Until the countdown has ended and the first checkpoint stands.</summary>
    public static void ToStart(WorldHost world) =>
        world.RunUntil(() => Started(world.Manager), 10f, "the race to start");

    /// <summary>The played animal stands at each checkpoint in turn, from the next one to the last, while the race runs.</summary>
    public static void Through(WorldHost world, int checkpoints = int.MaxValue)
    {
        var race = Race(world.Manager);
        for (int n = 0; n < checkpoints && world.Manager.isRacing && race.curRaceProgress < race.curTrack.Count; n++)
        {
            world.Manager.curPlayer.transform.Position = race.curTrack[race.curRaceProgress].transform.Position;
            world.RunSeconds(0.1f);
        }
    }

    /// <summary>The position of the course's waypoint.</summary>
    public static System.Numerics.Vector3 At(SimManager m, int index) => Race(m).curTrack[index].transform.Position;
}
