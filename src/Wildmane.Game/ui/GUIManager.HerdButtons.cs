namespace Wildmane.Game;

// The ten herd buttons of the herd page, one per pack ID: on the travel-herd tab a tap adds the animal to the
// selected place, on the relationships tab it shows the animal in the selected column.
public sealed partial class GUIManager
{
    public void DisplayInfoAnimal0() => DisplayInfoAnimal(0);
    public void DisplayInfoAnimal1() => DisplayInfoAnimal(1);
    public void DisplayInfoAnimal2() => DisplayInfoAnimal(2);
    public void DisplayInfoAnimal3() => DisplayInfoAnimal(3);
    public void DisplayInfoAnimal4() => DisplayInfoAnimal(4);
    public void DisplayInfoAnimal5() => DisplayInfoAnimal(5);
    public void DisplayInfoAnimal6() => DisplayInfoAnimal(6);
    public void DisplayInfoAnimal7() => DisplayInfoAnimal(7);
    public void DisplayInfoAnimal8() => DisplayInfoAnimal(8);
    public void DisplayInfoAnimal9() => DisplayInfoAnimal(9);

    /// <summary>The tap on a herd button; a pack ID without an animal is a free place and does nothing.</summary>
    public void DisplayInfoAnimal(int packID)
    {
        var m = SimManager.instance;
        if (!m.HasMember(packID)) return;
        if (m.companionsPanel is { activeSelf: true })
        {
            AttemptAddToPack(packID);
            return;
        }

        int n = m.GetNaturalOrderIndex(packID);
        if (n == 0) GetPlayerInfo();
        else GetAllMateInfo(n);
    }
}
