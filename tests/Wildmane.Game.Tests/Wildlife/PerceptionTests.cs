/*
 * Tests how a wild animal notices the played animal, a mate or another wild animal, and what it
 * then does. A test starts a small world with WildWorld.Started, puts animals at set distances
 * from the played animal, and then either lets the world step or calls PerimeterBreach,
 * ActivateAlertSystem or AffectAlertLevel directly. ActivateAlertSystem takes a floating panel
 * from the manager and gives the animal that panel's alert meter. Filling the meter enables the
 * animal's attack or flight behaviour, or makes it the manager's interaction candidate. OutcomeOf
 * reduces that state to one Outcome, and PlaceGroup builds a spawner-like group for the tests
 * where one member's alarm spreads.
 */
using System.Numerics;
using Wildmane.Engine.Scenes;
using Wildmane.Game.Scenes;

namespace Wildmane.Game.Tests.Wildlife;

/// <summary>The perimeter, the alert's rise with the played animal's distance and speed, and what a full meter does by temperament.</summary>
public sealed class PerceptionTests
{
    /// <summary>
    /// These numbers go to the pools through Place and GetDinosaurs and also index
    /// AnimalKindTable.Kinds, so they must stay in step with that table's order.
    /// </summary>
    private const int WildHorse = 0;
    private const int Coyote = 1;
    private const int Elk = 4;
    private const int Bison = 11;

    /// <summary>The played animal's drive force in the tests.</summary>
    private const float Drive = 1.2f;

    /// <summary>
    /// The reactions that OutcomeOf can read off an animal. It is public because it is a parameter
    /// type of public test methods, and the reaction tests use it too.
    /// </summary>
    public enum Outcome
    {
        Nothing,
        Fights,
        /// <summary>
        /// The animal has become the manager's curInteractEnemy, and neither its attack nor its
        /// flight behaviour is enabled.
        /// </summary>
        Offers,
        Flees,
    }

    /// <summary>
    /// With Drive at 1.2 the rows expect 0.1 at 10 units, 0.2 when running, and 0.2 at 5 units,
    /// because nearness grows from 5 / 15 to 10 / 15. At 20 units nearness would be -5 / 15, and
    /// the meter must stop at 0 instead of going negative.
    /// </summary>
    [Theory]
    // Walking at drive F (speed F / 2) 10 units away: F / 2 × 0.5 × 5 / 15 = F / 12 per check; running doubles it.
    [InlineData(10f, false, Drive, Drive / 12f)]
    [InlineData(10f, true, Drive, Drive / 6f)]
    [InlineData(5f, false, Drive, Drive / 6f)]
    // Beyond the alert range the change is negative and the meter stays empty; standing still adds nothing.
    [InlineData(20f, false, Drive, 0f)]
    [InlineData(5f, false, 0f, 0f)]
    public void TheFirstCheckRaisesTheMeterByTheApproachingSpeedAndNearness(float distance, bool running, float drive, float expected)
    {
        var wild = WildWorld.Started();
        var coyote = wild.Place(Coyote, distance);
        var player = wild.Manager.Player;
        player.tempForce = drive;
        player.isRunning = running;

        // Drive and running are set before this call, because the first check happens inside it.
        // No step runs before the asserts, so the level read is the result of exactly one check.
        coyote.ActivateAlertSystem(player.gameObject);

        Assert.True(coyote.alertActive);
        Assert.Equal(expected, coyote.myAlertController!.alertLevel, 4);
    }

    /// <summary>
    /// The elk stands only 4 units away, so nearness is high in both rows. A drive of 0 must still
    /// leave the meter empty after all the checks, which shows that nearness alone does not alarm.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(2f, true)]
    public void OnlyAMovingPlayedAnimalAlarmsAnAnimalOverTheChecks(float drive, bool alarmed)
    {
        var wild = WildWorld.Started();
        var elk = wild.Place(Elk, 4f);
        // It stays where it is, so only the played animal's pace decides.
        elk.myIdleBehavior.enabled = false;
        var player = wild.Manager.Player;
        elk.ActivateAlertSystem(player.gameObject);
        var meter = elk.myAlertController!;

        for (int i = 0; i < 150; i++)
        {
            // Written again before each step, so that every step begins with the row's drive
            // whatever the previous step left in the field.
            player.tempForce = drive;
            wild.World.RunSteps(1);
        }

        Assert.Equal(alarmed, meter.animalAlarmed);
        // The level is compared as well as the flag, so a meter that crept up without reaching the
        // alarm would fail the standing row.
        Assert.Equal(alarmed, meter.alertLevel > 0f);
    }

