/*
 * Flies the player toward the nearest landable tree in a headless world and logs the flight to a
 * text file. It makes no assertions, so it fails only on an exception, and its result is read from
 * the log. The log's folder must exist beforehand, because AppendAllText creates the file but not
 * the folder.
 */
using System.Numerics;
using Wildmane.Engine.Physics;
namespace Wildmane.Game.Tests;
public sealed class ZzProbe
{
    [Fact]
    public void Probe()
    {
        var store = new Wildmane.Engine.Storage.MemoryPreferenceStore();
        // Saved values go in before Started, so the world finds them as it loads.
        store.SetInt("0SeenInstructions", 1);
        store.SetInt("0AnimalIndex", 8);
        var w = WorldHost.Started(store);
        var m = w.Manager;
        var tree = w.Scene.FindAll<LandableTree>().OrderBy(t => Vector3.Distance(t.transform.Position, m.curPlayer.transform.Position)).First();
        var reach = new[] { tree.transform.Find("Landing Reach")?.gameObject.GetComponent<SphereCollider>() };
        System.IO.File.AppendAllText("/tmp/fs/probe/out5.txt", $"player {m.curPlayer.transform.Position} tree {tree.transform.Position} spot0 {tree.landSpots[0].Position} reach {reach.Length} {reach.FirstOrDefault()?.enabled} {reach.FirstOrDefault()?.isTrigger} {reach.FirstOrDefault()?.gameObject.layer} animal {m.Player.animal.animalName}\n");
        m.Player.TakeFlight();
        w.RunSteps(60);
        // The heading is taken once, after 60 steps of climbing, and is not corrected during the
        // flight.
        m.playerCameraScript!.SetYaw(Wildmane.Engine.Scenes.Angles.YawOf(tree.transform.Position - m.curPlayer.transform.Position));
        m.Player.moveInput = new Vector2(0f, 40f);
        // Sixty rounds of ten steps make 12 s of game time, with one log line every 0.2 s.
        for (int i = 0; i < 60; i++)
        {
            w.RunSteps(10);
            System.IO.File.AppendAllText("/tmp/fs/probe/out5.txt", $"{i} pos {m.curPlayer.transform.Position} d {Vector3.Distance(m.curPlayer.transform.Position, tree.transform.Position):F1} button {m.landInTreeButton?.activeSelf}\n");
        }
        System.IO.File.AppendAllText("/tmp/fs/probe/out5.txt", $"button {m.landInTreeButton?.activeSelf} cur {m.curTreeScript?.name} pos {m.curPlayer.transform.Position}\n");
    }
}
