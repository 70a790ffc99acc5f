using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Sky;
using Wildmane.Game.Scenes.World;

namespace Wildmane.Game.Tests.World;

/// <summary>Zone changes: the sun colour, the sky sphere's picture and height, the zone music and the season.</summary>
public sealed class MapZoneTests
{
    private readonly WorldHost world = WorldHost.Started();
    private SimManager M => world.Manager;
    private Engine.Rendering.Material Backdrop => M.backgroundChanger!.myBackgroundMat;

    // Inside each zone's box, on the ground.
    private static readonly Vector3[] ZonePoints = [new(30f, 0f, -310f), new(680f, 0f, 600f), new(-520f, 0f, 380f), new(-700f, 0f, -700f)];

    private void Enter(int zone)
    {
        M.curPlayer.transform.Position = OnTheGround(zone);
        world.RunSteps(2);
        Assert.Equal(zone, M.curZoneIndex);
    }

    private static Vector3 OnTheGround(int zone)
    {
        var ground = ZonePoints[zone];
        return ground with { Y = WorldTerrain.Shared.HeightAt(ground.X, ground.Z) + 1f };
    }

    [Fact]
    public void AZoneChangeFadesToItsPictureRaisesTheSphereAndGlidesTheSun()
    {
        Enter(ZoneTable.Frostreach);
        Assert.Equal(ZoneTable.Frostreach, M.curZoneIndex);
        world.RunSeconds(2.5f);
        Assert.Equal(BackdropTable.Names[ZoneTable.OpenPlains], Backdrop.texture);
        Assert.InRange(Backdrop.color.a, 0.3f, 0.7f);
        world.RunSeconds(3f);
        Assert.Equal(BackdropTable.Names[ZoneTable.Frostreach], Backdrop.texture);
        Assert.Equal(40f, M.backgroundSphereTransform!.LocalPosition.Y, 2);
        world.RunSeconds(5.2f);
        Assert.Equal(1f, Backdrop.color.a, 3);
        var noon = M.mySkyController.Day.LightColor.Evaluate(0.5f);
        var target = M.mapSunColors[ZoneTable.Frostreach].Evaluate(0.5f);
        Assert.True(MathF.Abs(noon.b - target.b) < 0.01f, $"noon blue {noon.b} vs {target.b}");
    }

