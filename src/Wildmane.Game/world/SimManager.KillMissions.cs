namespace Wildmane.Game;

// Kill missions: hunt a number of one kind of animal.
public sealed partial class SimManager
{
    /// <summary>A kill mission: which animal, how many, and what it pays.</summary>
    public sealed class Mission
    {
        public string animalName = "";
        public int killsNeeded;
        public int curKills;
        public int experienceGain = 250;
    }

    public Mission[] currentMissions = [];

    /// <summary>Every mission hunting this animal counts one kill.</summary>
    private void CountMissionKill(string enemyName)
    {
        foreach (var mission in currentMissions)
        {
            if (mission.animalName == enemyName) mission.curKills++;
        }
    }
}
