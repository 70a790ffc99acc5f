/*
 * Plays a herd through a chain of manager operations, starts a second world on the same store and
 * compares text snapshots of both managers. The steps build on each other: the bond supplies the
 * mate that is swapped in later, and the levels supply the points that are spent. The test itself
 * asks for no save, so the comparison rests on what the operations write to the store as they run.
 */
using Wildmane.Game.Tests.Herd;

namespace Wildmane.Game.Tests.Core;

/// <summary>
/// A herd played through the game's own operations (levels, points, a bond, a swap, a den, an egg, a quest)
/// comes back from a restart on the same store with every saved value equal.
/// </summary>
public sealed class PlayedRoundTripTests
{
    [Fact]
    public void APlayedHerdComesBackEqualAfterARestart()
    {
        var bond = BondWorld.WithHerd(10, 0);
        var world = bond.World;
        var m = world.Manager;
        bond.Bond();
        world.RunSeconds(0.5f);
        // Each pass grants just what the current level still lacks, read afresh because the gain
        // before it has moved the numbers.
        for (int i = 0; i < 9; i++) m.GainExperience(m.experienceToNextLevel - m.curExperience, "");
        m.IncreaseStat1();
        m.IncreaseStat3();
        m.IncreaseSkill2();
        m.SetDog(0, m.GetFollowIndex(m.packIndexOrganization[1]));
        // After the swap this goes to the former mate. The 120 beyond a level's need put a surplus
        // into the saved values too.
        m.GainExperience(m.experienceToNextLevel + 120, "");
        // The last den gives an index above 0, which a lost value read back as 0 could not match.
        m.EnteredDen(m.denList.Count - 1);
        m.BreedBaby(m.packIndexOrganization[1], "Dam", "Sire");
        world.RunSeconds(3.5f);
        // Guards against an empty success: without a den, an egg or a swap the two snapshots could
        // agree and say nothing about them.
        Assert.True(m.denIsDiscovered && m.curDenIndex > 0 && m.eggObjects.Any(e => e is not null) && m.curPackIndex != 0);

        var before = Snapshot(m);
        var after = Snapshot(WorldHost.Started(world.Store).Manager);

        // Zip pairs lines by position and would stop at the shorter list, but both have the same
        // length, since an empty mate slot also adds one line. Equal pairs become null, which
        // OfType drops.
        var differences = before.Zip(after, (b, a) => b == a ? null : $"{b}  <>  {a}").OfType<string>().ToList();
        Assert.True(differences.Count == 0, string.Join("\n", differences));
    }

    /// <summary>Every saved value of the played animal and its herd, as "name=value" lines, so a difference names itself.</summary>
    private static List<string> Snapshot(SimManager m)
    {
        var lines = new List<string>
        {
            $"slot={m.savedGameIndex} kind={m.curAnimalIndex} played={m.curPackIndex}",
            $"level={m.curLevel} experience={m.curExperience}/{m.experienceToNextLevel}",
            $"maxHealth={m.maxHealth}",
            $"points stat={m.availableStatPoints} skill={m.availableSkillPoints}",
            $"skills={m.skillLevel1},{m.skillLevel2},{m.skillLevel3}",
            $"roster={string.Join(",", m.packIndexOrganization)}",
            $"travel={string.Join(",", m.mateFollowingIDs)} following={string.Join(",", m.mateIsFollowing)}",
            $"den={m.denIsDiscovered}:{m.curDenIndex}",
        };
        for (int p = 0; p < SimManager.NaturalSlotCount; p++)
        {
            lines.Add($"stats[{p}]={m.stat_1_EffectIncreaseAmount[p]},{m.stat_2_EffectIncreaseAmount[p]},{m.stat_3_EffectIncreaseAmount[p]},{m.stat_4_EffectIncreaseAmount[p]}");
        }

        for (int s = 0; s < SimManager.MateSlotCount; s++)
        {
            var mate = m.MateAt(s);
            lines.Add(mate is null
                ? $"mate[{s}]=none"
                : $"mate[{s}] level={m.mateCurrentLevel[s]} xp={m.mateCurExperience[s]}/{m.mateExperienceToNextLevel[s]} max={m.mateMaxHealth[s]} " +
                  $"coat={mate.mateColorIndex} mane={mate.mateColorManeIndex} gender={mate.genderIndex} age={mate.curAgeIndex} " +
                  $"sizes={mate.earSize},{mate.tailSize},{mate.headSize},{mate.snoutSize},{mate.pawSize},{mate.heightSize} following={mate.isFollowing}");
            var egg = m.eggTimerScripts[s];
            // Rounding up to whole seconds hides small timing differences between the two worlds;
            // -1 stands for a slot without an active egg.
            lines.Add($"egg[{s}]={m.eggObjects[s] is not null}:{(egg is { isActive: true } ? MathF.Ceiling(egg.timeLeft) : -1)}");
        }

        for (int p = 0; p < SimManager.NaturalSlotCount; p++) lines.Add($"name[{p}]={m.animalNames[p]} joined={m.GetDateJoined(p)}");
        return lines;
    }
}
