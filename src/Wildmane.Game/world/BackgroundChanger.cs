using Wildmane.Engine.Rendering;
using Wildmane.Engine.Tweening;

namespace Wildmane.Game;

/// <summary>
/// The sky background sphere's picture per zone: a change fades the picture out over 5 s, swaps it and fades
/// the new one in over 5 s. A change during that starts again from the fade reached and ends on its own picture.
/// </summary>
public sealed class BackgroundChanger : Behaviour
{
    private const float FadeSeconds = 5f;

    public string[] zoneTextures = [];
    public Material myBackgroundMat = null!;
    public int curIndex;

    private ValueTween<float>? fade;

    public void ChangeBackground(int newIndex)
    {
        if (newIndex < 0 || newIndex >= zoneTextures.Length || myBackgroundMat.texture == zoneTextures[newIndex]) return;
        // Only this picture's own fade stops: the fog, the flood and the sphere's move go on.
        TweenManager.For(scene).Kill(this);
        CancelInvoke();
        curIndex = newIndex;
        FadeTo(0f);
        Invoke(nameof(SetNewTexture), FadeSeconds);
    }

    /// <summary>Shows a zone's picture at once, fully faded in.</summary>
    public void InstantSetBackground(int newIndex)
    {
        if (newIndex < 0 || newIndex >= zoneTextures.Length) return;
        TweenManager.For(scene).Kill(this);
        CancelInvoke();
        curIndex = newIndex;
        myBackgroundMat.texture = zoneTextures[newIndex];
        myBackgroundMat.color = myBackgroundMat.color.WithAlpha(1f);
    }

    public void SetNewTexture()
    {
        myBackgroundMat.texture = zoneTextures[curIndex];
        FadeTo(1f);
    }

    // The alpha is the fade; red, green and blue are the night and storm tint, which goes on beside it. One fade,
    // run again from the alpha reached, so crossing zones makes no garbage.
    private void FadeTo(float alpha)
    {
        fade ??= TweenManager.FloatValueLater(this, () => myBackgroundMat.color.a, FadeSeconds, a => myBackgroundMat.color = myBackgroundMat.color.WithAlpha(a));
        TweenManager.For(scene).RunAgain(fade, alpha);
    }
}
