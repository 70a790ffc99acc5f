namespace Wildmane.Rendering;

/// <summary>
/// The lit surface shader. Light and fog are worked out per vertex, which the software rasteriser of a machine
/// without a graphics card can afford (per-pixel fog costs a millisecond or more a frame there); meshes are
/// fine enough that the fog does not visibly band across a face. The fog is <see cref="Wildmane.Engine.Rendering.DistanceFog"/>'s:
/// thick air thinned by drifting noise, closing fully before the far plane.
/// The instanced variant reads its model matrix from a per-instance attribute and its tint from the matrix's
/// otherwise unused bottom row (set by <see cref="InstanceBatches"/>). A patterned coat's tint also carries its
/// marks (<see cref="MaterialLook.InstanceTint"/>, whose pattern kinds and size steps the 4 and 16 here unpack):
/// the marks lie in the part's own turned frame at world size, so they ride on the animal as it moves and keep
/// their shape on stretched parts; only the pixels of patterned coats pay for the pattern.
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
        #ifdef INSTANCED
        // The lit and fogged colour of the marks, where they lie and their kind (0 for none).
        out vec3 litMark;
        out vec3 patternPoint;
        flat out float patternKind;
        #endif

        void main()
        {
        #ifdef INSTANCED
            mat4 model = instanceTransform;
            vec4 tint = vec4(model[0][3], model[1][3], model[2][3], model[3][3]);
            vec3 mark = vec3(0.0);
            patternKind = 0.0;
            patternPoint = vec3(0.0);
            if (tint.a >= 2.0)
            {
                vec4 carried = floor(tint * 0.5);
                tint -= 2.0 * carried;
                mark = carried.rgb / 255.0;
                patternKind = mod(carried.a, 4.0);
                patternPoint = mat3(model) * vertexPosition * (16.0 / floor(carried.a / 4.0));
            }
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
        #ifdef INSTANCED
            litMark = mix(vertexColor.rgb * mark * light, fogColor, fog);
        #endif
            gl_Position = mvp * world;
        }
        """;

    public const string Fragment = """
        in vec4 litColor;
        #ifdef INSTANCED
        in vec3 litMark;
        in vec3 patternPoint;
        flat in float patternKind;

        // How much of a mark covers the point. Dapple and spots: one round mark in each cell of a lattice, placed and
        // sized by a hash of the cell (dapple middling, spots small and close). Patches: large blotches where crossed
        // waves are all high together, since marks that large would mostly miss a part's surface in a lattice's cells.
        float Marks(vec3 p, float kind)
        {
            if (kind > 1.5 && kind < 2.5)
            {
                vec3 q = p * 6.0;
                float waves = sin(q.x + 1.5 * sin(0.7 * q.z)) * sin(q.y + 1.5 * sin(0.8 * q.x)) * sin(q.z + 1.5 * sin(0.9 * q.y));
                return smoothstep(0.12, 0.18, waves);
            }

            // Cell size and mark radius as a share of the cell.
            vec2 look = kind < 1.5 ? vec2(0.2, 0.27) : vec2(0.11, 0.2);
            vec3 q = p / look.x;
            vec3 cell = floor(q);
            vec3 h = fract(cell * vec3(0.1031, 0.103, 0.0973));
            h += dot(h, h.yxz + 33.33);
            h = fract((h.xxy + h.yzz) * h.zyx);
            float radius = look.y * (0.8 + 0.4 * h.x);
            vec3 offset = fract(q) - 0.5 - (h - 0.5) * (1.0 - 2.4 * look.y);
            return 1.0 - smoothstep(radius * 0.85, radius, length(offset));
        }
        #endif

        out vec4 finalColor;

        void main()
        {
            finalColor = litColor;
        #ifdef INSTANCED
            if (patternKind > 0.5) finalColor.rgb = mix(litColor.rgb, litMark, Marks(patternPoint, patternKind));
        #endif
        }
        """;

    public static string Header(bool instanced) => instanced ? "#version 330\n#define INSTANCED\n" : "#version 330\n";
}
