namespace Wildmane.Game;

// The kill report every dying wild animal sends when the player's side killed it.
public sealed partial class SimManager
{
    public const string ProtectDeed = "Protect";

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
