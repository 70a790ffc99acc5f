using System.Reflection;
using Jitter2.Collision;
using JitterWorld = Jitter2.World;

namespace Wildmane.Engine.Physics;

/// <summary>
/// Keeps room in the solver's list of islands falling asleep in one step for every body it holds. The solver gives
/// that list no room of its own and it grows only when more islands sleep at once than ever before, which a crowd
/// coming to rest together can do deep into play; so whenever the bodies outnumber every earlier count (as bodies
/// are made ready or added), the list takes room for that many islands at once.
/// </summary>
internal sealed class SleepRoom
{
    private readonly JitterWorld solver;
    private readonly Stack<(Island Island, bool RaiseEvent)> falling;
    private int kept;

    public SleepRoom(JitterWorld solver)
    {
        this.solver = solver;
        // The list is the solver's own: nothing outside it can reach or size it otherwise.
        var field = typeof(JitterWorld).GetField("inactivateIslands", BindingFlags.Instance | BindingFlags.NonPublic)
            ?? throw new MissingFieldException(nameof(JitterWorld), "inactivateIslands");
        falling = (Stack<(Island, bool)>)field.GetValue(solver)!;
    }

    public void Keep()
    {
        int count = solver.RigidBodies.Count;
        if (count <= kept) return;
        kept = count;
        falling.EnsureCapacity(count);
    }
}
