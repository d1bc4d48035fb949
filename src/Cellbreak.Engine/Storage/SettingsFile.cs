using System.Text.Json;
using Cellbreak.Engine.Diagnostics;

namespace Cellbreak.Engine.Storage;

/// <summary>
/// The fields of one settings file. Every field may be missing (or null), and a missing one changes
/// nothing. Each field is checked on its own: one of the wrong type is left out with a warning that
/// names it, and the file's other fields still count.
/// </summary>
internal sealed class SettingsFile
{
    /// <summary>Comments and trailing commas are allowed: people edit these files by hand.</summary>
    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);

    public string? StorePageUrl => Text("storePageUrl");

    public string? PublisherPageUrl => Text("publisherPageUrl");

    public string? RatePageUrl => Text("ratePageUrl");

    public string? SocialPageUrl => Text("socialPageUrl");

    public string? VideoChannelUrl => Text("videoChannelUrl");

    public string? PrivacyPolicyUrl => Text("privacyPolicyUrl");

    public string? CrossPromotionServerUrl => Text("crossPromotionServerUrl");

    public string? ApplicationId => Text("applicationId");

    /// <summary>The names of the fields, as written in the file.</summary>
    public static IReadOnlyList<string> FieldNames { get; } =
    [
        "storePageUrl", "publisherPageUrl", "ratePageUrl", "socialPageUrl", "videoChannelUrl", "privacyPolicyUrl",
        "crossPromotionServerUrl", "applicationId",
    ];

    /// <summary>
    /// Reads a file. A file that is not a JSON object is ignored whole with a warning (null); within
    /// an object, each field of the wrong type is ignored with its own warning.
    /// </summary>
    public static SettingsFile? Read(string path, Log log)
    {
        try
        {
            using var stream = File.OpenRead(path);
            using var document = JsonDocument.Parse(stream, Options);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException($"it holds {Describe(document.RootElement.ValueKind)}, not an object of settings");
            var file = new SettingsFile();
            foreach (var field in document.RootElement.EnumerateObject())
            {
                if (!FieldNames.Contains(field.Name, StringComparer.Ordinal)) continue;
                switch (field.Value.ValueKind)
                {
                    case JsonValueKind.String:
                        file.texts[field.Name] = field.Value.GetString()!;
                        break;
                    case JsonValueKind.Null:
                        file.texts.Remove(field.Name);
                        break;
                    default:
                        log.Warning($"The setting '{field.Name}' in '{path}' is ignored: it must be a text, not {Describe(field.Value.ValueKind)}.");
                        break;
                }
            }
            return file;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Warning($"The settings file '{path}' is ignored: {e.Message}");
            return null;
        }
    }

    private string? Text(string name) => texts.GetValueOrDefault(name);

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        JsonValueKind.Null => "null",
        _ => "a text",
    };
}
