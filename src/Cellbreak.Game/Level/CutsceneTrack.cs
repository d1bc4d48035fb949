using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Mathematics;

namespace Cellbreak.Game.Level;

/// <summary>
/// A cut scene's camera move: its children are the camera keys in order, each looking at its own
/// child "LookAt", reached at the matching entry of <see cref="Times"/>. It plays from the start each
/// time it is shown, and switches <see cref="End"/> on when the last key is reached.
/// </summary>
public sealed class CutsceneTrack : Behaviour
{
    /// <summary>Seconds from the start at which each key is reached, rising.</summary>
    public List<float> Times = [];

    /// <summary>Switched on when the move is over.</summary>
    public SceneObject? End;

    public float Elapsed { get; private set; }

    public float Duration => Times.Count > 0 ? Times[^1] : 0f;

    public bool HasEnded { get; private set; }

    protected override void OnEnabled()
    {
        Elapsed = 0f;
        HasEnded = false;
    }

    protected override void OnFrame()
    {
        if (HasEnded) return;
        Elapsed += Clock.DeltaTime;
        if (Elapsed < Duration) return;
        HasEnded = true;
        End?.SetActive(true);
    }

    /// <summary>Where the camera stands and looks at a time of the move: a smooth curve through the keys.</summary>
    public (Vector3 Position, Quaternion Rotation) PoseAt(float time)
    {
        int count = Math.Min(Times.Count, Transform.ChildCount);
        if (count == 0) return (Transform.Position, Transform.Rotation);
        if (count == 1 || time <= Times[0]) return Key(0);
        int i = 0;
        while (i < count - 2 && time >= Times[i + 1]) i++;
        float span = MathF.Max(1e-4f, Times[i + 1] - Times[i]);
        float u = Math.Clamp((time - Times[i]) / span, 0f, 1f);
        u = u * u * (3f - 2f * u);
        Vector3 P(int k) => Transform.GetChild(Math.Clamp(k, 0, count - 1)).Position;
        var position = CatmullRom(P(i - 1), P(i), P(i + 1), P(i + 2), u);
        var look = Vector3.Lerp(LookAt(i), LookAt(i + 1), u);
        return (position, Angles.LookRotation(look - position));
    }

    private (Vector3, Quaternion) Key(int i)
    {
        var key = Transform.GetChild(i);
        return (key.Position, Angles.LookRotation(LookAt(i) - key.Position));
    }

    private Vector3 LookAt(int i)
    {
        var key = Transform.GetChild(i);
        return key.Find("LookAt")?.Position ?? key.Position + key.Forward;
    }

    private static Vector3 CatmullRom(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float u)
    {
        float u2 = u * u, u3 = u2 * u;
        return 0.5f * (2f * b + (c - a) * u + (2f * a - 5f * b + 4f * c - d) * u2 + (3f * b - a - 3f * c + d) * u3);
    }
}
