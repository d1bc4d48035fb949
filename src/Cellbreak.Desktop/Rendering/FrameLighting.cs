using System.Numerics;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Desktop.Rendering;

/// <summary>
/// The lighting of one camera's pass, in raylib space and linear light, with the point lights that
/// matter to the view (nearest first); each draw takes those whose range reaches its bounds.
/// </summary>
internal sealed class FrameLighting
{
    /// <summary>Point lights a draw can take at most.</summary>
    public const int MaxPoints = 8;

    /// <summary>Point lights of the view that draws choose from.</summary>
    public const int MaxCandidates = 16;

    public Vector3 ViewPosition;
    public Vector3 TowardsLight;
    public Vector3 LightColour;
    public Vector3 AmbientSky;
    public Vector3 AmbientGround;
    public Vector3 FogColour;
    public float FogDensity;
    public float FogHeight;
    public float FogFalloff;
    public Vector3 RimColour;
    public float Exposure;

    public int CandidateCount;
    public readonly Vector3[] CandidateWorld = new Vector3[MaxCandidates];
    public readonly Vector3[] CandidatePositions = new Vector3[MaxCandidates];
    public readonly Vector3[] CandidateColours = new Vector3[MaxCandidates];
    public readonly float[] CandidateRanges = new float[MaxCandidates];

    /// <summary>Changes every pass, so programs know their uploaded lights are stale.</summary>
    public int Pass;

    /// <summary>
    /// The candidates (indices, nearest to the view first) whose range reaches a box in engine
    /// space, at most <paramref name="max"/>; returns how many.
    /// </summary>
    public int Select(in Bounds bounds, int max, Span<int> into)
    {
        int n = 0;
        var min = bounds.Min;
        var top = bounds.Max;
        for (int i = 0; i < CandidateCount && n < max; i++)
        {
            var p = CandidateWorld[i];
            float r = CandidateRanges[i];
            if (Vector3.DistanceSquared(p, Vector3.Clamp(p, min, top)) < r * r) into[n++] = i;
        }
        return n;
    }

    private readonly float[] strengths = new float[MaxCandidates];
    private readonly int[] reaching = new int[MaxCandidates];

    /// <summary>
    /// Like <see cref="Select"/>, but when more lights reach the box than it may take, the strongest
    /// at the box (brightness by the falloff at its nearest point) rather than the nearest to the view.
    /// </summary>
    public int SelectStrongest(in Bounds bounds, int max, Span<int> into)
    {
        int n = 0;
        var min = bounds.Min;
        var top = bounds.Max;
        for (int i = 0; i < CandidateCount; i++)
        {
            var p = CandidateWorld[i];
            float r = CandidateRanges[i];
            float dd = Vector3.DistanceSquared(p, Vector3.Clamp(p, min, top));
            if (dd >= r * r) continue;
            float x2 = dd / (r * r);
            float k = 1f - x2;
            var c = CandidateColours[i];
            strengths[n] = (0.2126f * c.X + 0.7152f * c.Y + 0.0722f * c.Z) * (k * k / (1f + 3f * x2));
            reaching[n++] = i;
        }
        if (n > max) Array.Sort(strengths, reaching, 0, n, Strongest);
        n = Math.Min(n, max);
        reaching.AsSpan(0, n).CopyTo(into);
        return n;
    }

    private static readonly Comparer<float> Strongest = Comparer<float>.Create(static (a, b) => b.CompareTo(a));

    /// <summary>The number of lights compiled into a program that holds this many: 0, 1, 2, 4 or 8.</summary>
    public static int Slots(int count) => count switch
    {
        0 => 0,
        1 => 1,
        2 => 2,
        <= 4 => 4,
        _ => 8,
    };
}
