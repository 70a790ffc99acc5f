using Wildmane.Engine.Effects;
using Wildmane.Engine.Graphics;
using Wildmane.Game.Scenes.World;

namespace Wildmane.Game.Scenes;

/// <summary>What the manager's quest operations find in the world: the bosses' spawn points and the catch burst.</summary>
public static class QuestWorld
{
    public static void Wire(Scene scene, SimManager manager, WorldMap map)
    {
        manager.bossSpawnTransforms = [.. map.Arenas.Select(arena => arena.BossSpawn)];
        var burst = new GameObject(scene, "Quest Caught Effect").AddComponent<ParticleEffect>();
        burst.color = new Color(1f, 0.9f, 0.4f);
        burst.burstCount = 24;
        burst.speed = 3f;
        manager.questCaughtEffect = burst;
    }
}
