/*
 * Plays server answers against the promotion download and checks what each leaves behind: log
 * lines, cache files, retries and whether the button shows on the next menu visit. Loading the
 * menu starts the download, and RunUntil advances the engine until a condition holds. A failure is
 * logged as a warning and tried again after timeToRecheckInSecondsIfDownloadFails, while a success
 * ends the requests. The live initializer sits in a static field, so these tests must not overlap
 * with others that use the module.
 */
using Cellbreak.Game.CrossPromo;
using static Cellbreak.Game.Tests.CrossPromo.PromoServer;

namespace Cellbreak.Game.Tests.CrossPromo;

[Collection(CrossPromoCollection.Name)]
public sealed class DownloadTests
{
    /// <summary>
    /// The tests count these three lines to tell attempts, successes and scheduled retries apart,
    /// so the texts must match what the module logs.
    /// </summary>
    private const string Downloading = "************* CP Plugin: Downloading";
    private const string Complete = "************* CP Plugin: Download Complete";
    private const string Retrying = "************* CP Plugin: Retrying in 10 seconds";

    /// <summary>
    /// Each reply is a function, so listing the cases does not yet build the archives, one of which
    /// exceeds 16 MiB. The truncated archive loses its last 30 bytes, which takes away the 22-byte
    /// end record a zip reader looks for first. In the last row both entries are unpacked but no
    /// button follows: 'shout.PNG' does not count as a picture because the extension is matched by
    /// case.
    /// </summary>
    public static TheoryData<string, Func<Reply>, string[], string?, bool> ServerCases => new()
    {
        // case, reply, files in the cache afterwards, failure logged (null: the download succeeds), button on the next visit
        { "a good archive", () => Reply.Ok(PromoPictures.ThreeGames()), ["com.example.alpha.png", "com.example.bravo.jpg", "com.example.charlie.png", PromoRig.ArchivePath], null, true },
        { "404", () => Reply.Status(404), [], "HTTP 404 Not Found", false },
        { "500", () => Reply.Status(500), [], "HTTP 500 Internal Server Error", false },
        { "a dropped connection", Reply.Dropped, [], "The response ended prematurely", false },
        { "a truncated archive", () => Reply.Ok(PromoPictures.ThreeGames()[..^30]), [], "the archive is damaged", false },
        { "an archive over 16 MiB", () => Reply.Ok(new byte[PromoArchive.MaxArchiveBytes + 1]), [], "over the limit of 16777216", false },
        { "hostile entry names", () => Reply.Ok(HostileArchive()), [PromoRig.ArchivePath, "good.png"], null, true },
        { "a redirect to a file", () => Reply.Redirect("file:///etc/passwd"), [], "redirected to a 'file:' address", false },
        { "a redirect to a script", () => Reply.Redirect("javascript:alert(1)"), [], "redirected to a 'javascript:' address", false },
        { "a redirect to itself", () => Reply.Redirect("/" + PromoRig.ArchivePath), [], "redirected more than 5 times", false },
        { "an archive without pictures", () => Reply.Ok(PromoPictures.Zip(("readme.txt", "hello"u8.ToArray()), ("shout.PNG", PromoPictures.Png(1, 1, 1)))), [PromoRig.ArchivePath, "readme.txt", "shout.PNG"], null, false },
    };

    [Theory]
    [MemberData(nameof(ServerCases))]
    public void Each_answer_of_the_server_leaves_its_log_its_cache_its_retry_and_its_button(string what, Func<Reply> reply, string[] cache, string? failure, bool button)
    {
        using var rig = new PromoRig();
        rig.Server.Answer(PromoRig.ArchivePath, reply());
        rig.Load(PromoRig.Menu);
        var initializer = rig.Initializer;
        // The initializer exists only once the menu is loaded, so the wait is shortened here,
        // before the first retry is due.
        initializer.timeToRecheckInSecondsIfDownloadFails = 0.25f;

        if (failure is null)
        {
            rig.RunUntil(() => initializer.downloadedSuccessfully, what);
            // The extra frames give an unwanted second request time to appear before the counts
            // are checked.
            rig.Frames(60);
            Assert.Equal(1, rig.Server.RequestsFor(PromoRig.ArchivePath));
            Assert.Equal((1, 1, 0), (rig.Count(Downloading), rig.Count(Complete), rig.Count(Retrying)));
        }
        else
        {
            // A third attempt means that two failures have each led to a retry, hence the lower
            // bound of two Retrying lines below.
            rig.RunUntil(() => rig.Count(Downloading) >= 3, what + " retried");
            Assert.False(initializer.downloadedSuccessfully);
            // A failure the retry handles is no fault of the game: a warning.
            Assert.True(rig.Warnings.Any(e => e.Contains(failure, StringComparison.Ordinal)), string.Join(" / ", rig.Warnings));
            Assert.Empty(rig.Errors);
            Assert.True(rig.Count(Retrying) >= 2);
            Assert.True(rig.Count(Downloading) >= 3);
        }
        Assert.Empty(rig.Errors);
        // The comparison includes order, so each row lists its files in the order CacheFiles
        // returns them.
        Assert.Equal(cache, rig.Data.CacheFiles());
        // The names passed in are files and folders the engine may keep beside the cache; anything
        // else there would be an entry that escaped the cache folder.
        Assert.Empty(rig.Data.StrayFiles("settings.json", "preferences.db", "logs", "analytics"));
        Assert.False(File.Exists("/abs.png"));

        rig.Load(PromoRig.Elsewhere);
        rig.Load(PromoRig.Menu);
        Assert.Equal(button, rig.VisibleButton is not null);
    }

