/*
 * Checks when a behaviour's Start runs relative to its other callbacks, for objects that exist
 * before the first frame, appear in the middle of one, or spend time disabled or inactive. Each
 * test attaches Probe behaviours that append "label.Callback" to the shared log, runs whole frames
 * with TestScene.Run, then reads order and counts from that log. Probe hooks let a test create
 * objects or disable behaviours from inside a callback. xUnit builds a new instance of the class
 * for each test case, so log and scene start fresh every time.
 */
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Tests.Scenes;

public sealed class StartTests
{
    private readonly List<string> log = [];
    private readonly Scene scene = TestScene.Create();

    [Fact]
    public void StartRunsOnceBeforeTheFirstUpdate()
    {
        new GameObject(scene, "Obj").AddComponent(new Probe(log, "a"));

        // The default frame of 0.02 s fits one physics step, so the expected list holds one
        // FixedUpdate per frame.
        scene.Run(3);

        Assert.Equal(
            [
                "a.Awake", "a.OnEnable", "a.Start",
                "a.FixedUpdate", "a.Update", "a.LateUpdate",
                "a.FixedUpdate", "a.Update", "a.LateUpdate",
                "a.FixedUpdate", "a.Update", "a.LateUpdate",
            ],
            log);
    }

    public static TheoryData<string> MidFrameMoments => ["FixedUpdate", "Update", "LateUpdate", "Start"];

    [Theory]
    [MemberData(nameof(MidFrameMoments))]
    public void AnObjectCreatedMidFrameStartsBeforeAnyOfItsFrameCallbacks(string moment)
    {
        bool made = false;
        void Make(Probe _)
        {
            // The maker's hook fires again on later frames and steps. Without this flag, several
            // objects would log under the label "new" and the count of one Start below would fail.
            if (made) return;
            made = true;
            new GameObject(scene, "New").AddComponent(new Probe(log, "new"));
        }

        var maker = new GameObject(scene, "Maker").AddComponent(new Probe(log, "maker"));
        switch (moment)
        {
            case "FixedUpdate": maker.WhenFixedUpdate = Make; break;
            case "Update": maker.WhenUpdate = Make; break;
            case "LateUpdate": maker.WhenLateUpdate = Make; break;
            default: maker.WhenStart = Make; break;
        }

        // Frames of 0.05 s run two physics steps, so a step follows the creation within the frame.
        scene.Run(3, 0.05f);

        var mine = log.Where(l => l.StartsWith("new.", StringComparison.Ordinal)).ToList();
        // Only the first three entries are fixed, because the callback that follows Start depends
        // on the moment of creation.
        Assert.Equal(["new.Awake", "new.OnEnable", "new.Start"], mine.Take(3));
        Assert.Equal(1, mine.Count(l => l == "new.Start"));
        Assert.Contains("new.Update", mine);
    }

    [Fact]
    public void AnObjectCreatedByTheStartOfAnObjectMadeDuringAPhysicsStepStillStartsFirst()
    {
        bool made = false;
        var maker = new GameObject(scene, "Maker").AddComponent(new Probe(log, "maker"));
        maker.WhenFixedUpdate = _ =>
        {
            if (made) return;
            made = true;
            var middle = new GameObject(scene, "Middle").AddComponent(new Probe(log, "middle"));
            middle.WhenStart = _ => new GameObject(scene, "Last").AddComponent(new Probe(log, "last"));
        };

        scene.Run(2);

        var last = log.Where(l => l.StartsWith("last.", StringComparison.Ordinal)).ToList();
        // Update in fourth place shows that Last was started after the physics step that set off
        // the chain, yet before the Update pass reached it.
        Assert.Equal(["last.Awake", "last.OnEnable", "last.Start", "last.Update"], last.Take(4));
    }

    [Fact]
    public void ADisabledBehaviourStartsOnlyOnceEnabledAndNeverTwice()
    {
        var probe = new GameObject(scene, "Obj").AddComponent(new Probe(log, "a"));
        probe.enabled = false;
        scene.Run(3);
        Assert.Equal(0, probe.Count("Start"));
        Assert.Equal(0, probe.Count("Update"));

        probe.enabled = true;
        scene.Run(1);
        probe.enabled = false;
        probe.enabled = true;
        scene.Run(2);

        Assert.Equal(1, probe.Count("Start"));
        // One frame before the off-and-on toggle and two after it give three updates, while Start
        // stays at one.
        Assert.Equal(3, probe.Count("Update"));
        Assert.True(log.IndexOf("a.Start") < log.IndexOf("a.Update"));
    }

    [Fact]
    public void ABehaviourOnAnInactiveObjectStartsAfterTheObjectIsActivated()
    {
        var obj = new GameObject(scene, "Obj");
        obj.SetActive(false);
        var probe = obj.AddComponent(new Probe(log, "a"));
        scene.Run(2);
        // Even Awake is held back while the object is inactive, so the log has no entries at all.
        Assert.Empty(log);

        obj.SetActive(true);
        scene.Run(1);
        obj.SetActive(false);
        obj.SetActive(true);
        scene.Run(1);

        Assert.Equal(1, probe.Count("Start"));
        Assert.Equal(2, probe.Count("Update"));
    }

    [Fact]
    public void ABehaviourDisabledByAnEarlierStartWaitsForItsOwnStart()
    {
        var obj = new GameObject(scene, "Obj");
        Probe? second = null;
        // The hook reads the variable when it runs, by which time it has been assigned below.
        // Probe "a" was added first, so its Start comes while "b" is still waiting for its own.
        obj.AddComponent(new Probe(log, "a") { WhenStart = _ => second!.enabled = false });
        second = obj.AddComponent(new Probe(log, "b"));

        scene.Run(2);
        Assert.Equal(0, second.Count("Start"));

        second.enabled = true;
        scene.Run(1);
        Assert.Equal(1, second.Count("Start"));
    }
}
