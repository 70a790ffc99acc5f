using Wildmane.Engine.Tweening;

namespace Wildmane.Game;

// The introduction, timed from the entry: the camera's flight (0-15 s), the arrival effects (2 s), the bosses walking
// in (5 s) and the fight (16 s).
public sealed partial class BossBattleManager
{
    private const float IntroTime = 15f;
    private const float EffectsDelay = 2f;
    private const float SpawnDelay = 3f;
    private const float FightDelay = 14f;
    private const float EntranceWalkTime = 6f;

    public void ActivateSpawner()
    {
        var manager = SimManager.instance;
        if (isActive)
        {
            manager.ShowBossTooltip("Boss on Cooldown", "After a fight the bosses need time to recharge their energies!");
            return;
        }

        myTransform = transform;
        myAudio ??= GetComponent<Wildmane.Engine.Audio.AudioSource>();
        if (bossBattleTriggerCollider is not null)
        {
            initColliderSize = bossBattleTriggerCollider.radius;
            bossBattleTriggerCollider.radius = ActiveRadius;
        }

        isActive = true;
        if (introTween is not null) manager.CameraBossCinematics(introTween, IntroTime, bossSpawnPoints[0]);
        Invoke(nameof(BeginEffects), EffectsDelay);
    }

    public void BeginEffects()
    {
        spawnParticles?.SetActive(true);
        Invoke(nameof(SpawnBoss), SpawnDelay);
        Invoke(nameof(ActivateAllBosses), FightDelay);
        SimManager.instance.ShiftCamFocus(bossSpawnPoints[0]);
    }

    /// <summary>The bosses appear, made on the first fight and reused after, and walk the entrance path from their spawn points.</summary>
    public void SpawnBoss()
    {
        myBoss ??= [.. Enumerable.Range(0, numberOfBossesToSpawn).Select(_ => NewBoss())];
        var tweens = TweenManager.For(scene);
        for (int i = 0; i < myBoss.Length; i++)
        {
            var boss = myBoss[i];
            var spawn = bossSpawnPoints[Math.Min(i, bossSpawnPoints.Length - 1)];
            boss.transform.SetPositionAndRotation(spawn.Position, spawn.Rotation);
            boss.gameObject.SetActive(true);
            if (bossEntranceTween is not null) tweens.Path(boss.transform, bossEntranceTween, EntranceWalkTime, facePath: true).SetEase(Ease.Linear);
        }

        if (bossNameLabel is not null) bossNameLabel.text = myBoss[0].bossName;
        SimManager.instance.ShiftCamFocus(myBoss[0].transform);
        if (myAudio is not null && enemySpawnSound is not null) myAudio.PlayOneShot(enemySpawnSound);
    }

    public void ActivateAllBosses()
    {
        spawnParticles?.SetActive(false);
        SimManager.instance.BossFightStarted(myFightAudio);
        fightRunning = true;
        foreach (var boss in myBoss ?? []) boss.StartFight(this);
        bossGateScript?.CloseGate();
        for (int i = 0; i < obelisks.Length; i++) obelisks[i].RaisePillar(i);
        foreach (var hazard in fightHazards)
        {
            hazard.SetActive(false);
            hazard.SetActive(true);
        }
    }

    /// <summary>Between the entry and the fight's start.</summary>
    private bool InIntroduction => IsInvoking(nameof(BeginEffects)) || IsInvoking(nameof(ActivateAllBosses));

    /// <summary>
    /// The animal was taken out during the introduction (it is held still there, so only a respawn, a take-over or a
    /// journey does that): nobody is left to fight, so the introduction stops and the arena resets at once, ready for
    /// the next entry.
    /// </summary>
    private void CutIntroductionShort()
    {
        CancelInvoke(nameof(BeginEffects));
        CancelInvoke(nameof(SpawnBoss));
        CancelInvoke(nameof(ActivateAllBosses));
        spawnParticles?.SetActive(false);
        var tweens = TweenManager.For(scene);
        foreach (var boss in myBoss ?? []) tweens.Kill(boss.transform);
        SimManager.instance.EndBossIntroduction();
        DeactivateSpawner();
    }

    private BossController NewBoss()
    {
        var boss = bossTemplate!.Instantiate(scene, transform.Position, System.Numerics.Quaternion.Identity).GetComponent<BossController>()!;
        boss.gameObject.SetActive(false);
        return boss;
    }
}
