using Wildmane.Engine.UI;

namespace Wildmane.Game;

// The calls: roar, growl and bark, from a small panel that pops up and closes itself again. A call ends
// stealth, drops what is carried and holds the animal for a moment; quicker attacks make both shorter.
public sealed partial class PlayerController
{
    private const float CallRecovery = 3f;
    private const float CallHold = 0.5f;
    private const float RoarDetectorTime = 0.2f;
    private const float BarkCooldown = 1f;
    private const float SoundPanelTime = 5f;

    public bool canRoar = true, canGrowl = true;

    /// <summary>The calls panel (scene) and its scale tween, which grows it in and shrinks it away.</summary>
    public GameObject? soundPanel;
    public ScaleTween? soundsScaleTween;
    public bool soundPanelActive;

    /// <summary>How long a roar or growl takes to come back.</summary>
    private float CallCooldown => CallRecovery / attackSpeedModifier;

    /// <summary>A roar stuns what its detector touches for a moment and alarms the wild animals; the herd howls.</summary>
    public void Roar()
    {
        if (!canAct || !canRoar || !isAlive) return;
        canRoar = false;
        Call("roar");
        if (roarCollider is not null) roarCollider.enabled = true;
        RestartTimer(nameof(DisableRoarCollider), RoarDetectorTime);
        SimManager.instance.Roar(CallCooldown);
        RestartTimer(nameof(SetCanRoar), CallCooldown);
    }

    public void Growl()
    {
        if (!canAct || !canGrowl || !isAlive) return;
        canGrowl = false;
        Call("growl");
        SimManager.instance.Growl(CallCooldown);
        RestartTimer(nameof(SetCanGrowl), CallCooldown);
    }

    public void Bark()
    {
        if (!canAct || !isAlive || SimManager.instance.IsBarkCooling) return;
        Call("bark");
        SimManager.instance.Bark(BarkCooldown);
    }

    /// <summary>What every call does to the animal itself.</summary>
    private void Call(string trigger)
    {
        canAct = false;
        myAnimator.SetTrigger(trigger);
        RestartTimer(nameof(AllowAct), CallHold / attackSpeedModifier);
        EndStealth();
        if (carryingPrey) ReleasePrey();
        HideSoundButtons();
    }

    public void SetCanRoar() => canRoar = true;
    public void SetCanGrowl() => canGrowl = true;

    public void DisableRoarCollider()
    {
        if (roarCollider is not null) roarCollider.enabled = false;
    }

    public void PlayRoarAnimation() => myAnimator.SetTrigger("roar");

    /// <summary>The calls button: opens the panel for 5 s, or closes it when open.</summary>
    public void ShowSoundButtons()
    {
        if (soundPanelActive)
        {
            HideSoundButtons();
            return;
        }

        soundPanel?.SetActive(true);
        soundsScaleTween?.PlayForward();
        RestartTimer(nameof(HideSoundButtons), SoundPanelTime);
        soundPanelActive = true;
    }

    public void HideSoundButtons()
    {
        CancelInvoke(nameof(HideSoundButtons));
        soundsScaleTween?.PlayReverse();
        soundPanelActive = false;
    }
}
