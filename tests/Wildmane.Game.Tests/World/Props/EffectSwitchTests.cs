/*
 * Attaches one switching component at a time to an effect in a PropScene and checks when it turns
 * the effect on or off. The reach and water tests place a tagged volume over the prop at the
 * origin with MoveTo and then take it to PropScene.Away, so both entering and leaving are seen.
 * The other tests change a body's speed, stop the effect, toggle the component or drop a ball, and
 * then run steps or seconds where time is needed. Several components act as they are enabled or on
 * their first frame, so their fields have to be set before that.
 */
using System.Numerics;
using Wildmane.Engine.Audio;
using Wildmane.Engine.Effects;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Scenes;

namespace Wildmane.Game.Tests.World.Props;

/// <summary>Effects switched by the animal's reach, by water, by speed, by their own end, and kept moving through slow motion.</summary>
public sealed class EffectSwitchTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so no volume or effect carries over from
    /// one case to the next.
    /// </summary>
    private readonly PropScene props = new();

    private ParticleEffect Effect(string name = "Effect") => new GameObject(props.Scene, name).AddComponent<ParticleEffect>();

    /// <summary>
    /// The particles take precedence: with both set, the effect plays and the object stays hidden.
    /// The object is shown only when there are no particles.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ApproachPlaysTheEffectOrElseShowsTheObjectAndLeavingUndoesIt(bool withParticles, bool withObject)
    {
        var prop = props.AddTriggered<EnableOnApproach>();
        var shown = new GameObject(props.Scene, "Shown");
        shown.SetActive(false);
        prop.myParticles = withParticles ? Effect() : null;
        prop.objectToShow = withObject ? shown : null;
        var reach = props.Volume("SpawnEnabler");
        props.Run(2);

        props.MoveTo(reach, Vector3.Zero);
        if (withParticles) Assert.True(prop.myParticles!.isPlaying);
        Assert.Equal(!withParticles && withObject, shown.activeSelf);

        props.MoveTo(reach, PropScene.Away);
        if (withParticles) Assert.False(prop.myParticles!.isPlaying);
        // Leaving must end with the object hidden in all three cases, including the two where it
        // was never shown.
        Assert.False(shown.activeSelf);
    }

    [Fact]
    public void OnlyTheSpawnReachWakesAnApproachProp()
    {
        var prop = props.AddTriggered<EnableOnApproach>();
        prop.myParticles = Effect();
        // The volume lands on the same spot as in the test above; only its tag differs, so the tag
        // alone decides.
        props.MoveTo(props.Volume("FaunaMoverFar"), Vector3.Zero);
        Assert.False(prop.myParticles.isPlaying);
    }

    [Fact]
    public void TheFarPropReachRunsAnEffectAndItsSoundWhileItOverlaps()
    {
        var prop = props.AddTriggered<ParticleProximityActivator>();
        prop.toggleParticle = Effect();
        prop.toggleAudio = prop.gameObject.AddComponent<AudioSource>();
        prop.toggleAudio.clip = new AudioClip("Mist", new float[100], 1000);
        var reach = props.Volume(PropTags.FaunaMoverFar);
        props.MoveTo(reach, Vector3.Zero);
        Assert.True(prop.toggleParticle.isPlaying);
        Assert.True(prop.toggleAudio.isPlaying);
        // Moving the volume away must stop both the effect and the sound, not just keep them from
        // starting again.
        props.MoveTo(reach, PropScene.Away);
        Assert.False(prop.toggleParticle.isPlaying);
        Assert.False(prop.toggleAudio.isPlaying);
    }

    /// <summary>
    /// The rate grows in proportion to speed and is capped at 6: with a full rate of 20, speed 3
    /// gives 20 * 3 / 6 = 10, and speed 15 still gives 20.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(3f, 10f)]
    [InlineData(6f, 20f)]
    [InlineData(15f, 20f)]
    public void AWakeStreamsByItsBodysSpeedUpToItsFullRateAtSix(float speed, float rate)
    {
        // The formula is checked by itself first, then again through a moving body, so a failure
        // shows which of the two is wrong.
        Assert.Equal(rate, ParticleEmitBySpeed.RateAt(20f, speed), 4);
        var wake = Effect("Wake");
        wake.emissionRate = 20f;
        var bySpeed = wake.gameObject.AddComponent<ParticleEmitBySpeed>();
        var body = new GameObject(props.Scene, "Body").AddComponent<Rigidbody>();
        // With gravity on, the step would add a downward speed and shift the expected rate.
        body.useGravity = false;
        body.velocity = new Vector3(speed, 0f, 0f);
        bySpeed.targetRigidbody = body;
        props.Run(1);
        // The step overwrites emissionRate, so the full rate has to be kept apart; scaling the
        // already reduced value would shrink it further at each step.
        Assert.Equal(20f, bySpeed.initEmmisionRate);
        Assert.Equal(rate, wake.emissionRate, 3);
    }

    [Fact]
    public void EnteringAWaterSurfaceSwitchesTheWakeOnFromAStillStreamAndLeavingSwitchesItOff()
    {
        var wake = Effect("Wake");
        wake.emissionRate = 20f;
        var bySpeed = wake.gameObject.AddComponent<ParticleEmitBySpeed>();
        // The wake starts switched off, so finding it active later can only come from the
        // detector.
        wake.gameObject.SetActive(false);
        var detector = props.AddTriggered<ParticleActivateCollisionDetector>();
        (detector.toggleParticle, detector.particleEmissionScript) = (wake.gameObject, bySpeed);
        var water = props.Volume(ParticleActivateCollisionDetector.WaterSurfaceTag);
        props.Run(1);

        props.MoveTo(water, Vector3.Zero);
        Assert.True(wake.gameObject.activeSelf);
        // The rate was set to 20 above, so a zero here shows that the stream begins from
        // standstill and not at its full rate.
        Assert.Equal(0f, wake.emissionRate);
        props.MoveTo(water, PropScene.Away);
        Assert.False(wake.gameObject.activeSelf);
    }

    [Fact]
    public void AStoppedEffectPutsItsObjectAwayAtTheNextSecondsCheck()
    {
        var splash = Effect("Splash");
        splash.Play(true);
        splash.gameObject.AddComponent<ParticleDisableWhenNotPlaying>();
        // The checks come a second apart. The effect stops at 2.5 s, is still there at 2.8 s, and
        // is gone at 3.2 s because the check at 3 s has passed.
        props.RunSeconds(2.5f);
        Assert.True(splash.gameObject.activeSelf);
        splash.Stop();
        props.RunSeconds(0.3f);
        Assert.True(splash.gameObject.activeSelf);
        props.RunSeconds(0.4f);
        Assert.False(splash.gameObject.activeSelf);
    }

    [Fact]
    public void AnEffectSwitchedOnAndPlayedTogetherStaysButOneNeverPlayedIsPutAwayAtItsFirstFrame()
    {
        var played = Effect("Played");
        played.gameObject.SetActive(false);
        played.gameObject.AddComponent<ParticleDisableWhenNotPlaying>();
        // Switching on and playing both happen before the next frame, so the first check already
        // finds the effect playing. The idle one below is never played and fails that same check.
        played.gameObject.SetActive(true);
        played.Play(true);
        var idle = Effect("Idle");
        idle.gameObject.AddComponent<ParticleDisableWhenNotPlaying>();
        props.Run(1);
        Assert.True(played.gameObject.activeSelf);
        Assert.False(idle.gameObject.activeSelf);
    }

    [Fact]
    public void SlowMotionLeavesTheMarkedEffectAndItsChildrenAtRealSpeedUntilSwitchedOff()
    {
        var burst = Effect("Burst");
        var child = new GameObject(props.Scene, "Sparks", burst.transform).AddComponent<ParticleEffect>();
        var real = props.Add<ParticlesIgnoreTimescale>();
        // The component is switched off while its effect is assigned, because enabling it is what
        // puts the effect and its children on unscaled time.
        real.enabled = false;
        real.myParticles = burst;
        real.enabled = true;
        Assert.True(burst.useUnscaledTime);
        Assert.True(child.useUnscaledTime);
        // Switching off has to reach down the hierarchy as well, which is why the child is the one
        // checked.
        real.enabled = false;
        Assert.False(child.useUnscaledTime);
    }

    [Theory]
    [InlineData(3f, 1)]
    [InlineData(0.01f, 0)] // set down gently: no knock
    public void AHardKnockPlaysTheHitSoundOnceAndAGentleOneStaysSilent(float dropHeight, int knocks)
    {
        var floor = new GameObject(props.Scene, "Floor");
        // The box is 1 high and centred at -0.5, so its top lies at height 0.
        floor.transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(10f, 1f, 10f);
        var ball = new GameObject(props.Scene, "Ball");
        // The centre sits one radius above the floor plus the drop, so the gap below the ball is
        // exactly dropHeight: 3 puts the centre at 3.5.
        ball.transform.Position = new Vector3(0f, 0.5f + dropHeight, 0f);
        ball.AddComponent<SphereCollider>().radius = 0.5f;
        ball.AddComponent<Rigidbody>();
        var source = ball.AddComponent<AudioSource>();
        var knock = ball.AddComponent<ImpactSound>();
        // The clip has to last beyond the end of the run, because isPlaying is read only then and
        // a short knock would already be over.
        knock.trashHitSound = new AudioClip("Knock", new float[4000], 1000);
        props.RunSeconds(1.5f);
        Assert.Equal(knocks > 0, source.isPlaying);
    }

    [Fact]
    public void AForegroundEffectGoesOnTheForegroundLayerAtItsOrder()
    {
        var rain = Effect("Rain");
        var holder = new GameObject(props.Scene, "Holder");
        // The holder stays inactive until both fields are set, so the component wakes with the
        // effect and the order in place.
        holder.SetActive(false);
        var layer = holder.AddComponent<SetSortingLayer>();
        (layer._particleSystem, layer.sortingOrder) = (rain, 3);
        holder.SetActive(true);
        Assert.Equal((SetSortingLayer.Foreground, 3), (rain.sortingLayerName, rain.sortingOrder));
    }
}
