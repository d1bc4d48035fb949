using Cellbreak.Engine.Diagnostics;
using Cellbreak.Engine.Mathematics;
using Cellbreak.Engine.Scenes;
using Cellbreak.Engine.Timing;

namespace Cellbreak.Engine.Core;

/// <summary>
/// One running game: its scenes, clock, physics, input, audio, interface, storage and services.
/// There is no global engine; a test makes as many as it likes. Each subsystem lives in its own
/// partial file and hooks into the frame through the partial methods of GameEngine.Frame.cs.
/// </summary>
public sealed partial class GameEngine : IDisposable
{
    private long nextObjectId;

    /// <summary>Counts objects moved to another parent, so what caches a walk up the hierarchy knows to walk again.</summary>
    internal uint Reparents { get; set; }
    private bool disposed;

    public GameEngine(EngineOptions? options = null)
    {
        Options = options ?? new EngineOptions();
        Log = new Log();
        foreach (var sink in Options.LogSinks) Log.AddSink(sink);
        Clock = new Clock();
        Random = new EngineRandom(Options.Seed);
        Routines = new RoutineScheduler(Clock, Log);
        Lifecycle = new Lifecycle(this);
        Behaviours = new BehaviourRegistry(this);
        Scenes = new SceneManager(this);
        Input = new Input.InputSystem(withUnfilteredView: true);
        Resources = new Content.ResourceLibrary(Log);
        // Storage and services first: everything after may read settings and preferences.
        InitializeStorage();
        InitializeServices();
        InitializeAudio();
        InitializePhysics();
        InitializeAnimation();
        InitializeNavigation();
        InitializeInterface();
        InitializeRendering();
    }

    public EngineOptions Options { get; }

    public Log Log { get; }

    public Clock Clock { get; }

    public EngineRandom Random { get; }

    public RoutineScheduler Routines { get; }

    public SceneManager Scenes { get; }

    public Input.InputSystem Input { get; }

    /// <summary>Content by resource name: clips, textures, movies.</summary>
    public Content.ResourceLibrary Resources { get; }

    public Lifecycle Lifecycle { get; }

    internal BehaviourRegistry Behaviours { get; }

    /// <summary>True once something asked the application to quit; the host ends the loop.</summary>
    public bool QuitRequested { get; private set; }

    public bool HasShutDown { get; private set; }

    internal long NextObjectId() => ++nextObjectId;

    /// <summary>Asks the host to quit after this frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>
    /// Ends the run: every live behaviour gets its quit call, then the preferences are written to disk.
    /// Safe to call twice.
    /// </summary>
    public void Shutdown()
    {
        if (HasShutDown) return;
        HasShutDown = true;
        foreach (var obj in AllObjects().ToArray())
            foreach (var c in obj.Components.ToArray())
                if (c is Behaviour { IsLive: true } b) Lifecycle.Call(b, static x => ((Behaviour)x).OnQuit(), "OnQuit");
        ShutdownStorage();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        DisposePhysics();
        DisposeAudio();
        DisposeServices();
        DisposeStorage();
    }

    partial void InitializeStorage();

    partial void InitializeServices();

    partial void InitializeAudio();

    partial void InitializePhysics();

    partial void InitializeAnimation();

    partial void InitializeNavigation();

    partial void InitializeInterface();

    partial void InitializeRendering();

    /// <summary>Writes the preferences to disk as the run ends.</summary>
    partial void ShutdownStorage();

    partial void DisposePhysics();

    partial void DisposeAudio();

    partial void DisposeServices();

    partial void DisposeStorage();
}
