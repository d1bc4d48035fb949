namespace Cellbreak.Engine.Core;

/// <summary>
/// Objects built as one unit (a scene, or an instantiated template) before they go live. Their
/// components get no lifecycle calls until the staging commits, so builders can set every field
/// first, and a background scene load can build over several frames without touching the running scene.
/// </summary>
internal sealed class Staging
{
    public List<SceneObject> Roots { get; } = [];

    /// <summary>Objects of this unit that were moved under parents outside it before it committed.</summary>
    public List<SceneObject> Adopted { get; } = [];

    public bool Committed { get; set; }
}
