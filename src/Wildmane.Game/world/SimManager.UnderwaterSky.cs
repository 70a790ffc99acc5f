using Wildmane.Engine.Audio;
using Wildmane.Engine.Sky;

namespace Wildmane.Game;

// The sky's colours and the muffled ambience while the camera is under water, and the start-up ones back when it comes up.
// The sun's own colour is never touched, so a zone's sun glide goes on beneath the surface.
public sealed partial class SimManager
{
    public Gradient underwaterAmbientLightGradient = Gradient.Even(new(0.22f, 0.36f, 0.4f), new(0.26f, 0.42f, 0.46f), new(0.22f, 0.36f, 0.4f));
    public Gradient underwaterFogGradient = Gradient.Even(new(0.08f, 0.26f, 0.32f), new(0.1f, 0.32f, 0.38f), new(0.08f, 0.26f, 0.32f));
    public AudioClip? enterWaterSound, exitWaterSound;

    public void SetUnderwaterFog()
    {
        PlayInterfaceSound(enterWaterSound);
        AudioManager.instance?.SetUnderWaterAudio(true);
        Submerge(mySkyController.Day);
        Submerge(mySkyController.Night);
        mySkyController.Refresh();
    }

    public void SetNormalFog()
    {
        var day = mySkyController.Day;
        var night = mySkyController.Night;
        day.SkyColor = daySkyColor ?? day.SkyColor;
        day.AmbientColor = dayAmbientColor ?? day.AmbientColor;
        day.CloudColor = dayCloudColor ?? day.CloudColor;
        day.FogColor = initDayFogGradient ?? day.FogColor;
        night.SkyColor = nightSkyColor ?? night.SkyColor;
        night.AmbientColor = nightAmbientColor ?? night.AmbientColor;
        night.CloudColor = nightCloudColor ?? night.CloudColor;
        night.FogColor = initNightFogGradient ?? night.FogColor;
        PlayInterfaceSound(exitWaterSound);
        AudioManager.instance?.SetUnderWaterAudio(false);
        mySkyController.Refresh();
    }

    private void Submerge(SkyParameters set)
    {
        set.SkyColor = underwaterFogGradient;
        set.CloudColor = underwaterFogGradient;
        set.FogColor = underwaterFogGradient;
        set.AmbientColor = underwaterAmbientLightGradient;
    }
}
