namespace Cellbreak.Desktop.Rendering;

/// <summary>How a lit program places its vertices.</summary>
internal enum VertexKind
{
    /// <summary>One model matrix per draw.</summary>
    Plain,

    /// <summary>One matrix per instance, as a vertex attribute.</summary>
    Instanced,

    /// <summary>A merged body: each vertex names its part, whose matrix comes from the bone palette.</summary>
    Merged,
}
