/*
 * Turns the text of a fill setting into a mode with a chance, and back into text. TryParse takes
 * the two words first and reads all other text as a number, which WithChance range-checks again.
 */
using System.Globalization;

namespace Cellbreak.Engine.Services;

/// <summary>The fill setting of the house advert, as given by --ads-fill: "always", "never" or a chance such as "0.5" or "50%".</summary>
public readonly record struct AdFill(AdFillMode Mode, float Chance)
{
    public static AdFill Always => new(AdFillMode.Always, 1f);

    public static AdFill Never => new(AdFillMode.Never, 0f);

    public static AdFill WithChance(float chance) =>
        float.IsFinite(chance) && chance is >= 0f and <= 1f
            ? new AdFill(AdFillMode.Probability, chance)
            : throw new ArgumentOutOfRangeException(nameof(chance), "A fill chance lies between 0 and 1.");

    public static bool TryParse(string? text, out AdFill fill)
    {
        // Refused text returns false and leaves Always in the out parameter.
        fill = Always;
        string value = (text ?? "").Trim().ToLowerInvariant();
        if (value == "always") return true;
        if (value == "never")
        {
            fill = Never;
            return true;
        }
        bool percent = value.EndsWith('%');
        if (percent) value = value[..^1];
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float chance)) return false;
        // "50%" has lost its sign by now, so 50 becomes 0.5.
        if (percent) chance /= 100f;
        // "NaN" parses as a float and "150%" gives 1.5; both stop here, because WithChance would
        // throw.
        if (!float.IsFinite(chance) || chance is < 0f or > 1f) return false;
        fill = WithChance(chance);
        return true;
    }

    public override string ToString() => Mode switch
    {
        AdFillMode.Always => "always",
        AdFillMode.Never => "never",
        _ => Chance.ToString("0.###", CultureInfo.InvariantCulture),
    };
}
