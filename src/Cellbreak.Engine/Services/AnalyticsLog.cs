using System.Globalization;
using System.Text;
using System.Text.Json;
using Cellbreak.Engine.Diagnostics;

namespace Cellbreak.Engine.Services;

/// <summary>
/// Analytics that never leave the computer: every design event is kept in memory and, with a
/// data folder, appended as one JSON line ({"event": name, "time": local time}) to a file there.
/// </summary>
public sealed class AnalyticsLog : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    private readonly List<AnalyticsEvent> events = [];
    private readonly Func<ILocalClock> clock;
    private readonly Log log;
    private bool writeFailed;

    /// <param name="filePath">The file to append to, or null to keep events in memory only.</param>
    public AnalyticsLog(string? filePath, Func<ILocalClock> clock, Log log)
    {
        FilePath = filePath;
        this.clock = clock;
        this.log = log;
    }

    public string? FilePath { get; }

    public bool IsInitialized { get; private set; }

    public IReadOnlyList<AnalyticsEvent> Events => events;

    public void Initialize() => IsInitialized = true;

    public void DesignEvent(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var e = new AnalyticsEvent(name, clock().Now);
        events.Add(e);
        if (FilePath is null || writeFailed) return;
        try
        {
            File.AppendAllText(FilePath, Line(e), Encoding.UTF8);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            writeFailed = true;
            log.Warning($"Analytics events are kept in memory only: '{FilePath}' cannot be written ({ex.Message}).");
        }
    }

    /// <summary>The JSON line of an event; the writer escapes the name, so no name can break the file's lines.</summary>
    internal static string Line(AnalyticsEvent e)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("event", e.Name);
            writer.WriteString("time", e.LocalTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff", CultureInfo.InvariantCulture));
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }
}
