using Wildmane.Engine.Storage;
using Wildmane.Game.Tests.Core;

namespace Wildmane.Game.Tests.Herd;

/// <summary>
/// A started herd in slot 1: the played animal (pack 0) and two grown mares, in mate slots 0 (pack 1) and
/// 2 (pack 3); slot 1 is the lowest free one. At home in den 0 unless told otherwise.
/// </summary>
internal sealed class BreedingHerd
{
    public const int Slot = 1;
    public const int FirstMare = 0;
    public const int SecondMare = 2;
    public const int FreeSlot = 1;

    private BreedingHerd(WorldHost world) => World = world;

    public WorldHost World { get; }
    public SimManager Manager => World.Manager;
    public SaveKeys Keys => World.Keys;
    public MemoryPreferenceStore Store => World.Store;

    public static BreedingHerd Start(int kind = 0, bool atHome = true, int[]? roster = null, Action<SavedHerd>? more = null)
    {
        roster ??= [0, 1, 2, 3, 4, 5, 6, 7, 8, 9];
        var herd = SavedHerd.InSlot(Slot, kind).Roster(roster).Member(roster[0], level: 20);
        foreach (int mateSlot in (int[])[FirstMare, SecondMare])
        {
            int packId = roster[mateSlot + 1];
            herd.Member(packId, level: 10, gender: 1).Mate(mateSlot).SetText(new SaveKeys(Slot, kind).OfMember(packId, "AnimalName"), $"Mare{packId}");
        }

        if (atHome) herd.Set(new SaveKeys(Slot, kind).OfKind("CurrentDen"), 0);
        more?.Invoke(herd);
        return new BreedingHerd(WorldHost.Started(herd.Store));
    }

    /// <summary>The same store in a new host: the game quit and started again.</summary>
    public BreedingHerd Restart() => new(WorldHost.Started(Store));

    public void Breed(int pregnantPackId) => Manager.BreedBaby(pregnantPackId, "Dam", "Sire");

    public EggTimer Timer(int row) => Manager.eggTimerScripts[row]!;

    public bool EggPanelShown(int row) => Manager.mateEggPanels[row]!.activeSelf;

    public bool HatchButtonShown(int row) => Manager.mateHatchButtons[row]!.activeSelf;

    public float SavedTime(int mateSlot) => Store.GetFloat(Keys.OfKind("EggTimer", mateSlot));

    /// <summary>Breeds in the free slot and lets its countdown run out.</summary>
    public void BreedReadyEgg(int pregnantPackId)
    {
        Breed(pregnantPackId);
        Timer(FreeSlot).StartClock(FreeSlot, 0.1f);
        World.RunSeconds(0.2f);
    }

    public string Announcement => Manager.announcementLabel!.text;
}