    [Fact]
    public void A_web_client_that_throws_fails_the_download_which_is_retried()
    {
        using var rig = new PromoRig();
        // The client is replaced before the menu loads, so the very first request already throws.
        rig.Engine.Services.Web = new ThrowingWebClient();
        rig.Load(PromoRig.Menu);
        rig.Initializer.timeToRecheckInSecondsIfDownloadFails = 0.25f;

        rig.RunUntil(() => rig.Count(Downloading) >= 3, "the retries");

        Assert.True(rig.Count(Retrying) >= 2);
        Assert.Contains(rig.Warnings, w => w.Contains("no network here", StringComparison.Ordinal));
        Assert.Empty(rig.Errors);
    }

    private sealed class ThrowingWebClient : Cellbreak.Engine.Services.IWebClient
    {
        /// <summary>
        /// The exception comes out of Get itself, before any request object exists, unlike the
        /// failures the server produces.
        /// </summary>
        public Cellbreak.Engine.Services.WebRequest Get(string url) => throw new InvalidOperationException("no network here");
    }

    [Fact]
    public void The_skipped_entries_of_an_archive_are_each_logged()
    {
        using var rig = new PromoRig();
        rig.Server.Answer(PromoRig.ArchivePath, Reply.Ok(HostileArchive()));
        rig.Load(PromoRig.Menu);
        rig.RunUntil(() => rig.Initializer.downloadedSuccessfully, "the download");

        const string prefix = "CP Plugin: skipped archive entry ";
        // Cutting off the prefix leaves the entry name and the reason, in archive order.
        // 'good.png' is unpacked and so must not appear.
        string[] skipped = [.. rig.Log.Messages.Where(m => m.StartsWith(prefix, StringComparison.Ordinal)).Select(m => m[prefix.Length..])];
        Assert.Equal(
            ["'../evil.png': it lies in a folder", "'/abs.png': it is an absolute path", "'sub/../../x.png': it lies in a folder", "'C:\\x.png': it names a drive"],
            skipped);
    }

    [Fact]
    public void A_refresh_empties_the_cache_and_downloads_again_once_while_copies_of_the_module_remove_themselves()
    {
        using var rig = new PromoRig();
        rig.Server.Answer(PromoRig.ArchivePath, Reply.Ok(PromoPictures.ThreeGames()));
        rig.Load(PromoRig.Menu);
        var initializer = rig.Initializer;
        rig.RunUntil(() => initializer.downloadedSuccessfully, "the first download");
        // This file is not in the archive, so its absence after the refresh proves that the cache
        // was emptied and not merely written over.
        File.WriteAllBytes(Path.Combine(rig.Data.Cache, "stale.png"), [1]);

        rig.Load(PromoRig.Elsewhere);
        rig.Load(PromoRig.Menu);
        // The second menu visit brings another copy of the module. The copy must give way to the
        // first one, which keeps its state and sends no new request.
        Assert.Same(initializer, rig.Initializer);
        Assert.True(initializer.SceneObject.KeptAcrossLoads);
        Assert.Single(rig.Engine.AllObjects(), o => o.Name == "CP Plugin");
        Assert.Equal(1, rig.Server.RequestsFor(PromoRig.ArchivePath));

        // The flag is still true from the first download; unless it is cleared, the wait below
        // could end before the second one has finished.
        initializer.downloadedSuccessfully = false;
        initializer.updateManager!.redownload.Invoke();
        rig.RunUntil(() => initializer.downloadedSuccessfully, "the second download");
        Assert.Equal(2, rig.Server.RequestsFor(PromoRig.ArchivePath));
        Assert.DoesNotContain("stale.png", rig.Data.CacheFiles());
        Assert.Contains("com.example.alpha.png", rig.Data.CacheFiles());
    }

    [Fact]
    public void Without_an_application_identifier_nothing_is_downloaded_and_nothing_kept()
    {
        using var rig = new PromoRig(applicationId: "");
        rig.Load(PromoRig.Menu);
        rig.Frames(30);

        Assert.Equal(1, rig.Count("Please provice bundle id"));
        Assert.Equal(0, rig.Count(Downloading));
        Assert.True(Directory.Exists(rig.Data.Cache));
        // No instance is registered without an identifier, which is why the display reports the
        // plugin as not initialized.
        Assert.Null(CPPluginInitializer.instance);
        Assert.False(rig.Display.SceneObject.KeptAcrossLoads);
        Assert.Equal(1, rig.Count("CP Plugin Not Initialized"));
    }

    /// <summary>
    /// Four entries have names that must be skipped, and the one plain name comes last, so
    /// unpacking has to carry on past all of them.
    /// </summary>
    private static byte[] HostileArchive() => PromoPictures.Zip(
        ("../evil.png", PromoPictures.Png(1, 0, 0)),
        ("/abs.png", PromoPictures.Png(2, 0, 0)),
        ("sub/../../x.png", PromoPictures.Png(3, 0, 0)),
        ("C:\\x.png", PromoPictures.Png(4, 0, 0)),
        ("good.png", PromoPictures.Png(5, 0, 0)));
}
