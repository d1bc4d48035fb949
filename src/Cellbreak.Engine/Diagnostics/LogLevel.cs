namespace Cellbreak.Engine.Diagnostics;

/// <summary>How serious a log line is. The game itself only writes plain lines and errors.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}
