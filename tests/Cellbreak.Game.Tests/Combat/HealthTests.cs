/*
 * Exercises what happens to health and to the bodies that lose it inside a real level: how a guard
 * falls, what his death pays, and what laser, slow-motion and bullet volumes do. Each test starts
 * the prison level, presses Play, and then either writes health directly or moves a body or a
 * volume so that they overlap. A few steps follow each change, because the triggers and the death
 * handling are only seen once frames have run. Results are read from components, preferences, the
 * clock and static game state.
 */
using System.Numerics;
using Cellbreak.Engine.Animation;
using Cellbreak.Engine.Navigation;
using Cellbreak.Engine.Physics;
using Cellbreak.Game.Level;
using Cellbreak.Game.Player;
using Cellbreak.Game.Progress;
using Cellbreak.Game.Tests.Kit;
using Cellbreak.Game.World.Cameras;
using Cellbreak.Game.World.Enemies;
using static Cellbreak.Game.Tests.Level.LevelRun;

namespace Cellbreak.Game.Tests.Combat;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters here
/// because the tests read and write static state such as RobotTransformation.isTransformed and
/// GamePlay.targetCount.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class HealthTests
{
    /// <summary>
    /// Each row is hit source, transformed or not, and expected death mode. Mode 1 needs both a
    /// hand or foot and an untransformed player; the same hand with the player transformed gives 2,
    /// as does any source that is neither.
    /// </summary>
    public static TheoryData<string, bool, int> DeathModes => new()
    {
        { "hand", false, 1 },
        { "foot", false, 1 },
        { "hand", true, 2 },
        { "foot", true, 2 },
        { "NotAvaliable", false, 2 },
        { "fireball", false, 2 },
    };

    [Theory]
    [MemberData(nameof(DeathModes))]
    public void A_guard_falls_on_his_back_after_the_prisoners_blow_and_on_his_face_after_the_monsters_or_anything_else(string source, bool transformed, int mode)
    {
        using var game = Start(Prison);
        game.Play();
        RobotTransformation.isTransformed = transformed;
        var guard = game.Guards()[0];
        var health = guard.Health();
        // The source is written before health reaches zero, so it is already in place when the
        // next frame handles the death and picks the fall.
        health.hitSource = source;
        health.currentHealth = 0f;
        game.Step(3);
        var animator = guard.GetComponent<AnimationController>()!;
        Assert.Equal(mode, animator.GetInteger("deathMode"));
        Assert.Equal("Death" + mode, animator.CurrentStateName);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_fallen_guard_pays_exactly_fifty_counts_once_is_stripped_and_goes_two_seconds_later(bool killZone)
    {
        // Starting from 7 rather than nothing shows that the reward is added to the saved cash:
        // one guard makes 57, four make 207.
        using var game = Start(Prison, p => p.SetInt(PrefKeys.CashPref, 7));
        game.Play();
        var guards = game.Guards();
        Assert.Equal(4, guards.Count);
        foreach (var g in guards)
        {
            // Makes sure each guard has a brain and a patrol component, since the test later
            // checks that death switches both off.
            g.Brain();
            g.AddComponent<NavMeshMovement>();
        }
        if (killZone)
        {
            var zone = game.Engine.CreateObject("KillZone");
            // The zone is laid over the player, not the guards: his entering it is what brings all
            // four down.
            zone.Transform.Position = game.Prisoner().Transform.Position;
            var box = zone.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(3f, 3f, 3f);
            zone.AddComponent<DestroyEnemyOnColl>();
            game.Until(() => game.Log.Entries.Any(e => e.Message == "player Entered the trigger"), 2f, "the player in the zone");
        }
        else
        {
            guards[0].Health().hitSource = HealthManager.HandSource;
            // Health below zero has to count as a death just as zero does.
            guards[0].Health().currentHealth = -12f;
        }
        game.Step(3);
        int fallen = killZone ? 4 : 1;
        Assert.Equal(7 + 50 * fallen, game.Prefs.GetInt(PrefKeys.CashPref));
        Assert.Equal(fallen, GamePlay.targetCount);
        // The fallen are no longer found by the Enemy tag because death retags them, so the count
        // drops although the bodies still exist.
        Assert.Equal(4 - fallen, game.Engine.FindAllWithTag("Enemy").Count);

        var dead = guards[0];
        Assert.Equal("Untagged", dead.Tag);
        Assert.False(dead.GetComponent<EnemyAI>()!.Enabled);
        Assert.False(dead.GetComponent<NavMeshMovement>()!.Enabled);
        Assert.True(dead.GetComponent<PhysicsBody>()!.IsKinematic);
        Assert.Null(dead.GetComponent<ThirdPersonCharacter>());
        Assert.Null(dead.GetComponent<CapsuleCollider>());
        Assert.Null(dead.GetComponent<NavAgent>());
        // The zone asks for the back fall, but the guard's own death decides by its last hit: none, so the face.
        if (killZone) Assert.Equal(2, dead.GetComponent<AnimationController>()!.GetInteger("deathMode"));

        // The death runs once: more frames pay nothing more.
        game.Seconds(1.5f);
        Assert.Equal(7 + 50 * fallen, game.Prefs.GetInt(PrefKeys.CashPref));
        Assert.Equal(fallen, GamePlay.targetCount);
        Assert.False(dead.IsDestroyed);
        // The body is still there after the first 1.5 seconds; another 0.6 carries the total past
        // the two seconds it is left lying.
        game.Seconds(0.6f);
        Assert.True(dead.IsDestroyed);
    }

    [Fact]
    public void The_first_laser_burn_pauses_under_its_panel_and_a_second_burns_and_shakes_without_it()
    {
        using var game = Start(Prison, Resume(4));
        game.Play();
        var prisoner = game.Prisoner();
        var health = prisoner.Health();
        var laser = game.Object("LaserFlight1");
        var shake = CameraShake.OnPivot(game.Engine)!;
        var outside = prisoner.Transform.Position;
        // Vibrations are compared with this starting count, so any made while the level started do
        // not matter.
        int vibrations = game.Device.VibrationCount;

        prisoner.Transform.Position = laser.Transform.Position;
        game.Step(3);
        Assert.Equal(90f, health.currentHealth);
        Assert.Equal(vibrations + 1, game.Device.VibrationCount);
        Assert.Equal(0f, game.Engine.Clock.TimeScale);
        Assert.True(game.IsShown("LaserLightPanel"));
        Assert.False(game.IsShown("MoveJoystick"));
        // This static flag is set by the first burn, and the second burn below then comes without
        // the panel or the pause.
        Assert.True(HealthManager.laserOnce);

        game.Press("LaserBackButton").Step();
        Assert.Equal(1f, game.Engine.Clock.TimeScale);
        Assert.False(game.IsShown("LaserLightPanel"));
        Assert.True(game.IsShown("MoveJoystick"));

        // Stepping out of the beam first makes the return a fresh entry. The wait also lets the
        // first shake run out, so the shake seen later belongs to the second burn.
        prisoner.Transform.Position = outside;
        game.Seconds(2.2f);
        Assert.False(shake.Enabled);
        prisoner.Transform.Position = laser.Transform.Position;
        game.Step(3);
        Assert.Equal(80f, health.currentHealth);
        Assert.Equal(1f, game.Engine.Clock.TimeScale);
        Assert.False(game.IsShown("LaserLightPanel"));
        Assert.True(shake.Enabled);
        Assert.True(prisoner.GetComponent<AnimationController>()!.GetBool("hit_react"));
        game.Seconds(2.1f);
        Assert.False(shake.Enabled);
        // The duration is back at its full second after running down, ready for the next shake.
        Assert.Equal(1f, shake.shakeDuration);
        Assert.False(prisoner.GetComponent<AnimationController>()!.GetBool("hit_react"));
    }

    [Fact]
    public void A_slow_motion_zone_slows_the_player_and_leaving_any_trigger_puts_time_and_the_step_back()
    {
        using var game = Start(Prison);
        game.Play();
        var prisoner = game.Prisoner();
        var start = prisoner.Transform.Position;
        var zone = game.Engine.CreateObject("SlowZone");
        zone.Tag = HealthManager.SlowMotionTag;
        // Thirty units away, so the player is outside the zone until the test moves him into it.
        zone.Transform.Position = start + new Vector3(0f, 0f, 30f);
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2f, 3f, 2f);

        prisoner.Transform.Position = zone.Transform.Position;
        game.Step(3);
        Assert.Equal(0.2f, game.Engine.Clock.TimeScale, 4);
        // The fixed step shrinks with the time scale: 0.02 times 0.2 is 0.004, which keeps the
        // physics steps as frequent per rendered frame as at full speed.
        Assert.Equal(0.004f, game.Engine.Clock.FixedDeltaTime, 5);
        Assert.Contains("The enter time scale is 0.2", game.Log.Entries.Select(e => e.Message));

        prisoner.Transform.Position = start;
        game.Step(3);
        Assert.Equal(1f, game.Engine.Clock.TimeScale);
        Assert.Equal(0.02f, game.Engine.Clock.FixedDeltaTime);

        // Any volume at all, left by anyone: here a guard walks out of a plain trigger during a slow-down.
        zone.Tag = "Untagged";
        var guard = game.Guards()[0];
        guard.Transform.Position = zone.Transform.Position;
        game.Step(3);
        // The slow-down is set by hand once the guard is inside, so only his leaving can account
        // for the clock going back to normal.
        game.Engine.Clock.TimeScale = 0.5f;
        game.Engine.Clock.FixedDeltaTime = 0.01f;
        guard.Transform.Position = zone.Transform.Position + new Vector3(5f, 0f, 0f);
        game.Step(3);
        Assert.Equal(1f, game.Engine.Clock.TimeScale);
        Assert.Equal(0.02f, game.Engine.Clock.FixedDeltaTime);
    }

    [Fact]
    public void A_bullet_volume_fells_a_guard_at_once_and_leaves_the_player_alone()
    {
        using var game = Start(Prison);
        game.Play();
        var guard = game.Guards()[1];
        var bullet = game.Engine.CreateObject("StrayBullet");
        bullet.Tag = HealthManager.BulletTag;
        var box = bullet.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(0.5f, 3f, 0.5f);
        bullet.Transform.Position = guard.Transform.Position;
        game.Step(3);
        Assert.True(guard.Health().playerDead);

        // The same volume is moved onto the player, so the difference in outcome comes from who is
        // touched and not from the bullet.
        bullet.Transform.Position = game.Prisoner().Transform.Position;
        game.Step(3);
        Assert.Equal(100f, game.Prisoner().Health().currentHealth);
    }
}
