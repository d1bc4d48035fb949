/*
 * Recomputes the rotation each frame from real time, not by adding steps, so the sweep does not
 * depend on frame rate or time scale.
 */
using Cellbreak.Engine.Core;

namespace Cellbreak.Game.Content.Backdrops;

/// <summary>Swings a searchlight's beam from side to side about its hanging point.</summary>
internal sealed class SearchlightSweep : Behaviour
{
    public float Tilt { get; set; } = 58f;

    /// <summary>
    /// Degrees to either side of Yaw; the full arc is twice this.
    /// </summary>
    public float Swing { get; set; } = 28f;

    public float Period { get; set; } = 9f;

    /// <summary>
    /// Radians added to the sine's angle.
    /// </summary>
    public float Phase { get; set; }

    public float Yaw { get; set; }

    protected override void OnFrame()
    {
        float t = (float)Clock.RealTimeSinceStartup * System.MathF.Tau / Period + Phase;
        Transform.EulerAngles = new System.Numerics.Vector3(Tilt, Yaw + System.MathF.Sin(t) * Swing, 0f);
    }
}
