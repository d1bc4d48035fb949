/*
 * Checks the two states of a ragdoll on a guard built in a test yard: animated with its limbs held
 * kinematic, then limp once RagdollStatus(true) hands the limbs to physics and switches off what
 * drove the guard before.
 */
using Cellbreak.Engine.Animation;
using Cellbreak.Engine.Physics;
using Cellbreak.Game.Player;
using Cellbreak.Game.Tests.Kit;
using Cellbreak.Game.Tests.Player;

namespace Cellbreak.Game.Tests.Combat;

[Collection(GameCollection.Name)]
public sealed class RagdollTests
{
    [Fact]
    public void A_character_starts_animated_with_frozen_limbs_and_goes_limp_on_the_switch()
    {
        using var yard = new Yard();
        var guard = yard.Guard();
        var arm = guard.Root.Transform.FindDeep("LeftForearm")!.SceneObject;
        var limb = arm.AddComponent<PhysicsBody>();
        arm.AddComponent<CapsuleCollider>().Radius = 0.05f;
        var ragdoll = guard.Root.AddComponent<RagdollEffect>();
        // The forearm gets its body and collider before the effect is added, and the yard settles
        // before anything is read. RigidBodies must then hold that limb alone, without the guard's
        // own body.
        yard.Settle();
        Assert.Equal([limb], ragdoll.RigidBodies);
        Assert.True(limb.IsKinematic);
        Assert.False(guard.Body.IsKinematic);
        Assert.True(guard.Capsule.Enabled);

        ragdoll.RagdollStatus(true);
        Assert.False(limb.IsKinematic);
        Assert.True(guard.Body.IsKinematic);
        Assert.False(guard.Capsule.Enabled);
        Assert.False(guard.Root.GetComponent<AnimationController>()!.Enabled);
    }
}
