using System.Numerics;
using Wildmane.Game.Scenes;

namespace Wildmane.Game;

// The travel herd: its formation and the name labels of the herd.
public sealed partial class SimManager
{
    public const string FormationIndexKey = "FormationIndex";

    /// <summary>The formation last chosen (device-wide).</summary>
    public int curFormationIndex;

    /// <summary>Whether the followers keep to the formation; without one each heads for the played animal itself.</summary>
    public bool inFormation = true;

    /// <summary>Jitters the formation's places so that the herd looks alive.</summary>
    public FormationController? formationController;

    /// <summary>
    /// Chooses the travel-herd formation and saves the choice for the device; an unknown index falls back to
    /// the first. Only the places the followers head for change: who follows stays as it is.
    /// </summary>
    public void ActivateFormation(int formationIndex)
    {
        curFormationIndex = FormationTable.IsKnown(formationIndex) ? formationIndex : 0;
        inFormation = true;
        Prefs.SetInt(SaveKeys.Device(FormationIndexKey), curFormationIndex);
    }

    public void SetFormation1() => ActivateFormation(0);
    public void SetFormation2() => ActivateFormation(1);
    public void SetFormation3() => ActivateFormation(2);
    public void SetFormation4() => ActivateFormation(3);

    /// <summary>The followers head for the played animal itself until a formation is chosen again; nothing is saved.</summary>
    public void NoFormation() => inFormation = false;

    /// <summary>Where the follower in a mate slot heads around the leader: its jittered formation place, or the leader itself.</summary>
    public Vector3 FollowPointOf(Transform leader, int mateSlot)
    {
        if (!inFormation) return leader.Position;
        var offset = formationController?.OffsetOf(mateSlot) ?? Vector2.Zero;
        return MateFormationPlace.Of(leader, curFormationIndex, mateSlot, offset);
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