    /// <summary>
    /// Nothing here calls ActivateAlertSystem: the alert has to come from the physics step finding
    /// the played animal inside the perimeter trigger. The other tests skip this path and call the
    /// methods themselves.
    /// </summary>
    [Fact]
    public void ThePlayedAnimalComingIntoThePerimeterStartsTheAlertOnAFloatingPanel()
    {
        var wild = WildWorld.Started();
        var coyote = wild.Place(Coyote, 8f);

        wild.World.RunSteps(3);

        Assert.True(coyote.alertActive);
        Assert.Same(wild.Player.gameObject, coyote.alarmingObject);
        var panel = coyote.myFollowElements!;
        // The panel must be one of the manager's own, not a new object, since those panels are the
        // whole supply an alert can draw on.
        Assert.Contains(panel, wild.Manager.allHUDElements);
        Assert.True(panel.gameObject.activeSelf);
        Assert.Same(coyote.gameObject, panel.curTarget);
        // A follow target is also what marks a panel as taken, so this assignment both places the
        // panel and keeps it from being handed to another animal.
        Assert.Same(coyote.myAgressiveBehavior.myDamageTextPosition, panel.followScript.target);
        Assert.Same(panel.myAlertSystem, coyote.myAlertController);
        Assert.Same(coyote, panel.myAlertSystem!.myEnemyBehavior);
        Assert.True(panel.alertPanel!.activeSelf);
        // A panel has several parts and is reused, so the health, eaten and interact parts must be
        // off while only the alert part shows.
        Assert.False(panel.healthPanel!.activeSelf || panel.eatenPanel!.activeSelf || panel.interactButton!.activeSelf);
    }

    [Fact]
    public void AnAnimalFarOutsideItsPerimeterStaysUnaware()
    {
        var wild = WildWorld.Started();
        var coyote = wild.Place(Coyote, 40f);

        wild.World.RunSteps(3);

        Assert.False(coyote.alertActive);
        Assert.Null(coyote.myFollowElements);
    }

    [Fact]
    public void WithEveryPanelInUseNoAlertStarts()
    {
        var wild = WildWorld.Started();
        var m = wild.Manager;
        // Giving every panel a follow target makes all of them count as in use.
        // GetFreeEnemyFollowPanel then returns null, as the last assert confirms.
        foreach (var panel in m.allHUDElements) panel.followScript.target = wild.Player;
        var coyote = wild.Place(Coyote, 8f);

        coyote.ActivateAlertSystem(wild.Player.gameObject);

        // Without a panel there is no meter, so the animal must not be marked alert. A set flag
        // with no meter behind it would leave a half-started alert.
        Assert.False(coyote.alertActive);
        Assert.Null(coyote.myFollowElements);
        Assert.Null(m.GetFreeEnemyFollowPanel());
    }

    [Fact]
    public void AnAnimalGoingBackToItsPoolFreesItsPanelForTheNext()
    {
        var wild = WildWorld.Started();
        var m = wild.Manager;
        var first = wild.Place(Coyote, 8f);
        first.ActivateAlertSystem(wild.Player.gameObject);
        var panel = first.myFollowElements!;

        // Going back to the pool has to undo the link from both ends: the animal forgets its panel
        // and meter, and the panel loses its target and is hidden. Otherwise the panel would stay
        // taken by an animal that is no longer out.
        m.ReturnDinosaur(first.gameObject);

        Assert.Null(first.myFollowElements);
        Assert.Null(first.myAlertController);
        Assert.True(panel.IsFree);
        Assert.False(panel.gameObject.activeSelf);
        Assert.Same(panel, m.GetFreeEnemyFollowPanel());
    }

