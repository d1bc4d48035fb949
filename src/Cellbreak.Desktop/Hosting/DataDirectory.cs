namespace Cellbreak.Desktop.Hosting;

/// <summary>Where a run keeps its saved progress and logs: the option, else CELLBREAK_DATA_DIR, else the user's data folder.</summary>
internal static class DataDirectory
{
    // LEAD: switch to the engine's DataFolder.Resolve once the storage branch lands; same order.
    public static string Resolve(string? fromCommandLine)
    {
        string dir = !string.IsNullOrEmpty(fromCommandLine) ? fromCommandLine
            : Environment.GetEnvironmentVariable("CELLBREAK_DATA_DIR") is { Length: > 0 } env ? env
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Cellbreak");
        dir = Path.GetFullPath(dir);
        Directory.CreateDirectory(dir);
        return dir;
    }
}
