using System.Numerics;
using Cellbreak.Engine.Core;

namespace Cellbreak.Game.Content.Levels.Props;

/// <summary>A waypoint loop as the patrol and traffic movers read it: an object whose children, in order, are the points.</summary>
internal static class WaypointLoop
{
    public static SceneObject Build(SceneObject parent, string name, IReadOnlyList<Vector3> points, bool local = false)
    {
        var loop = parent.AddChild(name);
        for (int i = 0; i < points.Count; i++)
        {
            var point = loop.AddChild("Waypoint" + i);
            if (local) point.Transform.LocalPosition = points[i];
            else point.Transform.Position = points[i];
        }
        return loop;
    }
}
