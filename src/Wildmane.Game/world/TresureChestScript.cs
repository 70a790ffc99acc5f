namespace Wildmane.Game;

/// <summary>A boss arena's treasure chest: it opens when the arena's bosses are beaten and shuts again five minutes later.</summary>
public sealed class TresureChestScript : Behaviour
{
    private const float CloseSeconds = 300f;

    public ChestLid? chestAnimtor;
    public bool active;

    public void OpenTreasureChest()
    {
        chestAnimtor?.Open();
        active = true;
        CancelInvoke(nameof(CloseTreasureChest));
        Invoke(nameof(CloseTreasureChest), CloseSeconds);
    }

    public void CloseTreasureChest()
    {
        chestAnimtor?.Close();
        active = false;
    }
}
