/*
 * Egg countdowns are tested on the row of the free mate slot, started either by breeding, by
 * StartClock with a chosen time, or by loading a saved one. Steps are run and the label, bar,
 * buttons and saved time are compared with the timer. The live time falls every step while the
 * save follows once a second, so a restart may give back up to a second.
 */
namespace Wildmane.Game.Tests.Herd;

public sealed class EggTimerTests
{
    private const int Row = BreedingHerd.FreeSlot;

    /// <summary>
    /// One step takes 0.02 seconds. From 60.01 it leaves 59.99, and the label drops the fraction to
    /// read 0:59; the bar is 59.99 / 900, checked to four decimals.
    /// </summary>
    [Theory]
    [InlineData(900f, "14:59", 899.98f / 900f)]
    [InlineData(9.5f, "0:09", 9.48f / 900f)]
    [InlineData(60.01f, "0:59", 59.99f / 900f)]
    [InlineData(61.5f, "1:01", 61.48f / 900f)]
    public void The_row_shows_whole_minutes_and_seconds_left_and_the_bar_the_share_of_fifteen_minutes(float start, string label, float bar)
    {
        var herd = BreedingHerd.Start();
        herd.Timer(Row).StartClock(Row, start);

        herd.World.RunSteps(1);

        Assert.Equal(label, herd.Timer(Row).timerLabel!.text);
        Assert.Equal(bar, herd.Timer(Row).timerSlider!.value, 4);
    }

    [Fact]
    public void Right_after_breeding_the_row_reads_14_59()
    {
        var herd = BreedingHerd.Start();
        herd.Breed(1);

        herd.World.RunSteps(1);

        Assert.True(herd.EggPanelShown(Row));
        Assert.Equal("14:59", herd.Timer(Row).timerLabel!.text);
    }

    [Fact]
    public void The_seconds_left_are_saved_once_a_second_not_every_frame()
    {
        var herd = BreedingHerd.Start();
        herd.Breed(1);

        // After 0.9 seconds no whole second has passed, so the save still holds 900. At 1.1 it is
        // about 899, at 1.8 unchanged, and at 2.1 about 898.
        herd.World.RunSeconds(0.9f);
        Assert.Equal(900f, herd.SavedTime(Row));

        herd.World.RunSeconds(0.2f);
        float first = herd.SavedTime(Row);
        Assert.InRange(first, 898.9f, 899.1f);

        herd.World.RunSeconds(0.7f);
        Assert.Equal(first, herd.SavedTime(Row));

        herd.World.RunSeconds(0.3f);
        Assert.InRange(herd.SavedTime(Row), 897.9f, 898.1f);
    }

    [Fact]
    public void A_restart_resumes_from_the_last_saved_second()
    {
        var herd = BreedingHerd.Start();
        herd.Breed(1);
        herd.World.RunSeconds(5.5f);
        float atQuit = herd.Timer(Row).timeLeft;

        var again = herd.Restart();

        var timer = again.Timer(Row);
        Assert.True(timer.isActive);
        Assert.True(again.EggPanelShown(Row));
        Assert.False(again.HatchButtonShown(Row));
        // About 894.5 seconds are left at the quit but the last save was near 895, so the resumed
        // time is never lower and at most a second higher.
        Assert.InRange(timer.timeLeft, atQuit, atQuit + 1f);
        Assert.True(again.Manager.HasMate(BreedingHerd.FirstMare));
        Assert.False(again.Manager.HasMate(Row));
    }

    /// <summary>
    /// Below zero counts as finished, and anything above 900 is cut to a full countdown: 5000
    /// resumes at 900, while 120 is kept.
    /// </summary>
    [Theory]
    [InlineData(0f, true, 0f)]
    [InlineData(-40f, true, 0f)]
    [InlineData(5000f, false, 900f)]
    [InlineData(120f, false, 120f)]
    public void A_saved_countdown_of_zero_shows_the_hatch_button_at_once_and_a_damaged_one_is_kept_in_range(float saved, bool ready, float resumed)
    {
        var keys = new SaveKeys(BreedingHerd.Slot, 0);
        var again = BreedingHerd.Start(more: h =>
        {
            h.Set(keys.OfKind("HasEgg", Row), 1).Set(keys.OfKind("EggSpotIndex", Row), 1);
            h.Store.SetFloat(keys.OfKind("EggTimer", Row), saved);
        });

        Assert.Equal(ready, again.HatchButtonShown(Row));
        Assert.True(again.EggPanelShown(Row));
        Assert.Equal(!ready, again.Timer(Row).isActive);
        // Two seconds are allowed for steps that may run while the world starts.
        Assert.InRange(again.Timer(Row).timeLeft, resumed - 2f, resumed);
        if (ready) Assert.Equal("0:00", again.Timer(Row).timerLabel!.text);
    }

    [Fact]
    public void At_the_end_the_countdown_saves_zero_stops_and_shows_its_hatch_button()
    {
        var herd = BreedingHerd.Start();
        herd.Breed(1);
        // Starting the clock again replaces the 900 seconds from breeding, so the end comes within
        // the 0.6 seconds run below.
        herd.Timer(Row).StartClock(Row, 0.5f);

        herd.World.RunSeconds(0.6f);

        var timer = herd.Timer(Row);
        Assert.False(timer.isActive);
        Assert.False(timer.enabled);
        Assert.Equal(0f, timer.timeLeft);
        Assert.Equal(0f, herd.SavedTime(Row));
        Assert.True(herd.HatchButtonShown(Row));
        Assert.Equal("0:00", timer.timerLabel!.text);

        // Running on past the end shows that the stopped timer does not save a time below zero.
        herd.World.RunSeconds(2f);
        Assert.Equal(0f, herd.SavedTime(Row));
    }
}
