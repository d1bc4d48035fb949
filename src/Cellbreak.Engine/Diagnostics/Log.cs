namespace Cellbreak.Engine.Diagnostics;

/// <summary>
/// The debug log of one engine. Nothing here is shown to the player; hosts route it to standard
/// error and a file, tests to memory. Errors are counted for the run summary.
/// </summary>
public sealed class Log
{
    private readonly List<ILogSink> sinks = [];
    private int errorCount;

    public int ErrorCount => errorCount;

    public void AddSink(ILogSink sink) => sinks.Add(sink);

    public void RemoveSink(ILogSink sink) => sinks.Remove(sink);

    public void Info(string message) => Write(new LogEntry(LogLevel.Info, message));

    public void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message));

    public void Error(string message)
    {
        Interlocked.Increment(ref errorCount);
        Write(new LogEntry(LogLevel.Error, message));
    }

    /// <summary>An exception thrown by game code: logged as an error, and play goes on.</summary>
    public void Exception(Exception exception, string where) =>
        Error($"{where}: {exception.GetType().Name}: {exception.Message}\n{exception.StackTrace}");

    private void Write(LogEntry entry)
    {
        foreach (var sink in sinks) sink.Write(entry);
    }
}
