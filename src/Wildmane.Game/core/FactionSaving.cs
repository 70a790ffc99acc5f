using Wildmane.Engine.Relations;
using Wildmane.Engine.Scenes;

namespace Wildmane.Game;

// The relationship texts: written every 2 s, read once at the start.
public sealed partial class SimManager
{
    public void SaveFactionData()
    {
        Prefs.SetString(Keys.OfSlot("FactionData"), myRelationManager.WriteText());
        SaveMemberText(playerRelationMemberScript);
        for (int m = 0; m < MateSlotCount; m++)
        {
            var member = mateRelationMemberScripts[m];
            if (HasMate(m) && member is not null) SaveMemberText(member);
        }
    }

    private void SaveMemberText(RelationshipMember member) =>
        Prefs.SetString(Keys.OfSlot("MemberData", member.FactionId), myRelationManager.WriteMemberText(member));

    private void RestorePlayerRelationMember(int packId)
    {
        playerRelationMemberScript = curPlayer.GetComponent<RelationshipMember>()!;
        RestoreMember(playerRelationMemberScript, packId);
    }

    private RelationshipMember? RestoreRelationMember(GameObject owner, int packId)
    {
        var member = owner.GetComponent<RelationshipMember>();
        if (member is not null) RestoreMember(member, packId);
        return member;
    }

    private void RestoreMember(RelationshipMember member, int packId)
    {
        member.SwitchFaction(packId);
        myRelationManager.RestoreMemberFromText(member, Prefs.GetString(Keys.OfSlot("MemberData", packId)));
    }

    /// <summary>A new herd's founder is wholly loyal, with the rest of its personality drawn at random.</summary>
    private void GiveFounderPersonality()
    {
        myRelationManager.SetPersonalityTrait(0, 0, 100f);
        for (int trait = 1; trait < RelationshipDatabase.PersonalityTraitCount; trait++)
        {
            myRelationManager.SetPersonalityTrait(0, trait, Random.Range(40f, 90f));
        }
    }

    /// <summary>After a swap each body keeps its member object, which now speaks for the other pack ID.</summary>
    private void SwapRelationMembers(int mateSlot, int formerPackId, int newPackId)
    {
        var mateMember = mateAnimals[mateSlot]!.GetComponent<RelationshipMember>();
        mateMember?.SwitchFaction(formerPackId);
        mateRelationMemberScripts[mateSlot] = mateMember;
        playerRelationMemberScript.SwitchFaction(newPackId);
    }
}
