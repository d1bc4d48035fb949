using Cellbreak.Engine.Core;

namespace Cellbreak.Engine.Scenes;

/// <summary>
/// The build list of scenes and their loading. A load at once takes effect at the end of the frame;
/// a background load builds one chunk per frame (or as many as fit a time budget) and goes live
/// when built and allowed. An unknown scene is logged as an error and the running scene goes on.
/// </summary>
public sealed class SceneManager
{
    private readonly GameEngine engine;
    private readonly List<SceneDefinition> build = [];
    private readonly List<SceneLoad> loads = [];

    internal SceneManager(GameEngine engine) => this.engine = engine;

    public IReadOnlyList<SceneDefinition> BuildList => build;

    /// <summary>Scenes known by name only, outside the build order (developer scenes).</summary>
    public IReadOnlyList<SceneDefinition> Extras => extras;

    private readonly List<SceneDefinition> extras = [];

    public string ActiveSceneName { get; private set; } = "";

    /// <summary>Build index of the active scene, or -1 for none or a scene outside the build order.</summary>
    public int ActiveSceneIndex { get; private set; } = -1;

    /// <summary>
    /// Real-time budget for background building per frame; null builds one chunk per frame, which
    /// keeps headless runs deterministic.
    /// </summary>
    public TimeSpan? BackgroundBudget { get; set; }

    /// <summary>Raised after a new scene went live, with its name.</summary>
    public event Action<string>? SceneActivated;

    /// <summary>Adds a scene at the end of the build order and returns its index.</summary>
    public int Register(SceneDefinition scene)
    {
        build.Add(scene);
        return build.Count - 1;
    }

    /// <summary>Adds a scene that loads by name but has no build index.</summary>
    public void RegisterExtra(SceneDefinition scene) => extras.Add(scene);

    public bool Contains(string name) => Lookup(name).Scene is not null;

    /// <summary>Loads a scene at once (at the end of this frame), destroying what is not kept.</summary>
    public SceneLoad Load(string name) => Queue(name, background: false);

    public SceneLoad Load(int index) => Queue(index, background: false);

    /// <summary>Starts building a scene in the background; it goes live when built (and allowed).</summary>
    public SceneLoad LoadInBackground(string name) => Queue(name, background: true);

    public SceneLoad LoadInBackground(int index) => Queue(index, background: true);

    public bool IsLoading => loads.Count > 0;

    private SceneLoad Queue(string name, bool background)
    {
        var (scene, index) = Lookup(name);
        return Queue(scene, index, name, background);
    }

    private SceneLoad Queue(int index, bool background)
    {
        var scene = index >= 0 && index < build.Count ? build[index] : null;
        return Queue(scene, scene is null ? -1 : index, $"#{index}", background);
    }

    private SceneLoad Queue(SceneDefinition? scene, int index, string requested, bool background)
    {
        var load = new SceneLoad(scene, index, requested, background);
        if (scene is null)
        {
            engine.Log.Error($"Scene '{requested}' couldn't be loaded because it is not in the build list.");
            load.Failed = true;
            return load;
        }
        loads.Add(load);
        return load;
    }

    private (SceneDefinition? Scene, int Index) Lookup(string name)
    {
        for (int i = 0; i < build.Count; i++)
            if (build[i].AnswersTo(name)) return (build[i], i);
        foreach (var extra in extras)
            if (extra.AnswersTo(name)) return (extra, -1);
        return (null, -1);
    }

    /// <summary>Advances background builds and activates what is due, at the end of a frame.</summary>
    internal void ProcessFrameEnd()
    {
        if (loads.Count == 0) return;
        // A load at once wins over everything queued before it, as the last request of the frame.
        var immediate = loads.LastOrDefault(l => !l.Background);
        if (immediate is not null)
        {
            foreach (var other in loads) if (other != immediate) Abandon(other);
            loads.Clear();
            BuildAll(immediate);
            Activate(immediate);
            return;
        }
        var load = loads[0];
        if (!load.Built) BuildSome(load);
        if (load.Built && load.AllowActivation)
        {
            loads.RemoveAt(0);
            Activate(load);
        }
    }

    private void BuildAll(SceneLoad load)
    {
        while (!load.Built) BuildStep(load);
    }

    private void BuildSome(SceneLoad load)
    {
        if (BackgroundBudget is not { } budget)
        {
            BuildStep(load);
            return;
        }
        // A load's slice of a frame is real time by design: only a window host opts in, and what is
        // built does not depend on how many chunks a frame takes.
#pragma warning disable RS0030
        var watch = System.Diagnostics.Stopwatch.StartNew();
        do BuildStep(load);
        while (!load.Built && watch.Elapsed < budget);
#pragma warning restore RS0030
    }

    private void BuildStep(SceneLoad load)
    {
        load.Staging ??= engine.BeginStagingDetached();
        load.Builder ??= load.Scene!.Build(engine).GetEnumerator();
        engine.PushStaging(load.Staging);
        bool more;
        try
        {
            more = load.Builder.MoveNext();
            if (more) load.Progress = Math.Clamp(load.Builder.Current, load.Progress, 1f);
        }
        catch (Exception e)
        {
            engine.Log.Exception(e, $"Building scene '{load.Scene!.Name}'");
            more = false;
        }
        finally
        {
            engine.PopStaging(load.Staging);
        }
        if (!more)
        {
            load.Built = true;
            load.Progress = 1f;
            load.Builder.Dispose();
        }
    }

    private void Activate(SceneLoad load)
    {
        foreach (var root in engine.Roots.ToArray())
            if (!root.KeptAcrossLoads) engine.DestroyNow(root);
        ActiveSceneName = load.Scene!.Name;
        ActiveSceneIndex = load.Index;
        engine.Commit(load.Staging!);
        load.IsDone = true;
        engine.Log.Info($"Scene '{ActiveSceneName}' loaded.");
        SceneActivated?.Invoke(ActiveSceneName);
    }

    private void Abandon(SceneLoad load)
    {
        if (load.Staging is null) return;
        foreach (var root in load.Staging.Roots.ToArray()) engine.DestroyStaged(root);
        load.Staging.Committed = true;
    }
}
