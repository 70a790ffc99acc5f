using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>
/// On the water probes of the played animal and of each mate: the swim sphere reports reaching and leaving a
/// water volume, the played animal's submersion sphere (tagged "SubmergedCollider") going under and coming up.
/// Each volume reports on its own.
/// </summary>
public sealed class SwimDetection : Behaviour
{
    public PlayerController? myPlayer;
    public MateBehaviorController? myMate;

    protected override void OnTriggerEnter(Collider other) => Report(other, entering: true);

    protected override void OnTriggerExit(Collider other) => Report(other, entering: false);

    private void Report(Collider other, bool entering)
    {
        if (other.tag != "Water") return;
        if (myPlayer is not null) ReportToPlayer(myPlayer, entering);
        else if (entering) myMate?.EnterWater();
        else myMate?.LeaveWater();
    }

    private void ReportToPlayer(PlayerController player, bool entering)
    {
        if (tag == "SubmergedCollider") player.Submerged(entering);
        else if (entering) player.EnterWater();
        else player.LeaveWater();
    }
}
