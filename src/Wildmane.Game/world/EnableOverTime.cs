namespace Wildmane.Game;

/// <summary>Switches its own object on after a delay it is given.</summary>
public sealed class EnableOverTime : Behaviour
{
    public void ActivateInTime(float seconds) => Invoke(nameof(Activate), seconds);

    public void Activate() => gameObject.SetActive(true);
}