    /// <summary>
    /// The rows change one condition at a time. A second ability at level 5 holds the coyote back
    /// while level 4 does not, and the elk reacts only when the played animal is a carnivore.
    /// </summary>
    [Theory]
    [InlineData(Coyote, false, 0, Outcome.Fights)]
    [InlineData(Coyote, true, 0, Outcome.Fights)]
    [InlineData(Coyote, false, 5, Outcome.Nothing)]
    [InlineData(Coyote, false, 4, Outcome.Fights)]
    [InlineData(WildHorse, false, 0, Outcome.Offers)]
    [InlineData(Bison, false, 0, Outcome.Nothing)]
    [InlineData(Elk, true, 0, Outcome.Flees)]
    [InlineData(Elk, false, 0, Outcome.Nothing)]
    public void AFullMeterActsByTemperament(int species, bool carnivore, int secondAbility, Outcome expected)
    {
        var wild = WildWorld.Started();
        var player = wild.Manager.Player;
        // Kind and ability are set before the alert starts, so the reaction is judged with the
        // row's values.
        player.animal = AnimalKindTable.Kinds[carnivore ? Coyote : WildHorse];
        player.ability2Level = secondAbility;
        var animal = wild.Place(species, 10f);
        animal.ActivateAlertSystem(player.gameObject);

        // More than a whole meter in one go, so the reaction happens within this call and can be
        // read without running a step.
        animal.myAlertController!.AffectAlertLevel(1.1f);

        Assert.Equal(expected, OutcomeOf(animal, wild.Manager));
        if (expected == Outcome.Fights) Assert.Same(wild.Player, animal.myAgressiveBehavior.targetTransform);
        // The interact button must be visible for an offer and hidden for the other outcomes, so
        // the button cannot drift apart from the manager's candidate.
        Assert.Equal(expected == Outcome.Offers, animal.myFollowElements!.interactButton!.activeSelf);
    }

    [Fact]
    public void AMateThatSetsOffAnAggressiveAnimalBecomesItsTarget()
    {
        var wild = WildWorld.Started();
        // A bare object with the mate tag and no mate component, which shows that the tag is
        // enough to select the mate target type.
        var mate = new GameObject(wild.World.Scene, "Mate") { tag = WildTags.Mate };
        var coyote = wild.Place(Coyote, 10f);
        coyote.ActivateAlertSystem(mate);

        coyote.myAlertController!.AffectAlertLevel(1.1f);

        Assert.True(coyote.myAgressiveBehavior.enabled);
        Assert.Same(mate.transform, coyote.myAgressiveBehavior.targetTransform);
        Assert.Equal(EnemyAggressiveScript.TargetType.mate, coyote.myAgressiveBehavior.myTargetType);
    }

    [Fact]
    public void HalfTheMeterStopsAWanderingAnimalAndTellsThePlayerOnceOnTheDevice()
    {
        var wild = WildWorld.Started();
        var gui = wild.World.Scene.FindAll<GUIManager>().Single();
        var first = wild.Place(Elk, 10f);
        first.ActivateAlertSystem(wild.Player.gameObject);

        // 0.6 lies past half and short of full, so the animal halts while its idle behaviour stays
        // enabled; a full meter would go on to a reaction.
        first.myAlertController!.AffectAlertLevel(0.6f);

        var idle = first.myIdleBehavior;
        Assert.True(idle.enabled);
        Assert.False(idle.canMove);
        Assert.Equal(0f, idle.moveSpeed);
        Assert.Equal(EnemyIdleBehavior.Speed.still, idle.swimSpeed);
        Assert.Equal("Animal Alerted!", gui.tooltipTitleText!.text);
        // The notice is remembered in the device's store and not on the animal, which is why a
        // second animal does not bring it up again.
        Assert.Equal(1, wild.World.Store.GetInt("ToolTip_SetAnimalAlarmed"));

        // Cleared so that a repeated notice would be visible; otherwise the old text would hide
        // the difference.
        gui.tooltipTitleText.text = "";
        var second = wild.Place(Elk, 12f);
        second.ActivateAlertSystem(wild.Player.gameObject);
        second.myAlertController!.AffectAlertLevel(0.6f);
        Assert.Equal("", gui.tooltipTitleText.text);

        // It stands for 10 s, then wanders on.
        wild.World.RunSeconds(10.1f);
        // Checked just past the 10 s mark. The halt must end by itself, as nothing in the test
        // releases the animal.
        Assert.True(idle.canMove);
    }

