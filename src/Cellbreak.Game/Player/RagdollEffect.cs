using Cellbreak.Engine.Animation;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Physics;

namespace Cellbreak.Game.Player;

/// <summary>
/// Switches a character between animated (limbs frozen, the body simulated) and ragdoll (limbs
/// simulated, animation off). It starts animated.
/// </summary>
public sealed class RagdollEffect : Behaviour
{
    /// <summary>The limbs' bodies: the descendants' bodies, not the character's own.</summary>
    public List<PhysicsBody> RigidBodies = [];

    protected override void OnStart()
    {
        var own = GetComponent<PhysicsBody>();
        RigidBodies = SceneObject.GetComponentsInChildren<PhysicsBody>(includeInactive: true).Where(b => b != own).ToList();
        RagdollStatus(false);
    }

    public void RagdollStatus(bool value)
    {
        if (GetComponent<PhysicsBody>() is { } body) body.IsKinematic = value;
        if (GetComponent<CapsuleCollider>() is { } capsule) capsule.Enabled = !value;
        if (GetComponent<AnimationController>() is { } animator) animator.Enabled = !value;
        foreach (var limb in RigidBodies) limb.IsKinematic = !value;
    }
}
