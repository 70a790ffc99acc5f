using System.Numerics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Scenes;

namespace Wildmane.Game.Tests.Player;

/// <summary>
/// The played animal standing on the test pad with wild coyotes to fight: each one already fighting, with health
/// to spare so that single blows can be measured, and placed where the test wants it.
/// </summary>
public sealed class FightPad
{
    private const int Coyote = 1;
    private readonly Queue<GameObject> spare = new();
    public const int PlentyOfHealth = 10000;

    public FightPad(int kind = 0)
    {
        Pad = PlayerPad.Started(kind);
        Pad.StandUpAndWalk();
        Pad.Release();
        Pad.World.RunSeconds(1f);
        // The starter groups go back to their pools, so that every coyote is free for the tests.
        Manager.ReturnDinosaurs([.. Manager.allEnemiesList]);
        // No chance crits unless a test forces one.
        P.critChanceModifier = 0f;
    }

    public PlayerPad Pad { get; }
    public PlayerController P => Pad.Player;
    public SimManager Manager => Pad.Manager;

    /// <summary>A fighting coyote at the offset from the played animal, that can be pounced and is no one-hit animal.</summary>
    public EnemyAggressiveScript Enemy(Vector3 offset)
    {
        if (spare.Count == 0)
        {
            foreach (var animal in Manager.GetDinosaurs([Coyote], false)) spare.Enqueue(animal);
        }

        var enemy = spare.Dequeue();
        enemy.transform.Position = Pad.Position + offset;
        enemy.GetComponent<Rigidbody>()!.velocity = Vector3.Zero;
        var fight = enemy.GetComponent<EnemyAggressiveScript>()!;
        fight.myBehaviorController.ActivateAgressiveBehavior(true, null);
        fight.canInstaKill = true;
        fight.oneHitWonder = false;
        fight.maxHealth = PlentyOfHealth;
        fight.curHealth = PlentyOfHealth;
        return fight;
    }

    /// <summary>A fighting coyote just ahead.</summary>
    public EnemyAggressiveScript Enemy() => Enemy(new Vector3(0f, 0f, 2f));

    /// <summary>Health the blow took.</summary>
    public static int Taken(EnemyAggressiveScript fight) => PlentyOfHealth - fight.curHealth;

    public void SetHealthShare(float share) => Manager.curHealth = (int)(Manager.maxHealth * share);
}