    [Fact]
    public void ACritterBoltsAtOnceWithoutAMeter()
    {
        var wild = WildWorld.Started();
        var player = wild.Manager.Player;
        player.animal = AnimalKindTable.Kinds[Coyote];
        // Critters come from their own pool call, not through Place, so the position has to be set
        // by hand afterwards.
        var critter = wild.Manager.GetCritterEnemy([0])[0].GetComponent<EnemyBehaviorController>()!;
        critter.transform.Position = wild.PointAhead(6f);

        // The breach alone must start the flight. The critter gets an alarming object but no alert
        // and no panel, so critters do not use up the limited panels.
        critter.PerimeterBreach(player.bodyCollider);

        Assert.True(critter.myEvasiveBehavior.enabled);
        Assert.Same(player.gameObject, critter.alarmingObject);
        Assert.False(critter.alertActive);
        Assert.Null(critter.myFollowElements);
    }

    [Fact]
    public void WhileBondingThePerimeterIgnoresEveryone()
    {
        var wild = WildWorld.Started();
        var coyote = wild.Place(Coyote, 6f);
        var elk = wild.Place(Elk, 8f);
        // Set by hand in place of a running bond game. The coyote would otherwise answer both
        // breaches below: the played animal with an alert, the elk with an attack.
        coyote.isBonding = true;

        coyote.PerimeterBreach(wild.Manager.Player.bodyCollider);
        coyote.PerimeterBreach(elk.mainCollider!);

        Assert.False(coyote.alertActive);
        Assert.False(coyote.myAgressiveBehavior.enabled);
    }

    [Fact]
    public void AnAggressiveGroupSetsOnAnotherSpeciesWalkingIntoItsPerimeter()
    {
        var wild = WildWorld.Started();
        var pack = PlaceGroup(wild, Coyote, 30f);
        var elk = wild.Place(Elk, 32f);

        // Only the first coyote notices the elk. The others get the same target through the group
        // list that PlaceGroup handed to each of them.
        pack[0].PerimeterBreach(elk.mainCollider!);

        foreach (var coyote in pack)
        {
            Assert.True(coyote.myAgressiveBehavior.enabled);
            Assert.Same(elk.transform, coyote.myAgressiveBehavior.targetTransform);
            Assert.Equal(EnemyAggressiveScript.TargetType.enemy, coyote.myAgressiveBehavior.myTargetType);
        }
    }

    [Fact]
    public void AMemberBackFromItsPoolInAnotherGroupNoLongerAnswersItsOldGroup()
    {
        var wild = WildWorld.Started();
        var pack = PlaceGroup(wild, Coyote, 30f);
        var gone = pack[^1];
        wild.Manager.ReturnDinosaur(gone.gameObject);
        var again = wild.Place(Coyote, -30f);
        // A precondition of the test: the pool must hand out the very instance just returned. With
        // a different one, the last assert would pass without checking anything about old group
        // membership.
        Assert.Same(gone, again);
        var elk = wild.Place(Elk, 32f);

        pack[0].PerimeterBreach(elk.mainCollider!);

        Assert.True(pack[0].myAgressiveBehavior.enabled);
        Assert.False(again.myAgressiveBehavior.enabled);
    }

    /// <summary>
    /// A perimeter pairs with the animals it may notice alone: a prop, a zone or a pickup standing in it makes no
    /// trigger pair, another wild animal does.
    /// </summary>
    [Theory]
    [InlineData(Layers.Obstacle, false, false)]
    [InlineData(Layers.Default, false, false)]
    [InlineData(Layers.Trigger, true, false)]
    [InlineData(Layers.Pickup, true, false)]
    [InlineData(Layers.Wild, false, true)]
    public void APerimeterPairsOnlyWithWhatItMayNotice(int layer, bool isTrigger, bool pairs)
    {
        var wild = WildWorld.Started();
        var coyote = wild.Place(Coyote, 30f);
        // The coyote must not wander, or pairs it makes by moving would blur the count taken
        // below.
        coyote.myIdleBehavior.enabled = false;
        wild.World.RunSteps(3);
        var physics = Engine.Physics.PhysicsWorld.Of(wild.World.Scene);
        // Taken after three steps, so the pairs that already exist are in the count and only the
        // new object can raise it.
        int before = physics.TriggerPairCount;

        // Inside the perimeter, clear of the coyote's own body; moved by a body of its own, so it may pair with anything.
        var thing = new GameObject(wild.World.Scene, "Thing", coyote.transform.Position + new Vector3(6f, 1f, 0f)) { layer = layer };
        var box = thing.AddComponent<Engine.Physics.BoxCollider>();
        box.isTrigger = isTrigger;
        thing.AddComponent<Engine.Physics.Rigidbody>().isKinematic = true;
        wild.World.RunSteps(2);

        Assert.Equal(pairs, physics.TriggerPairCount > before);
    }

