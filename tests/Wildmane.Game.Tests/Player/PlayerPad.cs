using System.Numerics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Terrains;
using Wildmane.Game.Scenes;

namespace Wildmane.Game.Tests.Player;

/// <summary>
/// The real world scene with the played animal moved onto a flat test pad of terrain far outside the map, where
/// tests add the water, ice, tar and death volumes they need.
/// </summary>
public sealed class PlayerPad
{
    public const float GroundY = 10f;
    private const float PadSize = 400f;
    private static readonly Vector3 PadCorner = new(3000f, 0f, 3000f);

    /// <summary>The middle of the pad, on the ground.</summary>
    public static readonly Vector3 Centre = PadCorner + new Vector3(PadSize / 2f, GroundY, PadSize / 2f);

    private PlayerPad(WorldHost world)
    {
        World = world;
        var ground = new GameObject(world.Scene, "Test Pad") { tag = "Ground", layer = Layers.Terrain };
        ground.transform.Position = PadCorner;
        const int resolution = 33;
        ground.AddComponent<Terrain>().data = new TerrainData(resolution, PadSize, [.. Enumerable.Repeat(GroundY, resolution * resolution)], 1, [0]);
        ground.AddComponent<TerrainCollider>();
    }

    public WorldHost World { get; }
    public PlayerController Player => World.Manager.Player;
    public SimManager Manager => World.Manager;
    public Vector3 Position => Player.transform.Position;

    /// <summary>The animal of the kind given, standing on the pad facing +z with the camera behind it.</summary>
    public static PlayerPad Started(int kind = 0)
    {
        var pad = new PlayerPad(WorldHost.Started());
        var player = pad.Player;
        if (kind != player.curAnimalIndex) player.SetDog(kind, 0, 0, 0, null, 0, null, 0);
        pad.PlaceAt(Centre);
        pad.World.RunSteps(5);
        return pad;
    }

    public void PlaceAt(Vector3 position)
    {
        Player.transform.SetPositionAndRotation(position, Quaternion.Identity);
        Player.myRigidbody.velocity = Vector3.Zero;
        Player.camTransform.SetPositionAndRotation(position - new Vector3(0f, -2f, 5f), Quaternion.Identity);
        // The rig places the camera from its own yaw: face it along +z too.
        Manager.playerCameraScript?.SetYaw(0f);
    }

    /// <summary>The stick pushed straight ahead until the animal has got up and walks.</summary>
    public void StandUpAndWalk()
    {
        Player.moveInput = new Vector2(0f, 40f);
        for (int i = 0; i < 100 && !Player.myAnimator.GetBool("isStanding"); i++) World.RunSteps(1);
        Assert.True(Player.myAnimator.GetBool("isStanding"), "the animal did not get up");
    }

    public void Release() => Player.moveInput = Vector2.Zero;

    /// <summary>A box volume on the pad; its top lies at top, its footprint is given by its x and z size.</summary>
    public GameObject Box(string tag, int layer, Vector3 centre, Vector3 size, bool trigger)
    {
        var box = new GameObject(World.Scene, tag + " Box") { tag = tag, layer = layer };
        box.transform.Position = centre;
        var collider = box.AddComponent<BoxCollider>();
        collider.size = size;
        collider.isTrigger = trigger;
        return box;
    }

    public GameObject Water(Vector3 centre, Vector3 size) => Box("Water", Layers.Water, centre, size, trigger: true);
}
