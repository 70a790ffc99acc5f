using Jitter2.Collision;
using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;
using JitterWorld = Jitter2.World;

namespace Wildmane.Engine.Physics;

/// <summary>
/// Places a body the game moves itself (kinematic or upright) in the solver. The solver's own pose setters take
/// every shape out of its tree and put it back, searching the tree for new pairs each time, which costs a great
/// deal for large shapes such as trigger spheres. Here the pose is written as data and each shape's bounds are
/// refreshed in place; a shape is put back in the tree only when it left the margin the tree keeps around it.
/// </summary>
internal static class SolverPose
{
    public static void Set(JitterWorld solver, JitterBody body, in JVector position, in JQuaternion orientation)
    {
        ref var data = ref body.Data;
        if (data.Position == position && data.Orientation == orientation) return;
        // As the setters do: a moved body takes part in the coming step even if it was asleep.
        if (!body.IsActive) body.SetActivationState(true);
        Place(solver, body, position, orientation);
    }

    /// <summary>Writes the pose and refreshes the shapes' bounds, waking nothing: for holders in a space that is never stepped.</summary>
    public static void Place(JitterWorld solver, JitterBody body, in JVector position, in JQuaternion orientation)
    {
        if (Write(body, position, orientation)) Refit(solver.DynamicTree, body);
    }

    /// <summary>Writes the pose and refreshes the shapes' bounds but leaves the tree as it was; false if the pose was already so.</summary>
    public static bool Write(JitterBody body, in JVector position, in JQuaternion orientation)
    {
        ref var data = ref body.Data;
        if (data.Position == position && data.Orientation == orientation) return false;
        data.Position = position;
        data.Orientation = orientation;
        var shapes = body.Shapes;
        for (int i = 0; i < shapes.Count; i++) shapes[i].UpdateWorldBoundingBox(0f);
        return true;
    }

    /// <summary>Puts back in the tree each of the body's shapes whose bounds left the margin the tree keeps around it.</summary>
    public static void Refit(DynamicTree tree, JitterBody body)
    {
        var shapes = body.Shapes;
        for (int i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            if (!tree.Nodes[((IDynamicTreeProxy)shape).NodePtr].ExpandedBox.Contains(shape.WorldBoundingBox)) tree.Update(shape);
        }
    }
}
