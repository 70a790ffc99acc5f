using System.Collections.Concurrent;

namespace Wildmane.Game;

/// <summary>
/// Builds every saved key: numbers and one word joined without separators, in the order
/// slot, animal kind, pack ID or natural slot, word, index. Keys of one slot and kind come from
/// an instance bound to them; device-wide keys are the bare word.
/// Each key is made once and kept: the game asks for the same few keys again and again (every kill writes a dozen),
/// and a key built anew each time would be garbage.
/// </summary>
public readonly record struct SaveKeys(int Slot, int Kind)
{
    private static readonly ConcurrentDictionary<Parts, string> Made = new();

    /// <summary>A device-wide key.</summary>
    public static string Device(string word) => word;

    /// <summary>A device-wide key with a number after the word ("Mission"+i).</summary>
    public static string Device(string word, int index) => Key(Form.Device, 0, 0, index, word);

    /// <summary>S + word: a value of the save slot.</summary>
    public string OfSlot(string word) => Key(Form.Slot, 0, word);

    /// <summary>S + word + i.</summary>
    public string OfSlot(string word, int index) => Key(Form.SlotIndexed, index, word);

    /// <summary>S + name + word: a value a named object keeps in the slot.</summary>
    public string OfSlotNamed(string name, string word) => Key(Form.SlotNamed, 0, word, name);

    /// <summary>S + name + i + word: a numbered value a named object keeps in the slot.</summary>
    public string OfSlotNamed(string name, int index, string word) => Key(Form.SlotNamedIndexed, index, word, name);

    /// <summary>word + i + S: a numbered value of the slot shared by every animal kind, word first (the nests').</summary>
    public string OfSlotWordFirst(string word, int index) => Key(Form.SlotWordFirst, index, word);

    /// <summary>S + A + word: a value of this kind's herd.</summary>
    public string OfKind(string word) => Key(Form.Kind, 0, word);

    /// <summary>S + A + word + i.</summary>
    public string OfKind(string word, int index) => Key(Form.KindIndexed, index, word);

    /// <summary>S + A + P + word: a value of one herd member by pack ID.</summary>
    public string OfMember(int packId, string word) => Key(Form.Member, packId, word);

    /// <summary>S + A + N + word: a value of a numbered place of the roster, a natural slot or a travel-herd place.</summary>
    public string OfPlace(int place, string word) => OfMember(place, word);

    /// <summary>Word + S + P: the few member keys that put their word first.</summary>
    public string WordOfSlotMember(string word, int packId) => Key(Form.WordOfSlotMember, packId, word);

    /// <summary>S + k + P + word for another animal kind k of the same slot.</summary>
    public string OfMemberOfKind(int kind, int packId, string word) => new SaveKeys(Slot, kind).OfMember(packId, word);

    private string Key(Form form, int number, string word, string name = "") => Key(form, Slot, Kind, number, word, name);

    private static string Key(Form form, int slot, int kind, int number, string word, string name = "") =>
        Made.GetOrAdd(new Parts(form, slot, kind, number, word, name), static p => p.Build());

    private enum Form
    {
        Device,
        Slot,
        SlotIndexed,
        SlotNamed,
        SlotNamedIndexed,
        SlotWordFirst,
        Kind,
        KindIndexed,
        Member,
        WordOfSlotMember,
    }

    /// <summary>What a key is made of; the same parts always make the same key.</summary>
    private readonly record struct Parts(Form Form, int Slot, int Kind, int Number, string Word, string Name)
    {
        public string Build() => Form switch
        {
            Form.Device => $"{Word}{Number}",
            Form.Slot => $"{Slot}{Word}",
            Form.SlotIndexed => $"{Slot}{Word}{Number}",
            Form.SlotNamed => $"{Slot}{Name}{Word}",
            Form.SlotNamedIndexed => $"{Slot}{Name}{Number}{Word}",
            Form.SlotWordFirst => $"{Word}{Number}{Slot}",
            Form.Kind => $"{Slot}{Kind}{Word}",
            Form.KindIndexed => $"{Slot}{Kind}{Word}{Number}",
            Form.Member => $"{Slot}{Kind}{Number}{Word}",
            _ => $"{Word}{Slot}{Number}",
        };
    }
}
