using System.Numerics;
using Wildmane.Engine.Effects;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Physics;
using Wildmane.Game.Scenes.World;

namespace Wildmane.Game.Scenes;

/// <summary>
/// What the manager's quest operations find in the world: the bosses' spawn points and the catch burst; and the
/// strips along the map's walls where a runaway driven to the edge of the world gets away.
/// </summary>
public static class QuestWorld
{
    private const float DeliveryDepth = 10f;

    public static void Wire(Scene scene, SimManager manager, WorldMap map)
    {
        manager.bossSpawnTransforms = [.. map.Arenas.Select(arena => arena.BossSpawn)];
        var burst = new GameObject(scene, "Quest Caught Effect").AddComponent<ParticleEffect>();
        burst.color = new Color(1f, 0.9f, 0.4f);
        burst.burstCount = 24;
        burst.speed = 3f;
        manager.questCaughtEffect = burst;
        DeliveryZones(scene);
    }

    private static void DeliveryZones(Scene scene)
    {
        var root = new GameObject(scene, "Quest Delivery Zones");
        float line = BoundaryBuilder.WallLine - DeliveryDepth * 0.5f;
        float span = 2f * BoundaryBuilder.WallLine;
        float height = ZoneBox.MaxY - ZoneBox.MinY;
        var alongZ = new Vector3(DeliveryDepth, height, span);
        var alongX = new Vector3(span, height, DeliveryDepth);
        float midY = (ZoneBox.MaxY + ZoneBox.MinY) * 0.5f;
        (Vector3 Centre, Vector3 Size)[] strips =
            [(new(line, midY, 0f), alongZ), (new(-line, midY, 0f), alongZ), (new(0f, midY, line), alongX), (new(0f, midY, -line), alongX)];
        foreach (var (centre, size) in strips)
        {
            var strip = new GameObject(scene, "Quest Delivery Zone", root.transform) { layer = Layers.Trigger };
            strip.transform.Position = centre;
            strip.AddComponent(new BoxCollider { size = size }).isTrigger = true;
            // The runaway is moved by hand, without a body of its own: the strip's body lets the two meet.
            strip.AddComponent<Rigidbody>().isKinematic = true;
            strip.AddComponent<QuestDeliveryZone>();
        }
    }
}
