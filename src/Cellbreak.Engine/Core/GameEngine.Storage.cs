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

    /// <summary>
    /// The data folder in use: the one of the options once it is made and writable, else null, and
    /// then progress, analytics and caches live in memory for this run.
    /// </summary>
    public string? DataDirectory { get; private set; }

    /// <summary>Whether progress reaches the disk, and what became of an unreadable store.</summary>
    public StorageStatus StorageStatus { get; private set; } = null!;

    partial void InitializeStorage()
    {
        string? data = Options.DataDirectory;
        string? folderProblem = null;
        if (data is not null && !DataFolder.TryPrepare(data, out string problem))
        {
            folderProblem = problem;
            Log.Warning($"Progress cannot be saved: {problem}. This run keeps progress, analytics and caches in memory.");
            data = null;
        }
        DataDirectory = data;
        preferences = data is null ? PreferencesStore.InMemory() : PreferencesStore.Open(Path.Combine(data, PreferencesFileName), Log);
        StorageStatus = new StorageStatus(preferences, folderProblem);
        // A folder that takes no writes may still hold settings to read.
        Settings = BuildSettings.Load(Options.ContentDirectory, Options.DataDirectory, Log);
    }

    partial void FlushStorage() => preferences.Flush();

    partial void ShutdownStorage() => preferences.Save();

    partial void DisposeStorage() => preferences.Dispose();
}
