namespace Cellbreak.Engine.Diagnostics;

/// <summary>Receives every log line of an engine (standard error, a file, a test's memory).</summary>
public interface ILogSink
{
    void Write(LogEntry entry);
}
