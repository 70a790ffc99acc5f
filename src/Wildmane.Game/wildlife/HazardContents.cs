using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>
/// The wild animals standing in an area hazard: taken in alive as they enter, let go as they leave, and the dead
/// among them passed over at each of the hazard's blows.
/// </summary>
public sealed class HazardContents
{
    /// <summary>Room for a crowd standing in one hazard at once, kept from the start so that a herd walking in makes no garbage.</summary>
    private const int Room = 64;

    private readonly List<EnemyAggressiveScript> inside = new(Room);

    public int Count => inside.Count;

    /// <summary>The animal at the index, or null when it has died since it entered.</summary>
    public EnemyAggressiveScript? Living(int index) => inside[index].dead ? null : inside[index];

    /// <summary>The living wild animal that entered, or null when it is none (or dead).</summary>
    public EnemyAggressiveScript? Enter(Collider other)
    {
        if (!other.gameObject.CompareTag(WildTags.Enemy) || other.gameObject.GetComponent<EnemyAggressiveScript>() is not { dead: false } animal) return null;
        if (!inside.Contains(animal)) inside.Add(animal);
        return animal;
    }

    public void Leave(Collider other)
    {
        if (other.gameObject.GetComponent<EnemyAggressiveScript>() is { } animal) inside.Remove(animal);
    }

    public void Clear() => inside.Clear();
}
