namespace Cellbreak.Engine.Storage;

/// <summary>
/// What the player should hear about saved progress: whether it reaches the disk in this run and,
/// if an unreadable store was set aside at start-up, where the old file was kept.
/// </summary>
public sealed class StorageStatus
{
    private readonly PreferencesStore store;
    private readonly string? folderProblem;

    internal StorageStatus(PreferencesStore store, string? folderProblem)
    {
        this.store = store;
        this.folderProblem = folderProblem;
    }

    /// <summary>Why progress is kept in memory only (the data folder or its store file cannot be used); null while it is saved.</summary>
    public string? NotSavedReason => folderProblem ?? store.NotSavedReason;

    /// <summary>Full path of the unreadable store that was set aside at start-up; null when there was none.</summary>
    public string? SetAsidePath => store.SetAsidePath;

    /// <summary>Set once the player has been told about the set-aside store, so that it is said once a run.</summary>
    public bool SetAsideTold { get; set; }
}
