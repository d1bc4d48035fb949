/*
 * Starts an engine whose only changed option is a memory log sink, then checks the settings it has
 * read: nothing logged, web pages on https, and the privacy policy and promotion server under
 * local file addresses.
 */
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Diagnostics;

namespace Cellbreak.Game.Tests.Content;

public sealed class ShippedSettingsTests
{
    [Fact]
    public void The_shipped_settings_read_cleanly_and_every_address_is_usable()
    {
        var sink = new MemoryLogSink();
        using var engine = new GameEngine(new EngineOptions { LogSinks = [sink] });
        var s = engine.Settings;

        Assert.Empty(sink.Entries);
        Assert.Equal("com.oravelstudio.cellbreak", s.ApplicationId);
        Assert.EndsWith("id=", s.StorePageUrl);
        foreach (string page in new[] { s.StorePageUrl, s.PublisherPageUrl, s.RatePageUrl, s.SocialPageUrl, s.VideoChannelUrl })
            Assert.StartsWith("https://", page);
        // The policy address is a file URI; LocalPath turns it into a disk path that File.Exists
        // can test.
        Assert.True(File.Exists(new Uri(s.PrivacyPolicyUrl).LocalPath), s.PrivacyPolicyUrl);
        Assert.True(engine.Services.Device.OpenUrl(s.PrivacyPolicyUrl));
        Assert.StartsWith(new Uri(engine.Options.ContentDirectory).AbsoluteUri, s.CrossPromotionServerUrl);
        Assert.EndsWith("/", s.CrossPromotionServerUrl);
    }
}
