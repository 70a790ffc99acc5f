using Wildmane.Engine.Audio;
using Wildmane.Engine.Physics;

namespace Wildmane.Game;

// Feeding a mate or the offered wild animal a treat: it sits and waits, a treat button puts a treat on the pointer,
// the player drags it and lets go, and the animal walks up and eats it. A mate pays for the treat at the release;
// the wild animal's eating is its verdict.
public sealed partial class SimManager
{
    public const int TreatExperience = 100;
    public const float TreatEatDelay = 1f;
    public const float TreatCameraReturnDelay = 5f;
    private const float FeedingPause = 60f;

    /// <summary>The treats of one treat set: its icon name and a template for each treat kind.</summary>
    public sealed record TreatTypes(string treatSpriteName, Template[] treatTemplates);

    /// <summary>The treat sets; the played kind's treat index chooses one.</summary>
    public TreatTypes[] treatTypeList = [];

    public AudioClip? treatSpawnSound;

    public GameObject? treatsPanel;

    /// <summary>Where a new treat is made, before the pointer carries it.</summary>
    public Transform? treatTouchHolder;

    public TouchManager? myTouchManager;

    /// <summary>The mate being fed.</summary>
    public MateBehaviorController? curFeedingMate;

    /// <summary>The fed animal is a herd mate; false for the wild animal.</summary>
    public bool isFeedingMate = true;

    /// <summary>A treat hangs on the pointer.</summary>
    public bool isFeedingTreat;

    /// <summary>The treat given last.</summary>
    public GameObject? newTreat;

    public bool HasTreatsAvailable() => Array.Exists(treatCounts, count => count > 0);

    /// <summary>Opens the treat game with the tapped mate.</summary>
    public void FeedMateTreat()
    {
        if (TouchedMate() is not { } mate || !OpenTreatGame(true)) return;
        curFeedingMate = mate;
        mate.StartFeeding();
        TweenCameraToMate(mate);
    }

    public void FeedEnemyTreat()
    {
        if (curInteractEnemy is not { } enemy || !OpenTreatGame(false)) return;
        enemy.StartFeeding();
        TweenCameraToEnemy(enemy);
    }

    public void FeedTreat1() => SpawnTreat(0);

    public void FeedTreat2() => SpawnTreat(1);

    public void FeedTreat3() => SpawnTreat(2);

    /// <summary>Spends a treat of the kind and puts it on the pointer; the fed animal watches it.</summary>
    public void SpawnTreat(int treatIndex)
    {
        if (treatIndex < 0 || treatIndex >= treatCounts.Length || treatCounts[treatIndex] < 1 || isFeedingTreat) return;
        totalTreatsFed++;
        Prefs.SetInt(Keys.OfKind("TotalTreatsFed"), totalTreatsFed);
        isFeedingTreat = true;
        treatCounts[treatIndex]--;
        SetLabel(TreatCountLabel(treatIndex), CountText(treatCounts[treatIndex]));
        Prefs.SetInt(Keys.OfKind("TreatCount", treatIndex), treatCounts[treatIndex]);

        var holder = treatTouchHolder ?? mainCamera.transform;
        newTreat = TreatTemplate(treatIndex)?.Instantiate(scene, holder.Position, System.Numerics.Quaternion.Identity)
            ?? new GameObject(scene, "Treat") { transform = { Position = holder.Position } };
        myTouchManager?.SetTreat(newTreat.transform);
        if (isFeedingMate) curFeedingMate?.FollowTreat(newTreat);
        else curInteractEnemy?.FollowTreat(newTreat);
        AudioSource.PlayClipAtPoint(scene, treatSpawnSound, System.Numerics.Vector3.Zero);
    }

    /// <summary>The pointer let go of the treat: it drops, a mate pays for it, and the animal goes for it a moment later.</summary>
    public void ReleaseTreat()
    {
        if (isFeedingMate) GainExperience(TreatExperience, "");
        if (newTreat?.GetComponent<Rigidbody>() is { } body)
        {
            body.isKinematic = false;
            body.velocity = System.Numerics.Vector3.Zero;
        }

        treatsPanel?.SetActive(false);
        Invoke(nameof(TellMateEatTreat), TreatEatDelay);
        Invoke(nameof(EndMateCamera), TreatCameraReturnDelay);
        isFeedingTreat = false;
        canDoMateAction = true;
    }

    /// <summary>The fed animal walks to the treat and eats it: a mate's feeding quest counts it, a wild animal gives its verdict.</summary>
    public void TellMateEatTreat()
    {
        if (newTreat is null) return;
        if (isFeedingMate)
        {
            curFeedingMate?.EatTreat(newTreat, true);
            curFeedingMate?.GetComponent<QuestGiver>()?.CheckForTreatMatch();
            return;
        }

        curInteractEnemy?.EatTreat(newTreat, true);
        EnemyFinishedEatingTreat();
    }

    /// <summary>Without treats only the tooltip; else the treat buttons, the close-up and the held body.</summary>
    private bool OpenTreatGame(bool withMate)
    {
        if (!HasTreatsAvailable())
        {
            ShowTooltip("Not Enough Treats", "Each time you defeat an animal you gain more treats!");
            return false;
        }

        isFeedingMate = withMate;
        treatsPanel?.SetActive(true);
        Player.PauseMovement(FeedingPause);
        canDoMateAction = false;
        HideMateHoverPanel();
        allGUIObjects?.SetActive(false);
        return true;
    }

    /// <summary>The treat of the kind from the played kind's treat set.</summary>
    private Template? TreatTemplate(int treatIndex)
    {
        int set = Player.GetAnimalTreatIndex();
        if (set < 0 || set >= treatTypeList.Length) return null;
        var templates = treatTypeList[set].treatTemplates;
        return treatIndex < templates.Length ? templates[treatIndex] : null;
    }
}
