namespace Wildmane.Game;

// The kill report every dying wild animal sends when the player's side killed it.
public sealed partial class SimManager
{
    public const string ProtectDeed = "Protect";

    /// <summary>The keys a first kill writes (the count, its achievements, the materials' hints), made with the late start so that it makes none.</summary>
    private void MakeKillKeys()
    {
        var keys = Keys;
        _ = keys.OfKind(AnimalsKilledWord);
        for (int i = 0; i < KillAchievementCounts.Length; i++) _ = keys.OfKind(AchievementWord, i);
        for (int i = 0; i < MaterialHints.Length; i++) _ = keys.OfSlot(CollectHintWord, i);
    }

    public void KilledEnemy(int experienceToGain, GameObject enemyObject, string enemyName, int enemyIndex, int enemyType, int collectableMatIndex)
    {
        CountMissionKill(enemyName);
        GainExperience(experienceToGain, "");
        allEnemiesList.Remove(enemyObject);
        GainTreat(Random.Range(0, treatCounts.Length));
        StopPackAttack();
        Player.UnlockFromEnemy(enemyObject, false);
        // The kill lies in the eating reach already: the reach reports it anew, now as a carcass.
        Player.ToggleEatCollider();
        if (enemyIndex == curAnimalIndex) HideBondPanel();
        HideTouchActions();
        CollectMaterial(collectableMatIndex, 1, false);
        CountAnimalKilled();
        myRelationManager.ReportDeed(ProtectDeed, playerRelationMemberScript);
        IncreasePackTrust(1f);
    }
}
