/*
 * Checks that preferences written under typed keys come back from their SQLite file unchanged, and
 * what becomes of a file that is bad. Tests work in a TempFolder of their own. Those about lasting
 * values save through one store, dispose it and open a second on the same path, so that the values
 * read come from the file and not from memory. Others go through GameEngine, which saves at the
 * end of a frame or at shutdown and reports trouble through StorageStatus and the log. Sql and
 * RowsOnDisk reach the file over separate connections, past the store.
 */
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Diagnostics;
using Cellbreak.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Cellbreak.Engine.Tests.Storage;

public sealed class PreferencesStoreTests
{
    [Fact]
    public void Absent_keys_read_as_their_defaults_and_presence_only_keys_appear_once_written()
    {
        using var folder = new TempFolder();
        using var store = PreferencesStore.Open(folder.File("p.db"), new Log());
        Assert.Equal(0, store.GetInt("CashPref"));
        Assert.Equal(10, store.GetInt("GernadeCount", 10));
        Assert.Equal(0f, store.GetFloat("x"));
        Assert.Equal("", store.GetString("PlayerLastPosition"));
        Assert.False(store.HasKey("FreeClap"));

        // A stored zero is not the same as an absent key: "Zero" is present, and reading it with a
        // default of 10 gives 0.
        store.SetInt("FreeClap", 1);
        store.SetInt("Zero", 0);
        Assert.True(store.HasKey("FreeClap"));
        Assert.True(store.HasKey("Zero"));
        Assert.Equal(0, store.GetInt("Zero", 10));
    }

