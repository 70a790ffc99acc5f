/*
 * Adds affinity, trust and maturity to relations kept in the relationship database under faction
 * IDs. The herd-wide increases share one walk over the mate slots, which hands pairs to
 * ChangeRelationshipTraits to be written in both directions. The database and the played animal's
 * member must be set before a walk meets a mate.
 */
using Wildmane.Engine.Relations;

namespace Wildmane.Game;

// Relationship traits between herd members: only ever added to, always in both directions.
public sealed partial class SimManager
{
    /// <summary>
    /// Passed to the database to pick the trait, so renumbering these sends amounts to another
    /// trait.
    /// </summary>
    public const int AffinityTrait = 0;
    public const int TrustTrait = 1;
    public const int MaturityTrait = 2;

    public RelationshipDatabase myRelationManager = null!;
    public RelationshipMember playerRelationMemberScript = null!;

    public void ChangeRelationshipTraits(RelationshipMember actionMember, RelationshipMember targetMember,
        float affinityChange, float trustChange, float maturityChange)
    {
        AddTraits(actionMember.FactionId, targetMember.FactionId, affinityChange, trustChange, maturityChange);
        AddTraits(targetMember.FactionId, actionMember.FactionId, affinityChange, trustChange, maturityChange);
    }

    public void IncreasePackTrust(float increaseAmount) => HerdWalk(0f, increaseAmount, 0f);

    public void IncreasePackMaturity() => HerdWalk(0f, 0f, 2f);

    /// <summary>The played animal with each mate, then every ordered pair of mates (each with itself too).</summary>
    private void HerdWalk(float affinity, float trust, float maturity)
    {
        for (int i = 0; i < MateSlotCount; i++)
        {
            var memberI = mateRelationMemberScripts[i];
            if (memberI is null) continue;
            ChangeRelationshipTraits(playerRelationMemberScript, memberI, affinity, trust, maturity);
            // Two different mates meet twice, as (i, j) and (j, i), and each meeting writes both
            // directions: a maturity of 2 adds 4 each way between them, but 2 each way between the
            // played animal and a mate.
            for (int j = 0; j < MateSlotCount; j++)
            {
                var memberJ = mateRelationMemberScripts[j];
                if (memberJ is not null) ChangeRelationshipTraits(memberI, memberJ, affinity, trust, maturity);
            }
        }
    }

    /// <summary>
    /// Writes one direction only; the caller swaps the IDs for the other.
    /// </summary>
    private void AddTraits(int judgeId, int subjectId, float affinity, float trust, float maturity)
    {
        myRelationManager.AddRelationshipTrait(judgeId, subjectId, AffinityTrait, affinity);
        myRelationManager.AddRelationshipTrait(judgeId, subjectId, TrustTrait, trust);
        myRelationManager.AddRelationshipTrait(judgeId, subjectId, MaturityTrait, maturity);
    }
}
