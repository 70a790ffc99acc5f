using System.Numerics;
using static Wildmane.Game.Scenes.Hud.HudKit;

namespace Wildmane.Game.Scenes.Hud;

/// <summary>The contests in a grown mate's action group: the play-fight, the roar contest and singing, in its bottom row.</summary>
public static class MateContestButtonsBuilder
{
    private static readonly Vector2 ButtonSize = new(112f, 40f);

    public static void Build(Transform grownActions, SimManager m)
    {
        (string Text, Action Play)[] contests = [("Challenge", m.ChallengeMate), ("Whinny", m.RoarWithMate), ("Sing", m.SingWithMate)];
        for (int i = 0; i < contests.Length; i++)
        {
            var (text, play) = contests[i];
            TextButton(grownActions, text, text, BottomCentre, new Vector2((i - 1) * 120f, -8f), ButtonSize, play, 18f);
        }
    }
}
