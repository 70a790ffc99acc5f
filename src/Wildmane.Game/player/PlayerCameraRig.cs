using Wildmane.Engine.Scenes;

namespace Wildmane.Game;

/// <summary>The camera rig that follows the played animal.</summary>
public sealed partial class PlayerCameraRig : Behaviour
{
    /// <summary>The locked camera stays behind the animal.</summary>
    public bool stayBehindTarget;

    public float yaw;
    public int rotationModifier = 5;

    public void SetYaw(float newYaw) => yaw = Angles.Wrap360(newYaw);

    public void SetRotationModifier(int level) => rotationModifier = level;

    /// <summary>Orbit mode circles the animal for the customisation page.</summary>
    public bool isOrbiting;

    /// <summary>Sideways shift of the look target, so the animal stands aside while the menu is open.</summary>
    public float targetOffsetX;

    public void SetOrbitMode(bool orbit) => isOrbiting = orbit;

    public void SetTargetOffsetX(float offset) => targetOffsetX = offset;
}
