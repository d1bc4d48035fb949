/*
 * Pairs a message with its level and renders it as text, prefixing only warnings and errors.
 */
namespace Cellbreak.Engine.Diagnostics;

/// <summary>One line of the debug log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message)
{
    public override string ToString() => Level switch
    {
        LogLevel.Error => "[error] " + Message,
        LogLevel.Warning => "[warning] " + Message,
        _ => Message,
    };
}
