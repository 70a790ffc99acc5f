namespace Wildmane.Game;

// The travel herd: its formation and the name labels of the herd.
public sealed partial class SimManager
{
    public int curFormationIndex;

    /// <summary>Chooses the travel-herd formation (device-wide); an unknown index falls back to the first.</summary>
    public void ActivateFormation(int formationIndex)
    {
        curFormationIndex = formationIndex >= 0 && formationIndex < Scenes.FormationTable.Formations.Count ? formationIndex : 0;
    }

    /// <summary>Redraws the name labels: the travel-herd panels, the herd page's buttons and its appearance tab.</summary>
    public void UpdateNames()
    {
        for (int k = 0; k < FollowPlaceCount && k < mate_nameLabels.Length; k++)
        {
            int packId = mateFollowingIDs[k];
            if (packId < NaturalSlotCount) SetLabel(mate_nameLabels[k], animalNames[packId]);
        }

        SetLabel(playerNameLabel, GetPlayerName());
        for (int n = 0; n < NaturalSlotCount; n++)
        {
            int packId = packIndexOrganization[n];
            SetLabel(At(animalNameLabels, packId), animalNames[packId]);
        }

        SetLabel(customize_WolfNameLabel, animalNames[curPackIndex]);
    }
}
