using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>
/// On the played animal's water probes: the swim sphere reports reaching and leaving a water volume, the
/// submersion sphere (tagged "SubmergedCollider") going under and coming up. Each volume reports on its own.
/// </summary>
public sealed class SwimDetection : Behaviour
{
    public PlayerController? myPlayer;

    protected override void OnTriggerEnter(Collider other) => Report(other, entering: true);

    protected override void OnTriggerExit(Collider other) => Report(other, entering: false);

    private void Report(Collider other, bool entering)
    {
        if (other.tag != "Water" || myPlayer is null) return;
        if (tag == "SubmergedCollider") myPlayer.Submerged(entering);
        else if (entering) myPlayer.EnterWater();
        else myPlayer.LeaveWater();
    }
}
