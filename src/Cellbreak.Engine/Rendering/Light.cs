using System.Numerics;
using Cellbreak.Engine.Core;

namespace Cellbreak.Engine.Rendering;

/// <summary>A light: directional (shines along its forward axis) or a point light with a range.</summary>
public sealed class Light : Component
{
    public LightType Type { get; set; } = LightType.Point;

    public Colour Colour { get; set; } = Colour.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>Distance at which a point light has faded to nothing, in metres.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>Size in metres of the soft glow drawn round a point light's bulb; 0 draws none.</summary>
    public float HaloSize { get; set; }

    /// <summary>The direction the light travels (directional lights).</summary>
    public Vector3 Direction => Transform.Forward;

    /// <summary>Points a directional light so that it comes from the given direction (towards the light).</summary>
    public void ComeFrom(Vector3 towardsLight) => Transform.Forward = -towardsLight;

    protected internal override void OnEnabled() => Engine.Rendering.Add(this);

    protected internal override void OnDisabled() => Engine.Rendering.Remove(this);
}
