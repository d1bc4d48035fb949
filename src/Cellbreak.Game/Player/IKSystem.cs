using Cellbreak.Engine.Animation;
using Cellbreak.Engine.Core;

namespace Cellbreak.Game.Player;

/// <summary>Pins the character's left hand to a target object by inverse kinematics (a two-handed grip).</summary>
public sealed class IKSystem : Behaviour
{
    public AnimationController? animator;

    public SceneObject? targetObject;

    /// <summary>0..1: how strongly the hand reaches the target's position.</summary>
    public float weightForPosition = 1f;

    /// <summary>0..1: how strongly the hand takes the target's rotation.</summary>
    public float weightForRotation = 1f;

    protected override void OnCreated() => animator = GetComponent<AnimationController>();

    protected override void OnInverseKinematics(int layer)
    {
        animator ??= GetComponent<AnimationController>();
        if (animator is null || targetObject is null) return;
        var target = targetObject.Transform;
        animator.SetIKPositionWeight(IKGoal.LeftHand, weightForPosition);
        animator.SetIKPosition(IKGoal.LeftHand, target.Position);
        animator.SetIKRotationWeight(IKGoal.LeftHand, weightForRotation);
        animator.SetIKRotation(IKGoal.LeftHand, target.Rotation);
    }
}
