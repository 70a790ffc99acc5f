/*
 * A splash sets the strength and shows the renderer; Update then lowers that strength each frame,
 * passing it to the material as both intensity and texture offset, until it runs out and the
 * renderer is hidden.
 */
using System.Numerics;
using Wildmane.Engine.Rendering;

namespace Wildmane.Game;

/// <summary>Water running down the camera's lens after a splash: shown at once, it fades out over 30 frames.</summary>
public sealed class CameraWaterDistortion : Behaviour
{
    public const string IntensityParameter = "_Intensity";
    public const string NormalTexture = "_Normal";
    public const float SplashStrength = 0.6f;
    /// <summary>
    /// Taken off per Update, not per second: 0.6 / 0.02 gives about 30 frames, so the fade's
    /// duration follows the frame rate.
    /// </summary>
    public const float FadePerFrame = 0.02f;

    public MeshRenderer? myRenderer;
    public Material? myDistortionMat;
    public bool isSplashing;
    public float splashIntensity;
    public Vector2 splashOffset = Vector2.Zero;

    public void SplashCamera()
    {
        if (myRenderer is not null) myRenderer.enabled = true;
        myDistortionMat?.SetFloat(IntensityParameter, SplashStrength);
        isSplashing = true;
        // A splash during a fade starts again from full strength rather than adding to what is
        // left.
        splashIntensity = SplashStrength;
        splashOffset.Y = SplashStrength;
    }

    protected override void Update()
    {
        if (isSplashing && splashIntensity > 0f)
        {
            splashIntensity -= FadePerFrame;
            myDistortionMat?.SetFloat(IntensityParameter, splashIntensity);
            splashOffset.Y = splashIntensity;
            myDistortionMat?.SetTextureOffset(NormalTexture, -splashOffset);
            return;
        }

        // Runs on every frame without a splash, and writes an exact zero because the last
        // subtraction may miss it slightly.
        if (myRenderer is not null) myRenderer.enabled = false;
        splashIntensity = 0f;
        isSplashing = false;
        myDistortionMat?.SetFloat(IntensityParameter, 0f);
    }
}
