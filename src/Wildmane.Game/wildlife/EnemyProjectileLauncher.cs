using System.Numerics;

namespace Wildmane.Game;

/// <summary>
/// Shoots the bosses' shots from its own place: each is taken from the shot pool, set at the muzzle aimed at
/// the target and given this launcher's speed and damage.
/// </summary>
public sealed class EnemyProjectileLauncher : Behaviour
{
    public float projectileSpeed = 20f;
    public int projectileDamage = 10;

    /// <summary>Height of the muzzle above the launcher's place.</summary>
    public float muzzleHeight = 2f;

    public EnemyProjectileScript LaunchProjectile(Transform target)
    {
        var shot = ProjectileManager.instance.GetEnemyProjectile();
        var from = transform.Position + new Vector3(0f, muzzleHeight, 0f);
        shot.transform.SetPositionAndRotation(from, Aim(from, target.Position, transform.Rotation));
        var script = shot.GetComponent<EnemyProjectileScript>()!;
        script.SetStats(projectileSpeed, projectileDamage);
        return script;
    }

    /// <summary>The facing from one point at another; the given one when they coincide.</summary>
    public static Quaternion Aim(Vector3 from, Vector3 to, Quaternion otherwise)
    {
        var aim = to - from;
        return aim.LengthSquared() > 1e-6f ? Angles.LookRotation(Vector3.Normalize(aim)) : otherwise;
    }
}
