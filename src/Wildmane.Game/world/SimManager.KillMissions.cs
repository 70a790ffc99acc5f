using Wildmane.Engine.Audio;
using Wildmane.Engine.Randomness;
using Wildmane.Engine.UI;

namespace Wildmane.Game;

// Kill missions: three standing hunts for one forest animal each. They and every animal's mission level are kept
// device-wide, so every save slot and kind shares them.
public sealed partial class SimManager
{
    public const int MissionCount = 3;
    public const int MissionBaseExperience = 250;
    private const int FirstMissionKills = 3;
    private const int KillsPerMissionLevel = 5;

    /// <summary>A kill mission: which animal, how many, what it pays, and the animal's mission level when it was drawn.</summary>
    public sealed class Mission
    {
        public string animalName = "";
        public int animalIndex;
        public int amountToKill;
        public int killCount;
        public int experienceGain = MissionBaseExperience;
        public int completionLevel;
    }

    public Mission[] currentMissions = [new(), new(), new()];
    public Label?[] missionTextLabels = new Label?[MissionCount];
    public Label?[] missionProgessLabels = new Label?[MissionCount];
    public Label?[] missionExperienceLabels = new Label?[MissionCount];
    public AudioClip? missionSuccessSound;

    /// <summary>The forest animals no mission hunts now.</summary>
    public List<int> availableAnimalIndexes = [];

    /// <summary>
    /// The missions' own draws, apart from the scene's, so that drawing hunts at the late start or on a completion
    /// leaves the rolls of the wild life as the world's seed makes them.
    /// </summary>
    public GameRandom missionRandom { get; } = new(MissionSeed);

    private const int MissionSeed = 4099;

    private static string MissionKey(int i) => SaveKeys.Device("Mission", i);

    private static string MissionKillsKey(int i) => MissionKey(i) + "Kills";

    private static string AnimalLevelKey(int e) => SaveKeys.Device("Animal", e) + "Level";

    /// <summary>
    /// The saved missions come back; a slot with none, or with an animal the forest does not hold, draws one from
    /// the animals the saved ones leave free.
    /// </summary>
    public void InitializeMissions()
    {
        availableAnimalIndexes.Clear();
        for (int e = 0; e < forestAnimalList.Length; e++) availableAnimalIndexes.Add(e);
        var drawAnew = new bool[MissionCount];
        for (int i = 0; i < MissionCount; i++)
        {
            int saved = Prefs.HasKey(MissionKey(i)) ? Prefs.GetInt(MissionKey(i)) : -1;
            drawAnew[i] = saved < 0 || saved >= forestAnimalList.Length;
            if (drawAnew[i]) continue;
            availableAnimalIndexes.Remove(saved);
            SetMissionAnimal(currentMissions[i], saved);
            currentMissions[i].killCount = Prefs.GetInt(MissionKillsKey(i));
        }

        for (int i = 0; i < MissionCount; i++)
        {
            if (drawAnew[i]) DrawMission(i);
            ShowMission(i);
        }
    }

    /// <summary>One kill more; the kill reaching the target completes the mission, which writes the count itself.</summary>
    public void AddToMissionKillCount(int missionIndex, int amountToAdd)
    {
        var mission = currentMissions[missionIndex];
        mission.killCount++;
        SetLabel(missionProgessLabels[missionIndex], MissionProgressText(mission));
        if (mission.killCount >= mission.amountToKill) MissionCompleted(missionIndex);
        else Prefs.SetInt(MissionKillsKey(missionIndex), mission.killCount);
    }

    /// <summary>Pays the mission, raises its animal's level and draws the slot's next hunt (the same animal may come again).</summary>
    public void MissionCompleted(int missionIndex)
    {
        var mission = currentMissions[missionIndex];
        GainExperience(mission.experienceGain, " Mission " + missionIndex + " Complete!");
        Prefs.SetInt(AnimalLevelKey(mission.animalIndex), mission.completionLevel + 1);
        availableAnimalIndexes.Add(mission.animalIndex);
        DrawMission(missionIndex);
        PlayInterfaceSound(missionSuccessSound);
        ShowMission(missionIndex);
    }

    /// <summary>Every mission hunting this animal counts one kill.</summary>
    private void CountMissionKill(string enemyName)
    {
        for (int i = 0; i < currentMissions.Length; i++)
        {
            if (currentMissions[i].animalName == enemyName) AddToMissionKillCount(i, 1);
        }
    }

    /// <summary>A fresh hunt for the slot from the animals no other mission holds, its count back at 0.</summary>
    private void DrawMission(int missionIndex)
    {
        if (availableAnimalIndexes.Count == 0) return;
        int pick = missionRandom.Range(0, availableAnimalIndexes.Count);
        int e = availableAnimalIndexes[pick];
        availableAnimalIndexes.RemoveAt(pick);
        Prefs.SetInt(MissionKey(missionIndex), e);
        Prefs.SetInt(MissionKillsKey(missionIndex), 0);
        if (!Prefs.HasKey(AnimalLevelKey(e))) Prefs.SetInt(AnimalLevelKey(e), 0);
        SetMissionAnimal(currentMissions[missionIndex], e);
        currentMissions[missionIndex].killCount = 0;
    }

    /// <summary>The hunt grows with the animal's level: 3 kills at first, then 5 per level, paying the base once per level more.</summary>
    private void SetMissionAnimal(Mission mission, int e)
    {
        // A damaged level below 0 would pay nothing or take experience away.
        int level = Math.Max(0, Prefs.GetInt(AnimalLevelKey(e)));
        mission.animalIndex = e;
        mission.animalName = forestAnimalList[e].enemyName;
        mission.completionLevel = level;
        mission.amountToKill = level == 0 ? FirstMissionKills : KillsPerMissionLevel * level;
        mission.experienceGain = MissionBaseExperience * (level + 1);
    }

    private void ShowMission(int i)
    {
        var mission = currentMissions[i];
        SetLabel(missionTextLabels[i], $"Defeat {mission.amountToKill} {mission.animalName}s");
        SetLabel(missionProgessLabels[i], MissionProgressText(mission));
        SetLabel(missionExperienceLabels[i], mission.experienceGain + "xp");
    }

    private static string MissionProgressText(Mission mission) => mission.killCount + "/" + mission.amountToKill;
}
