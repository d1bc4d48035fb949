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

    /// <summary>Picks the data folder and returns its full path; <see cref="TryPrepare"/> makes it.</summary>
    public static string Resolve(string? commandLineValue) =>
        Resolve(commandLineValue, Environment.GetEnvironmentVariable,
            () => Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify));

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
        return Path.GetFullPath(chosen);
    }

    /// <summary>
    /// Makes the folder if it is missing and checks that a file can be written in it, which is the
    /// only test that holds for every user, root included. On failure <paramref name="problem"/>
    /// says why in words a player can act on ("the data folder '…' is a file, not a folder").
    /// </summary>
    public static bool TryPrepare(string folder, out string problem)
    {
        string step = "made";
        try
        {
            string full = Path.GetFullPath(folder);
            if (FileInTheWay(full) is { } file)
            {
                problem = file == Path.TrimEndingDirectorySeparator(full)
                    ? $"the data folder '{folder}' is a file, not a folder"
                    : $"the data folder '{folder}' cannot be made: '{file}' is a file, not a folder";
                return false;
            }
            Directory.CreateDirectory(full);
            step = "written";
            using (new FileStream(Path.Combine(full, ".write-test"), FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
            problem = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"the data folder '{folder}' cannot be {step} ({Reason(e)})";
            return false;
        }
    }

    private static string Reason(Exception e) => e is UnauthorizedAccessException ? "permission denied" : e.Message.TrimEnd('.');

    /// <summary>The folder itself or the nearest of its parents when that is not a folder (a file, a device); null when none is.</summary>
    private static string? FileInTheWay(string folder)
    {
        for (string? path = Path.TrimEndingDirectorySeparator(folder); !string.IsNullOrEmpty(path); path = Path.GetDirectoryName(path))
        {
            if (Directory.Exists(path)) return null;
            if (File.Exists(path)) return path;
        }
        return null;
    }
}
