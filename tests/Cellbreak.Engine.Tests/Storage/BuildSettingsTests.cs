using Cellbreak.Engine.Diagnostics;
using Cellbreak.Engine.Storage;

namespace Cellbreak.Engine.Tests.Storage;

public sealed class BuildSettingsTests
{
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
        File.WriteAllText(data.File(BuildSettings.FileName), """{ "publisherPageUrl": "https://other.example/dev", "videoChannelUrl": "https://video.example/c" }""");

        var settings = BuildSettings.Load(shipped.Path, data.Path, new Log());

        Assert.Equal("https://store.example/app?id=com.example.game", settings.StorePageFor(settings.ApplicationId));
        Assert.Equal("https://other.example/dev", settings.PublisherPageUrl);
        Assert.Equal("https://video.example/c", settings.VideoChannelUrl);
        Assert.Equal("", settings.SocialPageUrl);
        Assert.Equal(Path.Combine(shipped.Path, "docs", "privacy policy.html"), new Uri(settings.PrivacyPolicyUrl).LocalPath);
        Assert.EndsWith("/", settings.CrossPromotionServerUrl);
        Assert.Equal(Path.Combine(shipped.Path, "CrossPromo") + Path.DirectorySeparatorChar, new Uri(settings.CrossPromotionServerUrl).LocalPath);
    }

    [Theory]
    [InlineData("{ \"publisherPageUrl\": ")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"publisherPageUrl\": 5 }")]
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
        var line = Assert.Single(sink.Entries);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(data.File(BuildSettings.FileName), line.Message);
    }
}
