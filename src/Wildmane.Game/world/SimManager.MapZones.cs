using System.Numerics;
using Wildmane.Engine.Sky;
using Wildmane.Engine.Timing;
using Wildmane.Engine.Tweening;

namespace Wildmane.Game;

// The map zone the played animal is in. A zone change glides the sun colour, changes the background picture
// and its height, changes the music and looks at the season again.
public sealed partial class SimManager
{
    private const int SunColorSteps = 30;
    private const float SunColorGlide = 0.1f;
    private const float SphereMoveSeconds = 5f;

    internal static readonly WaitForSeconds SunColorWait = new(0.2f);

    public Gradient[] mapSunColors = [];
    public Transform? backgroundSphereTransform;
    public BackgroundChanger? backgroundChanger;
    public float[] backgroundHeightZoneLevels = [];

    // The sun colour the glides step, theirs alone: a gradient the sky was given otherwise is never changed.
    private Gradient? sunGlide;
    private ValueTween<Vector3>? sphereMove;

    // The glides run again, several side by side when zones change quickly.
    private KeptRoutines<SunGlideSteps>? sunGlides;

    public void SetCurrentMapZone(int newZoneIndex)
    {
        if (newZoneIndex < mapSunColors.Length) ChangeSunColor(mapSunColors[newZoneIndex]);
        backgroundChanger?.ChangeBackground(newZoneIndex);
        MoveBackgroundSphere(newZoneIndex);
        curZoneIndex = newZoneIndex;
        if (zoneMusicSource is not null && zoneMusicSource.isPlaying) ChangeZoneMusic();
        UpdateSeason();
    }

    public int GetZoneIndex() => curZoneIndex;

    /// <summary>Thirty steps 0.2 s apart, each a tenth of the way: about 4 % of the difference is left after 6 s.</summary>
    private void ChangeSunColor(Gradient target)
    {
        sunGlides ??= new KeptRoutines<SunGlideSteps>(() => new SunGlideSteps(this, SunColorSteps));
        sunGlides.Run(this, sunGlides.Take().Begin(target));
    }

    /// <summary>
    /// One step of a glide. The first makes the glide's own gradient, which later steps (of this glide and the next
    /// zone's) move in place.
    /// </summary>
    internal void StepSunGlide(Gradient target)
    {
        var day = mySkyController.Day;
        if (sunGlide is not null && ReferenceEquals(day.LightColor, sunGlide)) sunGlide.GlideToward(target, SunColorGlide);
        else day.LightColor = sunGlide = FetchNewGradient(day.LightColor, target);
    }

    /// <summary>One step of a colour glide: three keys at 0, 0.5 and 1, each a tenth of the way from the one to the other.</summary>
    public static Gradient FetchNewGradient(Gradient from, Gradient to)
    {
        var keys = new ColorKey[3];
        for (int k = 0; k < keys.Length; k++)
        {
            keys[k] = new ColorKey(Engine.Graphics.Color.Lerp(from.ColorKeys[k].Color, to.ColorKeys[k].Color, SunColorGlide), k * 0.5f);
        }

        return new Gradient(keys);
    }

    // A move still running for an earlier change gives way to this one, so the two never pull against each other.
    // The one move is run again each time, from where the sphere is, so crossing zones makes no garbage.
    private void MoveBackgroundSphere(int zone)
    {
        if (backgroundSphereTransform is null || zone >= backgroundHeightZoneLevels.Length) return;
        var tweens = TweenManager.For(scene);
        tweens.Kill(backgroundSphereTransform);
        if (!ReferenceEquals(sphereMove?.Target, backgroundSphereTransform)) sphereMove = TweenManager.MoveLocalLater(backgroundSphereTransform, SphereMoveSeconds);
        tweens.RunAgain(sphereMove, new Vector3(0f, backgroundHeightZoneLevels[zone], 0f));
    }
}
