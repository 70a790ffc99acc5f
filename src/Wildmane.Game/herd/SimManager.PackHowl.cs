namespace Wildmane.Game;

// The herd answers the played animal's roar with a howl of its own.
public sealed partial class SimManager
{
    /// <summary>Two roars this close together make the herd howl once.</summary>
    private const float PackHowlPause = 0.5f;

    public bool canPackHowl = true;

    /// <summary>Every mate of the herd howls, each after its own short pause; nothing without mates or just after a howl.</summary>
    public void PackHowl()
    {
        if (!canPackHowl || !Array.Exists(mateAnimals, m => m.Present())) return;
        canPackHowl = false;
        Invoke(nameof(CanPackHowlAgain), PackHowlPause);
        foreach (var mate in mateAnimals)
        {
            if (mate.Present()) mate.GetComponent<MateBehaviorController>()?.Howl();
        }
    }

    public void CanPackHowlAgain() => canPackHowl = true;
}
