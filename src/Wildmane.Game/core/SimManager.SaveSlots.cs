using Wildmane.Engine.Hosting;

namespace Wildmane.Game;

// The five save slots: choosing, naming and listing them.
public sealed partial class SimManager
{
    public const int SaveSlotCount = 5;
    public const string EmptySlotText = "-------- EMPTY --------";

    public Engine.UI.Label?[] savedGameLabels = [];

    public void LoadSave1() => LoadSave(0);
    public void LoadSave2() => LoadSave(1);
    public void LoadSave3() => LoadSave(2);
    public void LoadSave4() => LoadSave(3);
    public void LoadSave5() => LoadSave(4);

    public void SetSaveName(string nameToSet) => Prefs.SetString(Keys.OfSlot("SavedGameName"), nameToSet);

    public void UpdateSavedGameNames()
    {
        for (int i = 0; i < savedGameLabels.Length; i++)
        {
            string key = new SaveKeys(i, 0).OfSlot("SavedGameName");
            SetLabel(savedGameLabels[i], Prefs.HasKey(key) ? Prefs.GetString(key) : EmptySlotText);
        }
    }

    /// <summary>Plays slot k from now on: the loading scene starts the world again with it.</summary>
    private void LoadSave(int slot)
    {
        // The relationship texts in memory are this slot's: they are written under its keys now, and the 2 s save
        // must not write them under the next slot's keys before the world is started again.
        SaveFactionData();
        CancelInvoke(nameof(SaveFactionData));
        savedGameIndex = slot;
        Prefs.SetInt(SaveKeys.Device("SavedGameIndex"), slot);
        ToggleHUDPanel();
        scene.Services.Get<ISceneLoader>().LoadScene(0);
    }
}
