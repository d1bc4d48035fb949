using Cellbreak.Engine.Core;
using Cellbreak.Engine.Timing;

namespace Cellbreak.Engine.Scenes;

/// <summary>A scene load in progress: its real progress 0..1 and whether the new scene is live.</summary>
public sealed class SceneLoad : IWaitable
{
    internal SceneLoad(SceneDefinition? scene, int index, string requestedName, bool background)
    {
        Scene = scene;
        Index = index;
        RequestedName = requestedName;
        Background = background;
    }

    public SceneDefinition? Scene { get; }

    public int Index { get; }

    public string RequestedName { get; }

    public bool Background { get; }

    /// <summary>0..1: the share of the scene's building done. 1 once it is built.</summary>
    public float Progress { get; internal set; }

    /// <summary>True once the new scene has gone live.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>True for a scene that is not in the build list; such a load never finishes.</summary>
    public bool Failed { get; internal set; }

    /// <summary>While false, a built scene waits instead of going live.</summary>
    public bool AllowActivation { get; set; } = true;

    bool IWaitable.IsComplete => IsDone;

    internal IEnumerator<float>? Builder { get; set; }

    internal Staging? Staging { get; set; }

    internal bool Built { get; set; }
}
