using System.Numerics;

namespace Wildmane.Game;

// The herd's landing orders from a flying played animal: the mate glides to its ground point and idles there, or to
// its spot in a tree, where it sits until the next take-off idles it again.
public sealed partial class MateBehaviorController
{
    public void LandOnGround(Vector3 point)
    {
        if (!canAct || isRacing || isGrabbed) return;
        GlideTo(point, Idle);
    }

    public void LandOnTree(Vector3 point, Vector3 eulerAngles)
    {
        if (!canAct || isRacing || isGrabbed) return;
        PauseBehaviours();
        GlideTo(point, () =>
        {
            myTransform.Rotation = Angles.Yaw(eulerAngles.Y);
            Sit();
        });
    }

    /// <summary>Held still on its way, so that nothing but the glide moves it.</summary>
    private void GlideTo(Vector3 point, Action landed)
    {
        HoldStill();
        Face(point);
        MoveTo(point, SimManager.GlideSeconds(Vector3.Distance(myTransform.Position, point)), landed);
    }
}
