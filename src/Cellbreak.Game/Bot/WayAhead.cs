using System.Numerics;
using Cellbreak.Engine.Physics;
using Cellbreak.Game.Content.Characters;

namespace Cellbreak.Game.Bot;

/// <summary>What a body walking somewhere would run into: the world at knee height, across the body's width (people left out).</summary>
public static class WayAhead
{
    /// <summary>A little over the prisoner's capsule radius.</summary>
    public const float BodyHalfWidth = 0.35f;

    public const float KneeHeight = 0.5f;

    public const int WorldOnly = ~(1 << CharacterFactory.CharacterLayer);

    /// <summary>Nothing in the way at knee height along the middle of the body and both its sides.</summary>
    public static bool Open(PhysicsWorld physics, Vector3 at, Vector3 way, float distance)
    {
        if (distance <= 0f) return true;
        var knee = at + new Vector3(0f, KneeHeight, 0f);
        var side = new Vector3(way.Z, 0f, -way.X) * BodyHalfWidth;
        return !physics.Raycast(knee, way, distance, WorldOnly, out _)
            && !physics.Raycast(knee + side, way, distance, WorldOnly, out _)
            && !physics.Raycast(knee - side, way, distance, WorldOnly, out _);
    }
}
