using System.Numerics;

namespace Cellbreak.Engine.Interface;

/// <summary>Maps a widget's local space onto its canvas: an offset and a per-axis scale.</summary>
internal readonly record struct Affine(Vector2 Offset, Vector2 Scale)
{
    public static readonly Affine Identity = new(Vector2.Zero, Vector2.One);

    public Vector2 Apply(Vector2 p) => Offset + Scale * p;

    public Vector2 Inverse(Vector2 p) => new(
        Scale.X == 0f ? 0f : (p.X - Offset.X) / Scale.X,
        Scale.Y == 0f ? 0f : (p.Y - Offset.Y) / Scale.Y);

    public Rect Apply(Rect r)
    {
        var a = Apply(r.Min);
        var b = Apply(r.Max);
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>The space of a child that scales itself about a pivot (given in this space).</summary>
    public Affine ScaledAbout(Vector2 pivot, Vector2 scale) =>
        new(Offset + Scale * (pivot - scale * pivot), Scale * scale);
}
