using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Tweening;
using Wildmane.Engine.UI;

namespace Wildmane.Game;

// Every harm to the played animal comes in here: the hit is shown (camera jolt, floating number, flinch) and the
// simulation core takes the amount off the health.
public sealed partial class PlayerController
{
    private const float HitShake = 0.2f;
    private const float HitShakeTime = 0.3f;
    private const float HitTextTime = 0.5f;

    /// <summary>Hit numbers the played animal may show at once, each for <see cref="HitTextTime"/>.</summary>
    public const int HitTextsAtOnce = 6;

    private readonly ShakeStock hitShakes = new(new Vector3(HitShake), HitShakeTime);

    /// <summary>Floating numbers over the animal (scene).</summary>
    public FloatingText? floatingText;

    /// <summary>A hit of the amount given; whether it could have been dodged is the attacker's business.</summary>
    public void HurtPlayer(int dmgAmount, bool isDodgeable)
    {
        if (!isAlive) return;
        if (myCamController is not null) hitShakes.Shake(TweenManager.For(scene), myCamController.transform);
        if (canAct && isGrounded && !isBurning && !isRunning) myAnimator.SetTrigger("gotHit");
        SimManager.instance.PlayerHit(dmgAmount);
        var text = new HudText(stackalloc char[HudText.Room]);
        text.Int(-dmgAmount);
        floatingText?.Show(text.Text, Color.Red, HitTextTime);
        if (isEating) CancelEating();
        EndStealth();
    }

    /// <summary>A hit of a share of the maximum health.</summary>
    public void HitForHealthPercentage(float percentage) => HurtPlayer(SimManager.instance.GetHealthByPercentage(percentage), false);

    /// <summary>A hit interrupts eating: the bar empties and the prompt goes.</summary>
    public void CancelEating()
    {
        isEating = false;
        curObjectToEat = null;
        myAnimator.SetBool("isEating", false);
        ClearBar(eatBar, eatSlider);
        eatButton?.SetActive(false);
        AllowMoveAndAct();
    }
}
