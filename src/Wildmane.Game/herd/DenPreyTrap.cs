using System.Numerics;
using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>
/// A den's prey pen: it keeps one random prey animal standing inside, and puts a new one in at most every 300 s,
/// only once the last is gone (eaten, or back in its pool and out elsewhere). The door flag follows the played
/// animal at the pen.
/// </summary>
public sealed class DenPreyTrap : Behaviour
{
    private const float FirstRefill = 0.1f;
    private const float RefillPeriod = 300f;
    private const float DoorCloseDelay = 2f;

    /// <summary>Farther than this from its spot, the pen's animal is one handed out again elsewhere.</summary>
    private const float PenReach = 20f;

    /// <summary>The kinds the pen holds, by forest species.</summary>
    public int[] allPreyAnimals = [];

    public Transform spawnTransform = null!;
    public GameObject? curPreyObject;
    public bool isDoorOpen;

    private readonly System.Random picks = new(PickSeed);
    private const int PickSeed = 108;

    protected override void Start() => InvokeRepeating(nameof(SpawnRandomPrey), FirstRefill, RefillPeriod);

    public void SpawnRandomPrey()
    {
        if (HoldsPrey() || allPreyAnimals.Length == 0) return;
        // The pen's own draw, so filling it leaves the wild's chances as they were.
        int species = allPreyAnimals[picks.Next(allPreyAnimals.Length)];
        curPreyObject = SimManager.instance.PenPrey(species, spawnTransform.Position, spawnTransform.EulerAngles.Y);
    }

    public void OpenDoor() => isDoorOpen = true;

    public void CloseDoor() => isDoorOpen = false;

    /// <summary>Whether the last animal put in is still the pen's.</summary>
    public bool HoldsPrey() =>
        curPreyObject is { } prey && prey.Present() && prey.activeInHierarchy
            && Vector3.Distance(prey.transform.Position, spawnTransform.Position) <= PenReach;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsPlayer(other)) return;
        CancelInvoke(nameof(CloseDoor));
        OpenDoor();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsPlayer(other)) Invoke(nameof(CloseDoor), DoorCloseDelay);
    }

    private static bool IsPlayer(Collider other) => !other.isTrigger && other.gameObject.CompareTag(WildTags.Player);
}
