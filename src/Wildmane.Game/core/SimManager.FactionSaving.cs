using Wildmane.Engine.Relations;

namespace Wildmane.Game;

// The relationship texts: written every 2 s when they have changed, read once at the start.
public sealed partial class SimManager
{
    // What the last save was written under and what it wrote, so an unchanged text is not built again; the store
    // keeps a text given as characters without a new string, and takes an unchanged one as no change. Place 0 is
    // the played animal's member, place m + 1 mate slot m's.
    private SaveKeys relationKeysFor = new(-1, -1);
    private string factionDataKey = "";
    private readonly Dictionary<int, string> memberDataKeys = [];
    private int? savedFactionVersion;
    private readonly (RelationshipMember? Member, int Version)[] savedMembers = new (RelationshipMember?, int)[MateSlotCount + 1];

    public void SaveFactionData()
    {
        if (Keys != relationKeysFor) ForgetSavedRelationTexts();
        if (myRelationManager.Version != savedFactionVersion)
        {
            Prefs.SetString(factionDataKey, myRelationManager.WriteTextChars());
            savedFactionVersion = myRelationManager.Version;
        }

        SaveMemberText(0, playerRelationMemberScript);
        for (int m = 0; m < MateSlotCount; m++)
        {
            var member = mateRelationMemberScripts[m];
            if (HasMate(m) && member is not null) SaveMemberText(m + 1, member);
        }
    }

    /// <summary>The slot or the played kind changed: every key is built anew and every text written under it.</summary>
    private void ForgetSavedRelationTexts()
    {
        relationKeysFor = Keys;
        factionDataKey = relationKeysFor.OfSlot("FactionData");
        memberDataKeys.Clear();
        savedFactionVersion = null;
        Array.Clear(savedMembers);
    }

    private void SaveMemberText(int place, RelationshipMember member)
    {
        var saved = savedMembers[place];
        if (saved.Member == member && !myRelationManager.MemberTextChangedSince(member, saved.Version)) return;
        // Writing forgets expired memories, which moves the version on: it is read after.
        string key = MemberDataKey(member.FactionId);
        Prefs.SetString(key, myRelationManager.WriteMemberTextChars(member));
        savedMembers[place] = (member, member.Version);
    }

    private string MemberDataKey(int packId)
    {
        if (!memberDataKeys.TryGetValue(packId, out string? key))
        {
            key = relationKeysFor.OfSlot("MemberData", packId);
            memberDataKeys.Add(packId, key);
        }

        return key;
    }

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