    [Fact]
    public void AnimalsNoticeEachOtherThroughTheirPerimeters()
    {
        var wild = WildWorld.Started();
        var coyote = wild.Place(Coyote, 30f);
        var elk = wild.Place(Elk, 34f);

        // Contact comes from stepping the world. Of the two, 4 units apart, the coyote picks the
        // elk as target, while the elk must not fight back.
        wild.World.RunSteps(3);

        Assert.Same(elk.transform, coyote.myAgressiveBehavior.targetTransform);
        Assert.False(elk.myAgressiveBehavior.enabled);
    }

    /// <summary>
    /// Each row gives one reason to ignore the other animal and keeps the other condition normal:
    /// the same species on the ground, then another species off the ground.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheSameSpeciesOrAnAnimalInTheAirIsNoIntruder(bool sameSpecies, bool grounded)
    {
        var wild = WildWorld.Started();
        var coyote = wild.Place(Coyote, 30f);
        var other = wild.Place(sameSpecies ? Coyote : Elk, 32f);
        other.isGrounded = grounded;

        coyote.PerimeterBreach(other.mainCollider!);

        Assert.False(coyote.myAgressiveBehavior.enabled);
    }

    /// <summary>
    /// The last row is the counterpart: a bison is peaceful too, so an elk group stays put when one
    /// walks in.
    /// </summary>
    [Theory]
    [InlineData(Elk, Coyote, true)]
    [InlineData(Bison, Coyote, true)]
    [InlineData(Elk, Bison, false)]
    public void APeacefulGroupFleesFromAnAggressiveIntruder(int species, int intruderSpecies, bool flees)
    {
        var wild = WildWorld.Started();
        var group = PlaceGroup(wild, species, 30f);
        var intruder = wild.Place(intruderSpecies, 33f);

        group[0].PerimeterBreach(intruder.mainCollider!);

        foreach (var member in group) Assert.Equal(flees, member.myEvasiveBehavior.enabled);
    }

    /// <summary>A whole spawner group of the species around a point ahead of the played animal.</summary>
    internal static List<EnemyBehaviorController> PlaceGroup(WildWorld wild, int species, float distance)
    {
        var group = wild.Manager.GetDinosaurs([species], false);
        // A group of one would let the tests about spreading an alarm pass without any spreading.
        Assert.True(group.Count > 1);
        var at = wild.PointAhead(distance);
        var hubs = new List<EnemyBehaviorController>();
        for (int i = 0; i < group.Count; i++)
        {
            // Members stand in a row 1.5 units apart along X, so the third is 3 units from the
            // first and they do not start inside one another.
            var point = at + new Vector3(i * 1.5f, 0f, 0f);
            group[i].transform.SetPositionAndRotation(point, Quaternion.Identity);
            var hub = group[i].GetComponent<EnemyBehaviorController>()!;
            // All members receive the same group list, which is what lets one member's alarm reach
            // the rest. It is called after the move, with the same point as home.
            hub.SetInitialParameters(point, group, 5);
            hubs.Add(hub);
        }

        return hubs;
    }

    /// <summary>
    /// The order decides when several states hold: fighting wins over fleeing, and both win over an
    /// offer. Nothing also covers an animal that is merely alert, so it does not mean unaware.
    /// </summary>
    internal static Outcome OutcomeOf(EnemyBehaviorController animal, SimManager manager) =>
        animal.myAgressiveBehavior.enabled ? Outcome.Fights
        : animal.myEvasiveBehavior.enabled ? Outcome.Flees
        : ReferenceEquals(manager.curInteractEnemy, animal) ? Outcome.Offers
        : Outcome.Nothing;
}
