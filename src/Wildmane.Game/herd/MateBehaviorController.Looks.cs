using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Rendering;
using Wildmane.Game.Scenes;
using Wildmane.Game.Scenes.Bodies;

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

    /// <summary>The drawn body under the model, when the template gave the mate one.</summary>
    public AnimalBody? myBody;

    /// <summary>Size and tag of each age row: adult, young, foal.</summary>
    private static readonly (float Size, string Tag)[] AgeRows = [(1f, "Mate"), (0.75f, "Mate"), (0.55f, "Puppy")];

    private const float FemaleScale = 0.95f;

    /// <summary>Mates grow with their level: 1.0 at level 1, up to 1.4 from level 71.</summary>
    public static float LevelScale(int mateLevel) => Math.Clamp(((mateLevel - 1) / 175f) + 1f, 1f, 1.4f);

    private (float Size, string Tag) AgeRow => AgeRows[Math.Clamp(curAgeIndex, 0, AgeRows.Length - 1)];

    public void SetMateDetails(int colorIndex, Material? coatTexture, Material? mateMaterial, int maneIndex, Material? maneTexture,
        Material? maneMaterial, int ageIndex, int gender, int mateLevel)
    {
        mateColorIndex = colorIndex;
        mateColorManeIndex = maneIndex;
        myMat = mateMaterial ?? coatTexture;
        myManeMat = maneMaterial ?? maneTexture;
        if (myMat is not null && coatTexture is not null)
        {
            myMat.color = coatTexture.color;
            CoatPattern.CopyOnto(coatTexture, myMat);
        }

        if (myManeMat is not null && maneTexture is not null) myManeMat.color = maneTexture.color;
        // The body keeps its own materials and takes the chosen colours and pattern, so tints never touch the colour table.
        if (coatTexture is not null) myBody?.SetCoatLook(coatTexture);
        if (maneTexture is not null) myBody?.SetManeColor(maneTexture.color);
        curAgeIndex = ageIndex;
        genderIndex = gender;
        level = mateLevel;
        gameObject.tag = AgeRow.Tag;
        // The model carries the level, age and gender sizes; the body's capsule keeps the kind's size.
        float scale = LevelScale(mateLevel) * AgeRow.Size * (gender != 0 ? FemaleScale : 1f);
        if (myAnimator is not null) myAnimator.transform.LocalScale = new Vector3(scale);
    }

    public void SetTinting(Color newColor)
    {
        tint = newColor with { a = 1f };
        myBody?.SetTint(tint);
    }

    public void SetFeatherTinting(Color newColor)
    {
        featherTint = newColor with { a = 1f };
        myBody?.SetFeatherTint(featherTint);
    }

    public void SetFeatherState(bool featherOn)
    {
        hasFeathers = featherOn;
        myBody?.ShowFeathers(featherOn);
    }

    public void SetPitch(float newPitch) => voicePitch = newPitch;

    public void HandleScaling(float ear, float tail, float head, float snout, float paw, float height)
    {
        earSize = ear;
        tailSize = tail;
        headSize = head;
        snoutSize = snout;
        pawSize = paw;
        heightSize = height;
        if (myBody is null) return;
        myBody.SetEarSize(SizeOrNatural(ear));
        myBody.SetTailSize(SizeOrNatural(tail));
        myBody.SetHeadSize(SizeOrNatural(head));
        myBody.SetSnoutSize(SizeOrNatural(snout));
        myBody.SetPawSize(SizeOrNatural(paw));
        myBody.SetHeightSize(SizeOrNatural(height));
    }

    /// <summary>A size that was never saved reads 0; the body keeps its natural size rather than shrinking to nothing.</summary>
    private static float SizeOrNatural(float size) => size > 0f ? size : 1f;

}
