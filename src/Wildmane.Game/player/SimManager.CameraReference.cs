namespace Wildmane.Game;

public sealed partial class SimManager
{
    /// <summary>The camera rig that follows the played animal.</summary>
    public PlayerCameraRig? playerCameraScript;
}
