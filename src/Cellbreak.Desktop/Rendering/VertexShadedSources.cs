using Cellbreak.Engine.Rendering;

namespace Cellbreak.Desktop.Rendering;

/// <summary>
/// GLSL of the programs that work out a surface's whole colour per vertex (light, point lights,
/// rim, tone curve and fog) for the fragments to interpolate; the fragments only add the surface
/// pattern and the texture. On a software renderer every instruction of a fragment program is paid
/// for each pixel, and on flat low-poly facets (level faces split near lamps and in the fog) the
/// interpolated colour is within a step or two of the colour worked out per pixel. A pattern is
/// laid on in display space: gamma is near a power law, so scaling the albedo scales the shaded
/// colour by the same factor to the power 1/2.2, and a texture multiplies the same way.
/// </summary>
internal static class VertexShadedSources
{
    /// <summary>The vertex side: defines LIGHT_VERTEX for the vertex programs of <see cref="ShaderSources"/>.</summary>
    public static string VertexHead(SurfacePattern pattern, int points, bool textured, bool unlit = false, bool rim = true) =>
        $"#version 330\n{Defines(pattern, textured, unlit)}#define RIM {(rim ? 1 : 0)}\n#define POINTS {points}\n{ShaderSources.ToneCurve}{ShaderSources.FogCurve}{ShaderSources.PointLights}{VertexLighting}";

    // A plain untextured surface is fogged per vertex too: its fragments only pass the colour on.
    // Unlit surfaces (lamps, lit windows, signs) have programs of their own: a branch on a uniform
    // costs a software renderer its whole length at every vertex and pixel. So do surfaces without
    // a rim light (the level's), which would work it out only to multiply it by nothing.
    private static string Defines(SurfacePattern pattern, bool textured, bool unlit) =>
        $"#define PATTERN {(int)pattern}\n#define TEXTURED {(textured ? 1 : 0)}\n#define UNLIT {(unlit ? 1 : 0)}\n#define FOG_IN_VERTEX (PATTERN == 0 && !TEXTURED)\n";

    private const string VertexLighting = """
        uniform vec3 viewPos; uniform vec3 lightDir; uniform vec3 lightColor;
        uniform vec3 ambientSky; uniform vec3 ambientGround;
        uniform vec3 rimColor; uniform float rim; uniform vec3 emissive; uniform float exposure;
        uniform vec4 colDiffuse; uniform vec3 patternColor; uniform vec3 fogColor;
        // The colour in display space with its alpha, and how much fog covers it.
        out vec4 fragShade;
        #if !FOG_IN_VERTEX
        out float fragFog;
        #endif
        #if PATTERN != 0
        // The pattern's colour shaded the same way; w is how much its joints show (they fade out
        // far away), or the distance to the eye for the chain link.
        out vec4 fragJoint;
        #endif
        #if PATTERN == 2
        // 1 on upright faces, where the blocks' vertical joints show.
        out float fragUpright;
        #endif
        void lightVertex(vec3 p, vec3 n, vec4 colour) {
            vec4 base = colDiffuse * colour;
            vec3 e = viewPos - p;
            float dist = length(e);
            #if PATTERN == 1
            fragJoint = vec4(patternColor, 0.75 * (1.0 - smoothstep(18.0, 45.0, dist)));
            #elif PATTERN == 2
            fragJoint = vec4(patternColor, 0.6 * (1.0 - smoothstep(20.0, 50.0, dist)));
            #elif PATTERN != 0
            fragJoint = vec4(patternColor, dist);
            #endif
            #if PATTERN == 2
            fragUpright = step(abs(n.y), 0.5);
            #endif
            #if UNLIT
            fragShade = base;
            #if !FOG_IN_VERTEX
            fragFog = 0.0;
            #endif
            return;
            #endif
            vec3 light = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5) + lightColor * max(dot(n, lightDir), 0.0) + pointLights(p, n);
            #if RIM
            float edge = 1.0 - max(dot(n, e / max(dist, 1e-4)), 0.0);
            vec3 glow = rimColor * (edge * edge * edge) * rim + emissive;
            #else
            vec3 glow = emissive;
            #endif
            fragShade = vec4(toGamma(tonemap((toLinear(base.rgb) * light + glow) * exposure)), base.a);
            #if PATTERN != 0
            fragJoint.rgb = toGamma(tonemap((toLinear(patternColor) * light + glow) * exposure));
            #endif
            float fog = fogAt(dist, p.y);
            #if FOG_IN_VERTEX
            fragShade.rgb = mix(fragShade.rgb, fogColor, fog);
            #else
            fragFog = fog;
            #endif
        }
        #define LIGHT_VERTEX(p, n) lightVertex(p, n, fragColor)

        """;

