namespace Cellbreak.Engine.Storage;

/// <summary>
/// Where saved progress, logs, caches and setting overrides live: the --data-dir value, else the
/// CELLBREAK_DATA_DIR environment variable, else the user's local application data folder.
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "CELLBREAK_DATA_DIR";

    /// <summary>Name of the game's folder inside the operating system's per-user data folder.</summary>
    public const string FolderName = "Cellbreak";

    /// <summary>Picks the data folder, creates it if missing and returns its full path.</summary>
    public static string Resolve(string? commandLineValue) =>
        Resolve(commandLineValue, Environment.GetEnvironmentVariable,
            () => Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create));

    internal static string Resolve(string? commandLineValue, Func<string, string?> environment, Func<string> localApplicationData)
    {
        string chosen;
        if (!string.IsNullOrWhiteSpace(commandLineValue)) chosen = commandLineValue;
        else if (environment(EnvironmentVariable) is { } fromEnvironment && !string.IsNullOrWhiteSpace(fromEnvironment)) chosen = fromEnvironment;
        else
        {
            // Without a home folder (a bare service account) the per-user folder is empty; the
            // temporary folder is the one place still writable.
            string root = localApplicationData();
            chosen = Path.Combine(string.IsNullOrEmpty(root) ? Path.GetTempPath() : root, FolderName);
        }
        string full = Path.GetFullPath(chosen);
        Directory.CreateDirectory(full);
        return full;
    }
}
