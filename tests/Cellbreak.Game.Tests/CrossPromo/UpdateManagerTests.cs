/*
 * Checks when UpdateManager asks for a weekly refresh and what it saves, on an engine with a
 * temporary data folder. Each test sets a fixed clock and, where needed, the saved preferences,
 * then calls CheckForDayUpdate directly without running a frame. A listener on redownload counts
 * the refreshes in raised, and the assertions read that count beside the preferences.
 */
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Services;
using Cellbreak.Engine.Storage;
using Cellbreak.Game.CrossPromo;
using Cellbreak.Game.Progress;

namespace Cellbreak.Game.Tests.CrossPromo;

public sealed class UpdateManagerTests : IDisposable
{
    private readonly TempDataFolder data = new();
    private readonly GameEngine engine;
    private readonly UpdateManager manager;
    private int raised;

    public UpdateManagerTests()
    {
        engine = new GameEngine(new EngineOptions { DataDirectory = data.Path });
        manager = engine.CreateObject("CP Plugin").AddComponent<UpdateManager>();
        manager.redownload.AddListener(() => raised++);
    }

    public void Dispose()
    {
        engine.Dispose();
        data.Dispose();
    }

    // today, "weeklyUpdate" before, refresh expected, "weeklyUpdate" after
    [Theory]
    [InlineData("2026-03-10", 3, true, 10)]
    [InlineData("2026-03-09", 3, false, 3)]
    [InlineData("2026-03-10", 10, false, 10)]
    [InlineData("2026-03-03", 25, false, 25)] // the month after a refresh on the 25th: no difference reaches 7
    [InlineData("2026-01-07", 31, true, 7)] // 31-day month, last refresh on a 31st: starts over from 0
    [InlineData("2026-01-06", 31, false, 0)]
    [InlineData("2026-04-07", 30, true, 7)] // 30-day month
    [InlineData("2026-05-07", 30, false, 30)] // a 30th in a 31-day month is not its end
    [InlineData("2026-02-07", 28, true, 7)]
    [InlineData("2026-02-08", 29, true, 8)]
    [InlineData("2026-02-08", 30, false, 30)]
    public void A_refresh_is_due_a_week_after_the_last_with_month_ends_starting_over(string today, int last, bool refresh, int lastAfter)
    {
        // The stored value is a day of the month. Day 10 after day 3 gives a difference of 7 and
        // is due; day 9 gives 6 and is not. A last refresh on the month's final day counts as 0,
        // so with 31 stored, 7 January is due, while 6 January only saves the 0.
        engine.Services.Clock = new FixedClock(DateTime.Parse(today, System.Globalization.CultureInfo.InvariantCulture));
        engine.Preferences.SetInt(PrefKeys.DailyCounter, 6);
        engine.Preferences.SetInt(PrefKeys.WeeklyUpdate, last);

        manager.CheckForDayUpdate();

        Assert.Equal(refresh ? 1 : 0, raised);
        Assert.Equal(lastAfter, engine.Preferences.GetInt(PrefKeys.WeeklyUpdate));
        // A refresh moves the counter from 6 back to 0; without one it must stay at 6.
        Assert.Equal(refresh ? 0 : 6, engine.Preferences.GetInt(PrefKeys.DailyCounter));
        // The slices take day and month from the ISO text: "2026-03-10" gives 10 and 3.
        Assert.Equal(int.Parse(today[8..]), manager.date);
        Assert.Equal(int.Parse(today[5..7]), manager.month);
    }

    [Fact]
    public void The_first_check_sets_the_rule_up_without_a_refresh_and_a_refresh_reaches_the_disk_at_once()
    {
        engine.Services.Clock = new FixedClock(new DateTime(2026, 3, 2));
        manager.CheckForDayUpdate();
        // The fallback of -1 tells a counter saved as 0 from one that was not saved at all.
        Assert.Equal((0, 0, 2), (raised, engine.Preferences.GetInt(PrefKeys.DailyCounter, -1), engine.Preferences.GetInt(PrefKeys.WeeklyUpdate)));

        // Seven days after the 2nd, so this second check is due and moves the counter from 0 to 1.
        engine.Services.Clock = new FixedClock(new DateTime(2026, 3, 9));
        manager.CheckForDayUpdate();
        Assert.Equal(1, raised);
        // No frame has ended, so only the explicit write can have put the counter on disk.
        using var onDisk = PreferencesStore.Open(Path.Combine(data.Path, GameEngine.PreferencesFileName), new Engine.Diagnostics.Log());
        Assert.Equal(1, onDisk.GetInt(PrefKeys.DailyCounter));
    }
}