    /// <summary>The fragment side for one surface pattern, sampling the texture only where the material has one.</summary>
    public static string Fragment(SurfacePattern pattern, bool textured, bool unlit = false) =>
        FragmentTemplate.Replace("#version 330\n", $"#version 330\n{Defines(pattern, textured, unlit)}", StringComparison.Ordinal);

    private static readonly string FragmentTemplate = $$"""
        #version 330
        in vec4 fragShade;
        #if !FOG_IN_VERTEX
        in float fragFog;
        #endif
        #if PATTERN != 0
        in vec4 fragJoint; in vec3 fragPos;
        #endif
        #if PATTERN == 2
        in float fragUpright;
        #endif
        #if TEXTURED
        in vec2 fragTexCoord; uniform sampler2D texture0;
        #endif
        uniform vec3 fogColor; uniform float patternScale;
        out vec4 finalColor;

        {{ShaderSources.CellNoise}}
        void main() {
            #if FOG_IN_VERTEX
            finalColor = fragShade;
            #else
            vec4 c = fragShade;
            #if TEXTURED
            c *= texture(texture0, fragTexCoord);
            #endif
            #if UNLIT
            finalColor = c;
            return;
            #endif
            #if PATTERN == 1
            {
                // Slabs: each a little lighter or darker (0.9 to 1.08 in light), dark joints fading out far away.
                vec2 g = fragPos.xz / patternScale;
                vec2 f = abs(fract(g) - 0.5);
                float joint = smoothstep(0.484, 0.496, max(f.x, f.y)) * fragJoint.w;
                c.rgb = mix(c.rgb * (0.953 + 0.083 * hash(floor(g))), fragJoint.rgb, joint);
            }
            #elif PATTERN == 2
            {
                // Running-bond blocks (0.93 to 1.05 in light), darker at the foot of the wall (0.42 in light).
                float row = floor(fragPos.y / patternScale);
                float u = (fragPos.x + fragPos.z) / (patternScale * 2.0) + mod(row, 2.0) * 0.5;
                float fy = abs(fract(fragPos.y / patternScale) - 0.5);
                float fx = abs(fract(u) - 0.5);
                float joint = max(smoothstep(0.45, 0.48, fy), smoothstep(0.47, 0.49, fx) * fragUpright);
                c.rgb *= 0.968 + 0.054 * hash(vec2(floor(u), row));
                c.rgb = mix(c.rgb, fragJoint.rgb, joint * fragJoint.w);
                c.rgb *= mix(0.674, 1.0, smoothstep(0.0, 3.0, fragPos.y));
            }
            #elif PATTERN == 3
            {
                float s = fract((fragPos.x + fragPos.y - fragPos.z) / patternScale);
                c.rgb = s < 0.5 ? c.rgb : fragJoint.rgb;
            }
            #elif PATTERN == 4
            {
                // Chain link: the holes are cut out, and far away every other pixel of the wire too.
                vec2 g = vec2(fragPos.x + fragPos.z, fragPos.y) / patternScale;
                float a = fract(g.x + g.y); float b = fract(g.x - g.y);
                float wire = min(min(a, 1.0 - a), min(b, 1.0 - b));
                if (wire > mix(0.14, 0.3, smoothstep(8.0, 30.0, fragJoint.w))) discard;
                if (fragJoint.w > 30.0 && bayer(gl_FragCoord.xy) > 0.6) discard;
            }
            #endif
            finalColor = vec4(mix(c.rgb, fogColor, fragFog), c.a);
            #endif
        }
        """;
}
