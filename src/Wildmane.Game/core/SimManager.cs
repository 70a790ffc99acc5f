using Wildmane.Engine.Rendering;

namespace Wildmane.Game;

/// <summary>
/// The simulation manager: the one hub of the running game. It holds the state (slot, animal kind,
/// played animal, herd roster, needs, progress, settings) and most operations the other parts call.
/// Each topic lives in its own file of this partial class.
/// </summary>
public sealed partial class SimManager : Behaviour
{
    /// <summary>The single instance; published as the very first step of the start, replaced with the scene.</summary>
    public static SimManager instance { get; private set; } = null!;

    /// <summary>The save slot in play, 0 to 4.</summary>
    public int savedGameIndex;

    /// <summary>The animal kind in play, 0 to 9.</summary>
    public int curAnimalIndex;

    /// <summary>The played animal's pack ID, always packIndexOrganization[0].</summary>
    public int curPackIndex;

    public GameObject curPlayer = null!;
    public Camera mainCamera = null!;
    public bool hasDoneLateStart;
    public bool spawningComplete;

    /// <summary>The keys of the slot and kind in play.</summary>
    public SaveKeys Keys => new(savedGameIndex, curAnimalIndex);

    /// <summary>The played animal's controller.</summary>
    public PlayerController Player => curPlayer.GetComponent<PlayerController>()!;
}
