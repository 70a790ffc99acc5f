using System.Numerics;
using Wildmane.Engine.Physics;

namespace Wildmane.Game;

// Carrying in the mouth (a foal, a mate or a wild animal's carcass) and being carried.
public sealed partial class MateBehaviorController
{
    /// <summary>Where carried prey or a carried foal hangs; the drawn body's mouth when the template gives no other.</summary>
    public Transform? mouthTreatPosition;

    /// <summary>Prey or a foal held in the mouth.</summary>
    public GameObject? curPrey;

    public bool carryingPrey;

    /// <summary>Prey being walked up to before the grab.</summary>
    public GameObject? tempPrey;

    /// <summary>Who carries this mate.</summary>
    public GameObject? myCarrier;

    private const float CarryReach = 1f;
    private const float ResumeAfterGrab = 2f;

    private Transform MouthPoint => mouthTreatPosition ?? myBody?.mouth ?? myTransform;

    public bool CheckForCarryingPrey() => carryingPrey;

    /// <summary>The mate walks up to prey and takes it in its mouth.</summary>
    public void InitiateCarryPrey(GameObject preyObj)
    {
        tempPrey = preyObj;
        PauseBehaviours();
        var preyPosition = preyObj.transform.Position;
        Face(preyPosition);
        float seconds = Math.Clamp(Vector3.Distance(preyPosition, myTransform.Position) / 10f, 0.5f, 2f);
        HoldStill();
        MoveTo(LerpByDistance(preyPosition, myTransform.Position, CarryReach), seconds, GrabPrey);
        BeginAction();
    }

    /// <summary>
    /// Takes the approached prey into the mouth (end of the approach). A mouth already full keeps what it holds,
    /// and prey that went, that someone else now carries or a member that fell meanwhile is not taken; either
    /// way the mate may act again.
    /// </summary>
    public void GrabPrey()
    {
        var prey = tempPrey;
        tempPrey = null;
        canAct = true;
        Invoke(nameof(EndAction), ResumeAfterGrab);
        if (curPrey is not null || carryingPrey || !prey.Present() || IsCarriedElsewhere(prey) || SimManager.instance.IsMateDown(prey)) return;

        carryingPrey = true;
        curPrey = prey;
        var holdBy = prey.CompareTag(WildTags.Enemy)
            ? prey.GetComponent<EnemyBehaviorController>()!.Grabbed(gameObject)
            : prey.GetComponent<MateBehaviorController>()!.Grabbed(gameObject);
        float hang = Vector3.Distance(prey.transform.Position, holdBy.Position);
        var held = prey.transform;
        held.SetParent(MouthPoint, keepWorldPosition: false);
        held.LocalPosition = new Vector3(0f, -hang / myTransform.LocalScale.X, 0f);
        held.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        SetColliderEnabled(prey, false);
        if (prey.GetComponent<Rigidbody>() is { } body)
        {
            body.isKinematic = false;
            body.velocity = Vector3.Zero;
            body.isKinematic = true;
        }
    }

    /// <summary>Puts carried prey down; nothing happens when the mouth is empty.</summary>
    public void ReleasePrey()
    {
        var prey = curPrey;
        carryingPrey = false;
        curPrey = null;
        if (!prey.Present()) return;

        prey.transform.SetParent(null);
        if (prey.CompareTag("Puppy") || prey.CompareTag("Mate"))
        {
            prey.GetComponent<MateBehaviorController>()?.Released();
        }
        else
        {
            prey.GetComponent<EnemyBehaviorController>()?.Released();
            SetColliderEnabled(prey, true);
        }

        if (prey.GetComponent<Rigidbody>() is { } body) body.isKinematic = false;
    }

    /// <summary>
    /// Before the mate leaves the world or falls: it puts down what it carries, and whoever carries it puts it
    /// down, so that nobody is taken away with it or left holding it.
    /// </summary>
    public void LetGoOfHolds()
    {
        ReleasePrey();
        if (!myCarrier.Present()) return;
        if (myCarrier.GetComponent<PlayerController>() is { } player) player.ReleasePrey();
        else myCarrier.GetComponent<MateBehaviorController>()?.ReleasePrey();
    }

    /// <summary>Picked up by the played animal or a mate: the mate goes limp; returns the point it is held by.</summary>
    public Transform Grabbed(GameObject newCarrier)
    {
        isGrabbed = true;
        myCarrier = newCarrier;
        SetColliderEnabled(gameObject, false);
        SwitchTo(null);
        if (myRigidbody is not null) myRigidbody.useGravity = false;
        canAct = false;
        myAnimator?.SetFloat("moveSpeed", 0f);
        myAnimator?.SetTrigger("grab");
        myAnimator?.SetBool("isGrabbed", true);
        return myAnimator?.transform ?? myTransform;
    }

    /// <summary>Put down: the mate stands upright where it is and idles; dropped in water it swims on.</summary>
    public void Released()
    {
        myCarrier = null;
        myTransform.Rotation = Angles.Yaw(myTransform.EulerAngles.Y);
        if (myRigidbody is not null) myRigidbody.useGravity = true;
        isGrabbed = false;
        SetColliderEnabled(gameObject, true);
        SwitchTo(myIdleBehavior);
        canAct = true;
        myAnimator?.SetBool("isGrabbed", false);
        if (isSwimming) EnterWater();
    }

    private bool IsCarriedElsewhere(GameObject prey) =>
        prey.GetComponent<MateBehaviorController>()?.isGrabbed == true || prey.GetComponent<EnemyBehaviorController>()?.isGrabbed == true;

    private static void SetColliderEnabled(GameObject owner, bool on)
    {
        if (owner.GetComponent<Collider>() is { } collider) collider.enabled = on;
    }
}
