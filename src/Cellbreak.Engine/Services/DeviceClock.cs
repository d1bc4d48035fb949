using System.Globalization;

namespace Cellbreak.Engine.Services;

/// <summary>The computer's own local date and time, in the culture the player set up (settable).</summary>
public sealed class DeviceClock : ILocalClock
{
    // This is the clock service: the one place the engine and the game read the wall clock.
#pragma warning disable RS0030
    public DateTime Now => DateTime.Now;

    public DateTime UtcNow => DateTime.UtcNow;
#pragma warning restore RS0030

    public CultureInfo Culture { get; set; } = CultureInfo.CurrentCulture;
}
