namespace Wildmane.Game;

/// <summary>Turns about the world's up axis by a fixed angle every physics step.</summary>
public sealed class RotateConstantly : Behaviour
{
    public Transform? myTransform;

    /// <summary>Degrees per physics step.</summary>
    public float rotationSpeed;

    protected override void FixedUpdate() => (myTransform ?? transform).RotateYaw(rotationSpeed);
}
