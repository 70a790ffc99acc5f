/*
 * Holds a mate's appearance, voice pitch, level and body proportions as values set by callers.
 * Apart from SetMateDetails, which also writes colours into materials, the setters only store what
 * they receive.
 */
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Rendering;

namespace Wildmane.Game;

// The mate's looks: colours, materials, tints, feathers, voice and body sizes.
public sealed partial class MateBehaviorController
{
    public Material? myMat;
    public Material? myManeMat;
    public Color tint = Color.White;
    public Color featherTint = Color.White;
    public bool hasFeathers;
    public float voicePitch = 1f;
    public int level = 1;
    public float earSize = 1f, tailSize = 1f, headSize = 1f, snoutSize = 1f, pawSize = 1f, heightSize = 1f;

    public void SetMateDetails(int colorIndex, Material? coatTexture, Material? mateMaterial, int maneIndex, Material? maneTexture,
        Material? maneMaterial, int ageIndex, int gender, int mateLevel)
    {
        mateColorIndex = colorIndex;
        mateColorManeIndex = maneIndex;
        // The material argument wins; the texture argument stands in when it is null, and both may
        // be null.
        myMat = mateMaterial ?? coatTexture;
        myManeMat = maneMaterial ?? maneTexture;
        // This writes into the material object passed in, so anything else holding that material
        // sees the new colour too.
        if (myMat is not null && coatTexture is not null) myMat.color = coatTexture.color;
        if (myManeMat is not null && maneTexture is not null) myManeMat.color = maneTexture.color;
        curAgeIndex = ageIndex;
        genderIndex = gender;
        level = mateLevel;
    }

    /// <summary>
    /// Alpha is forced to 1, so a colour passed with a = 0.3 is still stored opaque.
    /// </summary>
    public void SetTinting(Color newColor) => tint = newColor with { a = 1f };

    public void SetFeatherTinting(Color newColor) => featherTint = newColor with { a = 1f };

    public void SetFeatherState(bool featherOn) => hasFeathers = featherOn;

    public void SetPitch(float newPitch) => voicePitch = newPitch;

    public void HandleScaling(float ear, float tail, float head, float snout, float paw, float height)
    {
        earSize = ear;
        tailSize = tail;
        headSize = head;
        snoutSize = snout;
        pawSize = paw;
        heightSize = height;
    }
}
