using Wildmane.Engine.Audio;

namespace Wildmane.Game;

/// <summary>
/// A rock grown over with vines that the vine-slashing power breaks. A permanent one stays broken: the slot
/// remembers it, and it is gone again when the world is next built.
/// </summary>
public sealed class BreakableRock : Behaviour
{
    /// <summary>Its number in the saved key.</summary>
    public int myIndex;
    public bool isPermenantBreak = true;

    /// <summary>Where the burst comes from: the boulder's middle, not the foot of the rock's object.</summary>
    public Transform? destroyEffectsPosition;

    /// <summary>Tells the animal that the way behind is open now.</summary>
    public AudioClip? revealSecretSound;

    private string SavedKey => SimManager.instance.Keys.OfSlot("Breakable Rock", myIndex);

    protected override void Start()
    {
        if (isPermenantBreak && Prefs.HasKey(SavedKey)) gameObject.SetActive(false);
    }

    public void BreakRock()
    {
        var manager = SimManager.instance;
        gameObject.SetActive(false);
        manager.DestroyedRockEffects((destroyEffectsPosition ?? transform).Position);
        if (!isPermenantBreak) return;
        Prefs.SetInt(SavedKey, 1);
        manager.interfaceAudio?.PlayOneShot(revealSecretSound, manager.volume_UI);
    }
}
