using System.Numerics;
using Cellbreak.Engine.Core;

namespace Cellbreak.Game.Content.Backdrops;

/// <summary>Sways a backdrop camera slowly around where it was placed, still looking at its target, so a menu never looks frozen.</summary>
internal sealed class CameraDrift : Behaviour
{
    private Vector3 home;

    public Vector3 Target { get; set; }

    /// <summary>How far the camera wanders, in metres, sideways and up.</summary>
    public Vector2 Reach { get; set; } = new(0.6f, 0.15f);

    /// <summary>Seconds for one sideways sweep.</summary>
    public float Period { get; set; } = 24f;

    protected override void OnStart() => home = Transform.Position;

    protected override void OnFrame()
    {
        // Real time, so a menu paused at time scale 0 still breathes.
        float t = (float)Clock.RealTimeSinceStartup * MathF.Tau / Period;
        Transform.Position = home + new Vector3(MathF.Sin(t) * Reach.X, MathF.Sin(t * 1.7f) * Reach.Y, 0f);
        Transform.LookAt(Target);
    }
}
