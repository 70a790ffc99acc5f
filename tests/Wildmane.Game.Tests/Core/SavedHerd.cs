/*
 * Builds the store that a test hands to WorldHost.Started. InSlot begins it, and the chained calls
 * each write keys through SaveKeys and return the same object. Everything goes straight into one
 * shared store, so a later call overwrites an earlier one for the same key.
 */
using Wildmane.Engine.Storage;

namespace Wildmane.Game.Tests.Core;

/// <summary>Writes a saved herd into a store the way the game would have left it.</summary>
internal sealed class SavedHerd(MemoryPreferenceStore store, int slot, int kind)
{
    private readonly SaveKeys keys = new(slot, kind);

    public MemoryPreferenceStore Store => store;

    public SaveKeys Keys => keys;

    /// <summary>
    /// Writes the chosen slot and that slot's kind, the two keys that lead a start to this herd.
    /// </summary>
    public static SavedHerd InSlot(int slot, int kind)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("SavedGameIndex", slot);
        store.SetInt($"{slot}AnimalIndex", kind);
        return new SavedHerd(store, slot, kind);
    }

    /// <summary>
    /// Position n in the list is the place in the herd, and its value is the pack id standing
    /// there.
    /// </summary>
    public SavedHerd Roster(params int[] packIds)
    {
        for (int n = 0; n < packIds.Length; n++) store.SetInt(keys.OfPlace(n, "WolfPackIndex"), packIds[n]);
        return this;
    }

    /// <summary>
    /// Writes the numbers of one member only; its place comes from Roster, and a mate also needs
    /// Mate.
    /// </summary>
    public SavedHerd Member(int packId, int level, int experience = 0, int gender = 0, string joinDate = "01/01/2000 12:00:00", int startingAge = 24)
    {
        store.SetInt(keys.OfMember(packId, "WolfLevel"), level);
        store.SetInt(keys.OfMember(packId, "WolfExperience"), experience);
        store.SetInt(keys.OfMember(packId, "WolfGender"), gender);
        store.SetString(keys.OfMember(packId, "JoinDate"), joinDate);
        store.SetInt(keys.OfMember(packId, "StartingAge"), startingAge);
        store.SetFloat(keys.OfMember(packId, "HeightSize"), 1f);
        return this;
    }

    /// <summary>
    /// Takes a mate slot, not a pack id: slot 0 is the member in roster place 1.
    /// </summary>
    public SavedHerd Mate(int mateSlot) => Set(keys.OfKind("HasMate", mateSlot), 1);

    public SavedHerd Follower(int place, int packId) => Set(keys.OfPlace(place, "WolfFollowIndex"), packId);

    /// <summary>
    /// The key is used as given, so the caller writes the full prefix, as in "24CurrentDen".
    /// </summary>
    public SavedHerd Set(string key, int value)
    {
        store.SetInt(key, value);
        return this;
    }

    public SavedHerd SetText(string key, string value)
    {
        store.SetString(key, value);
        return this;
    }
}
