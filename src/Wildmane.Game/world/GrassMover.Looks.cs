using System.Numerics;
using Wildmane.Engine.Rendering;

namespace Wildmane.Game;

// How a placed prop looks: the zone's material and effects, a random size and turn, and the growth in after a
// placement. The growth runs on the prop itself rather than by a tween, so recycling props makes no garbage.
public sealed partial class GrassMover
{
    private const float GrowSeconds = 1f;

    /// <summary>Receives the zone's material when <see cref="setZoneMat"/> is set.</summary>
    public MeshRenderer? myRenderer;

    /// <summary>Zone effects: entry 0 shows in zone 0, entry 1 in zone 1; empty for none.</summary>
    public GameObject[] myParticles = [];

    /// <summary>Uniform random scale 1-2 at each placement.</summary>
    public bool randomSize;

    /// <summary>Stands square to the ground it is placed on.</summary>
    public bool orientToGround;

    /// <summary>Turned at random about all three axes rather than about the vertical only.</summary>
    public bool fullRandomRotation;

    /// <summary>Takes the zone's material and effects at each placement (above the lowest quality).</summary>
    public bool setZoneMat;

    /// <summary>By zone.</summary>
    public Material[] altZoneMaterials = [];

    /// <summary>Floats on water surfaces instead of standing on ground.</summary>
    public bool isWaterSpawner;

    /// <summary>Grows in height to <see cref="lerpedSizeY"/> after a placement.</summary>
    public bool lerpSize;

    /// <summary>Grows from nothing to full size after a placement.</summary>
    public bool lerpFullSize;

    public float lerpedSizeY = 1f;

    private Vector3 growFrom, growTo;
    private float growLeft;

    /// <summary>The zone's material, and the zone's effect shown (entry 0 in zone 0, entry 1 in zone 1).</summary>
    public void SetZoneMat(int zone)
    {
        if (myRenderer is not null && zone >= 0 && zone < altZoneMaterials.Length) myRenderer.sharedMaterial = altZoneMaterials[zone];
        if (myParticles.Length < 2) return;
        myParticles[0].SetActive(zone == 0);
        myParticles[1].SetActive(zone == 1);
    }

    protected override void Update()
    {
        if (growLeft <= 0f || lerpBody is null) return;
        growLeft = MathF.Max(0f, growLeft - scene.Time.deltaTime);
        lerpBody.LocalScale = Vector3.Lerp(growTo, growFrom, growLeft / GrowSeconds);
    }

    /// <summary>Grows in from flat (in height) or from nothing, as its kind does.</summary>
    private void StartGrowth()
    {
        if (lerpBody is null) return;
        if (lerpSize) Grow(new Vector3(1f, 0f, 1f), new Vector3(1f, lerpedSizeY, 1f));
        else if (lerpFullSize) Grow(Vector3.Zero, Vector3.One);
    }

    private void Grow(Vector3 from, Vector3 to)
    {
        growFrom = from;
        growTo = to;
        growLeft = GrowSeconds;
        lerpBody!.LocalScale = from;
    }
}
