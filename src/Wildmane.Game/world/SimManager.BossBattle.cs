using Wildmane.Engine.Audio;
using Wildmane.Engine.Tweening;
using Wildmane.Engine.UI;

namespace Wildmane.Game;

// The simulation core's side of a boss battle: the arena's ambience and the herd waiting outside, the introduction's
// camera, the fight's panel and music, and the victory.
public sealed partial class SimManager
{
    private const int AmbienceSource = 0;
    private const int IntroSource = 1;
    private const int FightSource = 2;
    private const float IntroLookHeight = 1.5f;
    private const float ZoneMusicFade = 0.5f;
    private const string ArenaHintKey = "ToolTip_EnteredBossArea";

    public Slider? bossHealthSlider;
    public AudioClip? bossDefeatSound;

    /// <summary>Arena ambience, the introduction's music and the fight's music.</summary>
    public AudioSource?[] bossFightSoundSources = new AudioSource?[3];
    public Transform? curBoss;

    public void EnteredBossArea()
    {
        if (BossSource(AmbienceSource) is { } ambience) StartCoroutine(SoftStartAudio(ambience, 1f, 1f));
        ForEachWaitingMate(static mate => mate.PauseFollowing());
        // A zone change's delayed start must not bring the music back inside the arena.
        CancelPendingZoneMusic();
        if (Prefs.GetInt(Keys.OfSlot("ActivateMusic")) == 1) StopMusic();
        if (Prefs.GetInt(Keys.OfSlot(ArenaHintKey)) == 0)
        {
            ShowTooltip("Prove Yourself!", "You're mates won't help you with this challenge, prove your strength 1v1!");
            Prefs.SetInt(Keys.OfSlot(ArenaHintKey), 1);
        }
    }

    public void ExitedBossArea()
    {
        FadeBossSource(AmbienceSource, 2f);
        ForEachWaitingMate(static mate => mate.ResumeFollowing());
        if (Prefs.GetInt(Keys.OfSlot("ActivateMusic")) == 1) PlayZoneMusic();
    }

    /// <summary>The introduction's shot: the camera flies the arena's path looking at the played animal, which turns to the boss.</summary>
    public void CameraBossCinematics(SplinePath camTween, float tweenTime, Transform newBoss)
    {
        FadeBossSource(AmbienceSource, 1f);
        if (BossSource(IntroSource) is { } intro) StartCoroutine(SoftStartAudio(intro, 1f, 1f));
        curBoss = newBoss;
        Player.PauseMovement(tweenTime);
        Player.BossIntroAnimations(newBoss);
        if (playerCameraScript is not null) playerCameraScript.enabled = false;
        if (cameraTweenLookScript is not null)
        {
            cameraTweenLookScript.verticalOffset = IntroLookHeight;
            cameraTweenLookScript.target = curPlayer.transform;
            cameraTweenLookScript.enabled = true;
        }

        StartCinematicCut(tweenTime);
        TweenManager.For(scene).Path(mainCamera.transform, camTween, tweenTime).SetEase(Ease.InOutSine);
        CancelInvoke(nameof(FinishCameraTween));
        Invoke(nameof(FinishCameraTween), tweenTime);
    }

    /// <summary>An introduction cut short: its camera flight, its music, its cut and its hold on the animal end now.</summary>
    public void EndBossIntroduction()
    {
        TweenManager.For(scene).Kill(mainCamera.transform);
        FadeBossSource(IntroSource, 1f);
        CancelInvoke(nameof(FinishCameraTween));
        FinishCameraTween();
        Player.AllowAct();
    }

    public void ShiftCamFocus(Transform newTarget)
    {
        if (cameraTweenLookScript is not null) cameraTweenLookScript.target = newTarget;
    }

    /// <summary>The fight begins: its panel replaces the herd's, its music takes over, the animal's extra colliders go.</summary>
    public void BossFightStarted(AudioClip? bossAudio)
    {
        bossUIPanel?.SetActive(true);
        foreach (var panel in bossFightHiddenPanels) panel.SetActive(false);
        FadeBossSource(IntroSource, 1f);
        if (BossSource(FightSource) is { } fight)
        {
            fight.clip = bossAudio;
            fight.loop = true;
            StartCoroutine(SoftStartAudio(fight, 1f, 10f));
        }

        toggleablePlayerColliders?.SetActive(false);
    }

    public void UpdateBossHealth(float curHealthPercent)
    {
        if (bossHealthSlider is not null) bossHealthSlider.value = Math.Clamp(curHealthPercent, 0f, 1f);
    }

    /// <summary>A boss fell: the fight's panel and music end, the power is granted and the herd hears of it.</summary>
    public void DefeatedBoss(string bossName, int bossIndex)
    {
        Player.UnlockFromEnemy(null, true);
        EndBossFightShow();
        interfaceAudio?.PlayOneShot(bossDefeatSound);
        MakeAnnouncement(bossName + " Defeated!");
        ShowSharePopup(bossName.ToUpperInvariant() + " DEFEATED!", bossName + " was no match for my pack!");
        Prefs.SetInt(Keys.OfSlot("BossPowers", bossIndex), 1);
        GUIManager.instance?.ActivateBossPowerIcon(bossIndex);
        toggleablePlayerColliders?.SetActive(true);
        IncreasePackTrust(2f);
        for (int m = 0; m < MateSlotCount; m++)
        {
            if (HasMate(m)) mateAnimals[m]!.GetComponent<QuestGiver>()?.CheckForBossMatch(bossIndex);
        }
    }

    /// <summary>A fight the player walked out of is over when its arena resets: it ends as a death ends it.</summary>
    public void EndBossFightWithoutVictory()
    {
        EndBossFightShow();
        toggleablePlayerColliders?.SetActive(true);
    }

    /// <summary>The zone music fades out.</summary>
    public void StopMusic()
    {
        if (zoneMusicSource.Present() && zoneMusicSource.isPlaying) StartCoroutine(SoftStopAudio(zoneMusicSource, ZoneMusicFade));
    }

    internal void ShowBossTooltip(string title, string text) => ShowTooltip(title, text);

    /// <summary>The fight's music fades and its panel gives way to the panels it hid.</summary>
    private void EndBossFightShow()
    {
        FadeBossSource(FightSource, 1f);
        bossUIPanel?.SetActive(false);
        foreach (var panel in bossFightHiddenPanels) panel.SetActive(true);
    }

    private AudioSource? BossSource(int index) => bossFightSoundSources[index] is { } source && source.Present() ? source : null;

    private void FadeBossSource(int index, float fadeTime)
    {
        if (BossSource(index) is { isPlaying: true } source) StartCoroutine(SoftStopAudio(source, fadeTime));
    }

    private void ForEachWaitingMate(Action<MateBehaviorController> act)
    {
        for (int m = 0; m < MateSlotCount; m++)
        {
            if (FightingMate(m) is { } mate) act(mate);
        }
    }
}
