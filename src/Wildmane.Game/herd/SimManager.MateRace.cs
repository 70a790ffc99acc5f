namespace Wildmane.Game;

// Racing a herd mate from its action panel: lost by force after 180 s, and paid for either way.
public sealed partial class SimManager
{
    public const float MateRaceTimeout = 180f;
    public const int RaceWonExperience = 250, RaceLostExperience = 50;

    /// <summary>The mate being raced.</summary>
    public MateBehaviorController? curRaceMate;

    /// <summary>Races the mate last tapped; a race already set up or running keeps it.</summary>
    public void RaceMate()
    {
        if (isRacing || MateAt(mateTouchIndex) is not { } mate) return;
        curRaceMate = mate;
        HideMateHoverPanel();
        SetupRace(againstMate: true);
        Invoke(nameof(TimeoutRace), MateRaceTimeout);
    }

    public void TimeoutRace() => RaceFinished(true);

    public static string MateRaceWonText(string name) => " " + name + " bested in a race!";

    public static string MateRaceLostText(string name) => " " + name + " was faster!";

    private void MateRaceResult(bool won)
    {
        if (curRaceMate is not { } mate) return;
        string name = animalNames[GetPackID(mate.mateOrderIndex + 1)];
        if (won) GainExperience(RaceWonExperience, MateRaceWonText(name));
        else GainExperience(RaceLostExperience, MateRaceLostText(name));
        mate.GetComponent<QuestGiver>()?.CheckForRaceMatch(won);
    }
}
