namespace Cellbreak.Engine.Storage;

/// <summary>The shape of a settings file: every field may be missing, and a missing one changes nothing.</summary>
internal sealed class SettingsFile
{
    public string? StorePageUrl { get; set; }

    public string? PublisherPageUrl { get; set; }

    public string? RatePageUrl { get; set; }

    public string? SocialPageUrl { get; set; }

    public string? VideoChannelUrl { get; set; }

    public string? PrivacyPolicyUrl { get; set; }

    public string? CrossPromotionServerUrl { get; set; }

    public string? ApplicationId { get; set; }
}
