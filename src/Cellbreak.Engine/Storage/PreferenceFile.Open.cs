using Cellbreak.Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Cellbreak.Engine.Storage;

internal sealed partial class PreferenceFile
{
    // SQLite result codes that mean the bytes are not a usable database (as opposed to a file
    // that is busy, locked or unreadable, which must never be renamed away).
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    /// <summary>
    /// Opens the file and loads every key into <paramref name="into"/>. A damaged or foreign file is
    /// set aside under a new name (<paramref name="setAside"/>) and a fresh one is made; null means
    /// no file could be used at all, and <paramref name="problem"/> says why.
    /// </summary>
    public static PreferenceFile? Open(string path, Log log, Dictionary<string, StoredValue> into, out string? setAside, out string? problem)
    {
        setAside = null;
        problem = null;
        try
        {
            return OpenAndLoad(path, log, into);
        }
        catch (Exception e) when (IsDamage(e))
        {
            into.Clear();
            setAside = SetAside(path, log, out problem);
            if (setAside is null) return null;
            log.Warning($"Saved progress '{path}' could not be read ({Reason(e)}); it was kept as '{System.IO.Path.GetFileName(setAside)}' and the game starts with fresh progress.");
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            into.Clear();
            problem = $"the save file '{path}' cannot be opened ({Reason(e)})";
            log.Warning($"Progress cannot be saved: {problem}. This run keeps its progress in memory only.");
            return null;
        }
        try
        {
            return OpenAndLoad(path, log, into);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            into.Clear();
            problem = $"a fresh save file cannot be made at '{path}' ({Reason(e)})";
            log.Warning($"Progress cannot be saved: {problem}. This run keeps its progress in memory only.");
            return null;
        }
    }

    private static bool IsDamage(Exception e) =>
        e is InvalidDataException || e is SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase };

    private static string Reason(Exception e) => e is SqliteException s ? $"SQLite error {s.SqliteErrorCode}: {s.Message}" : e.Message;

    private static PreferenceFile OpenAndLoad(string path, Log log, Dictionary<string, StoredValue> into)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Pooled connections keep the file open after Dispose; a game has one connection anyway.
            Pooling = false,
            DefaultTimeout = 5,
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            Prepare(connection);
            Load(connection, into, log);
            return new PreferenceFile(path, connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Checks the file and makes the table in a new one; throws InvalidDataException for a file that is not ours.</summary>
    private static void Prepare(SqliteConnection connection)
    {
        long applicationId = Scalar<long>(connection, "PRAGMA application_id");
        string check = Scalar<string>(connection, "PRAGMA quick_check");
        if (check != "ok") throw new InvalidDataException($"the integrity check found: {check}");
        if (applicationId == 0)
        {
            long objects = Scalar<long>(connection, "SELECT count(*) FROM sqlite_schema");
            if (objects > 0) throw new InvalidDataException("it is a database of another program");
            Execute(connection, "PRAGMA journal_mode = WAL");
            using var transaction = connection.BeginTransaction();
            Execute(connection, "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value ANY NOT NULL) STRICT, WITHOUT ROWID", transaction);
            Execute(connection, $"PRAGMA application_id = {ApplicationId}", transaction);
            Execute(connection, $"PRAGMA user_version = {SchemaVersion}", transaction);
            transaction.Commit();
        }
        else if (applicationId != ApplicationId)
        {
            throw new InvalidDataException("it is a database of another program");
        }
        else
        {
            long version = Scalar<long>(connection, "PRAGMA user_version");
            if (version != SchemaVersion) throw new InvalidDataException($"it has layout version {version}, this build reads {SchemaVersion}");
        }
        string mode = Scalar<string>(connection, "PRAGMA journal_mode = WAL");
        if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase)) throw new IOException($"the file system does not allow WAL mode ({mode})");
        // Not kept in the file: every connection sets it again.
        Execute(connection, "PRAGMA synchronous = NORMAL");
    }

    /// <summary>Loads every row; a row whose value does not fit its type is left out alone, and named, so one bad row never costs the rest.</summary>
    private static void Load(SqliteConnection connection, Dictionary<string, StoredValue> into, Log log)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM prefs";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            string key = reader.GetString(0);
            long kind = reader.GetInt64(1);
            object value = reader.GetValue(2);
            StoredValue? loaded = (kind, value) switch
            {
                ((long)PreferenceKind.Int, long i) when i is >= int.MinValue and <= int.MaxValue => StoredValue.OfInt((int)i),
                ((long)PreferenceKind.Float, double f) => StoredValue.OfFloat((float)f),
                ((long)PreferenceKind.Text, string s) => StoredValue.OfText(s),
                _ => null,
            };
            // The row stays in the file: a later write of the key replaces it.
            if (loaded is { } v) into[key] = v;
            else log.Warning($"Saved progress: the key '{key}' holds a value that does not match its type ({kind}, {value.GetType().Name}); it is left out and reads as absent.");
        }
    }

    /// <summary>Renames the file and its journal files to a name no file has yet; returns the new name, or null with the reason.</summary>
    private static string? SetAside(string path, Log log, out string? problem)
    {
        string directory = System.IO.Path.GetDirectoryName(path) ?? ".";
        string stem = System.IO.Path.GetFileNameWithoutExtension(path);
        string extension = System.IO.Path.GetExtension(path);
        // The wall clock only names the kept file, so a player can tell when it went wrong.
        string stamp = new Services.DeviceClock().UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string target = System.IO.Path.Combine(directory, $"{stem}.damaged-{stamp}{extension}");
        for (int n = 2; File.Exists(target) || File.Exists(target + "-wal"); n++)
            target = System.IO.Path.Combine(directory, $"{stem}.damaged-{stamp}-{n}{extension}");
        problem = null;
        try
        {
            File.Move(path, target);
            foreach (string suffix in new[] { "-wal", "-shm" })
                if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"the save file '{path}' could not be read and could not be set aside ({e.Message})";
            log.Warning($"Progress cannot be saved: {problem}. This run keeps its progress in memory only.");
            return null;
        }
    }

    private static T Scalar<T>(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        object? result = command.ExecuteScalar();
        return result is T value ? value : throw new InvalidDataException($"'{sql}' gave an unexpected answer");
    }

    private static void Execute(SqliteConnection connection, string sql, SqliteTransaction? transaction = null)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }
}
