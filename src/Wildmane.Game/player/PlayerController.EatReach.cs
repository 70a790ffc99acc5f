namespace Wildmane.Game;

// The eating reach is switched off and on again, so that food still within it is reported anew.
public sealed partial class PlayerController
{
    private const float EatReachGap = 0.05f;

    public void ToggleEatCollider()
    {
        if (eatCollider is null) return;
        eatCollider.enabled = false;
        Invoke(nameof(EatColliderOn), EatReachGap);
    }

    public void EatColliderOn()
    {
        if (eatCollider is not null) eatCollider.enabled = true;
    }
}
