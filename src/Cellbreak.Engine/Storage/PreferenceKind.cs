namespace Cellbreak.Engine.Storage;

/// <summary>The type a preference key was last written with; the number is what the file stores.</summary>
internal enum PreferenceKind
{
    Int = 0,
    Float = 1,
    Text = 2,
}
