using System.Numerics;
using Cellbreak.Engine.Animation;
using Cellbreak.Engine.Core;

namespace Cellbreak.Bench;

/// <summary>Cost of evaluating animated rigs: a locomotion blend of keyed clips, and a single clip.</summary>
public static class AnimationBenchmarks
{
    private static readonly string[] Bones =
    [
        "Hips", "Spine", "Chest", "Neck", "Head",
        "LeftUpperArm", "LeftForearm", "LeftHand", "RightUpperArm", "RightForearm", "RightHand",
        "LeftUpLeg", "LeftLeg", "RightUpLeg", "RightLeg",
    ];

    public static IEnumerable<Figure> Run()
    {
        yield return new Figure("animation_100_rigs_15_bones_blend_evaluate", Evaluate(100, blend: true), "ms");
        yield return new Figure("animation_100_rigs_15_bones_clip_evaluate", Evaluate(100, blend: false), "ms");
    }

    /// <summary>One evaluation of every controller (time, events, pose, root motion), without the rest of the frame.</summary>
    private static double Evaluate(int rigs, bool blend)
    {
        using var engine = new GameEngine();
        var definition = Definition();
        for (int i = 0; i < rigs; i++)
        {
            var root = engine.CreateObject("Rig" + i);
            root.Transform.Position = new Vector3(i % 10 * 3f, 0, i / 10 * 3f);
            var parent = root.Transform;
            foreach (var name in Bones)
            {
                // A chain per limb, starting again from the hips.
                if (name is "LeftUpperArm" or "RightUpperArm" or "LeftUpLeg" or "RightUpLeg") parent = root.Transform.FindDeep("Hips")!;
                var bone = engine.CreateObject(name, parent);
                bone.Transform.LocalPosition = new Vector3(0, 0.2f, 0);
                parent = bone.Transform;
            }
            root.AddComponent<Feet>();
            var controller = root.AddComponent<AnimationController>();
            controller.Definition = definition;
            controller.ApplyRootMotion = true;
            controller.SetFloat("Forward", 0.7f);
            if (!blend) controller.Play("Punch");
        }
        engine.Frame(1f / 60f);
        return Steady(() => engine.Animation.Update(1f / 60f, 1f / 60f));
    }

    /// <summary>
    /// The median of a steady frame: the game runs for minutes, so the figure leaves out the first
    /// second, while the runtime still swaps in its optimised code.
    /// </summary>
    internal static double Steady(Action frame, int samples = 600)
    {
        for (int i = 0; i < 300; i++) frame();
        Thread.Sleep(300);
        return Measure.MedianMilliseconds(frame, samples, warmup: 100);
    }

    private static ControllerDefinition Definition()
    {
        var idle = Clip("Idle", 2f, 4f, 0f);
        var walk = Clip("Walk", 1f, 30f, 1.5f).Event(0.5f, "FootStep");
        var run = Clip("Run", 0.6f, 50f, 4f).Event(0.3f, "FootStep");
        var punch = Clip("Punch", 0.8f, 70f, 0f);
        var def = new ControllerDefinition("Bench").AddFloat("Forward");
        def.AddState("Grounded", new BlendTree1D("Locomotion", "Forward").Add(0f, idle).Add(0.5f, walk).Add(1f, run));
        def.AddState("Punch", punch);
        return def;
    }

    /// <summary>Every bone swings through five smooth keys.</summary>
    private static KeyframeClip Clip(string name, float length, float swing, float speed)
    {
        var clip = new KeyframeClip(name, length) { RootVelocity = new Vector3(0, 0, speed) };
        for (int b = 0; b < Bones.Length; b++)
        {
            float s = swing * (b % 2 == 0 ? 1f : -1f);
            clip.Rotation(Bones[b], Interpolation.Smooth,
                (0f, new Vector3(0, 0, 0)), (length * 0.25f, new Vector3(s, 0, s * 0.2f)), (length * 0.5f, new Vector3(0, s * 0.1f, 0)),
                (length * 0.75f, new Vector3(-s, 0, -s * 0.2f)), (length * 0.95f, new Vector3(0, 0, 0)));
        }
        return clip;
    }

    private sealed class Feet : Behaviour
    {
        public int Steps { get; private set; }

        public void FootStep() => Steps++;
    }
}
