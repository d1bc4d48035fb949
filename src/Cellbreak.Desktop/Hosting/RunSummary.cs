/*
 * Turns a run's figures into a JSON object field by field, so key names, their order and the
 * rounding are all fixed here.
 */
using System.Text;
using System.Text.Json;

namespace Cellbreak.Desktop.Hosting;

/// <summary>The one line of JSON a run prints on standard output as it ends.</summary>
public sealed record RunSummary(
    string Scene, int? Level, long Frames, double Seconds, double FrameMsMedian, double FrameMsP95, int Coins, int Errors,
    double CpuMsPerFrame, double RssMb, int LevelsWon, int Deaths)
{
    public string ToJson()
    {
        using var stream = new MemoryStream();
        // Default options do not indent, which keeps the output on one line; the block must close
        // before the stream is read, because disposing flushes the writer's buffer.
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            w.WriteString("scene", Scene);
            if (Level is { } level) w.WriteNumber("level", level);
            else w.WriteNull("level");
            w.WriteNumber("frames", Frames);
            // Three decimals, so 2.34567 becomes 2.346; WriteNumber throws on NaN or infinity,
            // which rounding does not remove.
            w.WriteNumber("seconds", Math.Round(Seconds, 3));
            w.WriteNumber("frame_ms_median", Math.Round(FrameMsMedian, 3));
            w.WriteNumber("frame_ms_p95", Math.Round(FrameMsP95, 3));
            w.WriteNumber("coins", Coins);
            w.WriteNumber("errors", Errors);
            w.WriteNumber("cpu_ms_per_frame", Math.Round(CpuMsPerFrame, 3));
            w.WriteNumber("rss_mb", Math.Round(RssMb, 1));
            w.WriteNumber("levels_won", LevelsWon);
            w.WriteNumber("deaths", Deaths);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
