using System.Numerics;
using Cellbreak.Engine.Animation;

namespace Cellbreak.Game.Content.Characters;

/// <summary>Turns a pose function into a clip over the shared bones of a rig.</summary>
internal static class ClipMaker
{
    public static ProceduralClip Make(RigMeasure rig, string name, float length, bool loop, PoseFunction pose, Vector3 rootVelocity = default)
    {
        var clip = new ProceduralClip(name, length, loop, Bones.All, (t, bones) => pose(t / length, new PoseWriter(bones, rig)), animatesPositions: true)
        {
            RootVelocity = rootVelocity,
        };
        return clip;
    }
}
