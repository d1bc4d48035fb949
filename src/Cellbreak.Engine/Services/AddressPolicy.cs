namespace Cellbreak.Engine.Services;

/// <summary>
/// Which addresses the game may hand to the system's opener: http and https pages, and files
/// inside the shipped folder. Anything else (other schemes, other files, network shares) could
/// make the opener run a program or reveal a file, so it is refused.
/// </summary>
internal static class AddressPolicy
{
    public static bool TryAccept(string url, string shippedDirectory, out Uri accepted, out string reason)
    {
        accepted = null!;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            reason = "it is not an absolute address";
            return false;
        }
        if (uri.Scheme is "http" or "https")
        {
            if (string.IsNullOrEmpty(uri.Host))
            {
                reason = "it names no host";
                return false;
            }
        }
        else if (uri.IsFile)
        {
            if (uri.IsUnc)
            {
                reason = "it points at a network share";
                return false;
            }
            string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(shippedDirectory)) + Path.DirectorySeparatorChar;
            string file = Path.GetFullPath(uri.LocalPath);
            var comparison = OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
            if (!file.StartsWith(root, comparison))
            {
                reason = "only files shipped with the game may be opened";
                return false;
            }
            if (!File.Exists(file))
            {
                reason = "there is no such file";
                return false;
            }
        }
        else
        {
            reason = $"'{uri.Scheme}' addresses are not opened; only http and https";
            return false;
        }
        accepted = uri;
        reason = "";
        return true;
    }
}
