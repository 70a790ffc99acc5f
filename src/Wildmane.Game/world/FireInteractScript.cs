using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>A torch or campfire: lit, its flames show and its warmth area (if it has one) is on.</summary>
public sealed class FireInteractScript : Behaviour
{
    /// <summary>The warmth area, tagged "Campfire"; a torch has none.</summary>
    public Collider? myWarmthCollider;

    public GameObject? myFireParticles;
    public bool isActivated;

    public void ActivateFire() => SetLit(true);

    public void DisableFire() => SetLit(false);

    /// <summary>
    /// Whether a volume the played animal touches is a fire's warmth area. The fire's own reach, where it is
    /// offered to be lit, carries the same tag and warms nothing.
    /// </summary>
    public static bool IsWarmthArea(Collider area) =>
        area.GetComponentInParent<FireInteractScript>() is { } fire && fire.myWarmthCollider == area;

    private void SetLit(bool lit)
    {
        if (myWarmthCollider is not null) myWarmthCollider.enabled = lit;
        myFireParticles?.SetActive(lit);
        isActivated = lit;
    }
}
