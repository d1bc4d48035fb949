using System.Globalization;
using Cellbreak.Engine.Diagnostics;
using Cellbreak.Engine.Services;

namespace Cellbreak.Desktop.Hosting;

/// <summary>
/// Writes log lines to a file that is capped in size: when full it becomes "name.1.log" (older
/// ones shift up) and a fresh file starts; only a few old files are kept.
/// </summary>
public sealed class RotatingFileLogSink : ILogSink, IDisposable
{
    private readonly string path;
    private readonly long maxBytes;
    private readonly int keep;
    private readonly Lock gate = new();
    private readonly DeviceClock clock = new();
    private StreamWriter? writer;

    public RotatingFileLogSink(string path, long maxBytes = 4 << 20, int keep = 3)
    {
        this.path = path;
        this.maxBytes = Math.Max(1024, maxBytes);
        this.keep = Math.Max(1, keep);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        // Each run starts its own file; the previous run's becomes the first old one.
        if (File.Exists(path) && new FileInfo(path).Length > 0) Rotate();
        Open();
    }

    /// <summary>Opens the sink, or gives null and the reason when the folder or an earlier file is in the way.</summary>
    public static RotatingFileLogSink? TryOpen(string path, out string problem)
    {
        problem = "";
        try
        {
            return new RotatingFileLogSink(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"'{path}' cannot be written ({(e is UnauthorizedAccessException ? "permission denied" : e.Message.TrimEnd('.'))})";
            return null;
        }
    }

    public void Write(LogEntry entry)
    {
        lock (gate)
        {
            if (writer is null) return;
            writer.Write(clock.Now.ToString("HH:mm:ss.fff ", CultureInfo.InvariantCulture));
            writer.WriteLine(entry.ToString());
            if (writer.BaseStream.Length >= maxBytes)
            {
                writer.Dispose();
                Rotate();
                Open();
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }

    private string Old(int n) => Path.ChangeExtension(path, null) + "." + n.ToString(CultureInfo.InvariantCulture) + Path.GetExtension(path);

    private void Rotate()
    {
        File.Delete(Old(keep));
        for (int n = keep - 1; n >= 1; n--)
            if (File.Exists(Old(n))) File.Move(Old(n), Old(n + 1));
        File.Move(path, Old(1));
    }

    private void Open() => writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
}
