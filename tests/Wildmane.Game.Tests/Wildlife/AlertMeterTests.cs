/*
 * Feeds changes straight into the alert meter and reads its level, its two reaction flags and its
 * slider. Some tests use a meter taken from a free panel with no animal behind it; the reaction
 * test uses a placed horse, because activation shows in the manager's current animal. Reactions
 * are judged when the level changes, while the drain runs with the world's physics steps, so a
 * test that runs no steps sees exact levels.
 */
namespace Wildmane.Game.Tests.Wildlife;

/// <summary>The alert meter on a floating panel: its two thresholds, each reaction once, its drain and its colours.</summary>
public sealed class AlertMeterTests
{
    /// <summary>A shown panel's meter, bound to no animal.</summary>
    private static (WorldHost World, AlertUIController Meter) FreeMeter()
    {
        // The panel is shown before its meter is reset, so that the tests start from level 0 with
        // both flags clear on an active object.
        var world = WorldHost.Started();
        var panel = world.Manager.GetFreeEnemyFollowPanel()!;
        panel.alertPanel!.SetActive(true);
        var meter = panel.myAlertSystem!;
        meter.Reset();
        return (world, meter);
    }

    /// <summary>
    /// Both thresholds are strict: 0.5 raises no alarm and 1 does not activate. One change sets off
    /// at most one reaction, so 1.01 at once only activates, while 0.6 twice alarms at 0.6 and
    /// activates at 1.2. The level may pass 1 but is held at 0 from below.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.5f }, false, false, 0.5f)]
    [InlineData(new[] { 0.51f }, true, false, 0.51f)]
    [InlineData(new[] { 0.3f, 0.3f }, true, false, 0.6f)]
    [InlineData(new[] { 1f }, true, false, 1f)]
    [InlineData(new[] { 1.01f }, false, true, 1.01f)]
    [InlineData(new[] { 0.6f, 0.6f }, true, true, 1.2f)]
    // A leap past full activates first; the alarm still comes with the next change while the level is above half.
    [InlineData(new[] { 1.2f, 0f }, true, true, 1.2f)]
    [InlineData(new[] { -0.3f }, false, false, 0f)]
    [InlineData(new[] { 0.2f, -0.5f }, false, false, 0f)]
    public void TheMeterAlarmsAboveHalfAndActivatesAboveFull(float[] changes, bool alarmed, bool activated, float level)
    {
        var (_, meter) = FreeMeter();

        foreach (float change in changes) meter.AffectAlertLevel(change);

        Assert.Equal(alarmed, meter.animalAlarmed);
        Assert.Equal(activated, meter.animalActivated);
        Assert.Equal(level, meter.alertLevel, 4);
    }

    [Fact]
    public void TheMeterDrainsByAHundredthEveryPhysicsStepAndStopsWhenEmpty()
    {
        var (world, meter) = FreeMeter();
        meter.AffectAlertLevel(0.3f);

        // Ten steps take 0.01 each, so 0.3 falls to 0.2.
        world.RunSteps(10);
        Assert.Equal(0.2f, meter.alertLevel, 3);
        Assert.Equal(0.2f, meter.myAlertSlider!.value, 3);

        world.RunSteps(30);
        float drained = meter.alertLevel;
        world.RunSteps(10);
        // Repeated subtraction in floats may end a hair below zero, so the test asks for no more
        // than zero and then for no further change.
        Assert.True(drained <= 0f);
        Assert.Equal(drained, meter.alertLevel);
    }

    [Fact]
    public void EachReactionComesOnceUntilTheMeterIsReset()
    {
        var wild = WildWorld.Started();
        var horse = wild.Place(0, 10f);
        horse.ActivateAlertSystem(wild.Player.gameObject);
        var meter = horse.myAlertController!;
        var m = wild.Manager;

        meter.AffectAlertLevel(1.1f);
        Assert.Same(horse, m.curInteractEnemy);
        // Clearing the manager's animal makes a second activation visible: the level goes on to
        // 1.3, still above full, and the field must stay null.
        m.curInteractEnemy = null;
        meter.AffectAlertLevel(0.2f);
        Assert.Null(m.curInteractEnemy);

        meter.Reset();
        Assert.Equal(0f, meter.alertLevel);
        Assert.False(meter.animalAlarmed || meter.animalActivated);
        meter.AffectAlertLevel(1.1f);
        Assert.Same(horse, m.curInteractEnemy);
    }

    [Theory]
    [InlineData(EnemyBehaviorController.BehaveType.Aggressive)]
    [InlineData(EnemyBehaviorController.BehaveType.Neutral)]
    [InlineData(EnemyBehaviorController.BehaveType.Evasive)]
    public void AFullMeterTakesTheColourOfTheAnimalsTemperament(EnemyBehaviorController.BehaveType temperament)
    {
        var (_, meter) = FreeMeter();
        var colors = meter.myAlertSliderColors!;
        // The calm colour is read before the temperament is applied, since that call changes the
        // gradient and must leave this first entry as it was.
        var calm = colors.colors[0];
        var own = meter.alertColors[(int)temperament];

        meter.SetEnemyController(null!, (int)temperament);

        Assert.Equal(calm, colors.colors[0]);
        Assert.Equal(own, colors.Evaluate(1f));
        // The colour must occur once in the table; otherwise a match could come from another
        // temperament's entry.
        Assert.Single(meter.alertColors, c => c == own);
    }
}
