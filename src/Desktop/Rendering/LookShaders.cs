namespace Ringfall.Desktop;

/// <summary>
/// The GLSL of the renderer. Looks are drawn instanced: each instance's matrix carries its colour in the
/// bottom row (always 0 0 0 1 for a placement) and a code for pattern and glow in the last element.
/// </summary>
internal static class LookShaders
{
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec3 fragNormal;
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
            fragNormal = mat3(m) * vertexNormal;
            float pattern = floor(code + 0.0001);
            fragColor = vec4(color, clamp((code - pattern) / 0.99, 0.0, 1.0));
            fragPattern = pattern;
            gl_Position = mvp * world;
        }
        """;

    public const string LitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        flat in vec4 fragColor;
        flat in float fragPattern;
        uniform vec3 viewPos;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;

        float hash(vec2 p) { return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453); }

        float noise(vec2 p)
        {
            vec2 i = floor(p);
            vec2 f = fract(p);
            vec2 u = f * f * (3.0 - 2.0 * f);
            return mix(mix(hash(i), hash(i + vec2(1.0, 0.0)), u.x), mix(hash(i + vec2(0.0, 1.0)), hash(i + vec2(1.0, 1.0)), u.x), u.y);
        }

        void main()
        {
            vec3 n = normalize(fragNormal);
            vec3 base = fragColor.rgb;
            if (fragPattern > 0.5 && fragPattern < 1.5)
            {
                vec2 q = fragPosition.xz / 4.0;
                vec2 f = fract(q);
                float edge = min(min(f.x, 1.0 - f.x), min(f.y, 1.0 - f.y));
                base *= 0.92 + 0.12 * hash(floor(q));
                base *= 0.94 + 0.1 * noise(fragPosition.xz * 0.35);
                base *= mix(0.84, 1.0, smoothstep(0.0, 0.035, edge));
            }
            else if (fragPattern > 1.5)
            {
                base *= 0.85 + 0.3 * noise(fragPosition.xz * 1.3 + fragPosition.y * 0.7);
            }
            float diffuse = max(dot(n, -sunDir), 0.0);
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            vec3 lit = base * (ambient + sunColor * diffuse);
            lit = mix(lit, base, fragColor.a);
            float fog = smoothstep(fogRange.x, fogRange.y, length(fragPosition - viewPos));
            finalColor = vec4(mix(lit, fogColor, fog), 1.0);
        }
        """;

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
