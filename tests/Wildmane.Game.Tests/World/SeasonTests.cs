using Wildmane.Game.Tests.Core;

namespace Wildmane.Game.Tests.World;

/// <summary>The hourly season run over a whole herd.</summary>
public sealed class SeasonTests
{
    private static WorldHost HerdOfNine()
    {
        var herd = SavedHerd.InSlot(0, 0).Roster(0, 1, 2, 3, 4, 5, 6, 7, 8, 9).Member(0, level: 1);
        for (int m = 0; m < 9; m++) herd.Member(m + 1, level: 1).Mate(m);
        return WorldHost.Started(herd.Store);
    }

    [Fact]
    public void TheHourlySeasonRunMakesNoGarbage()
    {
        var m = HerdOfNine().Manager;
        m.myTimeController.DateTime = new DateTime(2020, 1, 10, 12, 0, 0);
        // The first run meets every pair of the herd for the first time and makes their relationships; the first
        // minute shown on the new day builds the clock label's texts for it.
        m.UpdateSeason();
        m.myTimeController.Advance(1f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Eleven game hours on the clock, within the day (a new day builds the clock label's texts once).
        for (int hour = 0; hour < 11; hour++) m.myTimeController.Advance(60f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        var lastMate = m.mateRelationMemberScripts[8]!;
        Assert.Equal(2f * 13, m.myRelationManager.GetRelationshipTrait(m.playerRelationMemberScript.FactionId, lastMate.FactionId, SimManager.MaturityTrait), 3);
    }
}
