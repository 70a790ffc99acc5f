namespace Wildmane.Rendering;

/// <summary>
/// The lit surface shader. Light and fog are worked out per vertex, which the software rasteriser of a machine
/// without a graphics card can afford (per-pixel fog costs a millisecond or more a frame there); meshes are
/// fine enough that the fog does not visibly band across a face. The fog is <see cref="Wildmane.Engine.Rendering.DistanceFog"/>'s:
/// thick air thinned by drifting noise, closing fully before the far plane.
/// The instanced variant reads its model matrix from a per-instance attribute and its tint from the matrix's
/// otherwise unused bottom row (set by <see cref="InstanceBatches"/>).
/// </summary>
internal static class ShaderSource
{
    public const string Vertex = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #ifdef INSTANCED
        in mat4 instanceTransform;
        #endif

        uniform mat4 mvp;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 cameraPosition;
        uniform vec3 fogColor;
        // Start, closing end, density and noise strength of the fog.
        uniform vec4 fogShape;
        uniform float fogTime;
        #ifndef INSTANCED
        uniform float snowCover;
        // The rain's wet (0-1) and how full the puddles are (0-1): only the ground is given them.
        uniform vec2 groundWet;
        #endif

        out vec4 litColor;

        void main()
        {
        #ifdef INSTANCED
            mat4 model = instanceTransform;
            vec4 tint = vec4(model[0][3], model[1][3], model[2][3], model[3][3]);
            model[0][3] = 0.0;
            model[1][3] = 0.0;
            model[2][3] = 0.0;
            model[3][3] = 1.0;
            vec4 world = model * vec4(vertexPosition, 1.0);
            mat3 turn = mat3(model);
            // The inverse transpose of rotation × scale is rotation × scale⁻¹: divide by the squared column lengths.
            vec3 normal = turn * (vertexNormal / vec3(dot(turn[0], turn[0]), dot(turn[1], turn[1]), dot(turn[2], turn[2])));
        #else
            vec4 tint = colDiffuse;
            vec4 world = vec4(vertexPosition, 1.0);
            vec3 normal = vertexNormal;
        #endif
            normal = normalize(normal);
            float direct = max(dot(normal, sunDirection), 0.0);
            // Faces turned to the sky catch more of the ambient light than faces turned to the ground.
            float sky = 0.7 + 0.3 * normal.y;
            vec3 light = ambientColor * sky + sunColor * direct;
            vec3 albedo = vertexColor.rgb * tint.rgb;
        #ifndef INSTANCED
            // Snow settles on faces that look up, not on steep ones.
            albedo = mix(albedo, vec3(0.93, 0.95, 0.97), snowCover * smoothstep(0.55, 0.85, normal.y));
        #endif
            vec3 surface = albedo * light;
        #ifndef INSTANCED
            // Wet ground darkens; puddles gather in patches on the flat and take on the sky's light. A dry frame
            // skips the work.
            if (groundWet.x + groundWet.y > 0.0)
            {
                float level = smoothstep(0.92, 0.99, normal.y) * (1.0 - snowCover);
                surface *= 1.0 - 0.3 * groundWet.x * smoothstep(0.3, 0.8, normal.y) * (1.0 - snowCover);
                float patch = sin(0.29 * world.x + 0.11 * world.z) * sin(0.23 * world.z - 0.13 * world.x);
                float edge = 1.0 - 0.7 * groundWet.y;
                float pool = level * smoothstep(edge, edge + 0.15, patch);
                surface = mix(surface, mix(ambientColor + 0.3 * sunColor, fogColor, 0.5), 0.7 * pool);
            }
        #endif
            float d = distance(world.xyz, cameraPosition);
            float wave = 0.5 + 0.25 * (sin(0.021 * world.x + 0.6 * fogTime) + sin(0.017 * world.z - 0.45 * fogTime + 0.011 * world.x));
            float air = (1.0 - exp(-fogShape.z * max(d - fogShape.x, 0.0))) * (1.0 - fogShape.w * wave);
            float fog = max(air, smoothstep(fogShape.y * 0.75, fogShape.y, d));
            litColor = vec4(mix(surface, fogColor, fog), vertexColor.a * tint.a);
            gl_Position = mvp * world;
        }
        """;

    public const string Fragment = """
        in vec4 litColor;

        out vec4 finalColor;

        void main()
        {
            finalColor = litColor;
        }
        """;

    public static string Header(bool instanced) => instanced ? "#version 330\n#define INSTANCED\n" : "#version 330\n";
}
