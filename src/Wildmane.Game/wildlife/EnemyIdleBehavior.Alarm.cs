using System.Numerics;
using Wildmane.Engine.Physics;

namespace Wildmane.Game;

// Alarmed by the played animal: the wanderer stops and stands for a while before it picks a speed again.
public sealed partial class EnemyIdleBehavior
{
    private const float AlarmTime = 10f;

    public void Alarmed(Transform playerTransform)
    {
        swimSpeed = Speed.still;
        moveSpeed = 0f;
        var body = GetComponent<Rigidbody>();
        if (body is { isKinematic: false }) body.velocity = new Vector3(0f, body.velocity.Y, 0f);
        CancelInvoke(nameof(ChangeSpeed));
        CancelInvoke(nameof(EndAlarmed));
        Invoke(nameof(EndAlarmed), AlarmTime);
        canMove = false;
    }

    private void EndAlarmed()
    {
        canMove = true;
        Invoke(nameof(ChangeSpeed), Random.Range(minRotateTime, maxRotateTime));
    }
}
