using Cellbreak.Engine.Rendering;

namespace Cellbreak.Desktop.Rendering;

/// <summary>GLSL 330 sources of the lit shader (plain and instanced), the shadow depth pass and the post effects.</summary>
internal static class ShaderSources
{
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition; in vec2 vertexTexCoord; in vec3 vertexNormal; in vec4 vertexColor;
        uniform mat4 mvp; uniform mat4 matModel; uniform mat4 matNormal;
        out vec3 fragPos; out vec2 fragTexCoord; out vec3 fragNormal; out vec4 fragColor;
        void main() {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragPos = world.xyz; fragTexCoord = vertexTexCoord; fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            LIGHT_VERTEX(fragPos, fragNormal);
        }
        """;

    // Instance matrices carry the world transform; mvp is then view × projection. Normals use the
    // matrix itself: exact for rotations and for axis-aligned faces under any scale. The matrix sits
    // at a fixed attribute slot in every instanced program: raylib leaves the per-instance divisor on
    // the mesh's vertex array, and a slot that moved between programs would corrupt other attributes.
    public const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition; in vec2 vertexTexCoord; in vec3 vertexNormal; in vec4 vertexColor;
        layout(location = 10) in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragPos; out vec2 fragTexCoord; out vec3 fragNormal; out vec4 fragColor;
        void main() {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPos = world.xyz; fragTexCoord = vertexTexCoord; fragColor = vertexColor;
            fragNormal = normalize(mat3(instanceTransform) * vertexNormal);
            gl_Position = mvp * world;
            LIGHT_VERTEX(fragPos, fragNormal);
        }
        """;

    /// <summary>The most parts a merged body's palette holds (three rows each).</summary>
    public const int MaxBones = Engine.Rendering.MergedBody.MaxParts;

    // A merged body: the part index rides in the second texture coordinate; the palette holds each
    // part's world matrix as three rows. Normals use the rows' rotation and scale, as instancing does.
    public static readonly string MergedVertex = $$"""
        #version 330
        in vec3 vertexPosition; in vec2 vertexTexCoord; in vec3 vertexNormal; in vec4 vertexColor; in vec2 vertexTexCoord2;
        uniform mat4 mvp; uniform vec4 bones[{{MaxBones * 3}}];
        out vec3 fragPos; out vec2 fragTexCoord; out vec3 fragNormal; out vec4 fragColor;
        void main() {
            int b = int(vertexTexCoord2.x + 0.5) * 3;
            vec4 p = vec4(vertexPosition, 1.0);
            vec3 world = vec3(dot(bones[b], p), dot(bones[b + 1], p), dot(bones[b + 2], p));
            fragPos = world; fragTexCoord = vertexTexCoord; fragColor = vertexColor;
            fragNormal = normalize(vec3(dot(bones[b].xyz, vertexNormal), dot(bones[b + 1].xyz, vertexNormal), dot(bones[b + 2].xyz, vertexNormal)));
            gl_Position = mvp * vec4(world, 1.0);
            LIGHT_VERTEX(fragPos, fragNormal);
        }
        """;

    public static readonly string MergedDepthVertex = $$"""
        #version 330
        in vec3 vertexPosition; in vec2 vertexTexCoord2; uniform mat4 mvp; uniform vec4 bones[{{MaxBones * 3}}];
        void main() {
            int b = int(vertexTexCoord2.x + 0.5) * 3;
            vec4 p = vec4(vertexPosition, 1.0);
            gl_Position = mvp * vec4(dot(bones[b], p), dot(bones[b + 1], p), dot(bones[b + 2], p), 1.0);
        }
        """;

    /// <summary>
    /// The vertex program for a kind of mesh. Lit per pixel it places the vertices (and, with
    /// shadows, their place in the shadow map); shaded per vertex it also works out each vertex's
    /// whole colour for the fragments to interpolate (<see cref="VertexShadedSources"/>).
    /// </summary>
    public static string Vertex(VertexKind kind, int points = 0, LightingRate rate = LightingRate.PerPixel, SurfacePattern pattern = SurfacePattern.None, bool textured = false, bool shadows = false, bool unlit = false, bool rim = true)
    {
        var source = kind switch
        {
            VertexKind.Instanced => InstancedVertex,
            VertexKind.Merged => MergedVertex,
            _ => LitVertex,
        };
        var head = rate switch
        {
            LightingRate.PerPixel => shadows ? $"#version 330\n{ShadowVertex}" : "#version 330\n#define LIGHT_VERTEX(p, n)\n",
            _ => VertexShadedSources.VertexHead(pattern, points, textured, unlit, rim),
        };
        return source.Replace("#version 330\n", head, StringComparison.Ordinal);
    }

