using Wildmane.Engine.Rendering;

namespace Wildmane.Game;

/// <summary>A flat picture that always shows its face to the player: every frame it takes the main camera's rotation.</summary>
public sealed class BillBoard : Behaviour
{
    private RenderRegistry? views;

    protected override void LateUpdate()
    {
        views ??= RenderRegistry.Of(scene);
        if (views.MainCamera is { } camera) transform.Rotation = camera.transform.Rotation;
    }
}
