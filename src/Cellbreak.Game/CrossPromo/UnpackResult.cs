namespace Cellbreak.Game.CrossPromo;

/// <summary>
/// What storing and unpacking a downloaded archive came to: the files placed in the cache folder
/// and the entries left out with their reasons, or why the whole archive was refused.
/// </summary>
public sealed class UnpackResult
{
    private UnpackResult(string failure, IReadOnlyList<string> written, IReadOnlyList<string> skipped)
    {
        Failure = failure;
        Written = written;
        Skipped = skipped;
    }

    public bool Succeeded => Failure.Length == 0;

    /// <summary>Why the archive was refused; empty when it was unpacked.</summary>
    public string Failure { get; }

    /// <summary>The file names placed in the cache folder, in archive order.</summary>
    public IReadOnlyList<string> Written { get; }

    /// <summary>One line per entry left out: its name (safe to log) and why.</summary>
    public IReadOnlyList<string> Skipped { get; }

    public static UnpackResult Done(IReadOnlyList<string> written, IReadOnlyList<string> skipped) => new("", written, skipped);

    public static UnpackResult Refused(string failure, IReadOnlyList<string> skipped) => new(failure, [], skipped);
}