    // The light's projection is orthographic, hence affine: the map coordinates interpolate exactly
    // across a triangle, and a pixel saves a matrix product.
    private const string ShadowVertex = """
        uniform mat4 lightVP; out vec3 fragShadow;
        #define LIGHT_VERTEX(p, n) fragShadow = (lightVP * vec4(p, 1.0)).xyz * 0.5 + 0.5

        """;

    /// <summary>
    /// The lit fragment program for one surface pattern, with or without the shadow map. Each draw
    /// uses the program made for its material: a software renderer pays for every instruction of a
    /// program, taken or not, so the patterns and the shadow lookup are compiled in only where used.
    /// The point lights are a fixed number per program (those that reach the draw, padded with dark
    /// ones): a loop of known length unrolls, where one counted by a uniform cost a third of a frame.
    /// </summary>
    public static string LitFragment(SurfacePattern pattern, bool shadows, int points, bool unlit = false, bool rim = true) =>
        LitFragmentTemplate.Replace("#version 330\n", $"#version 330\n#define PATTERN {(int)pattern}\n#define SHADOWS {(shadows ? 1 : 0)}\n#define POINTS {points}\n#define UNLIT {(unlit ? 1 : 0)}\n#define RIM {(rim ? 1 : 0)}\n", StringComparison.Ordinal);

    /// <summary>
    /// The tone curve and the gamma conversions, shared by the programs that shade per pixel and
    /// those that shade per vertex, so both presets keep the same colours.
    /// </summary>
    public const string ToneCurve = """
        // Gamma 2.2 both ways as polynomials and square roots: within half a step of 255 of pow(),
        // which a software renderer pays for several times a pixel.
        vec3 toLinear(vec3 c) { return c * (-0.0354590 + c * (0.8508046 + c * 0.1860670)); }
        vec3 toGamma(vec3 c) { vec3 s = sqrt(c); return 0.9549331 * s + 0.0955588 * sqrt(s) - 0.0511087 * c; }
        vec3 aces(vec3 x) { return clamp((x * (2.51 * x + 0.03)) / (x * (2.43 * x + 0.59) + 0.14), 0.0, 1.0); }
        // ACES on each channel turns a bright orange yellow (red saturates first, green catches up).
        // Lit surfaces are tone-mapped by their brightest channel, which keeps their hue; only light
        // far past white (lamps, glow) blends into the per-channel curve and burns to white; a quarter
        // of that curve everywhere keeps bright walls from turning into coloured paint.
        // The curve rises, so the brightest channel's value is the largest of the three.
        vec3 tonemap(vec3 x) {
            float m = max(max(x.r, x.g), max(x.b, 1e-4));
            vec3 a = aces(x);
            float t = max(max(a.r, a.g), a.b);
            return mix(x * (t / m), a, 0.25 + 0.75 * smoothstep(1.6, 4.0, m));
        }

        """;

    /// <summary>How much fog covers a point at a distance and a height: exp² fog with the distance and a thin layer near the ground.</summary>
    public const string FogCurve = """
        uniform float fogDensity; uniform float fogHeight; uniform float fogFalloff;
        float fogAt(float dist, float height) {
            float fd = fogDensity * dist;
            return clamp(1.0 - exp(-fd * fd) + fogHeight * dist * exp(-fogFalloff * max(height, 0.0)) * 0.05, 0.0, 1.0);
        }

        """;

    /// <summary>
    /// The point lights' light at a point, a fixed number of them per program (those that reach the
    /// draw, padded with dark ones): a loop of known length unrolls. Each falls off as
    /// (1 - x²)² / (1 + 3x²) with x = distance / range, times the Lambert term, without a branch.
    /// </summary>
    public const string PointLights = """
        #if POINTS > 0
        uniform vec3 pointPos[POINTS]; uniform vec3 pointColor[POINTS]; uniform float pointInvRange2[POINTS];
        #endif
        vec3 pointLights(vec3 p, vec3 n) {
            vec3 light = vec3(0.0);
            #if POINTS > 0
            for (int i = 0; i < POINTS; i++) {
                vec3 d = pointPos[i] - p;
                float dd = max(dot(d, d), 1e-6);
                float x2 = dd * pointInvRange2[i];
                float k = max(1.0 - x2, 0.0);
                light += pointColor[i] * (k * k / (1.0 + 3.0 * x2) * max(dot(n, d), 0.0) * inversesqrt(dd));
            }
            #endif
            return light;
        }

        """;

