namespace Cellbreak.Desktop.CommandLine;

/// <summary>
/// How much the 3D renderer does. Low: one pass, blob shadows, merged static meshes, instancing
/// (holds 60 fps on software GL). High: shadow map, bloom and more lights, for a real GPU and screenshots.
/// </summary>
public enum QualityPreset
{
    Low,
    High,
}
