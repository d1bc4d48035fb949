/*
 * Proves that the preferences store survives a sudden kill of the process writing to it. Each of
 * four rounds starts a separate writer program on the same folder, reads the frame numbers it
 * prints, kills it and opens the store it left behind. All values of a frame must agree with each
 * other, and the frame number may not fall below that of the round before. The folder is kept
 * between rounds, so later writers start from a database that was already cut off once.
 */
using System.Diagnostics;
using System.Globalization;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Diagnostics;
using Cellbreak.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Cellbreak.Engine.Tests.Storage;

public sealed class CrashSafetyTests
{
    /// <summary>
    /// The check reads k0 to k39, so the writer program has to store at least that many keys in
    /// each frame.
    /// </summary>
    private const int WriterKeyCount = 40;

    [Fact]
    public void A_writer_killed_at_random_moments_leaves_whole_frames_and_progress_never_goes_back()
    {
        using var folder = new TempFolder();
        string path = folder.File(GameEngine.PreferencesFileName);
        // The fixed seed repeats the frame targets and delays, though the exact moment of the kill
        // still depends on timing.
        var random = new Random(6127);
        int previous = 0;
        for (int round = 0; round < 4; round++)
        {
            // Asks for 5 to 34 frames beyond the last round, then up to 19 milliseconds more.
            // After frame 100 the kill comes no sooner than frame 105.
            var (reportedBeforeKill, reportedAtExit) = RunWriterAndKill(folder.Path, previous + 5 + random.Next(30), random.Next(0, 20));

            Assert.Equal("ok", Scalar(path, "PRAGMA integrity_check"));
            var sink = new MemoryLogSink();
            var log = new Log();
            log.AddSink(sink);
            using var store = PreferencesStore.Open(path, log);
            Assert.Empty(sink.Entries);

            int frame = store.GetInt("frame");
            // Every frame the writer announced was committed before the announcement; one more may
            // have been committed just before the kill, never half of one.
            Assert.InRange(frame, Math.Max(previous, reportedBeforeKill), reportedAtExit + 1);
            Assert.Equal(frame * 10, store.GetInt("CashPref"));
            Assert.Equal(frame.ToString(CultureInfo.InvariantCulture), store.GetString("text"));
            for (int i = 0; i < WriterKeyCount; i++) Assert.Equal(frame, store.GetFloat("k" + i));
            previous = frame;
        }
    }

    /// <summary>Starts the writer, lets it commit at least some frames, waits a little more and kills it with SIGKILL.</summary>
    private static (int BeforeKill, int AtExit) RunWriterAndKill(string dataDirectory, int minimumFrames, int extraMilliseconds)
    {
        string writer = Path.Combine(AppContext.BaseDirectory, "Cellbreak.Storage.CrashWriter.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(writer);
        start.ArgumentList.Add(dataDirectory);
        // Written by the thread that reads the output and polled by this one, hence the volatile
        // access.
        int reported = 0;
        var errors = new System.Text.StringBuilder();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) =>
        {
            // Lines that are not numbers, and the null that marks the end of the stream, leave the
            // last frame standing.
            if (int.TryParse(e.Data, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)) Volatile.Write(ref reported, n);
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null) lock (errors) errors.AppendLine(e.Data);
        };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            var waited = Stopwatch.StartNew();
            while (Volatile.Read(ref reported) < minimumFrames)
            {
                if (process.HasExited || waited.Elapsed > TimeSpan.FromSeconds(60))
                    Assert.Fail($"The writer stopped or stalled at frame {reported}: {errors}");
                Thread.Sleep(1);
            }
            Thread.Sleep(extraMilliseconds);
            int beforeKill = Volatile.Read(ref reported);
            // On Unix this is SIGKILL: no finally blocks, no flush, no quit step.
            process.Kill();
            // Without a time limit this also waits for the redirected output to be read to its
            // end, so the second number includes frames printed just before the kill.
            process.WaitForExit();
            return (beforeKill, Volatile.Read(ref reported));
        }
        finally
        {
            // Reached with a live process when the wait above fails, so no writer outlives the
            // test.
            if (!process.HasExited) process.Kill();
        }
    }

    private static string Scalar(string path, string sql)
    {
        // Pooling is off so that disposing really closes the file before the store opens it.
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), CultureInfo.InvariantCulture) ?? "";
    }
}
