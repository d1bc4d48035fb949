/*
 * Bends limbs towards world-space goals on top of the pose the clips have just written. Behaviours
 * store goals and weights per limb through the setters, typically from the callback that
 * RunInverseKinematics makes first; the same pass then solves each weighted chain. Evaluation runs
 * it only on frames that wrote a pose, and goals and weights carry over between frames until set
 * again.
 */
using System.Numerics;
using Cellbreak.Engine.Core;

namespace Cellbreak.Engine.Animation;

public sealed partial class AnimationController
{
    private readonly float[] ikPositionWeights = new float[4];
    private readonly float[] ikRotationWeights = new float[4];
    private readonly Vector3[] ikPositions = new Vector3[4];
    /// <summary>
    /// A default Quaternion is all zeros, which is not a rotation, so each slot starts at identity.
    /// </summary>
    private readonly Quaternion[] ikRotations = [Quaternion.Identity, Quaternion.Identity, Quaternion.Identity, Quaternion.Identity];

    /// <summary>How strongly the limb reaches for its goal position, 0 to 1.</summary>
    public void SetIKPositionWeight(IKGoal goal, float weight) => ikPositionWeights[(int)goal] = Math.Clamp(weight, 0f, 1f);

    /// <summary>How strongly the limb end takes its goal rotation, 0 to 1.</summary>
    public void SetIKRotationWeight(IKGoal goal, float weight) => ikRotationWeights[(int)goal] = Math.Clamp(weight, 0f, 1f);

    public void SetIKPosition(IKGoal goal, Vector3 worldPosition) => ikPositions[(int)goal] = worldPosition;

    public void SetIKRotation(IKGoal goal, Quaternion worldRotation) => ikRotations[(int)goal] = worldRotation;

    public float GetIKPositionWeight(IKGoal goal) => ikPositionWeights[(int)goal];

    public float GetIKRotationWeight(IKGoal goal) => ikRotationWeights[(int)goal];

    public Vector3 GetIKPosition(IKGoal goal) => ikPositions[(int)goal];

    public Quaternion GetIKRotation(IKGoal goal) => ikRotations[(int)goal];

    /// <summary>Lets behaviours set goals for this frame's pose, then bends the chains that have weight.</summary>
    private void RunInverseKinematics(CompiledController c)
    {
        var components = SceneObject.Components;
        int count = components.Count;
        // Components added by a callback wait for the next pass; the second test keeps the index
        // valid if a callback removes some.
        for (int i = 0; i < count && i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsLive && AnimationCallbacks.HandlesInverseKinematics(component))
                Engine.Lifecycle.Call(component, static b => ((Behaviour)b).OnInverseKinematics(0), "OnInverseKinematics");
        }
        for (int g = 0; g < 4; g++)
        {
            float positionWeight = ikPositionWeights[g];
            float rotationWeight = ikRotationWeights[g];
            if ((positionWeight <= 0f && rotationWeight <= 0f) || c.Chains[g] is not { } chain) continue;
            // A limb with any of its three bones unbound is skipped whole.
            if (bones[chain[0]] is not { } upper || bones[chain[1]] is not { } lower || bones[chain[2]] is not { } end) continue;
            // The weight moves the target, not the result: with the end at x = 0, a goal at x = 4
            // and weight 0.25, the chain reaches for x = 1.
            if (positionWeight > 0f) TwoBoneSolver.Solve(upper, lower, end, Vector3.Lerp(end.Position, ikPositions[g], positionWeight));
            // Comes after the solve, since turning the parent bones also turns the end.
            if (rotationWeight > 0f) end.Rotation = Quaternion.Slerp(end.Rotation, ikRotations[g], rotationWeight);
        }
    }
}
