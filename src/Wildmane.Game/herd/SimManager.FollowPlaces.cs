using Wildmane.Engine.Relations;

namespace Wildmane.Game;

// Putting a herd member into a place of the travel herd.
public sealed partial class SimManager
{
    /// <summary>
    /// The member takes the travel place: whoever held it stops following, the new one follows the played animal,
    /// and the choice is saved.
    /// </summary>
    public void UpdateFollowingIndex(int followIndex, int packID)
    {
        int previous = mateFollowingIDs[followIndex];
        if (previous < NaturalSlotCount)
        {
            int slot = Math.Clamp(GetNaturalOrderIndex(previous), 1, MateSlotCount) - 1;
            MateAt(slot)?.ReturnHome();
            mateIsFollowing[slot] = false;
        }

        mateFollowingIDs[followIndex] = packID;
        Prefs.SetInt(Keys.OfPlace(followIndex, "WolfFollowIndex"), packID);
        int mateSlot = Math.Clamp(GetNaturalOrderIndex(packID) - 1, 0, MateSlotCount - 1);
        MateAt(mateSlot)?.FollowPlayer();
        mateIsFollowing[mateSlot] = true;
        RefreshHuntersInfo();
    }

    /// <summary>A new member (bonded or born) takes the first empty travel place, when there is one.</summary>
    private void JoinFirstFreeTravelPlace(int packID)
    {
        int place = Array.IndexOf(mateFollowingIDs, EmptyFollowPlace);
        if (place >= 0) UpdateFollowingIndex(place, packID);
    }

    /// <summary>A new member's relationship member speaks for its pack ID, with a personality drawn at random.</summary>
    private void GiveNewMemberPersonality(GameObject memberObject, int mateSlot, int packID)
    {
        var member = memberObject.GetComponent<RelationshipMember>()!;
        member.SwitchFaction(packID);
        mateRelationMemberScripts[mateSlot] = member;
        for (int trait = 0; trait < RelationshipDatabase.PersonalityTraitCount; trait++)
        {
            myRelationManager.SetPersonalityTrait(packID, trait, Random.Range(40f, 90f));
        }
    }
}
