using System.Numerics;
using Wildmane.Engine.Rendering;

namespace Wildmane.Game;

/// <summary>Scrolls its surface's main texture by a fixed step every frame, not scaled by time (flowing water).</summary>
public sealed class RunTexture : Behaviour
{
    public const string MainTexture = "_MainTex";

    /// <summary>Texture v per frame.</summary>
    public float offsetSpeed;

    /// <summary>Texture u per frame.</summary>
    public float offsetSpeedX;

    private MeshRenderer? surface;

    protected override void Start() => surface = GetComponent<MeshRenderer>();

    protected override void Update()
    {
        if (surface is null) return;
        var material = surface.sharedMaterial;
        material.SetTextureOffset(MainTexture, material.GetTextureOffset(MainTexture) - new Vector2(offsetSpeedX, offsetSpeed));
    }
}
