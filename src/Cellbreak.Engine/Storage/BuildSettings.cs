using Cellbreak.Engine.Diagnostics;

namespace Cellbreak.Engine.Storage;

/// <summary>
/// Settings of the build: the outside pages the game opens, the cross-promotion server and the
/// application identifier. They come from "settings.json" shipped with the game; a file of the same
/// shape in the data folder overrides the fields it has. A relative "file:" address means a file
/// or folder inside the shipped folder.
/// </summary>
public sealed partial class BuildSettings
{
    public const string FileName = "settings.json";

    /// <summary>A game's store page: this address followed by the game's application identifier (it ends in "id=").</summary>
    public string StorePageUrl { get; init; } = "";

    /// <summary>The publisher's listing of all its games.</summary>
    public string PublisherPageUrl { get; init; } = "";

    /// <summary>The page on which the player rates this game.</summary>
    public string RatePageUrl { get; init; } = "";

    public string SocialPageUrl { get; init; } = "";

    public string VideoChannelUrl { get; init; } = "";

    public string PrivacyPolicyUrl { get; init; } = "";

    /// <summary>Base address of the cross-promotion archives, ending in "/".</summary>
    public string CrossPromotionServerUrl { get; init; } = "";

    /// <summary>The application identifier of this game, such as "com.example.game".</summary>
    public string ApplicationId { get; init; } = "";

    /// <summary>The store page of the game with this application identifier.</summary>
    public string StorePageFor(string applicationId) => StorePageUrl + applicationId;

    /// <summary>
    /// Reads the shipped settings and the data folder's override. A file that is not a JSON object is
    /// skipped with a warning; a field of the wrong type is skipped with a warning that names it.
    /// </summary>
    public static BuildSettings Load(string shippedDirectory, string? dataDirectory, Log log)
    {
        var settings = new BuildSettings();
        string shipped = Path.Combine(shippedDirectory, FileName);
        if (File.Exists(shipped)) settings = settings.With(SettingsFile.Read(shipped, log));
        else log.Info($"No shipped settings at '{shipped}'; outside pages stay empty.");
        if (dataDirectory is not null)
        {
            string overrides = Path.Combine(dataDirectory, FileName);
            if (File.Exists(overrides)) settings = settings.With(SettingsFile.Read(overrides, log));
        }
        return settings.Resolved(shippedDirectory);
    }
}
