using System.Numerics;

namespace Wildmane.Game;

// Prey kept in the home den: the saved count lays that many carcasses in the den at the start, and a den carcass
// eaten to its last bite takes one off the count, so the count always tells what lies there.
public sealed partial class SimManager
{
    /// <summary>Saved den prey is laid out as hares.</summary>
    private const int DenPreySpecies = 10;

    private const float DenPreySpread = 5f;

    private void PlaceDenPrey()
    {
        denPreyCount = Math.Clamp(Prefs.GetInt(Keys.OfKind("DenPrey")), 0, 1);
        var den = CurrentDen;
        if (den is null) return;
        for (int i = 0; i < denPreyCount; i++)
        {
            var offset = new Vector3(Random.Range(-DenPreySpread, DenPreySpread), 0f, Random.Range(-DenPreySpread, DenPreySpread));
            LayDenCarcass(den.denCenterTransform.Position + offset);
        }
    }

    /// <summary>One prey animal from its pool, lying dead on the den's ground; it stays there until eaten.</summary>
    private void LayDenCarcass(Vector3 at)
    {
        if (TakeDenAnimal(DenPreySpecies, at, Random.Range(0f, 360f)) is not { } hub) return;
        hub.myAgressiveBehavior.Killed(false);
    }

    /// <summary>A live animal of the species put in a den's prey pen, standing still there; null when its pool is out.</summary>
    public GameObject? PenPrey(int species, Vector3 at, float yaw) => TakeDenAnimal(species, at, yaw)?.gameObject;

    /// <summary>One animal of the species from its pool, set down on the ground at a den and kept out of the wild's ways.</summary>
    private EnemyBehaviorController? TakeDenAnimal(int species, Vector3 at, float yaw)
    {
        var group = GetDinosaurs([species], false);
        if (group.Count == 0) return null;
        for (int i = group.Count - 1; i > 0; i--) ReturnDinosaur(group[i]);
        var animal = group[0];
        animal.transform.SetPositionAndRotation(GroundBelow(at + (Vector3.UnitY * 30f), 100f) ?? at, Angles.Yaw(yaw));
        var hub = animal.GetComponent<EnemyBehaviorController>()!;
        hub.isInDen = true;
        hub.PauseBehaviors();
        return hub;
    }

    /// <summary>A den carcass was eaten up: one prey fewer in the den.</summary>
    public void DenPreyEaten() => CountDenPrey(-1);

    /// <summary>Prey carried into a den (+1) or out of it, or eaten there (-1); saved at once.</summary>
    private void CountDenPrey(int change)
    {
        denPreyCount = Math.Max(0, denPreyCount + change);
        Prefs.SetInt(Keys.OfKind("DenPrey"), denPreyCount);
    }
}
