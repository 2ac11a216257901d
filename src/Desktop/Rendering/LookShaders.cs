/*
 * Supplies GLSL 3.30 source for two vertex and fragment pairs: one shades solid instanced meshes,
 * the other draws soft dark spots that serve as shadows. In both, the vertex stage takes the extra
 * values out of the instance matrix, restores its bottom row and hands them on flat, and the
 * fragment stage turns them into a colour. The in, out and uniform names tie the stages to each
 * other and to the code that sets them, so a rename or a change of packing must be made on both
 * sides. Both pairs measure fog from viewPos over fogRange, so shadows fade across the same
 * distances as the ground.
 */
namespace Ringfall.Desktop;

/// <summary>
/// The GLSL of the renderer. Looks are drawn instanced: each instance's matrix carries its colour in the
/// bottom row (always 0 0 0 1 for a placement) and a code for pattern and glow in the last element.
/// Normals come from the screen-space slope of the position, so faces shade flat and meshes share corners.
/// </summary>
internal static class LookShaders
{
    /// <summary>
    /// The last element holds 1 + pattern + glow * 0.99: 3.495 gives code 2.495, so pattern 2 and
    /// glow 0.495 / 0.99 = 0.5. The 0.99 keeps full glow below the next whole pattern, and the
    /// 0.0001 stops a code rounded just under a whole number from dropping to the pattern before.
    /// The bottom row must be reset before the multiplication, or the colour would leak into w and
    /// distort the position.
    /// </summary>
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragPosition;
        flat out vec4 fragColor;
        flat out float fragPattern;
        void main()
        {
            mat4 m = instanceTransform;
            vec3 color = vec3(m[0][3], m[1][3], m[2][3]);
            float code = m[3][3] - 1.0;
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
            vec4 world = m * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            float pattern = floor(code + 0.0001);
            fragColor = vec4(color, clamp((code - pattern) / 0.99, 0.0, 1.0));
            fragPattern = pattern;
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// Adding 4 to a pattern asks for the screen door; it is taken off first, so 6 is shaded as 2.
    /// Pattern 0 is plain and alone gets the rim light, 1 is a grid of 5-unit tiles, and higher
    /// ones take noise from the red channel of texture0. Glow 1 skips sun and ambient, but rim and
    /// fog still apply. The hero's ring needs playerPos.w above 0.5 and is strongest from 1.2 to
    /// 1.3 units away. sunDir points away from the sun and must have unit length, as it is not
    /// normalised here.
    /// </summary>
    public const string LitFragment = """
        #version 330
        in vec3 fragPosition;
        flat in vec4 fragColor;
        flat in float fragPattern;
        uniform vec3 viewPos;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec4 playerPos;
        uniform vec4 rimLight;
        out vec4 finalColor;

        uniform sampler2D texture0;

        float hash(vec2 p) { return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453); }

        void main()
        {
            // Flat faces: the normal of the triangle under this pixel, turned toward the viewer.
            vec3 n = normalize(cross(dFdx(fragPosition), dFdy(fragPosition)));
            if (dot(n, viewPos - fragPosition) < 0.0) n = -n;
            // Scenery between the camera and the hero keeps one pixel in three, a screen door he shows through.
            float pattern = fragPattern;
            if (pattern > 3.5)
            {
                pattern -= 4.0;
                vec2 cell = floor(gl_FragCoord.xy);
                if (mod(cell.x + cell.y * 2.0, 3.0) > 0.5) discard;
            }
            vec3 base = fragColor.rgb;
            if (pattern > 0.5 && pattern < 1.5)
            {
                vec2 q = fragPosition.xz / 5.0;
                vec2 f = fract(q);
                float edge = min(min(f.x, 1.0 - f.x), min(f.y, 1.0 - f.y));
                base *= 0.95 + 0.07 * hash(floor(q));
                base *= mix(0.9, 1.0, smoothstep(0.0, 0.02, edge));
            }
            else if (pattern > 1.5)
            {
                float broad = texture(texture0, fragPosition.xz * 0.037).r;
                float grain = texture(texture0, fragPosition.xz * 0.31 + vec2(fragPosition.y * 0.37, 0.0)).r;
                // Soft-edged darker patches where the broad noise runs high, fine grain everywhere.
                base *= mix(1.05, 0.86, smoothstep(0.46, 0.6, broad));
                base *= 0.9 + 0.18 * grain;
            }
            if (pattern > 0.5 && playerPos.w > 0.5 && fragPosition.y < 0.05)
            {
                // A soft light ring on the floor around the hero, so he is easy to find in a crowd.
                float d = distance(fragPosition.xz, playerPos.xz);
                float ring = smoothstep(0.95, 1.2, d) * (1.0 - smoothstep(1.3, 1.7, d));
                base = mix(base, vec3(1.0, 0.97, 0.85), ring * 0.28);
            }
            float diffuse = max(dot(n, -sunDir), 0.0);
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            vec3 lit = base * (ambient + sunColor * diffuse);
            lit = mix(lit, base, fragColor.a);
            if (rimLight.a > 0.0 && pattern < 0.5)
            {
                // Faces turned away from the eye catch an outline light: a figure's silhouette reads on dark ground.
                float facing = clamp(dot(n, normalize(viewPos - fragPosition)), 0.0, 1.0);
                lit += rimLight.rgb * rimLight.a * pow(1.0 - facing, 2.0);
            }
            float fog = smoothstep(fogRange.x, fogRange.y, length(fragPosition - viewPos));
            finalColor = vec4(mix(lit, fogColor, fog), 1.0);
        }
        """;

    /// <summary>
    /// Only the first bottom-row element is used, as the strength. fragLocal comes from the mesh
    /// before placement, so the fade stretches with the instance's scale: a vertex 0.5 from the
    /// centre along one axis lands at 1, where the spot ends.
    /// </summary>
    public const string ShadowVertex = """
        #version 330
        in vec3 vertexPosition;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec2 fragLocal;
        out vec3 fragPosition;
        flat out float fragStrength;
        void main()
        {
            mat4 m = instanceTransform;
            fragStrength = m[0][3];
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
            vec4 world = m * vec4(vertexPosition, 1.0);
            fragLocal = vertexPosition.xz * 2.0;
            fragPosition = world.xyz;
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// Strength holds out to r = 0.3 and reaches zero at r = 1: at r = 0.65 a strength of 0.4
    /// leaves 0.2 before fog. Fog lowers alpha instead of mixing in its colour, since the ground
    /// beneath is already fogged.
    /// </summary>
    public const string ShadowFragment = """
        #version 330
        in vec2 fragLocal;
        in vec3 fragPosition;
        flat in float fragStrength;
        uniform vec3 viewPos;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            float r = length(fragLocal);
            float alpha = fragStrength * (1.0 - smoothstep(0.3, 1.0, r));
            alpha *= 1.0 - smoothstep(fogRange.x, fogRange.y, length(fragPosition - viewPos));
            if (alpha <= 0.003) discard;
            finalColor = vec4(0.12, 0.08, 0.06, alpha);
        }
        """;
}
