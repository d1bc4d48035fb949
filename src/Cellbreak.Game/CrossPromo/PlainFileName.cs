namespace Cellbreak.Game.CrossPromo;

/// <summary>
/// Decides whether a name taken from outside (an archive entry, the application identifier) may
/// become a file in the cache folder: only a plain file name, with no folder part, no drive, no
/// dot name and no character some file system would read as something else.
/// </summary>
public static class PlainFileName
{
    private const int MaxLength = 200;

    private static readonly string[] DeviceNames =
        ["CON", "PRN", "AUX", "NUL", "COM1", "COM2", "COM3", "COM4", "COM5", "COM6", "COM7", "COM8", "COM9",
         "LPT1", "LPT2", "LPT3", "LPT4", "LPT5", "LPT6", "LPT7", "LPT8", "LPT9"];

    /// <summary>
    /// The name as a file name, or null with the reason it was refused. Back slashes count as
    /// folder separators, as they do for archives made on Windows.
    /// </summary>
    public static string? Check(string name, out string reason)
    {
        string s = name.Replace('\\', '/');
        reason = s switch
        {
            "" => "it has no name",
            _ when s.EndsWith('/') => "it is a folder",
            _ when s.StartsWith('/') => "it is an absolute path",
            _ when s.Length >= 2 && s[1] == ':' && char.IsAsciiLetter(s[0]) => "it names a drive",
            _ when s.Contains('/') => "it lies in a folder",
            _ when s.StartsWith('.') => "it is a dot name",
            _ when s.Length > MaxLength => "it is too long",
            _ when s.Any(c => char.IsControl(c) || c is ':' or '*' or '?' or '"' or '<' or '>' or '|') => "it holds characters a file name may not",
            _ when s.EndsWith(' ') || s.EndsWith('.') => "it ends in a space or a dot",
            _ when IsDeviceName(s) => "it is a device name",
            _ => "",
        };
        return reason.Length == 0 ? s : null;
    }

    /// <summary>The full path of a checked name inside the folder, or null if it would land anywhere else.</summary>
    public static string? Inside(string folder, string fileName)
    {
        string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        string full = Path.GetFullPath(Path.Join(root, fileName));
        return string.Equals(Path.GetDirectoryName(full), root, StringComparison.Ordinal) && Path.GetFileName(full) == fileName ? full : null;
    }

    /// <summary>A name from outside made safe to write into a log line: quoted, control characters shown as '?', cut short.</summary>
    public static string ForLog(string name)
    {
        var chars = name.Take(MaxLength).Select(c => char.IsControl(c) ? '?' : c).ToArray();
        return "'" + new string(chars) + (name.Length > MaxLength ? "…'" : "'");
    }

    private static bool IsDeviceName(string s)
    {
        int dot = s.IndexOf('.');
        string stem = dot < 0 ? s : s[..dot];
        return DeviceNames.Contains(stem, StringComparer.OrdinalIgnoreCase);
    }
}
