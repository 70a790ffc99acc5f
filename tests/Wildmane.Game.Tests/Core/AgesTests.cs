/*
 * Checks ages, join dates and weights through the manager and on the relationships tab. Herd
 * starts a world with the founder and one mate, and the tests write the mate's saved values under
 * keys that begin with 001: slot 0, kind 0, pack ID 1. Ages are counted in months from the
 * starting age and the join date against the world clock, so tests that need a fixed age use the
 * clock's own date as the join date.
 */
namespace Wildmane.Game.Tests.Core;

/// <summary>Ages on the world clock, the repair of a join date and the weights shown on the herd screens.</summary>
public sealed class AgesTests
{
    /// <summary>Slot 0, the horse: the founder and a mate (pack ID 1) in mate slot 0.</summary>
    private static WorldHost Herd(int mateGender = 0, int mateStartingAge = 24, string? mateJoinDate = null)
    {
        var herd = SavedHerd.InSlot(0, 0).Roster(0, 1, 2, 3, 4, 5, 6, 7, 8, 9).Member(0, level: 5)
            .Member(1, level: 3, gender: mateGender, startingAge: mateStartingAge).Mate(0);
        var world = WorldHost.Started(herd.Store);
        // Written after the start, so the calls made by the test itself are what meet this date.
        if (mateJoinDate is not null) world.Store.SetString("001JoinDate", mateJoinDate);
        return world;
    }

    /// <summary>
    /// The age is the starting age plus one month: 13 gives 14, or 1y 2m; 23 gives 24, where the
    /// month part is left empty but the space stays; 4 gives 5, where the year part is empty and
    /// the space leads.
    /// </summary>
    [Theory]
    [InlineData(13, "1y 2m")]
    [InlineData(23, "2y ")]
    [InlineData(4, " 5m")]
    public void AMemberJoinedThisMonthIsOneMonthPastItsStartingAge(int startingAge, string expected)
    {
        var world = Herd();
        var m = world.Manager;
        world.Store.SetString("001JoinDate", m.ClockDateText());
        world.Store.SetInt("001StartingAge", startingAge);
        Assert.Equal(expected, m.GetAnimalAgeString(1));
    }

    /// <summary>
    /// The bad forms are an empty text, a year and a month that are not numbers, a day of one
    /// digit, and a short month with no time.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("05/03/abcd 12:00:00")]
    [InlineData("xx/03/2019 12:00:00")]
    [InlineData("05/3/2019 12:00:00")]
    [InlineData("5/03/2019")]
    public void AMalformedJoinDateBecomesMayThirdOfLastYearAndIsSaved(string joinDate)
    {
        var world = Herd(mateJoinDate: joinDate);
        var m = world.Manager;
        string repaired = $"05/03/{m.myTimeController.DateTime.Year - 1} 12:00:00";
        // The first ten characters are the date without its time, which is the form GetDateJoined
        // returns.
        Assert.Equal(repaired[..10], m.GetDateJoined(1));
        Assert.Equal(repaired, world.Store.GetString("001JoinDate"));
        // Every month of the clock's year lies 8 to 19 months after the previous May, so a
        // starting age of 24 stays inside these bounds whatever the clock's month.
        Assert.InRange(m.GetAnimalAge(1), 24 + 1, 24 + 24);
    }

    [Fact]
    public void AWellFormedJoinDateStays()
    {
        var world = Herd(mateJoinDate: "11/20/2015 08:30:00");
        Assert.Equal("11/20/2015", world.Manager.GetDateJoined(1));
        Assert.Equal("11/20/2015 08:30:00", world.Store.GetString("001JoinDate"));
    }

    [Fact]
    public void AFemaleAdultMateOfHeightOneWeighsNinetySix()
    {
        var m = Herd(mateGender: 1).Manager;
        Assert.Equal(96, m.GetAnimalWeight(1));
    }

    [Fact]
    public void TheRelationshipsTabShowsTheMatesAgeWeightAndJoinDate()
    {
        var world = Herd(mateGender: 1, mateJoinDate: "11/20/2015 08:30:00");
        var m = world.Manager;
        // The herd panel is opened before its relationships tab, and the labels are read without
        // running any time.
        m.ShowWolfpackPanel();
        m.ShowRelationshipsPanel();
        var mate = world.Scene.FindAll<GUIManager>().Single().animalProfileElements[1];
        Assert.Equal(1, mate.curPackIndexShown);
        Assert.Equal(m.GetAnimalAgeString(1), mate.ageLabel!.text);
        Assert.Equal("96lbs", mate.weightLabel!.text);
        Assert.Equal("11/20/2015", mate.dateJoinedLabel!.text);
    }

    [Fact]
    public void WeightsFollowTheMembersAcrossASwap()
    {
        var m = Herd(mateGender: 1).Manager;
        int founder = m.GetAnimalWeight(0);
        m.SetDog(0, -1);
        Assert.Equal(founder, m.GetAnimalWeight(0));
        Assert.Equal(96, m.GetAnimalWeight(1));
        // GetAnimalWeight takes a pack ID, so its answers stay the same across the swap, whereas
        // playerWeight belongs to whoever is in play, now pack ID 1.
        Assert.Equal(96, m.playerWeight);
    }

    /// <summary>
    /// A mate that joined this month is one month older than it started: 5 + 1 = 6 gives index 1,
    /// and 11 + 1 = 12 gives index 0.
    /// </summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(11, 0)]
    public void AtTheMonthAMateTurnsSixItGrowsYoungAndAtTwelveAdult(int startingAge, int ageIndex)
    {
        var world = Herd(mateStartingAge: startingAge);
        var m = world.Manager;
        world.Store.SetString("001JoinDate", m.ClockDateText());
        // Starts from index 2, which neither case expects, so the check has to write a new value
        // in both.
        world.Store.SetInt("001WolfAge", 2);
        m.CheckForAgeLevelIncrease();
        Assert.Equal(ageIndex, world.Store.GetInt("001WolfAge"));
    }
}
