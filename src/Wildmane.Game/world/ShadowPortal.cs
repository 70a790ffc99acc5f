using Wildmane.Engine.Audio;

namespace Wildmane.Game;

/// <summary>A portal of the cold boss's arena: the played animal passing through it collects it.</summary>
public sealed class ShadowPortal : Behaviour
{
    /// <summary>Its sound as it closes, heard from where it stood once it is gone.</summary>
    public AudioClip? collectClip;

    public void Collected()
    {
        AudioSource.PlayClipAtPoint(scene, collectClip, transform.Position);
        gameObject.SetActive(false);
    }
}
