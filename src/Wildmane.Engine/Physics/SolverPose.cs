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
        ref var data = ref body.Data;
        if (data.Position == position && data.Orientation == orientation) return;
        data.Position = position;
        data.Orientation = orientation;
        var tree = solver.DynamicTree;
        var shapes = body.Shapes;
        for (int i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            shape.UpdateWorldBoundingBox(0f);
            var bounds = shape.WorldBoundingBox;
            if (!tree.Nodes[((IDynamicTreeProxy)shape).NodePtr].ExpandedBox.Contains(bounds)) tree.Update(shape);
        }
    }
}
