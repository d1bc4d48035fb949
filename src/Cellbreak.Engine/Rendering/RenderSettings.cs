using System.Numerics;
using Cellbreak.Engine.Core;

namespace Cellbreak.Engine.Rendering;

/// <summary>
/// A scene's light and air: hemisphere ambient (sky above, ground below), fog that fades into the
/// sky, the sky gradient, the characters' rim colour and the exposure. A scene carries one on any
/// object; without one the engine's defaults hold (see <see cref="RenderWorld.Settings"/>).
/// </summary>
public sealed class RenderSettings : Component
{
    /// <summary>Ambient light from above (the ambient sky colour).</summary>
    public Colour AmbientSky { get; set; } = Colour.Hex("#4A62B8");

    /// <summary>Ambient light from below.</summary>
    public Colour AmbientGround { get; set; } = Colour.Hex("#3A3040");

    public float AmbientSkyIntensity { get; set; } = 0.32f;

    public float AmbientGroundIntensity { get; set; } = 0.15f;

    /// <summary>Exponential-squared fog density per metre; 0 switches fog off.</summary>
    public float FogDensity { get; set; } = 0.0105f;

    /// <summary>Extra fog near the ground, fading with height.</summary>
    public float FogHeightDensity { get; set; } = 0.004f;

    public float FogHeightFalloff { get; set; } = 0.25f;

    /// <summary>The colour far things fade to; null uses the sky's horizon colour.</summary>
    public Colour? FogColour { get; set; }

    public Colour SkyZenith { get; set; } = Colour.Hex("#1A1F4A");

    public Colour SkyHorizon { get; set; } = Colour.Hex("#9A6B86");

    /// <summary>A warm glow low over the horizon (sunset, city haze).</summary>
    public Colour SkyGlow { get; set; } = Colour.Hex("#FF7A36");

    public float SkyGlowStrength { get; set; } = 0.5f;

    public Colour RimColour { get; set; } = Colour.Hex("#FF9A66");

    public float RimIntensity { get; set; } = 0.34f;

    public float Exposure { get; set; } = 1.05f;

    public Colour EffectiveFogColour => FogColour ?? SkyHorizon;

    /// <summary>The ambient light that reaches a surface facing a direction.</summary>
    public Vector3 AmbientFor(Vector3 normal)
    {
        float t = Math.Clamp(normal.Y * 0.5f + 0.5f, 0f, 1f);
        var sky = new Vector3(AmbientSky.R, AmbientSky.G, AmbientSky.B) * AmbientSkyIntensity;
        var ground = new Vector3(AmbientGround.R, AmbientGround.G, AmbientGround.B) * AmbientGroundIntensity;
        return Vector3.Lerp(ground, sky, t);
    }

    protected internal override void OnEnabled() => Engine.Rendering.Add(this);

    protected internal override void OnDisabled() => Engine.Rendering.Remove(this);
}
