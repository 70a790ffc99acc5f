namespace Wildmane.Game;

// Names of the herd members.
public sealed partial class SimManager
{
    public string[] animalNames = ["", "", "", "", "", "", "", "", "", ""];
    public string[] randomNameList = [];

    public string GetAnimalName(int packID) => animalNames[packID];

    /// <summary>Names the member in a natural slot from the random name list.</summary>
    public void SetRandomName(int indexToSet)
    {
        if (randomNameList.Length == 0) return;
        SetNewName(randomNameList[Random.Range(0, randomNameList.Length)], indexToSet);
    }

    /// <summary>The single writer of names; naming the founder names the save slot.</summary>
    public void SetNewName(string newName, int naturalSlot)
    {
        int packId = packIndexOrganization[naturalSlot];
        animalNames[packId] = newName;
        Prefs.SetString(Keys.OfMember(packId, "AnimalName"), newName);
        if (packId == 0) SetSaveName(newName);
        UpdateNames();
    }
}
