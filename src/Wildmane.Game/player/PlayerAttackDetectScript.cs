using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>
/// On each of the played animal's detectors: routes what the detector touches, by the detector's tag and the
/// touched collider's tag, to the operation that handles it.
/// </summary>
public sealed class PlayerAttackDetectScript : Behaviour
{
    public PlayerController? playerScript;

    protected override void OnTriggerEnter(Collider other)
    {
        if (playerScript is null) return;
        var touched = other.gameObject;
        switch (tag)
        {
            case "BiteDetector" when touched.CompareTag("Enemy"):
                playerScript.BiteEnemy(touched);
                break;
            case "DrinkDetector" when touched.CompareTag("Water") || touched.CompareTag("River"):
                SimManager.instance.ShowDrinkButton(true);
                break;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (tag == "DrinkDetector" && (other.gameObject.CompareTag("Water") || other.gameObject.CompareTag("River")))
        {
            SimManager.instance.ShowDrinkButton(false);
        }
    }
}
