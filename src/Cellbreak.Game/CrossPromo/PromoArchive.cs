using System.IO.Compression;

namespace Cellbreak.Game.CrossPromo;

/// <summary>
/// Stores a downloaded promotion archive and unpacks it into the cache folder without trusting it:
/// an entry becomes a file only under a plain file name inside that folder, sizes are counted from
/// the bytes that really come out of the decompressor, every entry's checksum is checked, and a
/// damaged, oversized or overfull archive is refused whole. Nothing is written outside the cache folder, and no half-unpacked archive is
/// left behind: entries go to a staging folder inside the cache first and move into place at the end.
/// </summary>
public static class PromoArchive
{
    public const long MaxArchiveBytes = 16L * 1024 * 1024;
    public const int MaxEntries = 64;
    public const long MaxEntryBytes = 8L * 1024 * 1024;
    public const long MaxTotalBytes = 64L * 1024 * 1024;

    /// <summary>Where entries are unpacked before they move into place; its dot name keeps it clear of any entry.</summary>
    public const string StagingFolderName = ".unpacking";

    private const string PartialSuffix = ".part";

    /// <summary>Writes the archive (to a temporary file, then renamed into place) and unpacks it next to itself.</summary>
    public static UnpackResult StoreAndUnpack(byte[] data, string archivePath, string cacheFolder)
    {
        if (data.LongLength > MaxArchiveBytes)
            return UnpackResult.Refused($"CP Plugin: the archive is {data.LongLength} bytes, over the limit of {MaxArchiveBytes}", []);
        try
        {
            Store(data, archivePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return UnpackResult.Refused($"CP Plugin: the archive could not be saved: {e.Message}", []);
        }
        return Unpack(archivePath, cacheFolder);
    }

    /// <summary>Unpacks an archive file into the cache folder.</summary>
    public static UnpackResult Unpack(string archivePath, string cacheFolder)
    {
        string folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(cacheFolder));
        string staging = Path.Join(folder, StagingFolderName);
        var skipped = new List<string>();
        try
        {
            if (new FileInfo(archivePath).Length > MaxArchiveBytes)
                return UnpackResult.Refused($"CP Plugin: the archive is over the limit of {MaxArchiveBytes} bytes", skipped);
            ClearStaging(staging);
            Directory.CreateDirectory(staging);
            var staged = new List<string>();
            string? failure = UnpackInto(archivePath, Path.GetFileName(archivePath), staging, staged, skipped);
            if (failure is not null) return UnpackResult.Refused(failure, skipped);
            foreach (string name in staged)
                File.Move(Path.Join(staging, name), Path.Join(folder, name), overwrite: true);
            return UnpackResult.Done(staged, skipped);
        }
        catch (InvalidDataException e)
        {
            return UnpackResult.Refused($"CP Plugin: the archive is damaged: {e.Message}", skipped);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return UnpackResult.Refused($"CP Plugin: the archive could not be unpacked: {e.Message}", skipped);
        }
        finally
        {
            ClearStaging(staging);
        }
    }

    private static void Store(byte[] data, string archivePath)
    {
        string partial = archivePath + PartialSuffix;
        using (var file = new FileStream(partial, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            file.Write(data);
            file.Flush(flushToDisk: true);
        }
        File.Move(partial, archivePath, overwrite: true);
    }

    /// <summary>Decompresses every acceptable entry into the staging folder; returns why the archive is refused, or null.</summary>
    private static string? UnpackInto(string archivePath, string archiveName, string staging, List<string> staged, List<string> skipped)
    {
        using var archive = ZipFile.OpenRead(archivePath);
        if (archive.Entries.Count > MaxEntries)
            return $"CP Plugin: the archive holds {archive.Entries.Count} entries, over the limit of {MaxEntries}";
        var taken = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        long total = 0;
        var buffer = new byte[81920];
        foreach (var entry in archive.Entries)
        {
            string shown = PlainFileName.ForLog(entry.FullName);
            string? name = PlainFileName.Check(entry.FullName, out string reason);
            string? target = name is null ? null : PlainFileName.Inside(staging, name);
            if (name is null || target is null)
            {
                skipped.Add($"{shown}: {(reason.Length > 0 ? reason : "it would land outside the cache folder")}");
                continue;
            }
            if (string.Equals(name, archiveName, StringComparison.OrdinalIgnoreCase) || name.EndsWith(PartialSuffix, StringComparison.OrdinalIgnoreCase))
            {
                skipped.Add($"{shown}: it would replace the archive itself");
                continue;
            }
            if (!taken.Add(name))
            {
                skipped.Add($"{shown}: an entry of that name came earlier");
                continue;
            }
            long written = 0;
            uint crc = 0;
            using (var input = entry.Open())
            using (var output = new FileStream(target, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                int read;
                while ((read = input.Read(buffer, 0, buffer.Length)) > 0)
                {
                    written += read;
                    total += read;
                    if (total > MaxTotalBytes) return $"CP Plugin: the archive unpacks to more than the limit of {MaxTotalBytes} bytes";
                    if (written > MaxEntryBytes) break;
                    crc = Crc32.Update(crc, buffer.AsSpan(0, read));
                    output.Write(buffer, 0, read);
                }
            }
            if (written > MaxEntryBytes)
            {
                File.Delete(target);
                skipped.Add($"{shown}: it unpacks to more than the limit of {MaxEntryBytes} bytes");
                continue;
            }
            if (crc != entry.Crc32 || written != entry.Length)
                return $"CP Plugin: the archive is damaged: the entry {shown} does not match its checksum";
            staged.Add(name);
        }
        return null;
    }

    private static void ClearStaging(string staging)
    {
        try
        {
            if (Directory.Exists(staging)) Directory.Delete(staging, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next unpack, which clears it first; it never shows as a picture.
        }
    }
}
