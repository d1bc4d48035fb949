namespace Cellbreak.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public sealed class MeshRenderer : Renderer
{
    private Mesh? mesh;
    private Material? material;

    public Mesh? Mesh
    {
        get => mesh;
        set
        {
            mesh = value;
            PartChanged();
            if (IsLive && IsStatic) Engine.Rendering.StaticChanged();
        }
    }

    /// <summary>The material, shared by reference with every renderer that uses it.</summary>
    public Material? Material
    {
        get => material;
        set
        {
            material = value;
            PartChanged();
            if (IsLive && IsStatic) Engine.Rendering.StaticChanged();
        }
    }

    public override Mesh? DrawnMesh => mesh;

    public override Material? DrawnMaterial => material;
}
