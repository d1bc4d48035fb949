/*
 * Covers the moments when a fight is cut short: a death during a close-up, a player in mid-air,
 * and a shooter, fighter or target removed part-way through an attack. Most tests wait for a
 * particular moment, such as the wind-up of a shot, then destroy or kill someone and let the arena
 * run on. They pass when no stray damage or bullet appears and no error reaches the log. The
 * shared shooting delay is set to zero before the waits so that they start from a known value.
 */
using System.Numerics;
using Cellbreak.Engine.Diagnostics;
using Cellbreak.Engine.Mathematics;
using Cellbreak.Game.Content.Characters;
using Cellbreak.Game.Content.Effects;
using Cellbreak.Game.Tests.Kit;
using Cellbreak.Game.World.Cameras;
using Cellbreak.Game.World.Enemies;

namespace Cellbreak.Game.Tests.World;

/// <summary>How an enemy's fight ends: the kill shot's close-up, a player out of reach in the air, a shooter gone mid-shot.</summary>
[Collection(GameCollection.Name)]
public sealed class EnemyEndingsTests
{
    /// <summary>
    /// The rows are a running kill shot, an open close-up camera, and neither. The first two must
    /// each be enough to restore time and view on their own.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void A_death_ends_a_running_kill_shot_or_a_close_up_and_leaves_time_and_view_alone_otherwise(bool killShotRunning, bool closeUpOn)
    {
        using var arena = new Arena();
        arena.Player(new Vector3(0, 0, 90));
        var rig = CharacterFactory.PlayerCamera(arena.Engine);
        // The player's view is the rig's first child; switching it off below imitates what a
        // close-up leaves behind.
        var view = rig.Transform.GetChild(0).SceneObject;
        var enemy = arena.Enemy(new Vector3(0, 0, 5));
        arena.Step();
        view.SetActive(false);
        enemy.CloseUpCamera.SetActive(closeUpOn);
        killShot.KillShotGoing = killShotRunning;
        // A scale of 0.3 differs from normal speed, so a reset to 1 and an untouched clock can be
        // told apart.
        arena.Engine.Clock.TimeScale = 0.3f;

        enemy.Brain!.NormalizeTime();

        bool ends = killShotRunning || closeUpOn;
        Assert.Equal(ends ? 1f : 0.3f, arena.Engine.Clock.TimeScale);
        Assert.Equal(ends, view.ActiveSelf);
        // This can only fail in the rows where a close-up ends; in the third row the camera was
        // off from the start.
        Assert.False(enemy.CloseUpCamera.ActiveSelf && ends);
        Assert.False(killShot.KillShotGoing);
    }

    [Fact]
    public void A_player_in_the_air_is_not_faced_and_one_on_the_ground_is()
    {
        using var arena = new Arena();
        // The player hangs 8 up and 6 to the side, a distance of 10 and so within a shooter's
        // range of 15. Facing him would take a quarter turn from yaw 0, far more than the half
        // degree allowed below.
        var player = arena.Player(new Vector3(6, 8, 5));
        var enemy = arena.Enemy(new Vector3(0, 0, 5), shooter: true, yaw: 0f);
        arena.Step(3);
        var facing = enemy.Root.Transform.Rotation;

        arena.Step(10);
        Assert.False(player.Mover.m_IsGrounded);
        Assert.True(enemy.Brain!.isShooting, "a shooter in range stands and shoots");
        Assert.True(Angles.Angle(facing, enemy.Root.Transform.Rotation) < 0.5f);

        arena.Game.Until(() => player.Mover.m_IsGrounded, 3f, "the landing");
        arena.Seconds(1f);
        var toPlayer = player.Root.Transform.Position - enemy.Root.Transform.Position;
        // The height difference is dropped because the enemy turns about the vertical axis only.
        Assert.True(Angles.Angle(enemy.Root.Transform.Forward, new Vector3(toPlayer.X, 0, toPlayer.Z)) < 10f);
    }

