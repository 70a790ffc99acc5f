namespace Wildmane.Game;

/// <summary>
/// A geyser the played animal can fire with the water boss's power: its water column bursts for one cycle, during
/// which it cannot be fired again from its prompt.
/// </summary>
public sealed class GeyserInteractScript : Behaviour
{
    /// <summary>From the burst to the column's fall: the shake, the lift and the bobbing of the platform it throws up.</summary>
    public const float CycleSeconds = 6.5f;

    /// <summary>The water column, on while the geyser runs.</summary>
    public GameObject? waterBurst;

    public bool isActive;

    /// <summary>Firing it again while it runs starts the cycle afresh.</summary>
    public void ActivateGeyser()
    {
        isActive = true;
        waterBurst?.SetActive(true);
        CancelInvoke(nameof(LowerRock));
        Invoke(nameof(LowerRock), CycleSeconds);
    }

    /// <summary>The end of the cycle: the column falls and the geyser can be fired again.</summary>
    public void LowerRock()
    {
        waterBurst?.SetActive(false);
        isActive = false;
    }
}
