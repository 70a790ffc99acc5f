using System.Numerics;
using Wildmane.Engine.Rendering;

namespace Wildmane.Game;

/// <summary>Sets its surface's main texture offset from the time since the game started, so the scroll never drifts.</summary>
public sealed class TextureAnimatorCustom : Behaviour
{
    public float xScrollSpeed = 0.5f;
    public float yScrollSpeed = 0.5f;
    public MeshRenderer? rend;

    protected override void Start() => rend = GetComponent<MeshRenderer>();

    protected override void Update()
    {
        if (rend is null) return;
        float t = Time.time;
        rend.sharedMaterial.SetTextureOffset(RunTexture.MainTexture, new Vector2(t * xScrollSpeed, t * yScrollSpeed));
    }
}
