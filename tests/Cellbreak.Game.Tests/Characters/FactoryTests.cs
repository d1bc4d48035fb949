/*
 * Pins what CharacterFactory hands to the rest of the game: the prisoner, the enemies, the monster
 * and the enemy template. Most checks compare the members of a freshly built CharacterBody with
 * the object tree, looked up by tag, child name or bone, so both ways of reaching a part must
 * agree. The prisoner and monster tests then let the yard settle before asking whether the body
 * stands on the ground. HasHitBoxes holds the rule that all three kinds of body share.
 */
using System.Numerics;
using Cellbreak.Engine.Animation;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Characters;
using Cellbreak.Game.Player;
using Cellbreak.Game.Tests.Kit;
using Cellbreak.Game.Tests.Player;

namespace Cellbreak.Game.Tests.Characters;

[Collection(GameCollection.Name)]
public sealed class FactoryTests
{
    /// <summary>
    /// The order of HitBoxes is part of the contract: hands before feet, with index 0 under the
    /// left hand and index 3 under the right foot.
    /// </summary>
    private static void HasHitBoxes(CharacterBody body)
    {
        Assert.Equal(["hand", "hand", "foot", "foot"], body.HitBoxes.Select(h => h.Tag));
        Assert.True(body.HitBoxes[0].Transform.IsChildOf(body.Root.Transform.FindDeep(Bones.LeftHand)!));
        Assert.True(body.HitBoxes[3].Transform.IsChildOf(body.Root.Transform.FindDeep(Bones.RightFoot)!));
    }

    [Fact]
    public void The_prisoner_is_a_complete_player_body_with_hidden_weapons_in_the_right_hand()
    {
        using var yard = new Yard();
        // A place away from the origin and a 45 degree turn make sure the arguments are used; the
        // turn is checked again after settling.
        var p = yard.Prisoner(new Vector3(2, 0, 3), 45f);
        Assert.Equal("Player", p.Root.Tag);
        Assert.Same(p.Root, yard.Engine.FindWithTag("Player"));
        Assert.Equal(ThirdPersonCharacter.CharacterBehaviour.Player, p.Mover.charBehaviour);
        Assert.Same(p.Input, p.Root.GetComponent<ThirdPersonUserControl>());
        Assert.Same(p.BodyMesh, p.Root.Transform.Find("BodyMesh")!.SceneObject);
        Assert.Same(p.CloseUpCamera, p.Root.Transform.Find("ActionCam")!.SceneObject);
        Assert.False(p.CloseUpCamera.ActiveSelf);
        Assert.NotNull(p.CloseUpCamera.GetComponent<Camera>());
        Assert.Equal(0f, p.Capsule.Friction);
        Assert.True(p.Body.Mass >= 50f);
        HasHitBoxes(p);
        var hand = p.Root.Transform.FindDeep(Bones.RightHand)!;
        foreach (var weapon in new[] { p.Knife!, p.Gun!, p.Rifle! })
        {
            // The weapons hang in the hand from the start but are switched off, so drawing one
            // needs activation and no new parenting.
            Assert.False(weapon.ActiveSelf);
            Assert.Same(hand, weapon.Transform.Parent);
        }
        Assert.False(p.RifleGrip!.Enabled);
        // Every visible part is under "BodyMesh", so hiding it hides the body.
        var renderers = p.Root.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        Assert.All(renderers, r => Assert.True(r.Transform.IsChildOf(p.BodyMesh.Transform)));

        // Grounding and the animator state depend on simulated steps, so they are asserted only
        // after this.
        yard.Settle();
        Assert.True(p.Mover.m_IsGrounded);
        Assert.Equal(45f, p.Root.Transform.EulerAngles.Y, 1);
        Assert.Equal("Grounded", p.Animator.CurrentStateName);
    }