    [Fact]
    public void A_shooter_gone_mid_shot_and_a_bullet_that_outlives_its_shooter_and_its_target_raise_nothing()
    {
        using var arena = new Arena(city: true);
        var player = arena.Player(new Vector3(0, 0, 14), 180f);
        var first = arena.Enemy(new Vector3(-1.5f, 0, 2), shooter: true, yaw: 0f);
        var second = arena.Enemy(new Vector3(1.5f, 0, 2), shooter: true, yaw: 0f);
        // Zero replaces whatever the static field held; the enemies' start then raises it to the
        // city's 2 seconds, which the 4-second wait below allows for.
        EnemyAI.shootDelay = 0f;
        arena.Game.Until(() => first.Animator.CurrentStateName == "Shoot", 4f, "the first shot's wind-up");
        // Gone before the shot leaves: the clip's event finds nobody, the next enemy shoots on.
        first.Root.Destroy();
        arena.Game.Until(() => arena.Engine.FindAllWithTag(GunfireTemplates.EnemyBulletTag).Count > 0, 6f, "a bullet in flight");
        second.Root.Destroy();
        player.Root.Destroy();
        // Half a second beyond a bullet's life, so even one fired in the last frame must have
        // expired by itself.
        arena.Seconds(GunfireTemplates.EnemyBulletLife + 0.5f);

        Assert.Empty(arena.Engine.FindAllWithTag(GunfireTemplates.EnemyBulletTag));
        Assert.DoesNotContain(arena.Game.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_enemy_killed_mid_blow_or_mid_shot_falls_without_landing_it_or_raising_anything(bool shooter)
    {
        using var arena = new Arena(city: true);
        // The shooter gets a gap of 6 and the fighter 0.9, so either can attack from where he
        // stands.
        var player = arena.Player(new Vector3(0, 0, shooter ? 8f : 2.9f), 180f);
        var enemy = arena.Enemy(new Vector3(0, 0, 2), shooter, yaw: 0f);
        var brain = enemy.Brain!;
        var health = player.Root.GetComponent<Cellbreak.Game.Player.HealthManager>()!;
        EnemyAI.shootDelay = 0f;
        if (shooter) arena.Game.Until(() => enemy.Animator.CurrentStateName == "Shoot", 4f, "the shot's wind-up");
        else arena.Game.Until(() => brain.isHitting && !brain.canSendDamage, 4f, "the blow's wind-up");

        enemy.Root.GetComponent<Cellbreak.Game.Player.HealthManager>()!.currentHealth = 0f;
        // Read after the enemy's death, so any loss that follows would come from the interrupted
        // attack.
        float left = health.currentHealth;
        arena.Seconds(2.5f);

        Assert.Equal(left, health.currentHealth);
        Assert.Empty(arena.Engine.FindAllWithTag(GunfireTemplates.EnemyBulletTag));
        Assert.True(enemy.Root.IsDestroyed);
        Assert.DoesNotContain(arena.Game.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void Enemies_whose_target_is_destroyed_mid_fight_raise_nothing()
    {
        using var arena = new Arena(city: true);
        // The fighter starts about 4.1 away and has to walk in, while the shooter is in range at
        // once; both are busy with the player when he disappears.
        var player = arena.Player(new Vector3(0, 0, 6), 180f);
        var fighter = arena.Enemy(new Vector3(-1, 0, 2), yaw: 0f);
        arena.Enemy(new Vector3(1.5f, 0, 2), shooter: true, yaw: 0f);
        EnemyAI.shootDelay = 0f;
        arena.Game.Until(() => fighter.Brain!.isHitting, 4f, "a blow");

        player.Root.Destroy();
        arena.Seconds(3f);

        Assert.DoesNotContain(arena.Game.Log.Entries, e => e.Level == LogLevel.Error);
    }
}
