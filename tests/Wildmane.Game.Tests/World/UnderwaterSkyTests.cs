using Wildmane.Engine.Sky;

namespace Wildmane.Game.Tests.World;

/// <summary>The sky's colours under water and back, as the camera rig goes under and comes up.</summary>
public sealed class UnderwaterSkyTests
{
    private readonly WorldHost world = WorldHost.Started();
    private SimManager M => world.Manager;
    private SkyParameters Day => M.mySkyController.Day;
    private SkyParameters Night => M.mySkyController.Night;

    [Fact]
    public void GoingUnderTwiceAndComingUpOnceBringsBackTheStartUpColoursAndLeavesTheSunAlone()
    {
        var sun = Day.LightColor;
        var daySky = Day.SkyColor.Evaluate(0.5f);
        var nightFog = Night.FogColor.Evaluate(0.5f);

        M.SetUnderwaterFog();
        M.SetUnderwaterFog();
        Assert.Same(M.underwaterFogGradient, Night.CloudColor);
        Assert.Same(M.underwaterAmbientLightGradient, Day.AmbientColor);
        // The sky was refreshed at once: its fog is the deep blue-green of the water.
        var fog = M.mySkyController.FogColor;
        Assert.True(fog.b > 2f * fog.r, $"fog {fog}");
        M.SetNormalFog();

        Assert.Same(sun, Day.LightColor);
        Assert.Equal(daySky, Day.SkyColor.Evaluate(0.5f));
        Assert.Equal(nightFog, Night.FogColor.Evaluate(0.5f));
        Assert.Same(M.dayAmbientColor, Day.AmbientColor);
    }

    [Fact]
    public void TheCameraRigSwapsTheSkyAsItGoesUnderAndComesUp()
    {
        var rig = M.playerCameraScript!;
        rig.SetUnderwater(true);
        Assert.Same(M.underwaterFogGradient, Day.SkyColor);
        rig.SetUnderwater(false);
        Assert.Same(M.daySkyColor, Day.SkyColor);
    }
}