    [Theory]
    [InlineData(EnemyKind.Guard, true)]
    [InlineData(EnemyKind.Police, false)]
    [InlineData(EnemyKind.Soldier, true)]
    public void An_enemy_stands_ready_for_its_brain_with_agent_close_up_camera_and_gun(EnemyKind kind, bool shooter)
    {
        using var yard = new Yard();
        var e = CharacterFactory.Enemy(yard.Engine, kind, new Vector3(0, 0, 5), 180f, shooter);
        Assert.Equal("Enemy", e.Root.Tag);
        Assert.Equal(ThirdPersonCharacter.CharacterBehaviour.Enemy, e.Mover.charBehaviour);
        Assert.Null(e.Root.GetComponent<ThirdPersonUserControl>());
        Assert.NotNull(e.Agent);
        // The agent is present but must not move the object itself.
        Assert.False(e.Agent!.MovesObject);
        Assert.Same(e.CloseUpCamera, e.Root.Transform.Find("ActionCamera")!.SceneObject);
        Assert.False(e.CloseUpCamera.ActiveSelf);
        Assert.Same(e.BulletSpawn, e.ShootGun!.Transform.Find("bulletSpawn")!.SceneObject);
        // Gun and bullet spawn exist even for an enemy that does not shoot, as the Police row
        // shows; the shooter flag only decides whether the gun is active.
        Assert.Equal(shooter, e.ShootGun.ActiveSelf);
        Assert.True(e.TorsoRenderer.Transform.IsChildOf(e.BodyMesh.Transform));
        HasHitBoxes(e);
        // The bullets leave along the barrel, which points down the forearm: ahead when the arm aims.
        var forearm = e.Root.Transform.FindDeep(Bones.RightForearm)!;
        var down = -forearm.Up;
        // For unit vectors a dot product of 0.95 is an angle of about 18 degrees, so the barrel
        // may stray no further than that from the forearm.
        Assert.True(Vector3.Dot(e.BulletSpawn!.Transform.Forward, down) > 0.95f);
    }

    [Fact]
    public void The_monster_is_a_bigger_player_body_dressed_by_its_wardrobe()
    {
        using var yard = new Yard();
        // Look 3 is used instead of 0, so that the texture check below cannot pass merely because
        // the first look is worn.
        var wardrobe = MonsterWardrobe.Create(3);
        var m = CharacterFactory.Monster(yard.Engine, wardrobe, Vector3.Zero);
        Assert.Equal("Player", m.Root.Tag);
        Assert.NotNull(m.Root.Transform.Find("ActionCam"));
        Assert.True(m.Capsule.Height > 2.5f);
        HasHitBoxes(m);
        var materials = m.Root.GetComponentsInChildren<MeshRenderer>().Select(r => r.Material).Distinct().ToList();
        // The body must wear the wardrobe's own material objects, not equal ones, because a later
        // change of texture reaches the body through them.
        Assert.Contains(wardrobe.playerMaterial, materials);
        Assert.Contains(wardrobe.PlayerHairMaterial, materials);
        Assert.Contains(wardrobe.PlayerPantMaterial, materials);
        Assert.Same(wardrobe.playerTextures[3], wardrobe.playerMaterial.MainTexture);

        yard.Settle();
        Assert.True(m.Mover.m_IsGrounded);
        // Head and shoulders well above a man's height.
        var head = m.Root.Transform.FindDeep(Bones.Head)!.Position;
        Assert.InRange(head.Y, 2.2f, 2.9f);
    }

    [Fact]
    public void An_enemy_template_builds_a_fresh_enemy_wherever_it_is_copied()
    {
        using var yard = new Yard();
        var template = CharacterFactory.EnemyTemplate(EnemyKind.Police, shooter: true);
        var a = yard.Engine.Instantiate(template, new Vector3(3, 0, 0), Quaternion.Identity);
        var b = yard.Engine.Instantiate(template, new Vector3(-3, 0, 0), Quaternion.Identity);
        Assert.NotSame(a, b);
        // Two and not three: the template itself must not be found as an enemy in the world.
        Assert.Equal(2, yard.Engine.FindAllWithTag("Enemy").Count);
        Assert.Equal(new Vector3(-3, 0, 0), b.Transform.Position);
        // No step has run since the copies were made, so their components must exist as soon as
        // Instantiate returns.
        Assert.NotNull(b.GetComponent<AnimationController>());
    }
}
