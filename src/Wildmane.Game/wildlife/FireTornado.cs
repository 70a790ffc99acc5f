using System.Numerics;
using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>A fire tornado standing in a boss arena: it turns on its axis and burns the played animal for as long as it stays inside.</summary>
public sealed class FireTornado : Behaviour
{
    private const float TurnPerFrame = -0.05f;

    public Transform? tornadoBody;

    protected override void Update()
    {
        if (tornadoBody is not null) tornadoBody.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, TurnPerFrame);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (PlayedBody.Is(other)) SimManager.instance.Player.StartBurning();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (PlayedBody.Is(other)) SimManager.instance.Player.StopBurning();
    }
}
