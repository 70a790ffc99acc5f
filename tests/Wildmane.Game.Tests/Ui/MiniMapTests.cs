/*
 * Checks that world positions turn into icon positions on the main map and that the minimap shows
 * magnified copies of the icons near the player. Tests put the horse at a chosen spot with
 * StandAt, which scrolls the texture and places the copies at once, then compare main and mini
 * icons by index. Expected positions are mostly computed from the manager's own MapPosition, with
 * the scale itself pinned once by fixed numbers. The last test guards the background routine that
 * does the same work during play.
 */
using System.Numerics;
using Wildmane.Game.Tests.Core;

namespace Wildmane.Game.Tests.Ui;

/// <summary>The map's placement of dens, bosses and quest marks, the minimap's scroll and its copies of the near icons.</summary>
public sealed class MiniMapTests
{
    /// <summary>Slot 1, the horse: Meadow Hollow (den 0) known, Greenwood Thicket (den 2) not.</summary>
    private static WorldHost HerdThatKnowsMeadowHollow()
    {
        var herd = SavedHerd.InSlot(1, 0).Set("10DensDiscovered0", 1).Set("0SeenInstructions", 1);
        return WorldHost.Started(herd.Store);
    }

    /// <summary>
    /// Calls the two minimap steps directly instead of waiting for their routine. The player is
    /// moved first, because both results depend on where the animal stands.
    /// </summary>
    private static void StandAt(SimManager m, Vector3 at)
    {
        m.curPlayer.transform.Position = at;
        m.ScrollMiniMap();
        m.PlaceMiniMapIcons();
    }

    [Fact]
    public void TheWorldsCornerScrollsTheTextureAndPlacesTheIconByTheOneScale()
    {
        var m = HerdThatKnowsMeadowHollow().Manager;
        StandAt(m, new Vector3(1000f, 0f, 1000f));
        Assert.Equal(0.825f, m.MiniMapOffset.X, 4);
        Assert.Equal(0.825f, m.MiniMapOffset.Y, 4);
        // North is up on the canvas, whose y grows downward.
        var icon = m.MapPosition(new Vector3(1000f, 0f, 1000f));
        // A thousand world units become 195 on the map, or 0.195 per unit, with the world's z
        // turned over: z 1000 gives y -195.
        Assert.Equal(195f, icon.X, 3);
        Assert.Equal(-195f, icon.Y, 3);
    }

    [Fact]
    public void TheNearKnownDenIsCopiedMagnifiedAndTheFarOrUnknownOnesAreNot()
    {
        var m = HerdThatKnowsMeadowHollow().Manager;
        var den = m.denList[0].denCenterTransform.Position;
        // The offset is small enough to keep the den near, but differs in x and z, so swapped axes
        // would show.
        StandAt(m, den + new Vector3(40f, 0f, 20f));

        var mini = m.mini_denMapIcons[0];
        Assert.True(mini.gameObject.activeSelf);
        Assert.Equal(SimManager.KnownDenSprite, mini.spriteName);
        var expected = (m.denMapIcons[0].rect.position - m.MapPosition(m.curPlayer.transform.Position)) * m.miniMapDistanceMultiplier;
        // The expected place is the den's distance from the player on the main map, times the
        // minimap's multiplier, because the player is the minimap's centre.
        Assert.Equal(expected.X, mini.rect.position.X, 3);
        Assert.Equal(expected.Y, mini.rect.position.Y, 3);
        Assert.False(m.mini_denMapIcons[2].gameObject.activeSelf, "Greenwood Thicket lies far away");

        StandAt(m, m.denList[2].denCenterTransform.Position + new Vector3(10f, 0f, 0f));
        Assert.True(m.mini_denMapIcons[2].gameObject.activeSelf);
        // Being near is enough for a copy; an undiscovered den only gets the hidden sprite in
        // place of the known one.
        Assert.Equal(SimManager.HiddenDenSprite, m.mini_denMapIcons[2].spriteName);
        Assert.False(m.mini_denMapIcons[0].gameObject.activeSelf);
    }

    [Fact]
    public void DensOfOtherKindsAreNeverCopied()
    {
        var m = HerdThatKnowsMeadowHollow().Manager;
        // Finds the first den this kind does not use. IndexOf gives -1 when there is none, which
        // the next check reports before the index is used.
        int otherKindsDen = m.Player.GetAnimalDenList().ToList().IndexOf(false);
        Assert.True(otherKindsDen >= 0, "the horse lacks a den of the birds");
        // Standing right on the den rules out distance as the reason for the missing icons.
        StandAt(m, m.denList[otherKindsDen].denCenterTransform.Position);
        Assert.False(m.denMapIcons[otherKindsDen].gameObject.activeSelf);
        Assert.False(m.mini_denMapIcons[otherKindsDen].gameObject.activeSelf);
    }

    [Fact]
    public void BossesAndShownQuestMarksArePlacedOnTheMapAndCopiedNearby()
    {
        var m = HerdThatKnowsMeadowHollow().Manager;
        var mark = m.allQuestIcons[1].questSprites[0];
        (mark.enabled, mark.localPosition) = (true, new Vector2(10f, 20f));
        // The mark is switched on and moved first, since this call copies its state to the map.
        // Its y is turned over on the way: (10, 20) becomes (10, -20), and the second mark, left
        // alone, stays hidden.
        m.UpdateMainMapIcons();

        Assert.Equal(m.MapPosition(m.bossSpawnTransforms[2].Position), m.bossMapIcons[2].rect.position);
        Assert.True(m.questMapIcons[1][0].gameObject.activeSelf);
        Assert.Equal(new Vector2(10f, -20f), m.questMapIcons[1][0].rect.position);
        Assert.False(m.questMapIcons[1][1].gameObject.activeSelf);

        StandAt(m, m.bossSpawnTransforms[2].Position);
        Assert.True(m.mini_bossMapIcons[2].gameObject.activeSelf);
        // The player stands exactly on the boss's place, so the distance, and with it the
        // magnified offset, is zero.
        Assert.Equal(Vector2.Zero, m.mini_bossMapIcons[2].rect.position);
        Assert.False(m.mini_questMapIcons[1][0].gameObject.activeSelf, "the mark lies far from the Dune Bowl");
    }

    [Fact]
    public void ASecondLateStartKeepsOneMinimapRoutine()
    {
        var world = HerdThatKnowsMeadowHollow();
        var m = world.Manager;
        Assert.Equal(1, world.Scene.Routines.CountRunning(m, nameof(SimManager.UpdateMiniMapIcons)));
        // A repeated late start must not leave two loops updating the same icons, so the count is
        // taken again after one step.
        m.LateStartStuff();
        world.RunSteps(1);
        Assert.Equal(1, world.Scene.Routines.CountRunning(m, nameof(SimManager.UpdateMiniMapIcons)));
    }
}
