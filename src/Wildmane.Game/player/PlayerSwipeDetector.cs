using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>On the swipe's detector: a wild animal the paw touches takes the swipe.</summary>
public sealed class PlayerSwipeDetector : Behaviour
{
    public PlayerController? playerScript;

    protected override void OnTriggerEnter(Collider other)
    {
        if (playerScript is not null && other.gameObject.CompareTag(WildTags.Enemy)) playerScript.SwipeEnemy(other.gameObject);
    }
}
