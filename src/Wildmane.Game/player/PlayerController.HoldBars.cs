using System.Numerics;
using Wildmane.Engine.UI;

namespace Wildmane.Game;

// The hold-action bars (eat, dig, drink, break), advanced every physics step whether alive or not.
public sealed partial class PlayerController
{
    public readonly HoldBar eatBar = new(5), digBar = new(10), drinkBar = new(5), breakBar = new(10);
    public bool isEating, isDigging, isDrinking, isBreaking;
    public Slider? eatSlider, digSlider, drinkSlider, rockSmashSlider;
    public GameObject? eatButton, digButton, rockSmashButton;

    /// <summary>What the eat, dig and break prompts are aimed at.</summary>
    public GameObject? curObjectToEat, curDigObject, curBreakObject;

    public float eatCompletionAmount => eatBar.amount;
    public float digCompletionAmount => digBar.amount;
    public float drinkCompletionAmount => drinkBar.amount;
    public float breakCompletionAmount => breakBar.amount;

    private void StepHoldBars()
    {
        if (StepBar(eatBar, isEating, eatSlider)) EatingComplete();
        if (StepBar(digBar, isDigging, digSlider)) DiggingComplete();
        if (StepBar(drinkBar, isDrinking, drinkSlider)) DrinkingComplete();
        if (StepBar(breakBar, isBreaking, rockSmashSlider)) RockSmashingComplete();
    }

    /// <summary>A held bar keeps the animal still while it fills.</summary>
    private bool StepBar(HoldBar bar, bool held, Slider? slider)
    {
        if (held) myRigidbody.velocity = Vector3.Zero;
        bool full = bar.Step(held);
        if (slider is not null) slider.value = bar.amount;
        return full;
    }

    /// <summary>The food is eaten; the reach reports anew what is still there to eat.</summary>
    public void EatingComplete()
    {
        isEating = false;
        myAnimator.SetBool("isEating", false);
        ClearBar(eatBar, eatSlider);
        EatCurrentFood();
        PlayIdle();
        eatButton?.SetActive(false);
        ToggleEatCollider();
        AllowMoveAndAct();
    }

    public void DrinkingComplete()
    {
        isDrinking = false;
        myAnimator.SetBool("isDrinking", false);
        ClearBar(drinkBar, drinkSlider);
        SimManager.instance.DrinkWater(1f);
        PlayIdle();
        AllowMoveAndAct();
    }

    private static void ClearBar(HoldBar bar, Slider? slider)
    {
        bar.Clear();
        if (slider is not null) slider.value = 0f;
    }

    private void AllowMoveAndAct()
    {
        canMove = true;
        canAct = true;
    }
}
