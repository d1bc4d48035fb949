using Cellbreak.Engine.Storage;

namespace Cellbreak.Engine.Core;

public sealed partial class GameEngine
{
    /// <summary>File name of the preferences store inside the data folder.</summary>
    public const string PreferencesFileName = "preferences.db";

    private PreferencesStore preferences = null!;

    /// <summary>The saved progress: persistent in the data folder, in memory only without one.</summary>
    public IPreferences Preferences => preferences;

    /// <summary>The outside addresses and identifiers of this build.</summary>
    public BuildSettings Settings { get; private set; } = null!;

    partial void InitializeStorage()
    {
        string? data = Options.DataDirectory;
        if (data is null)
        {
            preferences = PreferencesStore.InMemory();
        }
        else
        {
            Directory.CreateDirectory(data);
            preferences = PreferencesStore.Open(Path.Combine(data, PreferencesFileName), Log);
        }
        Settings = BuildSettings.Load(Options.ContentDirectory, data, Log);
    }

    partial void FlushStorage() => preferences.Flush();

    partial void ShutdownStorage() => preferences.Save();

    partial void DisposeStorage() => preferences.Dispose();
}
