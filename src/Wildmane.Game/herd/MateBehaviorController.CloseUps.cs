namespace Wildmane.Game;

// Where the camera stands and looks in a close-up of the mate (cleaning, treats).
public sealed partial class MateBehaviorController
{
    /// <summary>The body point the close-up looks at; the body's middle bone when unset.</summary>
    public Transform? middleBodyBone;

    /// <summary>Where the camera stands for a close-up.</summary>
    public Transform? myCameraSpot;

    /// <summary>The middle one of the spine's bending bones (the lower middle for an even count); the mate itself without any.</summary>
    public Transform GetMiddleBodyBone()
    {
        if (middleBodyBone is not null) return middleBodyBone;
        var bones = myBody?.bendableBones ?? [];
        return bones.Length == 0 ? myTransform : bones[bones.Length / 2].boneTransform;
    }

    public Transform? ReturnMateCameraSpot() => myCameraSpot;
}
