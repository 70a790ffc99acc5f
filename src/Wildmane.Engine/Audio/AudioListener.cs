using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Audio;

/// <summary>The ears of the scene, on the camera: spatial sounds are heard from its position and facing.</summary>
public sealed class AudioListener : Behaviour
{
    protected internal override void OnEnable() => AudioSystem.Of(scene).AddListener(this);

    protected internal override void OnDisable() => AudioSystem.Of(scene).RemoveListener(this);
}
