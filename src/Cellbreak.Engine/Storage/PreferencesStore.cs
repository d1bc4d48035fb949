using Cellbreak.Engine.Diagnostics;

namespace Cellbreak.Engine.Storage;

/// <summary>
/// The preferences of one engine: every key lives in memory, so reads never touch the disk; the
/// changes of a frame are collected and written to the SQLite file in one transaction by
/// <see cref="Flush"/> (the engine calls it at the end of every frame) or by <see cref="Save"/>.
/// A process that dies loses at most the changes of its last frame, and never half a frame.
/// Used from the main thread only, like the rest of the game.
/// </summary>
public sealed partial class PreferencesStore : IPreferences, IDisposable
{
    private readonly Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, StoredValue?> pending = new(StringComparer.Ordinal);
    private readonly Log? log;
    private PreferenceFile? file;
    private bool clearAllPending;
    private string? setAside;
    private string? openProblem;
    private string? writeProblem;

    private PreferencesStore(Log? log) => this.log = log;

    /// <summary>A store that keeps everything in memory and writes nothing (engines without a data folder).</summary>
    public static PreferencesStore InMemory() => new(null);

    /// <summary>
    /// Opens (or creates) the store file at <paramref name="path"/>. A damaged or foreign file is
    /// renamed and kept, the store starts empty and one line says so; a file that cannot be opened
    /// at all leaves the store in memory for this run.
    /// </summary>
    public static PreferencesStore Open(string path, Log log)
    {
        var store = new PreferencesStore(log);
        store.file = PreferenceFile.Open(Path.GetFullPath(path), log, store.values, out store.setAside, out store.openProblem);
        return store;
    }

    /// <summary>The file behind the store, or null when it lives in memory only.</summary>
    public string? FilePath => file?.Path;

    /// <summary>
    /// Why changes are not reaching the disk: the file could not be opened or made, or the last
    /// write failed. Null while they do, and for a store made to live in memory.
    /// </summary>
    public string? NotSavedReason => openProblem ?? writeProblem;

    /// <summary>Where an unreadable file was kept when this store was opened; null when none was.</summary>
    public string? SetAsidePath => setAside;

    /// <summary>Transactions written to the file so far; a frame with changes adds exactly one.</summary>
    public long CommittedTransactions { get; private set; }

    /// <summary>True while changes are waiting for the next flush.</summary>
    public bool HasPendingChanges => clearAllPending || pending.Count > 0;

    public int Count => values.Count;

    public int GetInt(string key, int defaultValue = 0) =>
        Find(key, PreferenceKind.Int, out var v) ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        Find(key, PreferenceKind.Float, out var v) ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        Find(key, PreferenceKind.Text, out var v) ? v.Text ?? "" : defaultValue;

    public void SetInt(string key, int value) => Set(key, StoredValue.OfInt(value));

    public void SetFloat(string key, float value) => Set(key, StoredValue.OfFloat(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, StoredValue.OfText(value));
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.Remove(key)) pending[key] = null;
    }

    public void DeleteAll()
    {
        values.Clear();
        pending.Clear();
        clearAllPending = true;
    }

    /// <summary>Writes every pending change to disk now.</summary>
    public void Save() => Flush();

    /// <summary>Writes what is still pending, then closes the file.</summary>
    public void Dispose()
    {
        Flush();
        file?.Dispose();
        file = null;
    }

    private bool Find(string key, PreferenceKind kind, out StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out value) && value.Kind == kind;
    }

    private void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = value;
        pending[key] = value;
    }
}
