using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Diagnostics;

namespace Cellbreak.Engine.Animation;

/// <summary>
/// Runs a <see cref="ControllerDefinition"/> on a rig: the bones are child objects found by name
/// once, at the first evaluation after the definition is set. Each frame, after the timed routines,
/// the controller advances its state, fires the clip events it passed, takes at most one
/// transition, writes the pose, hands out the root motion and runs the inverse-kinematics pass.
/// </summary>
public sealed partial class AnimationController : Component
{
    private ControllerDefinition? definition;
    private CompiledController? compiled;
    private Transform?[] bones = [];
    private bool bonesBound;
    private Pose? rest;
    private Pose? pose;
    private Pose? fadePose;
    private PosePool? pool;
    private bool faultReported;
    private bool wasDisabled;

    /// <summary>The content this controller runs; setting it starts over at the definition's first state with default parameters.</summary>
    public ControllerDefinition? Definition
    {
        get => definition;
        set
        {
            if (value == definition) return;
            var next = value?.Compile();
            definition = value;
            compiled = next;
            Restart();
            bonesBound = false;
        }
    }

    /// <summary>Playback speed of the whole controller (1 = as authored).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>
    /// While paused the controller holds its pose and its place in its clips and costs nothing: no
    /// evaluation, no events, no root motion. Its parameters still take values; the transitions
    /// they ask for happen once it plays again. Unlike switching it off, nothing starts over.
    /// </summary>
    public bool Paused { get; set; }

    /// <summary>Whether the controller moves its object by the clips' root motion when no behaviour takes it.</summary>
    public bool ApplyRootMotion { get; set; }

    public AnimationUpdateMode UpdateMode { get; set; }

    /// <summary>The world-space root movement of the last evaluation.</summary>
    public Vector3 DeltaPosition { get; private set; }

    /// <summary>The last root movement divided by the frame's delta time (zero for a zero delta).</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The bone bound to a name, or null when the rig has none or nothing is bound yet.</summary>
    public Transform? GetBone(string name)
    {
        if (compiled is null) return null;
        if (!bonesBound) BindBones();
        int i = Array.IndexOf(compiled.Bones, name);
        return i >= 0 ? bones[i] : null;
    }

    /// <summary>Finds the bones again and takes their current local pose as the rest pose.</summary>
    public void Rebind() => bonesBound = false;

    /// <summary>Moves the object by this frame's root motion: for a root-motion behaviour that wants the built-in movement as well.</summary>
    public void ApplyBuiltinRootMotion() => Transform.Position += DeltaPosition;

    /// <summary>A controller that was switched off (or whose object was) starts over when it comes back, as a freshly shown body should.</summary>
    protected internal override void OnEnabled()
    {
        if (wasDisabled) Restart();
        wasDisabled = false;
        Engine.Animation.Register(this);
    }

    protected internal override void OnDisabled()
    {
        wasDisabled = true;
        Engine.Animation.Unregister(this);
    }

    /// <summary>Back to the first state with every parameter at its default.</summary>
    private void Restart()
    {
        ResetParameters();
        fading = false;
        current = compiled is null ? default : new Playback(0, 0d, fresh: true);
    }

    internal void ReportFault(Exception e, Log log)
    {
        // Faulty content would otherwise repeat the same error every frame.
        if (faultReported) return;
        faultReported = true;
        log.Exception(e, $"AnimationController '{definition?.Name}' on {SceneObject.Name}");
    }

    private void BindBones()
    {
        var c = compiled!;
        int n = c.Bones.Length;
        bones = new Transform?[n];
        rest = new Pose(n);
        pose = new Pose(n);
        fadePose = new Pose(n);
        pool = new PosePool(n);
        List<string>? missing = null;
        for (int i = 0; i < n; i++)
        {
            var bone = Transform.FindDeep(c.Bones[i]);
            bones[i] = bone;
            rest.Rotations[i] = bone?.LocalRotation ?? Quaternion.Identity;
            rest.Positions[i] = bone?.LocalPosition ?? Vector3.Zero;
            if (bone is null) (missing ??= []).Add(c.Bones[i]);
        }
        WatchRenderers();
        if (missing is not null)
            Engine.Log.Warning($"AnimationController '{c.Name}' on {SceneObject.Name} has no bones named {string.Join(", ", missing)}.");
        bonesBound = true;
    }

    private void WritePose(Pose p)
    {
        var positional = compiled!.PositionBones;
        for (int i = 0; i < bones.Length; i++)
        {
            var bone = bones[i];
            if (bone is null) continue;
            bone.LocalRotation = p.Rotations[i];
            if (positional[i]) bone.LocalPosition = p.Positions[i];
        }
    }
}
