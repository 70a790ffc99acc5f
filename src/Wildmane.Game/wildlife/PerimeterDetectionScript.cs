using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>On the trigger around a wild animal: whatever enters it is reported to the animal's hub.</summary>
public sealed class PerimeterDetectionScript : Behaviour
{
    public EnemyBehaviorController myBehaviorController = null!;

    protected override void OnTriggerEnter(Collider other) => myBehaviorController.PerimeterBreach(other);
}
