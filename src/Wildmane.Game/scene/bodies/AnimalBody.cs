using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Rendering;

namespace Wildmane.Game.Scenes.Bodies;

/// <summary>
/// The root of a built body: references to its parts, and the operations the game uses to size and colour it.
/// Sizes scale bones; the poser only turns them (and moves the hips), so the two never fight.
/// </summary>
public sealed class AnimalBody : Component
{
    private readonly List<MeshRenderer> coatRenderers = [];
    private readonly List<MeshRenderer> maneRenderers = [];
    private readonly List<MeshRenderer> allRenderers = [];
    private CullGroup? parts;

    public BodyPlan plan { get; internal set; } = null!;
    public BodyForm form { get; internal set; }

    /// <summary>The bone the torso hangs on (the middle of the back).</summary>
    public Transform body { get; internal set; } = null!;

    /// <summary>The five bend bones, "Spine 0" at the head end to "Spine 4" at the hips (the root of the chain).</summary>
    public BodyJoint[] spine { get; internal set; } = [];

    public BodyJoint? neck { get; internal set; }
    public BodyJoint head { get; internal set; } = null!;
    public Transform snout { get; internal set; } = null!;
    public BodyJoint tail { get; internal set; } = null!;

    /// <summary>The outer half of a two-part tail.</summary>
    public BodyJoint? tailTip { get; internal set; }

    public Transform[] ears { get; internal set; } = [];

    /// <summary>Front legs first (left, right), then hind legs (left, right); a bird has only the two hind ones.</summary>
    public BodyLeg[] legs { get; internal set; } = [];

    /// <summary>Left, then right; none for wingless bodies.</summary>
    public BodyWing[] wings { get; internal set; } = [];

    /// <summary>The mane-coloured part (mane, ruff, scutes, crest, bristles, beard or hump), if the body has one.</summary>
    public Transform? mane { get; internal set; }

    /// <summary>The feather decoration on the head, hidden until shown.</summary>
    public Transform? feathers { get; internal set; }

    /// <summary>Where a carried thing sits in the mouth.</summary>
    public Transform mouth { get; internal set; } = null!;

    /// <summary>Between the eyes: the first-person camera's point.</summary>
    public Transform eyePoint { get; internal set; } = null!;

    public SizeableBones sizeableBones { get; internal set; } = null!;
    public BendableBones[] bendableBones { get; internal set; } = [];

    /// <summary>Height of the leg joints above the soles at height size 1, in the body's own units.</summary>
    public float legReach { get; internal set; }

    /// <summary>From the hind leg joints to the front ones (or the fish's length), in the body's own units.</summary>
    public float bodyLength { get; internal set; }
    public float bodyDepth { get; internal set; }

    /// <summary>Hoofed bodies fold their front legs under when lying; others stretch them forward.</summary>
    public bool hoofed { get; internal set; }

    /// <summary>Sideways swing of the spine in degrees while walking (reptiles).</summary>
    public float gaitSway { get; internal set; }

    /// <summary>How far a bird's body tips nose-up while standing, in degrees.</summary>
    public float standingPitch { get; internal set; }

    /// <summary>How far the neck and the head point below level at rest, in degrees (negative: above).</summary>
    public float neckRestPitch { get; internal set; }
    public float headRestPitch { get; internal set; }

    /// <summary>How far the neck tips down from rest to bring the mouth to the ground, in degrees.</summary>
    public float grazeNeckTurn { get; internal set; }

    public float heightMultiplier { get; private set; } = 1f;

    public Material coat { get; private set; } = null!;
    public Material maneMaterial { get; private set; } = null!;
    public Material featherMaterial { get; private set; } = null!;

    /// <summary>The world height of the highest point of any part shown, as posed now (the root's height for a body without parts).</summary>
    public float TopHeight()
    {
        float top = transform.Position.Y;
        foreach (var renderer in allRenderers)
        {
            if (renderer.gameObject.activeInHierarchy) top = MathF.Max(top, renderer.WorldBounds.Max.Y);
        }

        return top;
    }

    /// <summary>Where the hips stand at rest: lifted by the height size so that the feet stay on the ground.</summary>
    public Vector3 hipsPosition => spine[4].restPosition + new Vector3(0f, (heightMultiplier - 1f) * legReach, 0f);

    public void SetEarSize(float newSize) => ScaleAll(sizeableBones.earTransforms, newSize);

    public void SetTailSize(float newSize) => Scale(sizeableBones.tailTransform!, newSize);

