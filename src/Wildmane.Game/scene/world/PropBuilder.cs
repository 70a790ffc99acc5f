/*
 * Turns a PropLayout's placements into scene objects under one parent, sorted into groups. Trees
 * have their own loop, since each needs a trunk, a crown and perhaps a landing fit; rocks and
 * tufts are one mesh apiece and go through Scatter.
 */
using Wildmane.Engine.Rendering;

namespace Wildmane.Game.Scenes.World;

/// <summary>Puts the laid-out trees, boulders and grass tufts into the scene as static drawn props; a few trees are landable.</summary>
internal static class PropBuilder
{
    public static void Build(MapObjects objects, PropLayout layout, WorldMaterials materials, Transform parent)
    {
        var meshes = PropMeshes.Shared;
        var trees = objects.Group("Trees", parent).transform;
        var landable = LandableTreeSites.Pick(layout.Trees);
        for (int i = 0; i < layout.Trees.Count; i++)
        {
            var tree = layout.Trees[i];
            var kind = TreeKindTable.Kinds[tree.Kind];
            var trunk = objects.Visual(kind.Name, meshes.Trunk(kind.Shape), materials.Bark[tree.Kind], tree.Position, Angles.Yaw(tree.Yaw), tree.Scale, trees);
            // Hung under the trunk with no pose of its own, so the crown follows the trunk's
            // position, yaw and scale.
            var crown = new GameObject(objects.Scene, "Leaves", trunk.transform);
            MapObjects.AddRenderer(crown, meshes.Crown(kind.Shape), materials.Leaves[tree.Kind]);
            // The picked sites are matched by index into layout.Trees, so the loop must count
            // through that same list.
            if (landable.Contains(i)) LandableTreeBuilder.Fit(trunk, kind.Shape);
        }

        // SteppeKind is −1, so it must be caught before the kind is used as an index.
        Scatter(objects, "Rocks", "Boulder", meshes.Rock, layout.Rocks, k => k == PropLayout.SteppeKind ? materials.SteppeRock : materials.Rock[k], parent);
        Scatter(objects, "Grass", "Grass Tuft", meshes.Tuft, layout.Tufts, k => k == PropLayout.SteppeKind ? materials.SteppeGrass : materials.Grass[k], parent);
    }

    private static void Scatter(MapObjects objects, string groupName, string name, Mesh mesh, IReadOnlyList<PropPlacement> placements, Func<int, Material> look, Transform parent)
    {
        var group = objects.Group(groupName, parent).transform;
        foreach (var p in placements) objects.Visual(name, mesh, look(p.Kind), p.Position, Angles.Yaw(p.Yaw), p.Scale, group);
    }
}
