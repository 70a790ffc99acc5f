using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>
/// A shot from a boss: it flies along its forward axis, hurts the played animal it reaches (bursting into its
/// explosion when it has one), stops at the arena's "Walls" skins and is put away after 5 s in flight.
/// </summary>
public sealed class EnemyProjectileScript : Behaviour
{
    public const float FlightSeconds = 5f;
    public const string WallsTag = "Walls";

    /// <summary>The blast left where it hits the played animal (optional).</summary>
    public Template? explosionTemplate;
    public float projectileSpeed = 20f;
    public int projectileDamage = 10;

    public void SetStats(float newSpeed, int newDamage)
    {
        projectileSpeed = newSpeed;
        projectileDamage = newDamage;
    }

    // Armed on every enabling: a pooled shot flies its full time each time it is taken up.
    protected override void OnEnable()
    {
        CancelInvoke(nameof(PutAway));
        Invoke(nameof(PutAway), FlightSeconds);
    }

    protected override void FixedUpdate() => transform.Position += transform.Forward * (projectileSpeed * scene.Time.fixedDeltaTime);

    protected override void OnTriggerEnter(Collider other)
    {
        if (PlayedBody.Is(other))
        {
            SimManager.instance.Player.HurtPlayer(projectileDamage, true);
            if (explosionTemplate is not null) ProjectileManager.instance.GetBlast(explosionTemplate, transform.Position, transform.Rotation).GetComponent<ExplosionScript>()?.Fire(false);
            PutAway();
        }
        else if (other.gameObject.CompareTag(WallsTag))
        {
            PutAway();
        }
    }

    public void PutAway() => gameObject.SetActive(false);
}
