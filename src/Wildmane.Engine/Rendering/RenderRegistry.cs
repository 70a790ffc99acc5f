using Wildmane.Engine.Collections;
using Wildmane.Engine.Effects;
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Rendering;

/// <summary>
/// The scene's drawable things that are enabled on active objects: mesh renderers, particle effects, cameras
/// and lights. They list themselves as they are enabled and disabled, so drawing never searches the scene.
/// </summary>
public sealed class RenderRegistry
{
    private readonly List<MeshRenderer> renderers = [];
    private readonly List<MeshRenderer> moving = [];
    private readonly List<ParticleEffect> effects = [];
    private readonly List<Camera> cameras = [];
    private readonly List<Light> lights = [];

    public ListView<MeshRenderer> Renderers => new(renderers);

    /// <summary>The listed renderers that are not static: the ones drawn afresh every frame.</summary>
    public ListView<MeshRenderer> MovingRenderers => new(moving);

    public ListView<ParticleEffect> Effects => new(effects);
    public ListView<Camera> Cameras => new(cameras);
    public ListView<Light> Lights => new(lights);

    /// <summary>Bumped whenever the set of static renderers, or the mesh or material of one, changes.</summary>
    public int StaticVersion { get; private set; }

    /// <summary>The first listed camera marked main, else none.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in cameras)
            {
                if (c.isMain) return c;
            }

            return null;
        }
    }

    /// <summary>The brightest listed light, which the scene is lit by.</summary>
    public Light? Sun
    {
        get
        {
            Light? best = null;
            foreach (var l in lights)
            {
                if (best is null || l.intensity > best.intensity) best = l;
            }

            return best;
        }
    }

    /// <summary>The scene's registry, made on first use.</summary>
    public static RenderRegistry Of(Scene scene)
    {
        var registry = scene.Services.Find<RenderRegistry>();
        if (registry is null)
        {
            registry = new RenderRegistry();
            scene.Services.Set(registry);
        }

        return registry;
    }

    internal void Add(MeshRenderer renderer)
    {
        if (renderer.registrySlot >= 0) return;
        renderer.registrySlot = renderers.Count;
        renderers.Add(renderer);
        if (renderer.isStatic) StaticVersion++;
        else AddMoving(renderer);
    }

    internal void Remove(MeshRenderer renderer)
    {
        int slot = renderer.registrySlot;
        if (slot < 0) return;
        var last = renderers[^1];
        renderers[slot] = last;
        last.registrySlot = slot;
        renderers.RemoveAt(renderers.Count - 1);
        renderer.registrySlot = -1;
        if (renderer.isStatic) StaticVersion++;
        else RemoveMoving(renderer);
    }

    internal void StaticChanged() => StaticVersion++;

    /// <summary>A listed renderer made static or moving changes lists.</summary>
    internal void StaticSwitched(MeshRenderer renderer)
    {
        StaticVersion++;
        if (renderer.registrySlot < 0) return;
        if (renderer.isStatic) RemoveMoving(renderer);
        else AddMoving(renderer);
    }

    private void AddMoving(MeshRenderer renderer)
    {
        renderer.movingSlot = moving.Count;
        moving.Add(renderer);
    }

    private void RemoveMoving(MeshRenderer renderer)
    {
        int slot = renderer.movingSlot;
        var last = moving[^1];
        moving[slot] = last;
        last.movingSlot = slot;
        moving.RemoveAt(moving.Count - 1);
        renderer.movingSlot = -1;
    }

    internal void Add(ParticleEffect effect)
    {
        if (!effects.Contains(effect)) effects.Add(effect);
    }

    internal void Remove(ParticleEffect effect) => effects.Remove(effect);

    internal void Add(Camera camera)
    {
        if (!cameras.Contains(camera)) cameras.Add(camera);
    }

    internal void Remove(Camera camera) => cameras.Remove(camera);

    internal void Add(Light light)
    {
        if (!lights.Contains(light)) lights.Add(light);
    }

    internal void Remove(Light light) => lights.Remove(light);
}
