using System.Globalization;

namespace Cellbreak.Engine.Services;

/// <summary>The computer's own local date and time, in the culture the player set up (settable).</summary>
public sealed class DeviceClock : ILocalClock
{
    public DateTime Now => DateTime.Now;

    public DateTime UtcNow => DateTime.UtcNow;

    public CultureInfo Culture { get; set; } = CultureInfo.CurrentCulture;
}
