namespace Cellbreak.Engine.Services;

/// <summary>One design event as it was sent: its name and the local time.</summary>
public readonly record struct AnalyticsEvent(string Name, DateTime LocalTime);
