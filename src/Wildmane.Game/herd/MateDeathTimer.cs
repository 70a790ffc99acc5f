namespace Wildmane.Game;

/// <summary>
/// The revival countdown of one mate slot: it runs while enabled (from the mate's fall) and brings the mate back
/// when it runs out. Each fall starts it afresh. The countdown's dial on the HUD comes later.
/// </summary>
public sealed class MateDeathTimer : Behaviour
{
    public const float RevivalTime = 30f;

    /// <summary>The mate slot it counts for.</summary>
    public int mateIndex;

    public float startTime = RevivalTime;
    public float timeLeft = RevivalTime;

    /// <summary>A countdown for a mate slot on the manager's object, idle until a fall starts it.</summary>
    public static MateDeathTimer Create(SimManager manager, int mateSlot)
    {
        var timer = new GameObject(manager.scene, $"Mate Death Timer {mateSlot}", manager.transform).AddComponent<MateDeathTimer>();
        timer.mateIndex = mateSlot;
        timer.enabled = false;
        return timer;
    }

    public void StartCountdown()
    {
        timeLeft = startTime;
        enabled = true;
    }

    public void Stop()
    {
        enabled = false;
        timeLeft = startTime;
    }

    protected override void Update()
    {
        timeLeft -= Time.deltaTime;
        if (timeLeft > 0f) return;
        Stop();
        SimManager.instance.ReactivateMate(mateIndex);
    }
}
