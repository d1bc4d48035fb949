using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Engine.Interface;

/// <summary>
/// Pins a widget over a point of the 3D world, which turns its canvas into a world-space canvas:
/// every layout pass puts the widget's pivot where <see cref="Target"/> as drawn (plus <see cref="Offset"/>,
/// in world axes) lands in the view of <see cref="Camera"/>, or of the camera tagged "MainCamera"
/// when none is set. A point behind the camera, beyond <see cref="MaxDistance"/> or off the screen
/// hides the widget and its children for that pass. Only the placement follows the world; the
/// widget keeps its size, so a bar over a far head reads as well as one over a near head.
/// </summary>
public sealed class WorldAnchor : Component
{
    public Transform? Target { get; set; }

    public Vector3 Offset { get; set; }

    public Camera? Camera { get; set; }

    /// <summary>Farther than this many metres from the camera the widget is not drawn.</summary>
    public float MaxDistance { get; set; } = 40f;

    /// <summary>Whether the last layout pass drew the widget.</summary>
    public bool IsOnScreen { get; internal set; }

    /// <summary>Where the point landed in the last layout pass, in reference units of the canvas.</summary>
    public Vector2 ScreenPoint { get; internal set; }

    /// <summary>The canvas point of the target this pass; false when it is not to be drawn.</summary>
    internal bool TryProject(Camera? fallback, Vector2 canvasSize, out Vector2 point)
    {
        point = default;
        var camera = Camera is { IsLive: true } own ? own : fallback;
        if (Target is null || Target.SceneObject.IsDestroyed || camera is null) return false;
        var viewport = camera.WorldToViewportPoint(Target.DrawnPosition + Offset);
        if (!(viewport.Z > camera.NearClip) || viewport.Z > MaxDistance) return false;
        const float margin = 0.05f;
        if (viewport.X < -margin || viewport.X > 1f + margin || viewport.Y < -margin || viewport.Y > 1f + margin) return false;
        point = new Vector2(viewport.X * canvasSize.X, viewport.Y * canvasSize.Y);
        return true;
    }
}
