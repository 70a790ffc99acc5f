using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>A torch or campfire: lit, its flames show and its warmth area (if it has one) is on.</summary>
public sealed class FireInteractScript : Behaviour
{
    /// <summary>The warmth area, tagged "Campfire"; a torch has none.</summary>
    public Collider? myWarmthCollider;

    public GameObject? myFireParticles;
    public bool isActivated;

    public void ActivateFire()
    {
        if (myWarmthCollider is not null) myWarmthCollider.enabled = true;
        myFireParticles?.SetActive(true);
        isActivated = true;
    }
}
