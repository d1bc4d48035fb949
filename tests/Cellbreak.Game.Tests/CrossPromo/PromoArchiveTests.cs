/*
 * Calls PromoArchive.StoreAndUnpack directly on a temporary cache folder, with no engine or
 * server. It keeps two outcomes apart: an entry with an unacceptable name or size is skipped with
 * a reason while the rest are written, whereas an archive that is damaged or breaks a limit for
 * the whole is refused and leaves no pictures. FlippedByte and Claiming spoil finished zips by
 * hand and rely on the fixed offsets of the zip format. xUnit creates a new instance for each
 * case, so each one has a folder of its own.
 */
using System.IO.Compression;
using Cellbreak.Game.CrossPromo;

namespace Cellbreak.Game.Tests.CrossPromo;

public sealed class PromoArchiveTests : IDisposable
{
    private const string ArchiveName = "com.example.game.zip";
    private readonly TempDataFolder data = new();

    /// <summary>
    /// The cache folder has to exist first, since one test writes an old archive into it before
    /// calling the code under test.
    /// </summary>
    public PromoArchiveTests() => Directory.CreateDirectory(data.Cache);

    public void Dispose() => data.Dispose();

    private string ArchivePath => Path.Combine(data.Cache, ArchiveName);

    private UnpackResult StoreAndUnpack(byte[] archive) => PromoArchive.StoreAndUnpack(archive, ArchivePath, data.Cache + "/");

    /// <summary>
    /// Some names break several rules, and the reason shows which one is reported: '/abs.png'
    /// counts as absolute and 'C:\x.png' as naming a drive, though both also hold a separator. A
    /// backslash separates folders just as a slash does.
    /// </summary>
    [Theory]
    [InlineData("../evil.png", "it lies in a folder")]
    [InlineData("/abs.png", "it is an absolute path")]
    [InlineData("sub/../../x.png", "it lies in a folder")]
    [InlineData("C:\\x.png", "it names a drive")]
    [InlineData("..\\..\\win.png", "it lies in a folder")]
    [InlineData("sub/ok.png", "it lies in a folder")]
    [InlineData("folder/", "it is a folder")]
    [InlineData("..", "it is a dot name")]
    [InlineData(".unpacking", "it is a dot name")]
    [InlineData("CON.png", "it is a device name")]
    [InlineData("x.png ", "it ends in a space or a dot")]
    [InlineData("pic:stream.png", "it holds characters a file name may not")]
    [InlineData("line\nbreak.png", "it holds characters a file name may not")]
    [InlineData(ArchiveName, "it would replace the archive itself")]
    public void An_entry_that_is_not_a_plain_file_name_is_skipped_and_the_rest_unpacked(string hostile, string reason)
    {
        // The bad entry comes first, so 'good.png' is written only if unpacking continues after a
        // skip.
        var result = StoreAndUnpack(PromoPictures.Zip((hostile, PromoPictures.Png(9, 9, 9)), ("good.png", PromoPictures.Png(1, 2, 3))));

        Assert.True(result.Succeeded, result.Failure);
        Assert.Equal(["good.png"], result.Written);
        string line = Assert.Single(result.Skipped);
        Assert.EndsWith(": " + reason, line);
        // An entry name may itself contain a line break, as one row does; it must not split the
        // message into two log lines.
        Assert.DoesNotContain('\n', line);
        Assert.Equal([ArchiveName, "good.png"], data.CacheFiles());
        Assert.Equal(PromoPictures.Png(1, 2, 3), File.ReadAllBytes(Path.Combine(data.Cache, "good.png")));
        Assert.Empty(data.StrayFiles());
        Assert.False(File.Exists("/abs.png"));
        Assert.False(File.Exists(Path.Combine(Path.GetTempPath(), "evil.png")));
    }

    /// <summary>
    /// Each size is chosen to trip one limit alone. Nine entries of 7,500,000 bytes make
    /// 67,500,000, just over the total of 67,108,864, while each stays under the 8,388,608 allowed
    /// for one entry. Sixty-five entries of one byte exceed only the count of 64.
    /// </summary>
    public static TheoryData<string, Func<byte[]>, string> RefusedArchives => new()
    {
        { "truncated", () => PromoPictures.ThreeGames()[..^40], "damaged" },
        { "garbage", () => "not a zip at all"u8.ToArray(), "damaged" },
        { "a flipped byte in a stored picture", FlippedByte, "checksum" },
        { "more than 64 entries", () => PromoPictures.Zip([.. Enumerable.Range(0, 65).Select(i => ($"p{i}.png", new byte[] { 1 }))]), "65 entries" },
        { "unpacking to more than 64 MiB", () => Zeros(9, 7_500_000), "more than the limit of 67108864" },
        { "an archive over 16 MiB", () => new byte[PromoArchive.MaxArchiveBytes + 1], "over the limit of 16777216" },
        { "a size claim smaller than the entry", () => Claiming(100, PromoPictures.Zip(("big.png", new byte[PromoArchive.MaxEntryBytes + 4096]))), "checksum" },
        { "a size claim larger than the entry", () => Claiming(5_000_000, PromoPictures.Zip(("small.png", new byte[1000]))), "damaged" },
    };

