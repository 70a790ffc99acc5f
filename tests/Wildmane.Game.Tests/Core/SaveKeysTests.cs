/*
 * Pins the exact text of the store keys, because a key built differently would no longer find what
 * earlier games saved.
 */
namespace Wildmane.Game.Tests.Core;

public sealed class SaveKeysTests
{
    /// <summary>
    /// The numbers are joined without separators, so a key stays unambiguous only while each is one
    /// digit: kind 1 with pack id 12 would read the same as kind 11 with pack id 2.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3, "WolfLevel", "123WolfLevel")]
    [InlineData(0, 0, 0, "WolfPackIndex", "000WolfPackIndex")]
    [InlineData(4, 9, 9, "JoinDate", "499JoinDate")]
    public void MemberKeysJoinSlotKindAndPackId(int slot, int kind, int packId, string word, string expected) =>
        Assert.Equal(expected, new SaveKeys(slot, kind).OfMember(packId, word));

    [Fact]
    public void IndexedKeysPutTheIndexAfterTheWord()
    {
        var keys = new SaveKeys(2, 7);
        Assert.Equal("27TreatCount1", keys.OfKind("TreatCount", 1));
        Assert.Equal("2Material3", keys.OfSlot("Material", 3));
        Assert.Equal("27CurrentDen", keys.OfKind("CurrentDen"));
        Assert.Equal("2AnimalIndex", keys.OfSlot("AnimalIndex"));
        // The index is appended as it is, without a range check: -1 gives "HasMate-1".
        Assert.Equal("27HasMate-1", keys.OfKind("HasMate", -1));
        Assert.Equal("SavedGameIndex", SaveKeys.Device("SavedGameIndex"));
    }
}
