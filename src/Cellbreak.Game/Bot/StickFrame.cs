using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Mathematics;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Game.Bot;

/// <summary>
/// Turns where the bot wants to go in the world into what a player does with a pad: the left
/// stick tilted that way as the camera sees it, and the right stick turning the camera round
/// towards it.
/// </summary>
public static class StickFrame
{
    /// <summary>Below this the pad's dead zone swallows an axis, so a gentle push is made at least this firm.</summary>
    public const float LeastTilt = 0.3f;

    /// <summary>Degrees off the view at which the camera is turned at the right stick's full tilt.</summary>
    public const float FullTurnDegrees = 60f;

    /// <summary>
    /// The left stick (x right, y forward) for a flat world direction at a strength of 0..1, and
    /// the right stick's sideways tilt that turns the camera towards <paramref name="look"/> (by
    /// default the way it walks; nothing when it stands and has nothing to look at).
    /// </summary>
    public static (Vector2 Move, float Turn) Toward(GameEngine engine, SceneObject body, Vector3 direction, float strength, Vector3? look = null)
    {
        var (forward, right) = CameraAxes(engine, body);
        var heading = Flat(direction);
        var move = Vector2.Zero;
        bool walking = heading.LengthSquared() >= 1e-8f && strength > 0f;
        if (walking)
        {
            heading = Vector3.Normalize(heading);
            move = new Vector2(Vector3.Dot(heading, right), Vector3.Dot(heading, forward)) * Math.Clamp(strength, LeastTilt, 1f);
        }
        var view = look is { } at ? Flat(at) : walking ? heading : Vector3.Zero;
        if (view.LengthSquared() < 1e-8f) return (move, 0f);
        float turnBy = Angles.Wrap180(Yaw(view) - Yaw(forward));
        return (move, Math.Clamp(turnBy / FullTurnDegrees, -1f, 1f));
    }

    /// <summary>The camera's flat forward and right, which the stick is read against; the body's own without a camera.</summary>
    public static (Vector3 Forward, Vector3 Right) CameraAxes(GameEngine engine, SceneObject body)
    {
        var view = engine.FindWithTag(Camera.MainCameraTag)?.Transform ?? body.Transform;
        var forward = Flat(view.Forward);
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        return (forward, new Vector3(forward.Z, 0f, -forward.X));
    }

    /// <summary>Degrees between the body's heading and a flat direction, 0..180.</summary>
    public static float AngleOff(SceneObject body, Vector3 direction)
    {
        var facing = Flat(body.Transform.Forward);
        var to = Flat(direction);
        if (facing.LengthSquared() < 1e-8f || to.LengthSquared() < 1e-8f) return 0f;
        return MathF.Abs(Angles.Wrap180(Yaw(to) - Yaw(facing)));
    }

    public static float Yaw(Vector3 v) => MathF.Atan2(v.X, v.Z) * Angles.Rad2Deg;

    public static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