    /// <summary>
    /// The three writes put seven under the same key as different types. The second item tells the
    /// test which getter should find it.
    /// </summary>
    public static TheoryData<Action<IPreferences>, string> Writes => new()
    {
        { p => p.SetInt("k", 7), "int" },
        { p => p.SetFloat("k", 7f), "float" },
        { p => p.SetString("k", "7"), "text" },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void A_key_answers_only_to_the_type_it_was_written_with_also_after_reopening(Action<IPreferences> write, string kind)
    {
        using var folder = new TempFolder();
        string path = folder.File("p.db");
        using (var store = PreferencesStore.Open(path, new Log()))
        {
            // The key starts as text, so the int and float writes must replace the stored type as
            // well as the value. A leftover text entry would still answer GetString after the
            // reopening.
            store.SetString("k", "overwritten by the write below");
            write(store);
            store.Save();
        }
        using var reopened = PreferencesStore.Open(path, new Log());
        Assert.True(reopened.HasKey("k"));
        // The defaults -1 and "none" differ from the written values, so a getter of the wrong type
        // shows itself by returning its default. After SetInt the three reads give 7, -1 and
        // "none".
        Assert.Equal(kind == "int" ? 7 : -1, reopened.GetInt("k", -1));
        Assert.Equal(kind == "float" ? 7f : -1f, reopened.GetFloat("k", -1f));
        Assert.Equal(kind == "text" ? "7" : "none", reopened.GetString("k", "none"));
    }

    [Fact]
    public void Values_survive_a_reopen_exactly()
    {
        using var folder = new TempFolder();
        string path = folder.File("p.db");
        using (var store = PreferencesStore.Open(path, new Log()))
        {
            store.SetInt("min", int.MinValue);
            store.SetInt("max", int.MaxValue);
            // A third has no exact short decimal form, and the comparison below allows no
            // tolerance, so storing it through rounded text would fail here.
            store.SetFloat("third", 1f / 3f);
            store.SetFloat("negative", -0.05f);
            store.SetString("vector", "(12.3, -0.1, 7.0)");
            store.SetString("unicode", "Mönster ✓ 'quote\"");
            store.SetString("empty", "");
            store.Save();
        }
        using var reopened = PreferencesStore.Open(path, new Log());
        Assert.Equal(int.MinValue, reopened.GetInt("min"));
        Assert.Equal(int.MaxValue, reopened.GetInt("max"));
        Assert.Equal(1f / 3f, reopened.GetFloat("third"));
        Assert.Equal(-0.05f, reopened.GetFloat("negative"));
        Assert.Equal("(12.3, -0.1, 7.0)", reopened.GetString("vector"));
        Assert.Equal("Mönster ✓ 'quote\"", reopened.GetString("unicode"));
        Assert.True(reopened.HasKey("empty"));
        // Seven keys were written, the empty string among them, so the count shows that an empty
        // value is kept as a row and not treated as absent.
        Assert.Equal(7, reopened.Count);
    }

    [Fact]
    public void Delete_all_wipes_the_file_too_and_keys_written_after_it_in_the_same_frame_stay()
    {
        using var folder = new TempFolder();
        string path = folder.File("p.db");
        using (var store = PreferencesStore.Open(path, new Log()))
        {
            store.SetInt("CashPref", 500);
            store.SetInt("Player2Buy", 1);
            store.SetString("gone", "x");
            store.Save();

            // The three keys are already in the file, so the wipe has to reach saved rows as well
            // as values in memory. What follows happens before the next Save, and the order must
            // be kept: the new CashPref has to survive a wipe that came before it.
            store.DeleteAll();
            Assert.False(store.HasKey("CashPref"));
            store.SetInt("CashPref", 100);
            // This key was already wiped, and "late" below is written and deleted before it was
            // ever saved. Neither may leave a row, so the file ends with CashPref = 100 alone.
            store.DeleteKey("Player2Buy");
            store.SetInt("late", 1);
            store.DeleteKey("late");
            store.Save();
        }
        using var reopened = PreferencesStore.Open(path, new Log());
        Assert.Equal(1, reopened.Count);
        Assert.Equal(100, reopened.GetInt("CashPref"));
    }

    [Fact]
    public void A_frame_of_writes_is_one_transaction_and_only_reaches_the_file_at_the_frame_end()
    {
        using var folder = new TempFolder();
        using var engine = new GameEngine(new EngineOptions { DataDirectory = folder.Path });
        // The cast gives access to CommittedTransactions, which the test reads from the store
        // itself.
        var store = (PreferencesStore)engine.Preferences;
        string path = folder.File(GameEngine.PreferencesFileName);

        // RunFrame leaves the frame open until FinishFrame, which gives the test a moment between
        // writing and saving. In that gap GetInt already returns the new values while the file
        // still has no rows.
        engine.RunFrame(1f / 60f);
        for (int i = 0; i < 100; i++) engine.Preferences.SetInt("key" + i, i);
        Assert.Equal(42, engine.Preferences.GetInt("key42"));
        // The count query would throw if the table were missing, so this also shows that opening
        // the store has already created prefs.
        Assert.Equal(0, RowsOnDisk(path));

        engine.FinishFrame();
        // A hundred writes add one to the counter, not a hundred, because the whole batch is
        // committed together at the frame end.
        Assert.Equal(1, store.CommittedTransactions);
        Assert.Equal(100, RowsOnDisk(path));

        // A frame without writes commits nothing, so the counter stays at 1.
        engine.Frame(1f / 60f);
        Assert.Equal(1, store.CommittedTransactions);

        // No frame ends after this write, so Shutdown has to save it: 100 rows plus this one make
        // 101.
        engine.Preferences.SetInt("quit", 1);
        engine.Shutdown();
        Assert.Equal(101, RowsOnDisk(path));
    }

    /// <summary>
    /// Three kinds of unreadable file: bytes that follow a fixed pattern, so that runs are
    /// repeatable; a valid SQLite database that has no prefs table; and a real preferences file
    /// with its middle overwritten.
    /// </summary>
    public static TheoryData<string, Action<string>> BadFiles => new()
    {
        { "garbage", path => File.WriteAllBytes(path, [.. Enumerable.Range(0, 5000).Select(i => (byte)(i * 7))]) },
        { "another program's database", path => Sql(path, "CREATE TABLE scores (name TEXT, points INTEGER); INSERT INTO scores VALUES ('a', 1)") },
        { "a damaged page", DamageAPage },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_kept_under_a_new_name_and_the_game_starts_fresh_saying_so_once(string name, Action<string> makeBad)
    {
        using var folder = new TempFolder();
        string path = folder.File(GameEngine.PreferencesFileName);
        makeBad(path);
        // The bytes are taken before the engine starts, since afterwards this path holds a fresh
        // database. They are compared below with the renamed file.
        byte[] original = File.ReadAllBytes(path);
        var sink = new MemoryLogSink();
        // Declared outside the block because the engine must be disposed before the files are
        // inspected, while its status can be read only inside.
        string? setAside;

        using (var engine = new GameEngine(new EngineOptions { DataDirectory = folder.Path, LogSinks = [sink] }))
        {
            Assert.Equal(0, engine.Preferences.GetInt("CashPref"));
            Assert.False(engine.Preferences.HasKey("Continue"));
            engine.Preferences.SetInt("CashPref", 100);
            // The frame end saves the 100 into the replacement file. A null NotSavedReason then
            // shows that setting the bad file aside did not turn saving off.
            engine.Frame(1f / 60f);
            setAside = engine.StorageStatus.SetAsidePath;
            Assert.Null(engine.StorageStatus.NotSavedReason);
        }

        // Assert.Single fails on none and on two, so the player is told exactly once.
        var line = Assert.Single(sink.Entries, e => e.Message.Contains("could not be read"));
        Assert.Equal(LogLevel.Warning, line.Level);
        string kept = Assert.Single(Directory.GetFiles(folder.Path, "preferences.damaged-*.db"));
        // Status, folder and log line must agree on the same file: the full path in StorageStatus,
        // the file name in the message.
        Assert.Equal(kept, setAside);
        Assert.Contains(Path.GetFileName(kept), line.Message);
        Assert.True(original.AsSpan().SequenceEqual(File.ReadAllBytes(kept)), $"the kept copy of {name} differs");
        using var reopened = PreferencesStore.Open(path, new Log());
        Assert.Equal(100, reopened.GetInt("CashPref"));
    }

    [Fact]
    public void A_row_whose_value_does_not_match_its_type_is_dropped_alone_and_named()
    {
        using var folder = new TempFolder();
        string path = folder.File(GameEngine.PreferencesFileName);
        using (var store = PreferencesStore.Open(path, new Log()))
        {
            store.SetInt("CashPref", 1250);
            store.SetString("PlayerLastPosition", "(1.0, 2.0, 3.0)");
            store.SetFloat("Settings.MusicVolume", 0.5f);
            store.Save();
        }
        // An int key holding text, a float key holding an integer, and a type this build does not know.
        Sql(path, "INSERT INTO prefs VALUES ('Continue', 0, 'yes'), ('Settings.Volume', 1, 3), ('FromANewerBuild', 9, 1)");

        // The three bad rows sit beside three good ones in the same table, so the load has to
        // judge them row by row instead of rejecting the file.
        var sink = new MemoryLogSink();
        using (var engine = new GameEngine(new EngineOptions { DataDirectory = folder.Path, LogSinks = [sink] }))
        {
            var prefs = engine.Preferences;
            Assert.Equal((1250, "(1.0, 2.0, 3.0)", 0.5f), (prefs.GetInt("CashPref"), prefs.GetString("PlayerLastPosition"), prefs.GetFloat("Settings.MusicVolume")));
            Assert.False(prefs.HasKey("Continue"));
            Assert.False(prefs.HasKey("Settings.Volume"));
            Assert.False(prefs.HasKey("FromANewerBuild"));
            // Bad rows do not make a bad file: it stays in place under its name and saving goes
            // on.
            Assert.Null(engine.StorageStatus.SetAsidePath);
            Assert.Null(engine.StorageStatus.NotSavedReason);
        }

        string[] dropped = [.. sink.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message)];
        // Exactly three warnings, one for a dropped row, so any other warning from this engine run
        // would fail the test too.
        Assert.Equal(3, dropped.Length);
        Assert.Contains(dropped, m => m.Contains("'Continue'"));
        Assert.Contains(dropped, m => m.Contains("'Settings.Volume'"));
        Assert.Contains(dropped, m => m.Contains("'FromANewerBuild'"));
        Assert.DoesNotContain(sink.Entries, e => e.Level == LogLevel.Error);
        Assert.Empty(Directory.GetFiles(folder.Path, "preferences.damaged-*"));
    }

    private static void DamageAPage(string path)
    {
        // The store is disposed before the raw write below, so that its pages are in the file and
        // it holds no handle on it. The 2000 values of 100 characters make at least 200,000 bytes.
        using (var store = PreferencesStore.Open(path, new Log()))
        {
            for (int i = 0; i < 2000; i++) store.SetString("key" + i, new string('x', 100));
            store.Save();
        }
        // Scribble over the middle of the file, well past the header, where the table's pages are.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Write);
        // Half of at least 200,000 bytes is 100,000 or more, so the 8192 bytes written fit inside
        // the file. Its length stays the same and the header stays readable, which leaves damage
        // that shows up in the table's content.
        stream.Position = stream.Length / 2;
        stream.Write([.. Enumerable.Repeat((byte)0xA5, 8192)]);
    }

    /// <summary>
    /// Runs one or more statements separated by semicolons. The default open mode creates a missing
    /// file, which the foreign database case relies on. With pooling off, disposing the connection
    /// closes the file, so that it can be read or renamed straight afterwards.
    /// </summary>
    private static void Sql(string path, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>Counts the keys in the file through a connection of its own, as another process would.</summary>
    private static long RowsOnDisk(string path)
    {
        // Read-only mode makes a missing file an error instead of creating an empty one, and keeps
        // the check from changing what it measures.
        using var connection = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT count(*) FROM prefs";
        // SQLite integers arrive as long, so unboxing to int would throw.
        return (long)command.ExecuteScalar()!;
    }
}
