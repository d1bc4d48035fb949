using Microsoft.Data.Sqlite;

namespace Cellbreak.Engine.Storage;

/// <summary>
/// The SQLite file behind a preferences store: one table of typed keys in WAL mode with
/// synchronous NORMAL, so a commit costs no disk flush and a killed process never undoes one.
/// </summary>
internal sealed partial class PreferenceFile : IDisposable
{
    /// <summary>Written into the file header so that another program's database is recognised as foreign.</summary>
    internal const long ApplicationId = 0x43424B31;

    internal const long SchemaVersion = 1;

    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert;
    private readonly SqliteCommand delete;
    private readonly SqliteCommand clear;

    private PreferenceFile(string path, SqliteConnection connection)
    {
        Path = path;
        this.connection = connection;
        upsert = Command("INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) " +
                         "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value", "$key", "$kind", "$value");
        delete = Command("DELETE FROM prefs WHERE key = $key", "$key");
        clear = Command("DELETE FROM prefs");
    }

    public string Path { get; }

    /// <summary>Writes one frame's changes: an optional wipe first, then every set and delete, as one transaction.</summary>
    public void Write(bool clearAll, IReadOnlyDictionary<string, StoredValue?> changes)
    {
        using var transaction = connection.BeginTransaction();
        if (clearAll) Run(clear, transaction);
        foreach (var (key, change) in changes)
        {
            if (change is { } value)
            {
                upsert.Parameters[0].Value = key;
                upsert.Parameters[1].Value = (long)value.Kind;
                upsert.Parameters[2].Value = value.ToDatabaseValue();
                Run(upsert, transaction);
            }
            else
            {
                delete.Parameters[0].Value = key;
                Run(delete, transaction);
            }
        }
        transaction.Commit();
    }

    public void Dispose()
    {
        upsert.Dispose();
        delete.Dispose();
        clear.Dispose();
        // No pooling: closing here really closes the file, so it can be moved or deleted at once.
        connection.Dispose();
    }

    private static void Run(SqliteCommand command, SqliteTransaction transaction)
    {
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }

    private SqliteCommand Command(string sql, params string[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameters) command.Parameters.Add(new SqliteParameter { ParameterName = name, Value = DBNull.Value });
        command.Prepare();
        return command;
    }
}
