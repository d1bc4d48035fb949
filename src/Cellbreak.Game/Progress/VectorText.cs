using System.Globalization;
using System.Numerics;

namespace Cellbreak.Game.Progress;

/// <summary>
/// The text form of a saved vector: "(12.3, -0.1, 7.0)" — one decimal, a period, comma and space,
/// whatever the player's culture.
/// </summary>
public static class VectorText
{
    public static string Format(Vector3 v) =>
        "(" + One(v.X) + ", " + One(v.Y) + ", " + One(v.Z) + ")";

    /// <summary>
    /// Parses a vector text, with or without the parentheses; pieces after the third are ignored.
    /// False for fewer than three pieces or a piece that is not a number.
    /// </summary>
    public static bool TryParse(string? text, out Vector3 value)
    {
        value = default;
        if (text is null) return false;
        var s = text;
        if (s.StartsWith('(') && s.EndsWith(')') && s.Length >= 2) s = s[1..^1];
        var pieces = s.Split(',');
        if (pieces.Length < 3) return false;
        var parsed = new float[3];
        for (int i = 0; i < 3; i++)
        {
            if (!float.TryParse(pieces[i].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out parsed[i]) || !float.IsFinite(parsed[i]))
                return false;
        }
        value = new Vector3(parsed[0], parsed[1], parsed[2]);
        return true;
    }

    private static string One(float f) => f.ToString("F1", CultureInfo.InvariantCulture);
}
