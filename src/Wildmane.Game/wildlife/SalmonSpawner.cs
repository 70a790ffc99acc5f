using System.Numerics;

namespace Wildmane.Game;

/// <summary>
/// Keeps fish swimming along the river tracks near the played animal: every 2 to 8 s a fish starts at the
/// waypoint of a random track farthest from the played animal within 150 units. The fish are made once at build
/// time and reused; while all of them are out, no new one starts.
/// </summary>
public sealed class SalmonSpawner : Behaviour
{
    /// <summary>Waypoints at least this far from the played animal are never a start.</summary>
    public const float StartReach = 150f;

    /// <summary>One swimming route.</summary>
    public sealed class Track
    {
        public Transform[] trackWaypoints = [];
    }

    /// <summary>The fish template and the fish made from it.</summary>
    public sealed class FruitInfo
    {
        public Template? fruitTemplate;
        public List<GameObject> fruitObjects = [];
    }

    public Track[] fishTracks = [];
    public Transform? playerTransform;
    public float horizontalSpawnDistance = 1f;
    public FruitInfo salmonInfo = new();

    protected override void Start() => Invoke(nameof(SpawnSalmon), 2f);

    /// <summary>Makes the fixed number of fish, resting until a track needs one.</summary>
    public void MakeFish(int count)
    {
        if (salmonInfo.fruitTemplate is null) return;
        for (int i = 0; i < count; i++)
        {
            var fish = salmonInfo.fruitTemplate.Instantiate(scene, Vector3.Zero, Quaternion.Identity);
            fish.SetActive(false);
            salmonInfo.fruitObjects.Add(fish);
        }
    }

    public void SpawnSalmon()
    {
        Invoke(nameof(SpawnSalmon), PlacedRandom.Range(2f, 8f));
        if (fishTracks.Length == 0) return;
        var track = fishTracks[PlacedRandom.Range(0, fishTracks.Length)].trackWaypoints;
        int i = CheckForAcceptableSpawn(track);
        if (i < 0) return;
        var fish = FindAvailableSalmon(salmonInfo.fruitObjects);
        if (fish is null) return;
        var w = track[i].Position;
        float d = horizontalSpawnDistance;
        var at = new Vector3(PlacedRandom.Range(w.X - d, w.X + d), w.Y, PlacedRandom.Range(w.Z - d, w.Z + d));
        var next = track[Math.Min(i + 1, track.Length - 1)].Position;
        var toward = next - at;
        fish.transform.SetPositionAndRotation(at, toward.LengthSquared() > 1e-6f ? Angles.LookRotation(toward) : Quaternion.Identity);
        fish.SetActive(true);
        var swimmer = fish.GetComponent<FishScript>()!;
        swimmer.enabled = true;
        swimmer.SetTrack(track, i);
    }

    /// <summary>The waypoint farthest from the played animal among those closer than 150 units (a later one wins a tie); −1 when none is.</summary>
    public int CheckForAcceptableSpawn(Transform[] newTrack)
    {
        if (playerTransform is null) return -1;
        var player = playerTransform.Position;
        int best = -1;
        float bestDistance = -1f;
        for (int k = newTrack.Length - 1; k >= 0; k--)
        {
            float distance = Vector3.Distance(newTrack[k].Position, player);
            if (distance >= StartReach || distance <= bestDistance) continue;
            best = k;
            bestDistance = distance;
        }

        return best;
    }

    /// <summary>The first fish resting in the list; none while every one is out.</summary>
    public static GameObject? FindAvailableSalmon(List<GameObject> existingObjects)
    {
        for (int i = 0; i < existingObjects.Count; i++)
        {
            if (!existingObjects[i].activeSelf) return existingObjects[i];
        }

        return null;
    }
}