    /// <summary>The surface patterns' noise: a value in [0, 1) per cell without a sine (which a software renderer pays dearly for), and a 4 × 4 ordered dither.</summary>
    public const string CellNoise = """
        float hash(vec2 p) { vec3 q = fract(p.xyx * 0.1031); q += dot(q, q.yzx + 33.33); return fract((q.x + q.y) * q.z); }
        float bayer(vec2 p) { ivec2 q = ivec2(mod(p, 4.0)); int m[16] = int[16](0,8,2,10,12,4,14,6,3,11,1,9,15,7,13,5); return float(m[q.y * 4 + q.x]) / 16.0; }

        """;

    private static readonly string LitFragmentTemplate = $$"""
        #version 330
        // Few varyings on purpose: on a software renderer each one costs every pixel.
        in vec3 fragPos; in vec2 fragTexCoord; in vec3 fragNormal; in vec4 fragColor;
        #if SHADOWS
        in vec3 fragShadow;
        #endif
        uniform sampler2D texture0; uniform vec4 colDiffuse;
        uniform vec3 viewPos; uniform vec3 lightDir; uniform vec3 lightColor;
        uniform vec3 ambientSky; uniform vec3 ambientGround;
        uniform vec3 fogColor;
        uniform vec3 rimColor; uniform float rim; uniform vec3 emissive; uniform float exposure;
        uniform int pattern; uniform float patternScale; uniform vec3 patternColor;
        uniform int shadows; uniform sampler2DShadow shadowMap;
        // 1 while the bloom reads the glow from the alpha of opaque surfaces: 1 - alpha is how much they shine.
        uniform float glowMask;
        out vec4 finalColor;

        {{ToneCurve}}
        {{FogCurve}}
        {{PointLights}}
        {{CellNoise}}
        // The sampler compares the four nearest texels and weighs them bilinearly: the soft edge of
        // a filtered shadow map in one lookup. Outside the map it reads its border, at the far plane
        // (lit), so no pixel needs a test of its own; the map has one level, so no derivatives either.
        float shadowAt(vec3 p, float ndl) {
            return textureLod(shadowMap, vec3(p.xy, min(p.z - (0.0015 + 0.004 * (1.0 - ndl)), 1.0)), 0.0);
        }

        void main() {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            // Unlit surfaces are lamps, lit windows and signs: those near white in a channel glow.
            #if UNLIT
            finalColor = vec4(base.rgb, base.a - glowMask * smoothstep(0.9, 1.0, max(max(base.r, base.g), base.b)));
            return;
            #endif
            float glow = glowMask * smoothstep(0.5, 1.5, max(max(emissive.r, emissive.g), emissive.b));
            vec3 albedo = toLinear(base.rgb);
            vec3 n = normalize(fragNormal);
            float dist = length(viewPos - fragPos);
            #if PATTERN == 1
            {
                vec2 g = fragPos.xz / patternScale;
                vec2 f = abs(fract(g) - 0.5);
                float joint = smoothstep(0.484, 0.496, max(f.x, f.y)) * (1.0 - smoothstep(18.0, 45.0, dist));
                albedo *= 0.9 + 0.18 * hash(floor(g));
                albedo = mix(albedo, toLinear(patternColor), joint * 0.75);
            }
            #elif PATTERN == 2
            {
                float row = floor(fragPos.y / patternScale);
                float u = (fragPos.x + fragPos.z) / (patternScale * 2.0) + mod(row, 2.0) * 0.5;
                float fy = abs(fract(fragPos.y / patternScale) - 0.5);
                float fx = abs(fract(u) - 0.5);
                float joint = max(smoothstep(0.45, 0.48, fy), smoothstep(0.47, 0.49, fx) * step(abs(n.y), 0.5));
                albedo *= 0.93 + 0.12 * hash(vec2(floor(u), row));
                albedo = mix(albedo, toLinear(patternColor), joint * 0.6 * (1.0 - smoothstep(20.0, 50.0, dist)));
                albedo *= mix(0.42, 1.0, smoothstep(0.0, 3.0, fragPos.y));
            }
            #elif PATTERN == 3
            {
                float s = fract((fragPos.x + fragPos.y - fragPos.z) / patternScale);
                albedo = s < 0.5 ? albedo : toLinear(patternColor);
            }
            #elif PATTERN == 4
            {
                vec2 g = vec2(fragPos.x + fragPos.z, fragPos.y) / patternScale;
                float a = fract(g.x + g.y); float b = fract(g.x - g.y);
                float wire = min(min(a, 1.0 - a), min(b, 1.0 - b));
                float keep = mix(0.14, 0.3, smoothstep(8.0, 30.0, dist));
                if (wire > keep) discard;
                if (dist > 30.0 && bayer(gl_FragCoord.xy) > 0.6) discard;
            }
            #endif
            vec3 l = lightDir;
            float ndl = max(dot(n, l), 0.0);
            #if SHADOWS
            float sh = shadows == 1 ? shadowAt(fragShadow, ndl) : 1.0;
            #else
            float sh = 1.0;
            #endif
            vec3 light = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5) + lightColor * (ndl * sh) + pointLights(fragPos, n);
            vec3 lit = albedo * light;
            #if RIM
            vec3 v = (viewPos - fragPos) / max(dist, 1e-4);
            float edge = 1.0 - max(dot(n, v), 0.0);
            lit += rimColor * (edge * edge * edge) * rim;
            #endif
            lit += emissive;
            vec3 col = toGamma(tonemap(lit * exposure));
            finalColor = vec4(mix(col, fogColor, fogAt(dist, fragPos.y)), base.a - glow);
        }
        """;

    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition; uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    public const string DepthInstancedVertex = """
        #version 330
        in vec3 vertexPosition; layout(location = 10) in mat4 instanceTransform; uniform mat4 mvp;
        void main() { gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0); }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(gl_FragCoord.z, 0.0, 0.0, 1.0); }
        """;

