using System.Globalization;

namespace Cellbreak.Engine.Services;

/// <summary>The local date and time and the device's culture; tests put a fixed date here.</summary>
public interface ILocalClock
{
    DateTime Now { get; }

    DateTime UtcNow { get; }

    CultureInfo Culture { get; }
}
