using System.Numerics;
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Rendering;

/// <summary>Draws a mesh at its object's transform with a material, while the object is active and the renderer enabled.</summary>
public sealed class MeshRenderer : Behaviour
{
    private Mesh meshValue = null!;
    private Material materialValue = null!;
    private bool staticValue;
    private RenderRegistry? registry;
    private int matrixVersion = -1;
    private Matrix4x4 worldMatrix;
    private BoundingBox worldBounds;

    /// <summary>The registry's slot of this renderer while it is listed, else −1.</summary>
    internal int registrySlot = -1;

    /// <summary>The registry's slot of this renderer among the moving ones while it is listed there, else −1.</summary>
    internal int movingSlot = -1;

    public Mesh mesh
    {
        get => meshValue;
        set
        {
            if (ReferenceEquals(meshValue, value)) return;
            meshValue = value;
            matrixVersion = -1;
            LastRadius = float.PositiveInfinity;
            if (staticValue) registry?.StaticChanged();
        }
    }

    /// <summary>The shared material; swapping it is how the game changes a surface's look.</summary>
    public Material sharedMaterial
    {
        get => materialValue;
        set
        {
            if (ReferenceEquals(materialValue, value)) return;
            materialValue = value;
            if (staticValue) registry?.StaticChanged();
        }
    }

    /// <summary>Never moves after the scene is built: the program may merge it with its neighbours.</summary>
    public bool isStatic
    {
        get => staticValue;
        set
        {
            if (staticValue == value) return;
            staticValue = value;
            registry?.StaticSwitched(this);
        }
    }

    public bool castShadows { get; set; } = true;

    /// <summary>Coarser forms of a moving renderer's mesh, drawn where it is small on screen; none draws the mesh at every distance.</summary>
    public FarForms? farForms { get; set; }

    /// <summary>The thing this moving renderer is a part of, drawn or skipped as a whole when it is out of view; none tests the renderer alone.</summary>
    public CullGroup? cullGroup { get; set; }

    /// <summary>
    /// Half the diagonal of <see cref="WorldBounds"/> when last worked out, read without working it out again;
    /// infinite until it first is, or after the mesh changed.
    /// </summary>
    public float LastRadius { get; private set; } = float.PositiveInfinity;

    /// <summary>Local to world, kept until the transform or one above it changes.</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            Refresh();
            return worldMatrix;
        }
    }

    /// <summary>The world box around the mesh; empty at the object's position while no mesh is set.</summary>
    public BoundingBox WorldBounds
    {
        get
        {
            Refresh();
            return worldBounds;
        }
    }

    protected internal override void OnEnable()
    {
        registry = RenderRegistry.Of(scene);
        registry.Add(this);
    }

    protected internal override void OnDisable() => registry?.Remove(this);

    private void Refresh()
    {
        // Asked several times a frame of a part that mostly moved once: the chain's sum says whether it did.
        var tr = transform;
        int version = unchecked((int)tr.ChainSum);
        if (version == matrixVersion) return;
        matrixVersion = version;
        worldMatrix = tr.WorldMatrix(out _);
        worldBounds = meshValue is null
            ? new BoundingBox(worldMatrix.Translation, worldMatrix.Translation)
            : meshValue.Bounds.Transformed(worldMatrix);
        LastRadius = worldBounds.Size.Length() * 0.5f;
    }
}