    /// <summary>
    /// The sun's glide after a zone change steps its colour in place, so crossing zone borders again and again makes
    /// no garbage frame after frame; the glide still ends on the new zone's colour.
    /// </summary>
    [Fact]
    public void TheSunsGlideStepsMakeNoGarbage()
    {
        M.enemySpawnCollider!.enabled = false;
        Enter(ZoneTable.Greenwood);
        world.RunSeconds(7f);
        Enter(ZoneTable.Frostreach);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Short of the picture's swap at 5 s, which starts a fade of its own.
        world.RunSeconds(4f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        world.RunSeconds(3f);
        var noon = M.mySkyController.Day.LightColor.Evaluate(0.5f);
        var target = M.mapSunColors[ZoneTable.Frostreach].Evaluate(0.5f);
        Assert.True(MathF.Abs(noon.b - target.b) < 0.01f, $"noon blue {noon.b} vs {target.b}");
    }

    /// <summary>
    /// A zone change itself, with the music playing, makes no garbage once zones were crossed before: the sun's glide
    /// and the music's fades out and in run again on routines kept from earlier changes.
    /// </summary>
    [Fact]
    public void CrossingZonesAgainWithTheMusicOnMakesNoGarbage()
    {
        M.enemySpawnCollider!.enabled = false;
        M.TurnOnMusic();
        world.RunSeconds(2f);
        for (int i = 0; i < 2; i++)
        {
            Enter(ZoneTable.Greenwood);
            world.RunSeconds(7f);
            Enter(ZoneTable.OpenPlains);
            world.RunSeconds(7f);
        }

        // The step after the move finds the animal in the zone's box; the change comes at the next one.
        M.curPlayer.transform.Position = OnTheGround(ZoneTable.Greenwood);
        world.RunSteps(1);
        Assert.Equal(ZoneTable.OpenPlains, M.curZoneIndex);
        long before = GC.GetAllocatedBytesForCurrentThread();
        world.RunSeconds(6f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(ZoneTable.Greenwood, M.curZoneIndex);
        Assert.True(M.zoneMusicSource!.isPlaying);
        Assert.Same(M.zoneMusicClip[ZoneTable.Greenwood], M.zoneMusicSource.clip);
    }

    [Fact]
    public void TheBackgroundChangeLeavesTheFloodsRiseAndTheFogsFadeRunning()
    {
        float rest = M.waterPlaneRestY;
        // The sandstorm's branch ends any storm's flood, so the flood comes after it.
        M.StartWeather(WeatherBranch.Sandstorm);
        M.SetFloodState(true);
        world.RunSeconds(1f);
        Enter(ZoneTable.Greenwood);
        world.RunSeconds(5f);
        Assert.Equal(rest + M.floodRise, M.waterPlane!.LocalPosition.Y, 3);
        Assert.Equal(1f, FogController.instance!.myFogScript.fogOpacity, 3);
    }

    [Fact]
    public void ASecondChangeWithinTheFadeEndsOnItsOwnPicture()
    {
        Enter(ZoneTable.Greenwood);
        world.RunSeconds(2f);
        Enter(ZoneTable.Mirefen);
        world.RunSeconds(10.5f);
        Assert.Equal(BackdropTable.Names[ZoneTable.Mirefen], Backdrop.texture);
        Assert.Equal(1f, Backdrop.color.a, 3);
        Assert.Equal(-4f, M.backgroundSphereTransform!.LocalPosition.Y, 2);
    }

    [Fact]
    public void TheZoneMusicLoadsItsClipAndSoftStartsToTheMusicLevelAsAFraction()
    {
        Enter(ZoneTable.Greenwood);
        M.PlayZoneMusic();
        world.RunSeconds(2f);
        Assert.Equal("Music/Zone1", M.zoneMusicClip[ZoneTable.Greenwood]!.name);
        Assert.True(M.zoneMusicSource!.isPlaying);
        // Level 5 is half volume (the soft start stops on the first step at or over it).
        Assert.InRange(M.zoneMusicSource.volume, 0.5f, 0.51f);
    }

    [Fact]
    public void AZoneChangeFadesTheMusicOverAndSwitchingItOffCancelsTheDelayedStart()
    {
        M.TurnOnMusic();
        world.RunSeconds(1f);
        Enter(ZoneTable.Frostreach);
        Assert.True(M.IsInvoking(nameof(SimManager.PlayZoneMusic)));
        world.RunSeconds(6f);
        Assert.Same(M.zoneMusicClip[ZoneTable.Frostreach], M.zoneMusicSource!.clip);
        Assert.True(M.zoneMusicSource.isPlaying);

        Enter(ZoneTable.OpenPlains);
        M.TurnOffMusic();
        world.RunSeconds(6f);
        Assert.False(M.zoneMusicSource.isPlaying);
    }

    [Fact]
    public void EnteringABossAreaCancelsAZoneChangesDelayedMusic()
    {
        M.TurnOnMusic();
        world.RunSeconds(1f);
        Enter(ZoneTable.Frostreach);
        M.EnteredBossArea();
        Assert.False(M.IsInvoking(nameof(SimManager.PlayZoneMusic)));
    }

    [Fact]
    public void AZoneChangeInWinterPutsSnowOnQuartersOneAndThreeAndTheWinterFoliage()
    {
        M.myTimeController.DateTime = new DateTime(2020, 1, 10, 12, 0, 0);
        Enter(ZoneTable.Greenwood);
        Assert.Equal([0f, 1f, 0f, 1f], M.terrainMaterials.Select(t => t.GetFloat("_SnowAmount")));
        Assert.All(M.zone0SnowLeafMats, leaf => Assert.InRange(leaf.GetFloat("_Snow_Amount"), 0f, 1f / 1.2f));
        Assert.Equal(Color.FromHex("8C7440"), M.curFoliageColor);
        Assert.All(M.summerfoliageMats, mat => Assert.InRange(mat.GetColor("_HealthyColor").g, M.curFoliageColor.g - 0.2f, M.curFoliageColor.g));
    }

    [Fact]
    public void ThirtyGlideStepsLeaveAboutFourPercentOfTheDifference()
    {
        var from = Gradient.Even(Color.Black, Color.Black, Color.Black);
        var to = Gradient.Even(Color.White, Color.White, Color.White);
        var glided = from;
        for (int i = 0; i < 30; i++) glided = SimManager.FetchNewGradient(glided, to);
        Assert.Equal(1f - MathF.Pow(0.9f, 30f), glided.Evaluate(0.5f).r, 4);
        Assert.Equal([0f, 0.5f, 1f], glided.ColorKeys.Select(k => k.Time));
    }
}