    /// <summary>A texture copied as it is, for stretching a view over the window.</summary>
    public const string CopyFragment = """
        #version 330
        in vec2 fragTexCoord; uniform sampler2D texture0; out vec4 finalColor;
        void main() { finalColor = texture(texture0, fragTexCoord); }
        """;

    /// <summary>Keeps what is brighter than a threshold, for bloom.</summary>
    public const string BrightFragment = """
        #version 330
        in vec2 fragTexCoord; uniform sampler2D texture0; uniform float threshold; out vec4 finalColor;
        uniform vec2 texel; uniform float glowGain;
        // Four bilinear taps average a 4 × 4 block of the scene, so small lamps do not flicker. The
        // threshold is on brightness, not the largest channel: a lit orange suit stays out of it.
        // Emissive surfaces say how much they glow in the alpha (1 - glow), whatever their brightness.
        void main() {
            vec4 c = 0.25 * (texture(texture0, fragTexCoord + vec2(-texel.x, -texel.y)) + texture(texture0, fragTexCoord + vec2(texel.x, -texel.y))
                + texture(texture0, fragTexCoord + vec2(-texel.x, texel.y)) + texture(texture0, fragTexCoord + vec2(texel.x, texel.y)));
            float l = dot(c.rgb, vec3(0.2126, 0.7152, 0.0722));
            finalColor = vec4(c.rgb * max(smoothstep(threshold, 1.0, l), min(1.0, glowGain * (1.0 - c.a))), 1.0);
        }
        """;

    /// <summary>
    /// Separable blur along a direction in texels: five bilinear taps placed between texels give
    /// the nine-texel Gaussian of the same width.
    /// </summary>
    public const string BlurFragment = """
        #version 330
        in vec2 fragTexCoord; uniform sampler2D texture0; uniform vec2 direction; out vec4 finalColor;
        void main() {
            vec3 c = texture(texture0, fragTexCoord).rgb * 0.227;
            c += (texture(texture0, fragTexCoord + direction * 1.3846).rgb + texture(texture0, fragTexCoord - direction * 1.3846).rgb) * 0.3162;
            c += (texture(texture0, fragTexCoord + direction * 3.2308).rgb + texture(texture0, fragTexCoord - direction * 3.2308).rgb) * 0.0703;
            finalColor = vec4(c, 1.0);
        }
        """;

    /// <summary>The scene plus its bloom, a vignette and a touch more saturation.</summary>
    public const string CompositeFragment = """
        #version 330
        in vec2 fragTexCoord; uniform sampler2D texture0; uniform sampler2D bloom; uniform float bloomStrength; out vec4 finalColor;
        void main() {
            vec3 c = texture(texture0, fragTexCoord).rgb + texture(bloom, fragTexCoord).rgb * bloomStrength;
            float grey = dot(c, vec3(0.299, 0.587, 0.114));
            c = mix(vec3(grey), c, 1.07);
            vec2 q = fragTexCoord - 0.5;
            c *= 1.0 - 0.6 * dot(q, q);
            finalColor = vec4(c, 1.0);
        }
        """;
}
