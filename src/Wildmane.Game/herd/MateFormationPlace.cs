using System.Numerics;
using Wildmane.Game.Scenes;

namespace Wildmane.Game;

/// <summary>Where a mate slot stands in the travel-herd formation around the played animal.</summary>
public static class MateFormationPlace
{
    /// <summary>
    /// The slot's place of the formation, moved by an offset in the formation's frame (x right, y forward),
    /// turned with the leader's heading and set at the leader's height (the ground keeps the mate on its own
    /// terrain). An unknown formation falls back to the first.
    /// </summary>
    public static Vector3 Of(Transform leader, int formationIndex, int mateSlot, Vector2 offset = default)
    {
        var place = FormationTable.Of(formationIndex).Places[Math.Clamp(mateSlot, 0, FormationTable.PlaceCount - 1)] + offset;
        float yaw = leader.EulerAngles.Y * (MathF.PI / 180f);
        float sin = MathF.Sin(yaw), cos = MathF.Cos(yaw);
        // Yaw 0 faces +z: right is +x; yaw 90 faces +x: right is -z.
        var right = new Vector3(cos, 0f, -sin);
        var forward = new Vector3(sin, 0f, cos);
        return leader.Position + (right * place.X) + (forward * place.Y);
    }
}
