using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>On the played animal's body probe, shaped as its body: reports the body reaching and leaving each water volume.</summary>
public sealed class WadeDetection : Behaviour
{
    public PlayerController? myPlayer;

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsWater(other)) myPlayer?.TouchWaterVolume(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsWater(other)) myPlayer?.LeaveWaterVolume(other);
    }

    private static bool IsWater(Collider other) => other.tag is "Water" or "River";
}
