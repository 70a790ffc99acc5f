using System.Numerics;
using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>
/// A beam of sunlight of the sun arena's fight: it drifts after the played animal, closing the fraction chaseSpeed of
/// the gap a second, and burns it while it stands inside.
/// </summary>
public sealed class VerticalLightBeamAttack : Behaviour
{
    public float chaseSpeed = 0.5f;

    private bool burning;

    // The played body of the moment: a change of kind swaps it.
    protected override void Update() =>
        transform.Position = Vector3.Lerp(transform.Position, SimManager.instance.curPlayer.transform.Position, MathF.Min(1f, chaseSpeed * Time.deltaTime));

    // A beam put away with the animal inside would leave it burning for good.
    protected override void OnDisable() => Release();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!PlayedBody.Is(other)) return;
        burning = true;
        SimManager.instance.Player.StartBurning();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (PlayedBody.Is(other)) Release();
    }

    private void Release()
    {
        if (!burning) return;
        burning = false;
        SimManager.instance.Player.StopBurning();
    }
}
