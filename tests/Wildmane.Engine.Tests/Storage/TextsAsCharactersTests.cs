using Wildmane.Engine.Storage;

namespace Wildmane.Engine.Tests.Storage;

/// <summary>A text handed to the store as characters is the same stored value as its string, without a new string per change.</summary>
public sealed class TextsAsCharactersTests : IDisposable
{
    private readonly TempSaveFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void ATextGivenAsCharactersReadsAsItsStringUntilAnotherWriteOrADelete()
    {
        var store = new MemoryPreferenceStore();
        store.SetString("0FactionData", "1,0,".AsSpan());
        Assert.True(store.HasKey("0FactionData"));
        Assert.Equal("1,0,", store.GetString("0FactionData"));
        store.SetString("0FactionData", "1,2,".AsSpan());
        Assert.Equal("1,2,", store.GetString("0FactionData"));
        store.SetString("0FactionData", "plain");
        Assert.Equal("plain", store.GetString("0FactionData"));
        store.SetString("0FactionData", "1,3,".AsSpan());
        store.SetInt("0FactionData", 4);
        Assert.Equal(4, store.GetInt("0FactionData"));
        Assert.Equal("", store.GetString("0FactionData"));
        store.SetString("0FactionData", "1,4,".AsSpan());
        store.DeleteKey("0FactionData");
        Assert.False(store.HasKey("0FactionData"));
        Assert.Equal("", store.GetString("0FactionData"));
    }

    [Fact]
    public void ATextGivenAsCharactersSurvivesARestart()
    {
        using (var store = new SqlitePreferenceStore(folder.Path))
        {
            store.SetString("0MemberData0", "0,0.3,0.3,".AsSpan());
            store.Commit();
            store.SetString("0MemberData0", "0,0.5,0.25,".AsSpan());
        }

        using var reopened = new SqlitePreferenceStore(folder.Path);
        Assert.Equal("0,0.5,0.25,", reopened.GetString("0MemberData0"));
    }

    /// <summary>The herd's texts are saved every 2 s while their numbers run down: once the key's buffer has grown, no save makes garbage.</summary>
    [Fact]
    public void ChangedTextsSavedAgainAndAgainAllocateNothing()
    {
        var store = new MemoryPreferenceStore();
        char[] text = "0,0.3,0.3,0.2,0.1,1,Kill,,0,3,0.5,".ToCharArray();
        void SaveTenChanges()
        {
            for (int i = 0; i < 10; i++)
            {
                text[2] = (char)('0' + i);
                store.SetString("0MemberData0", text);
                store.SetString("0MemberData0", text);
            }
        }

        SaveTenChanges();
        long before = GC.GetAllocatedBytesForCurrentThread();
        SaveTenChanges();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(new string(text), store.GetString("0MemberData0"));
    }

    /// <summary>
    /// A text first saved short lengthens in play (a member's first memory, the faction table's new relationship):
    /// its buffer already has the room, so the longer save makes no garbage.
    /// </summary>
    [Theory]
    [InlineData(12, 119)]
    [InlineData(1262, 1343)]
    [InlineData(2000, 3900)]
    public void ATextLengtheningInPlayFitsTheRoomItsFirstSaveTook(int firstLength, int laterLength)
    {
        var store = new MemoryPreferenceStore();
        char[] later = new string('1', laterLength).ToCharArray();
        store.SetString("0MemberData0", later.AsSpan(0, firstLength));

        long before = GC.GetAllocatedBytesForCurrentThread();
        store.SetString("0MemberData0", later);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(new string(later), store.GetString("0MemberData0"));
    }
}
