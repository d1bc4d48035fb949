using System.Globalization;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;
using Cellbreak.Game.Progress;

namespace Cellbreak.Game.CrossPromo;

/// <summary>
/// The refresh rule of the promotion archive: about once a week (by day of the month, local time)
/// it raises <see cref="redownload"/>, which the scene binds to the initializer's DeleteAndRedownload.
/// </summary>
public sealed class UpdateManager : Behaviour
{
    /// <summary>Raised when a refresh is due; the scene adds the initializer's DeleteAndRedownload to it.</summary>
    public WidgetEvent redownload = new();

    /// <summary>Today's day of the month, as of the last check.</summary>
    public int date;

    /// <summary>Today's month number, as of the last check.</summary>
    public int month;

    public void CheckForDayUpdate()
    {
        var now = Engine.Services.Clock.Now;
        date = int.Parse(now.ToString("dd", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        month = int.Parse(now.ToString("MM", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        var prefs = Engine.Preferences;
        if (!prefs.HasKey(PrefKeys.DailyCounter))
        {
            prefs.SetInt(PrefKeys.DailyCounter, 0);
            prefs.SetInt(PrefKeys.WeeklyUpdate, date);
            return;
        }
        int last = prefs.GetInt(PrefKeys.WeeklyUpdate);
        // The day difference below cannot see across a month's end, so the last day of the month starts over from 0.
        bool monthEnd = month switch
        {
            1 or 3 or 5 or 7 or 8 or 10 or 12 => last == 31,
            4 or 6 or 9 or 11 => last == 30,
            2 => last is 28 or 29,
            _ => false,
        };
        if (monthEnd)
        {
            prefs.SetInt(PrefKeys.WeeklyUpdate, 0);
            last = 0;
        }
        if (date == last) return;
        if (date - last >= 7)
        {
            redownload.Invoke();
            prefs.SetInt(PrefKeys.DailyCounter, (prefs.GetInt(PrefKeys.DailyCounter) + 1) % 7);
            prefs.Save();
            prefs.SetInt(PrefKeys.WeeklyUpdate, date);
        }
    }
}
