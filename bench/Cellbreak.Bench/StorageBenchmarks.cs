/*
 * Times the preferences store against real files in a temporary folder. Run is lazy and its order
 * matters: the flush benchmark creates the file and keys that the read benchmark then opens. The
 * open benchmark uses a separate file, and the folder is deleted when the enumeration ends or is
 * disposed.
 */
using System.Diagnostics;
using Cellbreak.Engine.Diagnostics;
using Cellbreak.Engine.Storage;

namespace Cellbreak.Bench;

/// <summary>Cost of the preferences store: the end-of-frame flush, a read, and opening a saved file.</summary>
public static class StorageBenchmarks
{
    public static IEnumerable<Figure> Run()
    {
        string folder = Path.Combine(Path.GetTempPath(), "cellbreak-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            string path = Path.Combine(folder, "preferences.db");
            yield return new Figure("storage_flush_frame_100_keys", FlushOf100Keys(path), "ms");
            yield return new Figure("storage_read", ReadMicroseconds(path), "us");
            yield return new Figure("storage_open_1000_keys", OpenWith1000Keys(Path.Combine(folder, "big.db")), "ms");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static double FlushOf100Keys(string path)
    {
        using var store = PreferencesStore.Open(path, new Log());
        var times = new List<double>();
        for (int frame = 0; frame < 1100; frame++)
        {
            // The value changes every frame (frame 3, key 7 stores 307), so no set repeats what is
            // already stored. The sets happen before the clock starts, leaving only Flush in the
            // figure.
            for (int k = 0; k < 100; k++) store.SetInt("key" + k, frame * 100 + k);
            long start = Stopwatch.GetTimestamp();
            store.Flush();
            // The first 100 frames are warm-up, which leaves 1,000 samples.
            if (frame >= 100) times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return Measure.Median(times);
    }

    private static double ReadMicroseconds(string path)
    {
        using var store = PreferencesStore.Open(path, new Log());
        // The key strings are built up front so that the timed loop does not pay for
        // concatenation.
        string[] keys = [.. Enumerable.Range(0, 100).Select(k => "key" + k)];
        long sum = 0;
        const int reads = 10_000;
        double ms = Measure.MedianMilliseconds(() =>
        {
            for (int i = 0; i < reads; i++) sum += store.GetInt(keys[i % keys.Length]);
        }, samples: 200, warmup: 20);
        GC.KeepAlive(sum);
        // Converts milliseconds per batch to microseconds per read: a 2 ms batch of 10,000 reads
        // is 0.2 us.
        return ms * 1000.0 / reads;
    }

    private static double OpenWith1000Keys(string path)
    {
        using (var store = PreferencesStore.Open(path, new Log()))
        {
            for (int k = 0; k < 1000; k++) store.SetString("key" + k, "(12.3, -0.1, 7.0)");
            store.Save();
        }
        return Measure.MedianMilliseconds(() =>
        {
            // The store is disposed as the closure returns, so the figure covers opening and
            // closing, and each sample starts with the file released.
            using var store = PreferencesStore.Open(path, new Log());
        }, samples: 50, warmup: 5);
    }
}
