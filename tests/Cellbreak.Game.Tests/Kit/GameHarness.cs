using System.Numerics;
using Cellbreak.Engine.Audio;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Diagnostics;
using Cellbreak.Engine.Input;
using Cellbreak.Engine.Services;
using Cellbreak.Engine.Storage;
using Cellbreak.Game.Content;
using Cellbreak.Game.Progress;

namespace Cellbreak.Game.Tests.Kit;

/// <summary>
/// One game under test: a fresh engine with the game's scenes, a temporary data folder, scripted
/// input, a log kept in memory and the shared run state reset. Reads like a player's script:
/// load a scene, step, press a button by name, hold a key, push the joystick.
/// </summary>
public sealed class GameHarness : IDisposable
{
    public const float Frame = 1f / 60f;

    public GameHarness(int seed = 1, string? dataDirectory = null, Action<IPreferences>? seedStore = null)
    {
        RunState.ResetAll();
        DataDirectory = dataDirectory ?? Directory.CreateTempSubdirectory("cellbreak-test-").FullName;
        ownsDataDirectory = dataDirectory is null;
        if (seedStore is not null) SeedStore(DataDirectory, seedStore);
        Engine = new GameEngine(new EngineOptions { Seed = seed, DataDirectory = DataDirectory, LogSinks = [Log] });
        Engine.Input.Source = Input;
        Engine.Audio.Output = Audio;
        GameScenes.Register(Engine);
    }

    private readonly bool ownsDataDirectory;

    public GameEngine Engine { get; }

    public ScriptedInputSource Input { get; } = new();

    public MemoryLogSink Log { get; } = new();

    public RecordingAudioOutput Audio { get; } = new();

    public string DataDirectory { get; }

    public IPreferences Prefs => Engine.Preferences;

    public HouseAdvertService Adverts => (HouseAdvertService)Engine.Services.RewardedVideo;

    public DesktopDevice Device => (DesktopDevice)Engine.Services.Device;

    public string Scene => Engine.Scenes.ActiveSceneName;

    /// <summary>Loads a scene at once and runs the frame in which it goes live.</summary>
    public GameHarness Load(string scene)
    {
        Engine.Scenes.Load(scene);
        Step();
        Assert.Equal(scene, Engine.Scenes.ActiveSceneName, ignoreCase: true);
        return this;
    }

    public GameHarness Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Frame(Frame);
        return this;
    }

    /// <summary>Runs frames until this much real (and, at time scale 1, game) time has passed.</summary>
    public GameHarness Seconds(float seconds) => Step((int)MathF.Ceiling(seconds / Frame - 1e-3f));

    /// <summary>Runs frames until the condition holds; fails the test after the limit.</summary>
    public GameHarness Until(Func<bool> condition, float maxSeconds = 30f, string? what = null)
    {
        int limit = (int)(maxSeconds / Frame);
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return this;
            Step();
        }
        Assert.Fail($"Still waiting after {maxSeconds} s: {what ?? "condition"}.");
        return this;
    }

    /// <summary>Presses the button on the object of this name, as a player's click would.</summary>
    public GameHarness Press(string buttonName)
    {
        Assert.True(Engine.Interface.PressButton(buttonName), $"The button '{buttonName}' could not be pressed (missing, hidden, covered or not interactable).");
        return this;
    }

    public GameHarness Tap(Key key)
    {
        Input.Tap(key);
        Step();
        return this;
    }

    public GameHarness Hold(Key key)
    {
        Input.Hold(key);
        return this;
    }

    public GameHarness Release(Key key)
    {
        Input.Release(key);
        return this;
    }

    /// <summary>Tilts the gamepad's left stick, which drives the on-screen joystick like a drag.</summary>
    public GameHarness PushJoystick(Vector2 direction)
    {
        Input.SetAxis(GamepadAxis.LeftX, direction.X);
        Input.SetAxis(GamepadAxis.LeftY, direction.Y);
        return this;
    }

    public GameHarness ReleaseJoystick() => PushJoystick(Vector2.Zero);

    public SceneObject Object(string name) =>
        Engine.Find(name) ?? throw new Xunit.Sdk.XunitException($"No active object named '{name}' in scene '{Scene}'.");

    public bool IsShown(string name) => Engine.Find(name) is not null;

    /// <summary>Writes keys into the data folder's store before the game starts, as an earlier run would have.</summary>
    public static void SeedStore(string dataDirectory, Action<IPreferences> write)
    {
        using var earlier = new GameEngine(new EngineOptions { DataDirectory = dataDirectory });
        write(earlier.Preferences);
        earlier.Preferences.Save();
    }

    public void Dispose()
    {
        Engine.Dispose();
        RunState.ResetAll();
        if (!ownsDataDirectory) return;
        try
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
        catch (IOException)
        {
            // A file still held by the OS: the temp folder is cleaned some other day.
        }
    }
}
