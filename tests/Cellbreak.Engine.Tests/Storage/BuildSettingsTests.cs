/*
 * Checks how build settings are put together from two JSON files of the same name, one in the
 * shipped folder and one in the data folder. Each test writes both into temporary folders, calls
 * BuildSettings.Load and looks at the merged result. Fields from the data folder win one by one,
 * but a file that cannot be used as a whole is dropped with a warning. The log sink shows which
 * problems were reported.
 */
using Cellbreak.Engine.Diagnostics;
using Cellbreak.Engine.Storage;

namespace Cellbreak.Engine.Tests.Storage;

public sealed class BuildSettingsTests
{
    /// <summary>
    /// The baseline for every test. Its file: addresses are relative, one with a space in the name
    /// and one ending in a slash, since both details must survive resolving.
    /// </summary>
    private const string Shipped = """
        {
          // Comments and trailing commas are allowed: people edit this file by hand.
          "storePageUrl": "https://store.example/app?id=",
          "publisherPageUrl": "https://store.example/dev?id=studio",
          "privacyPolicyUrl": "file:docs/privacy policy.html",
          "crossPromotionServerUrl": "file:CrossPromo/",
          "applicationId": "com.example.game",
        }
        """;

    [Fact]
    public void Fields_of_the_data_folder_file_win_and_relative_file_addresses_point_into_the_shipped_folder()
    {
        using var shipped = new TempFolder();
        using var data = new TempFolder();
        File.WriteAllText(shipped.File(BuildSettings.FileName), Shipped);
        // Replaces one shipped field and adds one the shipped file lacks; the fields it leaves out
        // keep their shipped values.
        File.WriteAllText(data.File(BuildSettings.FileName), """{ "publisherPageUrl": "https://other.example/dev", "videoChannelUrl": "https://video.example/c" }""");

        var settings = BuildSettings.Load(shipped.Path, data.Path, new Log());

        // The application id is appended to the store address, which therefore ends in "id=".
        Assert.Equal("https://store.example/app?id=com.example.game", settings.StorePageFor(settings.ApplicationId));
        Assert.Equal("https://other.example/dev", settings.PublisherPageUrl);
        Assert.Equal("https://video.example/c", settings.VideoChannelUrl);
        // A field missing from both files reads as empty text, not null.
        Assert.Equal("", settings.SocialPageUrl);
        // LocalPath undoes the escaping of the space, so the result can be compared with a plain
        // path.
        Assert.Equal(Path.Combine(shipped.Path, "docs", "privacy policy.html"), new Uri(settings.PrivacyPolicyUrl).LocalPath);
        // The trailing slash must stay, because without it a relative name resolved against this
        // address would replace the folder instead of going under it.
        Assert.EndsWith("/", settings.CrossPromotionServerUrl);
        Assert.Equal(Path.Combine(shipped.Path, "CrossPromo") + Path.DirectorySeparatorChar, new Uri(settings.CrossPromotionServerUrl).LocalPath);
    }

    /// <summary>
    /// One text is cut off; the other two are valid JSON, but their root is not an object.
    /// </summary>
    [Theory]
    [InlineData("{ \"publisherPageUrl\": ")]
    [InlineData("[1, 2]")]
    [InlineData("\"a text\"")]
    public void A_broken_override_is_logged_and_ignored_as_a_whole(string broken)
    {
        using var shipped = new TempFolder();
        using var data = new TempFolder();
        File.WriteAllText(shipped.File(BuildSettings.FileName), Shipped);
        File.WriteAllText(data.File(BuildSettings.FileName), broken);
        var sink = new MemoryLogSink();
        var log = new Log();
        log.AddSink(sink);

        var settings = BuildSettings.Load(shipped.Path, data.Path, log);

        Assert.Equal("https://store.example/dev?id=studio", settings.PublisherPageUrl);
        Assert.Equal("com.example.game", settings.ApplicationId);
        // Exactly one entry, naming the data folder's file, so the shipped file with its comment
        // and trailing comma raised no warning.
        var line = Assert.Single(sink.Entries);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(data.File(BuildSettings.FileName), line.Message);
    }

    [Fact]
    public void A_field_of_the_wrong_type_is_ignored_with_a_warning_that_names_it_and_the_other_fields_count()
    {
        using var shipped = new TempFolder();
        using var data = new TempFolder();
        File.WriteAllText(shipped.File(BuildSettings.FileName), Shipped);
        // Five fields are not text, but null counts as not set: storePageUrl keeps its shipped
        // value without a warning, which leaves four warnings.
        File.WriteAllText(data.File(BuildSettings.FileName), """
            {
              "publisherPageUrl": 5,
              "crossPromotionServerUrl": "http://127.0.0.1:8080/promo/",
              "applicationId": ["com.example.other"],
              "videoChannelUrl": "https://video.example/c",
              "ratePageUrl": { "url": "https://rate.example" },
              "socialPageUrl": true,
              "storePageUrl": null,
            }
            """);
        var sink = new MemoryLogSink();
        var log = new Log();
        log.AddSink(sink);

        var settings = BuildSettings.Load(shipped.Path, data.Path, log);

        Assert.Equal("http://127.0.0.1:8080/promo/", settings.CrossPromotionServerUrl);
        Assert.Equal("https://video.example/c", settings.VideoChannelUrl);
        Assert.Equal("https://store.example/dev?id=studio", settings.PublisherPageUrl);
        Assert.Equal("com.example.game", settings.ApplicationId);
        Assert.Equal("https://store.example/app?id=", settings.StorePageUrl);
        Assert.Equal("", settings.RatePageUrl);
        Assert.Equal("", settings.SocialPageUrl);
        Assert.All(sink.Entries, e => Assert.Equal(LogLevel.Warning, e.Level));
        // Takes the third word of each message, the quoted field name, and expects the order of
        // the file. Rewording the warning so that the name moves breaks this check.
        Assert.Equal(
            ["'publisherPageUrl'", "'applicationId'", "'ratePageUrl'", "'socialPageUrl'"],
            sink.Entries.Select(e => e.Message.Split(' ')[2]));
        Assert.All(sink.Entries, e => Assert.Contains(data.File(BuildSettings.FileName), e.Message));
    }
}
