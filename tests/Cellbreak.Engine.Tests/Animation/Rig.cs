/*
 * Shared helpers for the animation tests: a three-bone arm with a controller, a one-pose clip, a
 * pitch reader and a way to run many frames.
 */
using System.Numerics;
using Cellbreak.Engine.Animation;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Mathematics;

namespace Cellbreak.Engine.Tests.Animation;

/// <summary>A tiny rig: "Rig" with a chain Shoulder → Elbow → Hand, each bone 1 m along +X.</summary>
internal static class Rig
{
    public static (SceneObject Root, AnimationController Controller) Build(GameEngine engine, ControllerDefinition definition)
    {
        var root = engine.CreateObject("Rig");
        var shoulder = root.AddChild("Shoulder");
        shoulder.Transform.LocalPosition = new Vector3(0, 1.5f, 0);
        var elbow = shoulder.AddChild("Elbow");
        elbow.Transform.LocalPosition = new Vector3(1, 0, 0);
        var hand = elbow.AddChild("Hand");
        hand.Transform.LocalPosition = new Vector3(1, 0, 0);
        var controller = root.AddComponent<AnimationController>();
        controller.Definition = definition;
        return (root, controller);
    }

    /// <summary>A clip that holds the shoulder at one pitch.</summary>
    public static KeyframeClip Hold(string name, float pitch, float length = 1f, bool loop = true) =>
        new KeyframeClip(name, length, loop).Rotation("Shoulder", (0f, new Vector3(pitch, 0, 0)));

    /// <summary>
    /// Wrapped to a signed angle, so a shoulder turned back by 70° reads as −70 and not 290.
    /// </summary>
    public static float Pitch(SceneObject root, string bone = "Shoulder") =>
        Angles.Wrap180(Angles.ToEuler(root.Transform.FindDeep(bone)!.LocalRotation).X);

    public static void Step(GameEngine engine, float seconds, float frame = 0.02f)
    {
        // Rounds, because a quotient just under a whole number would lose a frame if cut off. Only
        // whole frames run: 0.05 s at 0.02 s per frame is 2.5, which rounds to 2.
        int frames = (int)MathF.Round(seconds / frame);
        for (int i = 0; i < frames; i++) engine.Frame(frame);
    }
}
