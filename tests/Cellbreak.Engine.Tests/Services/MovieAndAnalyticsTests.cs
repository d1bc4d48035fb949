/*
 * Checks two engine services: the studio card that stands in for a movie, and the analytics log.
 * The card is stepped by frames measured as fractions of its own duration, while the log is read
 * back from disk after its engine has been disposed.
 */
using System.Globalization;
using System.Text.Json;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Diagnostics;
using Cellbreak.Engine.Services;
using Cellbreak.Engine.Tests.Storage;

namespace Cellbreak.Engine.Tests.Services;

public sealed class MovieAndAnalyticsTests
{
    [Fact]
    public void The_studio_card_plays_in_real_time_through_a_pause_and_ends_by_itself()
    {
        var sink = new MemoryLogSink();
        using var engine = new GameEngine(new EngineOptions { LogSinks = [sink] });
        var movie = (StudioCardPlayer)engine.Services.Movie;
        engine.Clock.TimeScale = 0f;

        // A name the player does not know starts nothing and logs exactly one error.
        movie.Play("Trailer.mp4");
        Assert.False(movie.IsPlaying);
        Assert.Single(sink.Entries, e => e.Level == LogLevel.Error);

        movie.Play("Oravel.mp4");
        Assert.Equal("Oravel.mp4", movie.Current);
        // Ten steps of a fortieth give 0.25. The 29 after them reach 39/40, still playing, and the
        // last step adds 0.01 seconds so that rounding cannot leave it short of the end.
        for (int i = 0; i < 10; i++) engine.Frame(movie.Duration / 40f);
        Assert.Equal(0.25f, movie.Progress, 3);
        Assert.Equal("Oravel Studio", movie.StudioName);
        for (int i = 0; i < 29; i++) engine.Frame(movie.Duration / 40f);
        Assert.True(movie.IsPlaying);
        engine.Frame(movie.Duration / 40f + 0.01f);
        Assert.False(movie.IsPlaying);
        Assert.Null(movie.Current);
    }

    [Fact]
    public void Design_events_are_appended_as_json_lines_with_the_local_time()
    {
        using var folder = new TempFolder();
        using (var engine = new GameEngine(new EngineOptions { DataDirectory = folder.Path }))
        {
            // The German culture would show up in the file if the time were written in local
            // format rather than ISO.
            engine.Services.Clock = new FixedClock(new DateTime(2025, 3, 9, 14, 5, 6), CultureInfo.GetCultureInfo("de-DE"));
            engine.Services.Analytics.Initialize();
            engine.Services.Analytics.DesignEvent("GameOpened");
            engine.Services.Analytics.DesignEvent("odd \"name\"\nwith a break");
        }

        string[] lines = File.ReadAllLines(folder.File(AnalyticsLog.FileName));
        // Still two lines, although the second name holds a line break: it has to be escaped
        // inside the JSON.
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("GameOpened", first.RootElement.GetProperty("event").GetString());
        Assert.Equal("2025-03-09T14:05:06.000", first.RootElement.GetProperty("time").GetString());
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("odd \"name\"\nwith a break", second.RootElement.GetProperty("event").GetString());
    }
}
