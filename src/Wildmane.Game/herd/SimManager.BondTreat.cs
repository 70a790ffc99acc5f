using System.Numerics;

namespace Wildmane.Game;

// Feeding the offered animal a treat: it sits and waits, a treat is given, it walks up and eats, and that is its
// verdict. Until treats can be dragged by touch, a treat button drops the treat just in front of the animal.
public sealed partial class SimManager
{
    /// <summary>How far in front of the waiting animal a given treat lands.</summary>
    private const float TreatDropDistance = 3f;

    public GameObject? treatsPanel;

    /// <summary>The fed animal is a herd mate; false for the wild animal.</summary>
    public bool isFeedingMate = true;

    /// <summary>A treat is being given.</summary>
    public bool isFeedingTreat;

    /// <summary>The treat given last.</summary>
    public GameObject? newTreat;

    public bool HasTreatsAvailable() => Array.Exists(treatCounts, count => count > 0);

    public void FeedEnemyTreat()
    {
        var enemy = curInteractEnemy;
        if (enemy is null) return;
        if (!HasTreatsAvailable())
        {
            ShowTooltip("Not Enough Treats", "Each time you defeat an animal you gain more treats!");
            return;
        }

        isFeedingMate = false;
        treatsPanel?.SetActive(true);
        enemy.StartFeeding();
        TweenCameraToEnemy(enemy);
        Player.PauseMovement(60f);
        canDoMateAction = false;
        HideMateHoverPanel();
        allGUIObjects?.SetActive(false);
    }

    public void FeedTreat1() => SpawnTreat(0);

    public void FeedTreat2() => SpawnTreat(1);

    public void FeedTreat3() => SpawnTreat(2);

    /// <summary>Spends a treat of the kind and gives it: it lands in front of the animal, which looks at it.</summary>
    public void SpawnTreat(int treatIndex)
    {
        var enemy = curInteractEnemy;
        if (enemy is null || treatIndex < 0 || treatIndex >= treatCounts.Length || treatCounts[treatIndex] < 1 || isFeedingTreat) return;
        totalTreatsFed++;
        Prefs.SetInt(Keys.OfKind("TotalTreatsFed"), totalTreatsFed);
        isFeedingTreat = true;
        treatCounts[treatIndex]--;
        SetLabel(TreatCountLabel(treatIndex), CountText(treatCounts[treatIndex]));
        Prefs.SetInt(Keys.OfKind("TreatCount", treatIndex), treatCounts[treatIndex]);

        var ahead = enemy.transform.Position + (enemy.transform.Forward * TreatDropDistance);
        var landing = GroundBelow(ahead + Vector3.UnitY, 10f) ?? ahead;
        newTreat = new GameObject(scene, "Treat");
        newTreat.transform.Position = landing;
        enemy.FollowTreat(newTreat);
        ReleaseTreat();
    }

    /// <summary>The treat is let go: the animal goes for it a moment later, and the camera returns after it has eaten.</summary>
    public void ReleaseTreat()
    {
        treatsPanel?.SetActive(false);
        Invoke(nameof(TellMateEatTreat), 1f);
        Invoke(nameof(EndMateCamera), 5f);
        isFeedingTreat = false;
        canDoMateAction = true;
    }

    /// <summary>The fed wild animal walks to the treat and eats it, and that is its verdict.</summary>
    public void TellMateEatTreat()
    {
        // The herd's own feeding is not offered yet; only the wild animal eats here.
        if (isFeedingMate || newTreat is null) return;
        curInteractEnemy?.EatTreat(newTreat, true);
        EnemyFinishedEatingTreat();
    }
}
