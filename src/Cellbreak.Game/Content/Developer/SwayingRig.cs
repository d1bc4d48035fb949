using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Mathematics;

namespace Cellbreak.Game.Content.Developer;

/// <summary>
/// Moves a primitive human's bones in a simple loop so the developer scene is alive: a walk round
/// a circle, or an idle guard stance. Stands in for real animation clips.
/// </summary>
internal sealed class SwayingRig : Behaviour
{
    private readonly Dictionary<string, Transform> bones = [];
    private float angle;

    /// <summary>Walks round a circle of this radius about where it started; 0 stands still.</summary>
    public float WalkRadius { get; set; }

    public float WalkSpeed { get; set; } = 1.4f;

    public float Phase { get; set; }

    private Vector3 centre;

    protected override void OnStart()
    {
        foreach (var name in new[] { "LeftUpperArm", "RightUpperArm", "LeftForearm", "RightForearm", "LeftThigh", "RightThigh", "LeftShin", "RightShin", "Spine", "Head" })
            if (Transform.FindDeep(name) is { } t) bones[name] = t;
        var f = Transform.Forward;
        var right = new Vector3(f.Z, 0, -f.X);
        centre = Transform.Position + right * WalkRadius;
        angle = MathF.Atan2(Transform.Position.X - centre.X, Transform.Position.Z - centre.Z);
    }

    protected override void OnFrame()
    {
        float t = Clock.Time * (WalkRadius > 0 ? 5.5f : 2f) + Phase;
        float s = MathF.Sin(t);
        if (WalkRadius > 0)
        {
            angle -= WalkSpeed / WalkRadius * Clock.DeltaTime;
            var offset = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * WalkRadius;
            Transform.Position = centre + offset;
            var tangent = new Vector3(-offset.Z, 0, offset.X);
            Transform.Rotation = Angles.LookRotation(tangent, Vector3.UnitY);
            Swing("LeftThigh", 28 * s, 0);
            Swing("RightThigh", -28 * s, 0);
            Swing("LeftShin", -20 * MathF.Max(0, -s) - 5, 0);
            Swing("RightShin", -20 * MathF.Max(0, s) - 5, 0);
            Swing("LeftUpperArm", -24 * s, -6);
            Swing("RightUpperArm", 24 * s, 6);
            Swing("LeftForearm", 25, 0);
            Swing("RightForearm", 25, 0);
        }
        else
        {
            // Fists up, weight shifting: a guard squaring up.
            Swing("LeftUpperArm", 30 + 4 * s, -14);
            Swing("RightUpperArm", 34 - 4 * s, 14);
            Swing("LeftForearm", 80, 0);
            Swing("RightForearm", 75, 0);
            Swing("LeftThigh", -10, -4);
            Swing("RightThigh", 12, 4);
            Swing("LeftShin", -12, 0);
            Swing("RightShin", -6, 0);
            Swing("Spine", 4 + 2 * s, 0);
            Swing("Head", -4, 3 * s);
        }
    }

    private void Swing(string bone, float pitch, float roll)
    {
        if (bones.TryGetValue(bone, out var t)) t.LocalEulerAngles = new Vector3(-pitch, 0, roll);
    }
}
