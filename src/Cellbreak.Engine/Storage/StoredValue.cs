namespace Cellbreak.Engine.Storage;

/// <summary>One preference value with its type, as held in memory and written to the file.</summary>
internal readonly record struct StoredValue(PreferenceKind Kind, int Int, float Float, string? Text)
{
    public static StoredValue OfInt(int value) => new(PreferenceKind.Int, value, 0f, null);

    public static StoredValue OfFloat(float value) => new(PreferenceKind.Float, 0, value, null);

    public static StoredValue OfText(string value) => new(PreferenceKind.Text, 0, 0f, value);

    /// <summary>The value as the file stores it: INTEGER, REAL or TEXT.</summary>
    public object ToDatabaseValue() => Kind switch
    {
        PreferenceKind.Int => (long)Int,
        PreferenceKind.Float => (double)Float,
        _ => Text ?? "",
    };
}