    [Theory]
    [MemberData(nameof(RefusedArchives))]
    public void A_damaged_or_oversized_archive_is_refused_whole_and_leaves_no_pictures(string what, Func<byte[]> archive, string failure)
    {
        var result = StoreAndUnpack(archive());

        Assert.False(result.Succeeded, what);
        Assert.Contains(failure, result.Failure);
        Assert.Empty(result.Written);
        // The saved archive itself may stay or not; the rule is that nothing else is left in the
        // cache.
        Assert.DoesNotContain(data.CacheFiles(), f => f != ArchiveName);
        Assert.False(Directory.Exists(Path.Combine(data.Cache, PromoArchive.StagingFolderName)));
    }

    [Fact]
    public void An_entry_past_8_MiB_is_skipped_by_its_real_size_while_the_others_land()
    {
        // The entry is one byte over the limit, 8,388,609 bytes, but its zeros compress to very
        // little, so the limit on the archive's own size does not come into play.
        var result = StoreAndUnpack(PromoPictures.Zip(("huge.png", new byte[PromoArchive.MaxEntryBytes + 1]), ("small.png", PromoPictures.Png(1, 1, 1))));

        Assert.True(result.Succeeded, result.Failure);
        Assert.Equal(["small.png"], result.Written);
        Assert.Contains("'huge.png': it unpacks to more than the limit of 8388608 bytes", Assert.Single(result.Skipped));
        Assert.Equal([ArchiveName, "small.png"], data.CacheFiles());
    }

    [Fact]
    public void The_archive_is_saved_through_a_temporary_file_that_does_not_stay()
    {
        // An older file already holds the archive's name, so saving has to replace it. The exact
        // file list below would reveal a leftover temporary file.
        File.WriteAllBytes(ArchivePath, [1, 2, 3]);
        var result = StoreAndUnpack(PromoPictures.ThreeGames());

        Assert.True(result.Succeeded, result.Failure);
        Assert.Equal(PromoPictures.ThreeGames(), File.ReadAllBytes(ArchivePath));
        Assert.Equal(["com.example.alpha.png", "com.example.bravo.jpg", "com.example.charlie.png", ArchiveName], data.CacheFiles());
    }

    /// <summary>
    /// Zeros shrink to almost nothing, which keeps the zip far below the archive limit while its
    /// unpacked total is large.
    /// </summary>
    private static byte[] Zeros(int entries, int size) =>
        PromoPictures.Zip([.. Enumerable.Range(0, entries).Select(i => ($"z{i}.png", new byte[size]))]);

    private static byte[] FlippedByte()
    {
        using var stream = new MemoryStream();
        using (var archive = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true))
        {
            // Without compression the picture's bytes lie in the zip as they are, so changing one
            // spoils the content but leaves the structure readable, and only the checksum can
            // tell.
            using var entry = archive.CreateEntry("p.png", CompressionLevel.NoCompression).Open();
            entry.Write(PromoPictures.Png(5, 5, 5));
        }
        byte[] bytes = stream.ToArray();
        // The local header takes 30 bytes and the name 5, so this is offset 55, well inside the
        // picture's data. XOR with 0xFF inverts all eight bits, so the byte is certain to change.
        bytes[30 + "p.png".Length + 20] ^= 0xFF;
        return bytes;
    }

    /// <summary>Writes a false uncompressed size for the first entry into its local header and the central directory.</summary>
    private static byte[] Claiming(int size, byte[] zip)
    {
        // In a local header the uncompressed size is the four-byte field at offset 22, and the
        // first entry's header starts the zip. The array passed in is changed in place.
        BitConverter.GetBytes(size).CopyTo(zip, 22);
        // The four bytes tested are the signature of a central directory record, which holds the
        // uncompressed size at offset 24. The loop bound keeps that four-byte write inside the
        // array.
        for (int i = 0; i + 28 < zip.Length; i++)
            if (zip[i] == 0x50 && zip[i + 1] == 0x4B && zip[i + 2] == 1 && zip[i + 3] == 2) BitConverter.GetBytes(size).CopyTo(zip, i + 24);
        return zip;
    }
}
