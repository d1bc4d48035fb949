using Microsoft.Data.Sqlite;

namespace Cellbreak.Engine.Storage;

public sealed partial class PreferencesStore
{
    /// <summary>
    /// Writes the changes collected since the last flush in one transaction; nothing when there
    /// are none. A failed write (disk full, say) keeps the changes and tries again next time.
    /// </summary>
    public void Flush()
    {
        if (!HasPendingChanges) return;
        if (file is null)
        {
            pending.Clear();
            clearAllPending = false;
            return;
        }
        try
        {
            file.Write(clearAllPending, pending);
        }
        catch (Exception e) when (e is SqliteException or IOException)
        {
            // Said once, not every frame; the changes stay pending and the next flush retries them.
            if (writeProblem is null) log?.Error($"Saved progress could not be written to '{file.Path}' ({e.Message}); retrying at every frame.");
            writeProblem = $"the last write to '{file.Path}' failed ({e.Message})";
            return;
        }
        CommittedTransactions++;
        pending.Clear();
        clearAllPending = false;
        if (writeProblem is not null) log?.Info($"Saved progress is written to '{file.Path}' again.");
        writeProblem = null;
    }
}
