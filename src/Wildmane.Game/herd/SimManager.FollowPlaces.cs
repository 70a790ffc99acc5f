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
        if (previous < NaturalSlotCount) SendHome(Math.Clamp(GetNaturalOrderIndex(previous), 1, MateSlotCount) - 1);

        SaveTravelPlace(followIndex, packID);
        int mateSlot = Math.Clamp(GetNaturalOrderIndex(packID) - 1, 0, MateSlotCount - 1);
        MateAt(mateSlot)?.FollowPlayer();
        mateIsFollowing[mateSlot] = true;
        RefreshHuntersInfo();
    }

    /// <summary>The place's member stops following and goes home; an empty place stays as it is.</summary>
    public void HunterRemoved(int followIndex)
    {
        int packID = mateFollowingIDs[followIndex];
        if (packID >= EmptyFollowPlace) return;
        SendHome(Math.Clamp(GetNaturalOrderIndex(packID) - 1, 0, MateSlotCount - 1));
        SaveTravelPlace(followIndex, EmptyFollowPlace);
        RefreshHuntersInfo();
    }

    /// <summary>The pack ID in a travel place; 10 or more for an empty place.</summary>
    public int GetFollowerPackID(int hunterSpot) => mateFollowingIDs[hunterSpot];

    public void PlayAsDog1() => PlayAsFollower(0);
    public void PlayAsDog2() => PlayAsFollower(1);
    public void PlayAsDog3() => PlayAsFollower(2);
    public void PlayAsDog4() => PlayAsFollower(3);
    public void PlayAsDog5() => PlayAsFollower(4);

    /// <summary>
    /// True when the pack ID stands for an animal: the played one, or a mate in its natural slot. The other
    /// pack IDs are free places of the herd.
    /// </summary>
    public bool HasMember(int packID)
    {
        if (packID < 0 || packID >= NaturalSlotCount) return false;
        int natural = GetNaturalOrderIndex(packID);
        return natural == 0 || HasMate(natural - 1);
    }

    /// <summary>
    /// The played animal changes places with the follower of a travel place. An empty place, or a follower that is
    /// down (it would hand the played animal no health), offers nobody to play as.
    /// </summary>
    private void PlayAsFollower(int place)
    {
        int packID = mateFollowingIDs[place];
        if (packID >= EmptyFollowPlace) return;
        int natural = GetNaturalOrderIndex(packID);
        if (natural == 0) return;
        int mateSlot = natural - 1;
        if (!HasMate(mateSlot) || !mateAliveStatus[mateSlot]) return;
        SetDog(mateSlot, place);
    }

    private void SaveTravelPlace(int followIndex, int packID)
    {
        mateFollowingIDs[followIndex] = packID;
        Prefs.SetInt(Keys.OfPlace(followIndex, "WolfFollowIndex"), packID);
    }

    /// <summary>The mate of a slot stops following and heads back; its travel place is the caller's to empty.</summary>
    private void SendHome(int mateSlot)
    {
        MateAt(mateSlot)?.ReturnHome();
        mateIsFollowing[mateSlot] = false;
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
