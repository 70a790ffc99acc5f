namespace Wildmane.Game;

// Racing the offered wild animal on the world's course, as a bond mission: it never times out, and a lock-on
// gives it up.
public sealed partial class SimManager
{
    public void RaceEnemy()
    {
        if (isRacing || curInteractEnemy is null) return;
        SetupRace(againstMate: false);
    }
}
