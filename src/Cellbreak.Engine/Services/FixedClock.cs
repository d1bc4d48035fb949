using System.Globalization;

namespace Cellbreak.Engine.Services;

/// <summary>A local clock that stands still until told otherwise: tests move it by whole days.</summary>
public sealed class FixedClock : ILocalClock
{
    public FixedClock(DateTime now, CultureInfo? culture = null)
    {
        Now = now;
        Culture = culture ?? CultureInfo.InvariantCulture;
    }

    public DateTime Now { get; set; }

    /// <summary>How far local time is ahead of universal time.</summary>
    public TimeSpan UtcOffset { get; set; }

    public DateTime UtcNow => DateTime.SpecifyKind(Now - UtcOffset, DateTimeKind.Utc);

    public CultureInfo Culture { get; set; }

    public void Advance(TimeSpan by) => Now += by;
}
