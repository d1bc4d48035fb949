namespace Cellbreak.Engine.Rendering;

/// <summary>
/// How a surface looks: albedo colour (its alpha is the opacity of transparent materials), main
/// texture, emissive glow, unlit or lit, a rim light for characters and an optional procedural
/// pattern. Materials are shared by reference: changing one changes every renderer that uses it,
/// and renderers that share a mesh and a material are drawn together.
/// </summary>
public sealed class Material
{
    public Material(string name, Colour albedo)
    {
        Name = name;
        Albedo = albedo;
    }

    public Material(string name)
        : this(name, Colour.White)
    {
    }

    public string Name { get; set; }

    public Colour Albedo { get; set; }

    /// <summary>The picture multiplied with the albedo; null draws the albedo alone.</summary>
    public Texture? MainTexture { get; set; }

    public Colour Emissive { get; set; } = Colour.Black;

    /// <summary>Multiplies the emissive colour; values above 1 bloom on the high preset.</summary>
    public float EmissiveStrength { get; set; } = 1f;

    /// <summary>Ignores lights and fog shading: the albedo is drawn as it is.</summary>
    public bool Unlit { get; set; }

    /// <summary>Blends by the albedo's alpha and is drawn after opaque surfaces, back to front.</summary>
    public bool Transparent { get; set; }

    /// <summary>Strength of the fresnel rim (0 = none); characters use 0.55–1.</summary>
    public float Rim { get; set; }

    public SurfacePattern Pattern { get; set; }

    /// <summary>Size of one pattern cell in metres.</summary>
    public float PatternScale { get; set; } = 1f;

    /// <summary>Second colour of the pattern (joints, stripes); black by default.</summary>
    public Colour PatternColour { get; set; } = Colour.Black;

    public bool IsEmissive => EmissiveStrength > 0f && (Emissive.R > 0f || Emissive.G > 0f || Emissive.B > 0f);

    public Material Clone(string? name = null)
    {
        var m = (Material)MemberwiseClone();
        if (name is not null) m.Name = name;
        return m;
    }

    public override string ToString() => Name;
}
