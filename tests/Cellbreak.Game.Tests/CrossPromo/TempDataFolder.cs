namespace Cellbreak.Game.Tests.CrossPromo;

/// <summary>A fresh data folder under the temporary folder, removed with everything in it at the end of a test.</summary>
internal sealed class TempDataFolder : IDisposable
{
    public TempDataFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "cellbreak-promo-" + Guid.NewGuid().ToString("N"));

    public string Cache => System.IO.Path.Combine(Path, "CP Plugin");

    /// <summary>The files in the cache folder, by name, sorted.</summary>
    public string[] CacheFiles() => Directory.Exists(Cache)
        ? [.. Directory.GetFiles(Cache).Select(f => System.IO.Path.GetFileName(f)).Order(StringComparer.Ordinal)]
        : [];

    /// <summary>Everything under the data folder that is not in the cache folder nor one of the game's own files.</summary>
    public string[] StrayFiles(params string[] own) =>
        [.. Directory.GetFileSystemEntries(Path, "*", SearchOption.AllDirectories)
            .Where(f => !f.StartsWith(Cache + System.IO.Path.DirectorySeparatorChar, StringComparison.Ordinal) && f != Cache)
            .Where(f => !own.Any(o => System.IO.Path.GetFileName(f).StartsWith(o, StringComparison.Ordinal)))];

    /// <summary>Removes the saved preferences, as a fresh installation that kept its cache would be.</summary>
    public void DeletePreferences()
    {
        foreach (string file in Directory.GetFiles(Path, "preferences.db*")) File.Delete(file);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A background write may still hold a file; the temporary folder is cleaned eventually.
        }
    }
}
