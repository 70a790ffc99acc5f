namespace Wildmane.Game;

/// <summary>
/// Builds every saved key: numbers and one word joined without separators, in the order
/// slot, animal kind, pack ID or natural slot, word, index. Keys of one slot and kind come from
/// an instance bound to them; device-wide keys are the bare word.
/// </summary>
public readonly record struct SaveKeys(int Slot, int Kind)
{
    /// <summary>A device-wide key.</summary>
    public static string Device(string word) => word;

    /// <summary>A device-wide key with a number after the word ("Mission"+i).</summary>
    public static string Device(string word, int index) => $"{word}{index}";

    /// <summary>S + word: a value of the save slot.</summary>
    public string OfSlot(string word) => $"{Slot}{word}";

    /// <summary>S + word + i.</summary>
    public string OfSlot(string word, int index) => $"{Slot}{word}{index}";

    /// <summary>S + name + word: a value a named object keeps in the slot.</summary>
    public string OfSlotNamed(string name, string word) => $"{Slot}{name}{word}";

    /// <summary>S + name + i + word: a numbered value a named object keeps in the slot.</summary>
    public string OfSlotNamed(string name, int index, string word) => $"{Slot}{name}{index}{word}";

    /// <summary>word + i + S: a numbered value of the slot shared by every animal kind, word first (the nests').</summary>
    public string OfSlotWordFirst(string word, int index) => $"{word}{index}{Slot}";

    /// <summary>S + A + word: a value of this kind's herd.</summary>
    public string OfKind(string word) => $"{Slot}{Kind}{word}";

    /// <summary>S + A + word + i.</summary>
    public string OfKind(string word, int index) => $"{Slot}{Kind}{word}{index}";

    /// <summary>S + A + P + word: a value of one herd member by pack ID.</summary>
    public string OfMember(int packId, string word) => $"{Slot}{Kind}{packId}{word}";

    /// <summary>S + A + N + word: a value of a numbered place of the roster, a natural slot or a travel-herd place.</summary>
    public string OfPlace(int place, string word) => $"{Slot}{Kind}{place}{word}";

    /// <summary>Word + S + P: the few member keys that put their word first.</summary>
    public string WordOfSlotMember(string word, int packId) => $"{word}{Slot}{packId}";

    /// <summary>S + k + P + word for another animal kind k of the same slot.</summary>
    public string OfMemberOfKind(int kind, int packId, string word) => $"{Slot}{kind}{packId}{word}";
}
