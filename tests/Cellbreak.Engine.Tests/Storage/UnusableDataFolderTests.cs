/*
 * Checks that the game stays playable when its data folder cannot be used, and that a usable one
 * is created on demand. Unusable supplies functions that build a bad location inside a temporary
 * folder and return its path. The theory asks DataFolder.TryPrepare for the reason, then expects
 * an engine given the same path to report that same reason, keep preferences in memory and log one
 * warning. Some cases take write permission away, so the theory restores it before the temporary
 * folder is removed.
 */
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Diagnostics;
using Cellbreak.Engine.Storage;

namespace Cellbreak.Engine.Tests.Storage;

public sealed class UnusableDataFolderTests
{
    /// <summary>
    /// Data folders nobody can write, root included (tests and CI run as root, for whom a folder's
    /// mode bits change nothing); the mode-bit cases join when the tests run as an ordinary user.
    /// </summary>
    public static TheoryData<string, Func<string, string>> Unusable()
    {
        var cases = new TheoryData<string, Func<string, string>>
        {
            { "a file", f => AFile(f) },
            { "a folder under a file", f => Path.Combine(AFile(f), "data") },
        };
        // These paths refuse new files whoever asks: /dev/null is a device and not a folder, and
        // /proc is kept by the kernel.
        if (OperatingSystem.IsLinux())
        {
            cases.Add("/dev/null", _ => "/dev/null");
            cases.Add("an existing folder that takes no files", _ => "/proc/self");
            cases.Add("a new folder under a parent that takes none", _ => "/proc/cellbreak-data");
        }
        if (!OperatingSystem.IsWindows() && !IsRoot)
        {
            cases.Add("a read-only folder", f => ReadOnly(Path.Combine(f, "data")));
            cases.Add("a read-only folder holding earlier logs", f =>
            {
                string data = Path.Combine(f, "data");
                Directory.CreateDirectory(Path.Combine(data, "logs"));
                // The log has to be written before the folders lose their write bit, or this setup
                // step would itself fail.
                File.WriteAllText(Path.Combine(data, "logs", "cellbreak.log"), "an earlier run\n");
                ReadOnly(Path.Combine(data, "logs"));
                return ReadOnly(data);
            });
            cases.Add("a folder under a read-only parent", f => Path.Combine(ReadOnly(Path.Combine(f, "parent")), "data"));
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Unusable))]
    public void An_unusable_data_folder_keeps_progress_in_memory_and_says_why_without_an_error(string what, Func<string, string> make)
    {
        using var folder = new TempFolder();
        string data = make(folder.Path);
        try
        {
            // The reason must contain the path, so that a player can tell which folder is meant.
            // The same text is expected below in StorageStatus and in the log line.
            Assert.False(DataFolder.TryPrepare(data, out string problem), what);
            Assert.Contains(data, problem);

            var sink = new MemoryLogSink();
            using (var engine = new GameEngine(new EngineOptions { DataDirectory = data, LogSinks = [sink] }))
            {
                // A null DataDirectory marks an engine that runs without a folder. The frame and
                // the shutdown, where saving would normally happen, must then pass without an
                // error.
                Assert.Null(engine.DataDirectory);
                Assert.Equal(problem, engine.StorageStatus.NotSavedReason);
                engine.Preferences.SetInt("CashPref", 250);
                engine.Frame(1f / 60f);
                engine.Shutdown();
                // Read after Shutdown: the value still comes from memory, since nothing was
                // written.
                Assert.Equal(250, engine.Preferences.GetInt("CashPref"));
            }
            var line = Assert.Single(sink.Entries, e => e.Message.Contains("cannot be saved"));
            Assert.Equal(LogLevel.Warning, line.Level);
            Assert.Contains(problem, line.Message);
            Assert.DoesNotContain(sink.Entries, e => e.Level == LogLevel.Error);
        }
        finally
        {
            // Runs before the using declaration disposes the folder, because finally comes first.
            // A folder without its write bit would not let its contents be deleted.
            Writable(folder.Path);
        }
    }

    [Fact]
    public void A_usable_folder_is_made_and_saving_reports_no_problem()
    {
        using var folder = new TempFolder();
        // Neither "new" nor "data" exists yet, so preparing has to create both levels.
        string data = Path.Combine(folder.Path, "new", "data");
        Assert.True(DataFolder.TryPrepare(data, out _));
        Assert.True(Directory.Exists(data));
        // An empty folder shows that the test for writability leaves no file behind.
        Assert.Empty(Directory.GetFileSystemEntries(data));

        using var engine = new GameEngine(new EngineOptions { DataDirectory = data });
        Assert.Equal(data, engine.DataDirectory);
        Assert.Null(engine.StorageStatus.NotSavedReason);
        Assert.Null(engine.StorageStatus.SetAsidePath);
    }

    private static string AFile(string folder)
    {
        string path = Path.Combine(folder, "not-a-folder");
        File.WriteAllText(path, "x");
        return path;
    }

    private static string ReadOnly(string folder)
    {
        Directory.CreateDirectory(folder);
        if (OperatingSystem.IsWindows()) return folder;
        // Read and execute still allow listing and entering the folder; without the write bit
        // nothing can be created in it. On Windows the method returns earlier, as Unix modes do
        // not exist there.
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        return folder;
    }

    /// <summary>Gives every folder under the temporary one its write bit back, so it can be removed.</summary>
    private static void Writable(string root)
    {
        if (OperatingSystem.IsWindows()) return;
        // GetDirectories does not list the root itself, so it is prepended.
        foreach (string dir in Directory.GetDirectories(root, "*", SearchOption.AllDirectories).Prepend(root))
            File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private static bool IsRoot => Environment.UserName == "root";
}
