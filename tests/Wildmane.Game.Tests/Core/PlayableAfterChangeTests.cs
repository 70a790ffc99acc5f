using System.Numerics;
using Wildmane.Game.Tests.Herd;

namespace Wildmane.Game.Tests.Core;

/// <summary>
/// Whatever the played animal was busy with (eating or drinking, locked on), after a
/// swap, a death, a change of save slot or a reset the animal in play is alive and free, walks with the stick, its
/// HUD shows its own numbers and no one follows itself.
/// </summary>
public sealed class PlayableAfterChangeTests
{
    public enum Change { Swap, DeathWithTakeOver, DeathWithoutTakeOver, SlotChange, Reset }

    [Theory]
    [InlineData(Change.Swap, false)]
    [InlineData(Change.Swap, true)]
    [InlineData(Change.DeathWithTakeOver, false)]
    [InlineData(Change.DeathWithTakeOver, true)]
    [InlineData(Change.DeathWithoutTakeOver, false)]
    [InlineData(Change.DeathWithoutTakeOver, true)]
    [InlineData(Change.SlotChange, false)]
    [InlineData(Change.Reset, false)]
    public void TheAnimalInPlayIsFreeAfterTheChange(Change change, bool drinking)
    {
        var bond = BondWorld.WithHerd(12, 0);
        var world = bond.World;
        var m = world.Manager;
        // The horse stands 3 m beyond the mate: a member swapped in goes on locked on to it and walks toward it,
        // so a wandering draw that brings it closer would stop the walk at its body.
        bond.Horse.myIdleBehavior.enabled = false;
        var mate = m.MateAt(0)!;
        mate.transform.Position = bond.Wild.PointAhead(3f);
        m.UpdateFollowingIndex(0, m.packIndexOrganization[1]);
        world.RunSeconds(1f);
        Busy(bond, drinking);

        Apply(world, change);

        m = world.Manager;
        var player = m.Player;
        // The former played animal takes up none of the swapped-in member's action: it follows at once.
        if (change == Change.Swap) Assert.True(m.MateAt(0) is { isFollowing: true, canAct: true }, "the former played animal goes on with the other's action");
        Assert.True(player.isAlive && !player.isDead, "the animal in play is dead");
        Assert.False(player.isEating || player.isDrinking, "a hold action stayed on");
        // A member swapped in may go on with the fight; a respawn or a new world starts unlocked.
        if (change is not (Change.Swap or Change.DeathWithTakeOver)) Assert.False(player.lockedOnEnemy, "the lock-on stayed on");
        Assert.False(m.hudPanel is { activeSelf: true }, "the menu stayed open");
        Assert.DoesNotContain(m.curPackIndex, m.mateFollowingIDs);
        Assert.Equal(m.curHealth / (float)m.maxHealth, m.healthSlider!.value, 3);
        Assert.Equal(m.GetPlayerName(), m.playerNameLabel!.text);
        Assert.Equal(m.curLevel.ToString(System.Globalization.CultureInfo.InvariantCulture), m.experienceLevelLabel!.text);

        var from = player.transform.Position;
        player.moveInput = new Vector2(0f, 40f);
        world.RunSeconds(3f);
        player.moveInput = Vector2.Zero;
        Assert.True(player.canMove && player.canAct, $"canMove {player.canMove}, canAct {player.canAct}");
        float walked = HerdWorld.Flat(from, player.transform.Position);
        Assert.True(walked > 2f, $"the stick moved the animal {walked} m");

        // A living mate with a travel place walks with the animal in play; after a swap the former played animal is one.
        if (change == Change.Swap) Assert.True(m.MateAt(0)!.isFollowing, "the former played animal does not follow");
        for (int slot = 0; slot < SimManager.MateSlotCount; slot++)
        {
            if (m.MateAt(slot) is not { isFollowing: true } follower || !m.mateAliveStatus[slot]) continue;
            float apart = HerdWorld.Flat(follower.transform.Position, player.transform.Position);
            Assert.True(apart < 20f, $"the mate in slot {slot} stayed {apart} m behind");
        }
    }

    /// <summary>
    /// Locked on to a wild horse, and drinking, or eating the horse with the mate near sharing the meal (the herd
    /// joins a meal by chance; here it always does), so the change meets that mate mid-meal.
    /// </summary>
    private static void Busy(BondWorld bond, bool drinking)
    {
        var m = bond.Manager;
        var player = m.Player;
        player.LockOnToEnemy(bond.Horse.gameObject);
        if (drinking)
        {
            player.StartDrinking();
        }
        else
        {
            player.ShowEatAction(bond.Horse.gameObject);
            player.StartEating();
            m.MateAt(0)!.EatTreat(bond.Horse.gameObject, false);
        }
    }

    private static void Apply(WorldHost world, Change change)
    {
        var m = world.Manager;
        switch (change)
        {
            case Change.Swap:
                m.SetDog(0, m.GetFollowIndex(m.packIndexOrganization[1]));
                break;
            case Change.DeathWithTakeOver:
                m.DamagePlayer(100000, false);
                break;
            case Change.DeathWithoutTakeOver:
                m.PlayerKilled(false);
                world.RunSeconds(6f);
                break;
            // Both are chosen in the menu.
            case Change.SlotChange:
                m.ToggleHUDPanel();
                m.LoadSave2();
                WaitForNewWorld(world, m);
                break;
            case Change.Reset:
                m.PromptForReset();
                m.ResetData();
                WaitForNewWorld(world, m);
                break;
        }
    }

    private static void WaitForNewWorld(WorldHost world, SimManager old) =>
        world.RunUntil(() => world.Host.CurrentScene?.BuildIndex == Scenes.WorldScene.BuildIndex
            && world.Scene.FindAll<SimManager>().SingleOrDefault() is { hasDoneLateStart: true } next && next != old, 3f, "the new world");
}
