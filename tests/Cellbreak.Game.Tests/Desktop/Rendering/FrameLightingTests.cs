using System.Numerics;
using Cellbreak.Desktop.Rendering;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Game.Tests.Desktop.Rendering;

public sealed class FrameLightingTests
{
    /// <summary>A body-sized box at the origin and five lamps, listed nearest to the view first as a pass lists them.</summary>
    private static (FrameLighting Lighting, Bounds Body) Fixture()
    {
        var f = new FrameLighting();
        (Vector3 At, float Brightness, float Range)[] lamps =
        [
            (new(0, 1, 7.5f), 1f, 8f),   // 0: near the view, its range's edge just reaching the body
            (new(2, 1, 0), 0.5f, 6f),    // 1: dim but beside the body
            (new(0, 1, -3), 4f, 10f),    // 2: bright, behind the body
            (new(30, 1, 0), 9f, 5f),     // 3: bright, out of reach
            (new(-1.5f, 1, 0), 2f, 5f),  // 4: the strongest at the body
        ];
        f.CandidateCount = lamps.Length;
        for (int i = 0; i < lamps.Length; i++)
        {
            f.CandidateWorld[i] = lamps[i].At;
            f.CandidateColours[i] = new Vector3(lamps[i].Brightness);
            f.CandidateRanges[i] = lamps[i].Range;
        }
        return (f, new Bounds(new Vector3(0, 0.9f, 0), new Vector3(0.3f, 0.9f, 0.2f)));
    }

    [Theory]
    [InlineData(8, new[] { 0, 1, 2, 4 })]   // room for all that reach: the one out of range stays out
    [InlineData(2, new[] { 2, 4 })]         // the strongest at the body, not the nearest to the view
    [InlineData(3, new[] { 1, 2, 4 })]
    public void The_strongest_lights_at_a_box_are_chosen_when_more_reach_it_than_it_may_take(int max, int[] expected)
    {
        var (lighting, body) = Fixture();
        var into = new int[FrameLighting.MaxPoints];
        int n = lighting.SelectStrongest(body, max, into);
        Assert.Equal(expected, into[..n].Order().ToArray());
    }
}
