using System.Numerics;
using Wildmane.Engine.Physics;

namespace Wildmane.Game;

// Prey in the mouth (or the talons of a flyer in the air), or dragged backwards when it is too big to carry; a foal
// of the herd in the mouth.
public sealed partial class PlayerController
{
    private const int CarriedSizeClass = 1;
    private const int MediumSizeClass = 2;
    private const int FoalAgeIndex = 2;

    /// <summary>The held prey or foal.</summary>
    public GameObject? curPrey;

    /// <summary>Where carried things are held; without them the mouth's reach holds them.</summary>
    public Transform? mouthTreatPosition, legTreatPosition;

    /// <summary>Takes prey of the size class given: a small one is carried, a larger one dragged by a meat eater.</summary>
    public void GrabPrey(GameObject preyObj, bool needDrag, int dinoSizeLevel)
    {
        if (curPrey is not null || carryingPrey) return;
        UnlockFromEnemy(null, true);
        curPrey = preyObj;
        var held = preyObj.GetComponent<EnemyBehaviorController>()?.Grabbed(gameObject) ?? preyObj.transform;
        if (needDrag)
        {
            if (animal.isCarnivore) DragPrey(preyObj);
        }
        else if (dinoSizeLevel == CarriedSizeClass)
        {
            float drop = Vector3.Distance(preyObj.transform.Position, held.Position) / myTransform.LocalScale.X;
            preyObj.transform.SetParent(CarryPoint);
            preyObj.transform.LocalPosition = new Vector3(0f, -drop, 0f);
            preyObj.transform.LocalEulerAngles = new Vector3(0f, -90f, 0f);
            carryingPrey = true;
            isDragging = false;
        }
        else
        {
            myAnimator.SetFloat("dragSpeed", dinoSizeLevel == MediumSizeClass ? 1f : 0.5f);
            if (animal.isCarnivore) DragPrey(preyObj);
        }

        if (!carryingPrey) return;
        SetColliderEnabled(preyObj, false);
        HoldStill(preyObj);
        eatButton?.SetActive(false);
    }

    /// <summary>The prey hangs from the body and the animal walks backwards with it.</summary>
    public void DragPrey(GameObject preyObj)
    {
        preyObj.transform.SetParent(AnimalModel ?? myTransform);
        carryingPrey = true;
        isDragging = true;
        myAnimator.SetTrigger("drag");
        myAnimator.SetBool("isDragging", true);
        HideRunButton();
    }

    /// <summary>Drops the prey or foal held, if any, where it is.</summary>
    public void ReleasePrey()
    {
        if (curPrey is { } prey && prey.Present())
        {
            if (prey.CompareTag(WildTags.Puppy) || prey.CompareTag(WildTags.Mate))
            {
                prey.GetComponent<MateBehaviorController>()?.Released();
            }
            else
            {
                prey.GetComponent<EnemyBehaviorController>()?.Released();
                SetColliderEnabled(prey, true);
            }

            if (prey.GetComponent<Rigidbody>() is { } body) body.isKinematic = false;
            prey.transform.SetParent(null);
        }

        curPrey = null;
        carryingPrey = false;
        isDragging = false;
        myAnimator.SetBool("isDragging", false);
    }

    /// <summary>Held prey counts for the den: carried or dragged, and a wild animal's (not a foal).</summary>
    public bool CheckForCarryingPrey() => carryingPrey && curPrey is { } prey && prey.Present() && prey.CompareTag(WildTags.Enemy);

    /// <summary>
    /// A foal of the herd is picked up in the mouth; not while something is held, swimming or locked on, never
    /// by a foal, and never one that has fallen.
    /// </summary>
    public void GrabBaby(GameObject babyToCarry)
    {
        if (curPrey is not null || carryingPrey || isSwimming || lockedOnEnemy || curAgeIndex == FoalAgeIndex || SimManager.instance.IsMateDown(babyToCarry)) return;
        curPrey = babyToCarry;
        carryingPrey = true;
        var foal = babyToCarry.GetComponent<MateBehaviorController>();
        foal?.Grabbed(gameObject);
        var held = babyToCarry.transform;
        var mouth = MouthPoint;
        held.SetParent(mouth);
        HoldStill(babyToCarry);

        // Held by the middle of its back, crosswise under the mouth.
        held.LocalPosition = Vector3.Zero;
        held.LocalEulerAngles = new Vector3(0f, -90f, 0f);
        if (foal?.myBody is { } foalBody) held.Position += mouth.Position - foalBody.body.Position;
    }

    /// <summary>A held body keeps no speed of its own: it moves only with what holds it.</summary>
    private static void HoldStill(GameObject held)
    {
        if (held.GetComponent<Rigidbody>() is not { } body) return;
        body.isKinematic = false;
        body.velocity = Vector3.Zero;
        body.isKinematic = true;
    }

    /// <summary>The talons hold for a flyer in the air, the mouth otherwise.</summary>
    private Transform CarryPoint =>
        (!isGrounded && animal.canFly ? legTreatPosition : null) ?? MouthPoint;

    private Transform MouthPoint => mouthTreatPosition ?? Body?.mouth ?? headReach;
}