    public void SetHeadSize(float newSize) => Scale(sizeableBones.headTransform!, newSize);

    public void SetPawSize(float newSize) => ScaleAll(sizeableBones.pawTransforms, newSize);

    public void SetSnoutSize(float newSize) => ScaleAll(sizeableBones.snoutTransforms, newSize);

    /// <summary>Scales every leg and lifts the hips by as much as the legs grew, so the soles stay on the ground.</summary>
    public void SetHeightSize(float newSize)
    {
        heightMultiplier = newSize;
        ScaleAll(sizeableBones.legTransforms, newSize);
        spine[4].transform.LocalPosition = hipsPosition;
    }

    private Color coatColor = Color.White;
    private Color coatTint = Color.White;

    /// <summary>1 for a solid body; below it the coat, mane and feathers are drawn see-through.</summary>
    private float alpha = 1f;

    /// <summary>The age and gender scale, on all axes, on top of the plan's own size.</summary>
    public void SetModelScale(float newScale) => transform.LocalScale = new Vector3(plan.Scale * newScale);

    /// <summary>Puts another coat material on every coat-coloured part.</summary>
    public void SetCoat(Material newCoat)
    {
        coat = newCoat;
        foreach (var r in coatRenderers) r.sharedMaterial = newCoat;
    }

    /// <summary>Draws every coat-coloured part in another material (a view such as heat), or in the coat again with none.</summary>
    public void ShowCoatAs(Material? shown)
    {
        foreach (var r in coatRenderers) r.sharedMaterial = shown ?? coat;
    }

    public void SetMane(Material newMane)
    {
        maneMaterial = newMane;
        foreach (var r in maneRenderers) r.sharedMaterial = newMane;
    }

    /// <summary>
    /// The tint over the coat colour (the caller has taken off the gender's colour difference): the coat material
    /// shows the coat colour times the tint, at the body's alpha.
    /// </summary>
    public void SetTint(Color newColor)
    {
        coatTint = newColor;
        coat.color = (coatColor * coatTint) with { a = alpha };
    }

    /// <summary>How solid the coloured parts are drawn: 1 solid, less see-through (blended after the solid surfaces).</summary>
    public void SetAlpha(float newAlpha)
    {
        alpha = newAlpha;
        foreach (var material in (ReadOnlySpan<Material>)[coat, maneMaterial, featherMaterial])
        {
            material.transparent = alpha < 1f;
            material.color = material.color with { a = alpha };
        }
    }

    /// <summary>
    /// Gives the body's own coat the colour of a coat choice, under the current tint. Unlike <see cref="SetCoat"/>
    /// the body keeps its material, so a shared colour table is never changed by tinting.
    /// </summary>
    public void SetCoatColor(Color newColor)
    {
        coatColor = newColor;
        SetTint(coatTint);
    }

    /// <summary>Gives the body's own coat a coat choice: its colour (as <see cref="SetCoatColor"/>) and its pattern.</summary>
    public void SetCoatLook(Material choice)
    {
        CoatPattern.CopyOnto(choice, coat);
        SetCoatColor(choice.color);
    }

    /// <summary>Gives the body's own mane the colour of a mane choice.</summary>
    public void SetManeColor(Color newColor) => maneMaterial.color = newColor with { a = alpha };

    public void SetFeatherTint(Color newColor) => featherMaterial.color = newColor with { a = alpha };

    public void ShowFeathers(bool featherOn) => feathers?.gameObject.SetActive(featherOn);

    internal void UseMaterials(Material coatMaterial, Material mane, Material feather)
    {
        coat = coatMaterial;
        maneMaterial = mane;
        featherMaterial = feather;
    }

    /// <summary>Remembers a part: for its height, and, drawn in the coat or the mane, so a material swap reaches it; every part is drawn or skipped with the body as a whole.</summary>
    internal void Track(MeshRenderer renderer)
    {
        renderer.cullGroup = parts ??= new CullGroup(transform);
        allRenderers.Add(renderer);
        var material = renderer.sharedMaterial;
        if (ReferenceEquals(material, coat)) coatRenderers.Add(renderer);
        else if (ReferenceEquals(material, maneMaterial)) maneRenderers.Add(renderer);
    }

    // By index: every hand-out from a pool sizes the bones again, and an enumerator through the list's interface is garbage.
    private static void ScaleAll(IReadOnlyList<Transform> bones, float size)
    {
        for (int i = 0; i < bones.Count; i++) Scale(bones[i], size);
    }

    private static void Scale(Transform bone, float size) => bone.LocalScale = new Vector3(size);
}
