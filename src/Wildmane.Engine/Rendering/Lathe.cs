using System.Numerics;

namespace Wildmane.Engine.Rendering;

/// <summary>Turns an outline (top to bottom) around the y axis into a round mesh.</summary>
internal static class Lathe
{
    public static Mesh Build(string name, IReadOnlyList<ProfilePoint> profile, int segments)
    {
        var positions = new Vector3[profile.Count * segments];
        var normals = new Vector3[positions.Length];
        for (int k = 0; k < profile.Count; k++)
        {
            var p = profile[k];
            for (int s = 0; s < segments; s++)
            {
                float angle = MathF.Tau * s / segments;
                float sin = MathF.Sin(angle);
                float cos = MathF.Cos(angle);
                positions[k * segments + s] = new(p.Radius * sin, p.Y, p.Radius * cos);
                normals[k * segments + s] = Vector3.Normalize(new(p.NormalRadial * sin, p.NormalY, p.NormalRadial * cos));
            }
        }

        var indices = new List<int>();
        for (int k = 0; k + 1 < profile.Count; k++)
        {
            var upper = profile[k];
            var lower = profile[k + 1];
            // A repeated outline point only turns the normal (a sharp rim): no surface between the two rings.
            if (upper.Radius == lower.Radius && upper.Y == lower.Y) continue;
            for (int s = 0; s < segments; s++)
            {
                int next = (s + 1) % segments;
                int a = k * segments + s;
                int b = (k + 1) * segments + s;
                int c = k * segments + next;
                int d = (k + 1) * segments + next;
                // A ring of radius zero is a tip: one of the quad's two triangles has no area there.
                if (upper.Radius > 0f) indices.AddRange([a, b, c]);
                if (lower.Radius > 0f) indices.AddRange([c, b, d]);
            }
        }

        return new Mesh(name, positions, normals, [.. indices]);
    }
}
