/*
 * Merges settings layers and turns relative file addresses into absolute ones. Load applies With
 * to the shipped file and then to the data folder's override, so the later non-null field wins and
 * a null one keeps the earlier value. Resolved runs once, after both merges, so relative addresses
 * from the override also point into the shipped folder.
 */
namespace Cellbreak.Engine.Storage;

public sealed partial class BuildSettings
{
    /// <summary>These settings with every field that the file has replaced.</summary>
    private BuildSettings With(SettingsFile? file) => file is null ? this : new BuildSettings
    {
        StorePageUrl = file.StorePageUrl ?? StorePageUrl,
        PublisherPageUrl = file.PublisherPageUrl ?? PublisherPageUrl,
        RatePageUrl = file.RatePageUrl ?? RatePageUrl,
        SocialPageUrl = file.SocialPageUrl ?? SocialPageUrl,
        VideoChannelUrl = file.VideoChannelUrl ?? VideoChannelUrl,
        PrivacyPolicyUrl = file.PrivacyPolicyUrl ?? PrivacyPolicyUrl,
        CrossPromotionServerUrl = file.CrossPromotionServerUrl ?? CrossPromotionServerUrl,
        ApplicationId = file.ApplicationId ?? ApplicationId,
    };

    /// <summary>
    /// Builds a new object, so a property not copied here falls back to its default; ApplicationId
    /// is no address and passes unchanged.
    /// </summary>
    private BuildSettings Resolved(string shippedDirectory) => new()
    {
        StorePageUrl = ResolveShipped(StorePageUrl, shippedDirectory),
        PublisherPageUrl = ResolveShipped(PublisherPageUrl, shippedDirectory),
        RatePageUrl = ResolveShipped(RatePageUrl, shippedDirectory),
        SocialPageUrl = ResolveShipped(SocialPageUrl, shippedDirectory),
        VideoChannelUrl = ResolveShipped(VideoChannelUrl, shippedDirectory),
        PrivacyPolicyUrl = ResolveShipped(PrivacyPolicyUrl, shippedDirectory),
        CrossPromotionServerUrl = ResolveShipped(CrossPromotionServerUrl, shippedDirectory),
        ApplicationId = ApplicationId,
    };

    /// <summary>"file:docs/x.html" becomes the absolute file address of docs/x.html in the shipped folder.</summary>
    internal static string ResolveShipped(string address, string shippedDirectory)
    {
        const string scheme = "file:";
        if (!address.StartsWith(scheme, StringComparison.OrdinalIgnoreCase)) return address;
        string rest = address[scheme.Length..];
        if (rest.StartsWith('/') || rest.StartsWith('\\')) return address;
        // Unescaping comes first because Uri escapes again: "a%20b.html" would otherwise end up as
        // "a%2520b.html".
        string path = Path.GetFullPath(Path.Combine(shippedDirectory, Uri.UnescapeDataString(rest)));
        // A trailing separator survives, so a folder's address still ends in "/".
        return new Uri(path).AbsoluteUri;
    }
}
