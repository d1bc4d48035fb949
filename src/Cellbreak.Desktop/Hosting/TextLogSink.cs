using Cellbreak.Engine.Diagnostics;

namespace Cellbreak.Desktop.Hosting;

/// <summary>Writes log lines to a text stream (standard error).</summary>
public sealed class TextLogSink(TextWriter writer) : ILogSink
{
    private readonly Lock gate = new();

    public void Write(LogEntry entry)
    {
        lock (gate) writer.WriteLine(entry.ToString());
    }
}
