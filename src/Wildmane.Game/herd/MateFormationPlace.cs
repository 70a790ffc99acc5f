using System.Numerics;
using Wildmane.Game.Scenes;

namespace Wildmane.Game;

/// <summary>Where a mate slot stands in the travel-herd formation around the played animal.</summary>
public static class MateFormationPlace
{
    /// <summary>
    /// The slot's place of the formation, turned with the leader's heading and set at the leader's height (the
    /// ground keeps the mate on its own terrain). An unknown formation falls back to the first.
    /// </summary>
    public static Vector3 Of(Transform leader, int formationIndex, int mateSlot)
    {
        var formations = FormationTable.Formations;
        var formation = formationIndex >= 0 && formationIndex < formations.Count ? formations[formationIndex] : formations[0];
        var place = formation.Places[Math.Clamp(mateSlot, 0, formation.Places.Count - 1)];
        float yaw = leader.EulerAngles.Y * (MathF.PI / 180f);
        float sin = MathF.Sin(yaw), cos = MathF.Cos(yaw);
        // Yaw 0 faces +z: right is +x; yaw 90 faces +x: right is -z.
        var right = new Vector3(cos, 0f, -sin);
        var forward = new Vector3(sin, 0f, cos);
        return leader.Position + (right * place.X) + (forward * place.Y);
    }
}
