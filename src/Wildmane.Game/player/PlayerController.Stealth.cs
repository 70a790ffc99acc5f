using Wildmane.Engine.Audio;
using Wildmane.Engine.Effects;

namespace Wildmane.Game;

// Stealth changes the look only: the body fades to a ghost of itself. Calls, marking, a jump, a hit and revival
// end it through EndStealth, which never starts it.
public sealed partial class PlayerController
{
    private const float StealthAlpha = 0.3f;
    private const float StealthAgainDelay = 5f;

    public bool isStealthed, canGoStealth = true;

    /// <summary>Shown from going into stealth until it may be entered again (scene).</summary>
    public ParticleEffect? stealthParticles;
    public AudioClip? stealthSound;

    /// <summary>Plays the abilities' one-shot sounds (scene).</summary>
    public AudioSource? abilitySoundSource;

    /// <summary>The stealth button: out of stealth, or into it when free to (not locked on, not swimming, rested).</summary>
    public void ToggleStealthMode()
    {
        if (isStealthed)
        {
            isStealthed = false;
            ShowBodyAlpha(1f);
        }
        else if (!lockedOnEnemy && canGoStealth && !isSwimming)
        {
            isStealthed = true;
            ShowBodyAlpha(StealthAlpha);
            StopRunning();
            canGoStealth = false;
            RestartTimer(nameof(CanStealthAgain), StealthAgainDelay);
            if (stealthParticles is not null)
            {
                stealthParticles.gameObject.SetActive(true);
                stealthParticles.Play(looping: true);
            }

            abilitySoundSource?.PlayOneShot(stealthSound);
        }

        if (carryingPrey) ReleasePrey();
    }

    /// <summary>Ends stealth if the animal is in it; out of stealth it does nothing.</summary>
    public void EndStealth()
    {
        if (isStealthed) ToggleStealthMode();
    }

    public void CanStealthAgain()
    {
        stealthParticles?.gameObject.SetActive(false);
        canGoStealth = true;
    }

    /// <summary>Every kind's body, so a kind switch in stealth keeps the look.</summary>
    private void ShowBodyAlpha(float alpha)
    {
        foreach (var body in animalBodies) body?.SetAlpha(alpha);
    }
}
