/*
 * Checks how an enemy's brain picks its ranges, reacts to the player's distance, times its attacks
 * and shares its shooting delay. The tests place a player and one or two enemies in an arena, set
 * the brain's fields by hand where a case needs it, and step the frames that let the brain act.
 * Fields set before the first step are input to the brain's start, while those set later overwrite
 * what it had decided. The shooting delay and the kill-shot flag are static, so a value left by
 * one enemy or test reaches the next. Visibility depends on the arena's camera, and an enemy
 * outside its view only counts the delay down.
 */
using System.Numerics;
using Cellbreak.Engine.Diagnostics;
using Cellbreak.Game.Player;
using Cellbreak.Game.Tests.Kit;
using Cellbreak.Game.World.Cameras;
using Cellbreak.Game.World.Enemies;
using static Cellbreak.Game.World.Enemies.EnemyAI;

namespace Cellbreak.Game.Tests.World;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which these need because
/// they write static fields such as EnemyAI.shootDelay.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class EnemyBrainTests
{
    /// <summary>
    /// On foot, and in a car outside the city, the scene's values are all replaced: (50, 40, 9)
    /// becomes (30, 25, 3) for a fighter. An officer in a city car keeps look and chase and only
    /// gets a new attack range, 3 for fighting or 15 for shooting. In the row (20, 10, 15) the
    /// attack range therefore exceeds the chase range.
    /// </summary>
    public static TheoryData<EnemyPosition, EnemyBehaviour, bool, Vector3, Vector3, bool> RangeCases => new()
    {
        // place, stance, city, scene's (look, chase, attack) → ranges after start, gun shown
        { EnemyPosition.OnFoot, EnemyBehaviour.Fighting, false, new(50, 40, 9), new(30, 25, 3), false },
        { EnemyPosition.OnFoot, EnemyBehaviour.Shooting, true, new(50, 40, 9), new(30, 25, 15), true },
        { EnemyPosition.InCar, EnemyBehaviour.Fighting, true, new(12, 11, 9), new(12, 11, 3), false },
        // The construction defaults of an officer who shoots: no chase band in the city.
        { EnemyPosition.InCar, EnemyBehaviour.Shooting, true, new(20, 10, 7), new(20, 10, 15), true },
        { EnemyPosition.InCar, EnemyBehaviour.Shooting, false, new(12, 11, 9), new(30, 25, 15), true },
    };

    [Theory]
    [MemberData(nameof(RangeCases))]
    public void The_ranges_come_from_the_place_and_the_stance_and_an_officer_in_the_city_keeps_the_scenes_look_and_chase(
        EnemyPosition place, EnemyBehaviour stance, bool city, Vector3 scene, Vector3 expected, bool gunShown)
    {
        using var arena = new Arena(city);
        arena.Player(new Vector3(0, 0, 80));
        // The enemy is built as a shooter even for the fighting rows, so that there is a gun whose
        // hiding can be checked.
        var enemy = arena.Enemy(new Vector3(0, 0, 5), shooter: true);
        var brain = enemy.Brain!;
        (brain.enemyPosition, brain.enemyBehaviour) = (place, stance);
        (brain.lookAtRange, brain.chaseRange, brain.attackRange) = (scene.X, scene.Y, scene.Z);

        // Place, stance and ranges must be set before this step, because the brain works out its
        // final ranges when it starts.
        arena.Step();

        Assert.Equal(expected, new Vector3(brain.lookAtRange, brain.chaseRange, brain.attackRange));
        Assert.Equal(gunShown, enemy.ShootGun!.ActiveSelf);
        Assert.Equal(city ? 2 : 3, brain.attackRate);
        Assert.True(brain.isAlive);
        // The player is at 80 and the enemy at 5, so 75 is expected; the tolerance covers any
        // small movement during the step.
        Assert.Equal(80f - 5f, brain.distanceFromPlayer, 0.5f);
    }

    /// <summary>
    /// A fighter outside the city has ranges 30, 25 and 3. So 35 is beyond looking and patrols, 27
    /// is seen but not chased, 12 is chased, 2 is inside the attack range yet beyond StrikeReach,
    /// and 0.7 is close enough to strike. The staggered row repeats 0.7 to show that the values set
    /// up beforehand stay untouched.
    /// </summary>
    public static TheoryData<float, bool, bool, bool, bool> BandCases => new()
    {
        // distance, staggered → patrol on, agent stopped, stance on
        { 35f, false, true, false, false },
        { 27f, false, false, false, true },
        { 12f, false, false, false, false },
        // In the attack range but out of reach, a fighter walks in (the walk drops the stance).
        { 2f, false, false, false, false },
        { 0.7f, false, false, true, true },
        { 0.7f, true, false, false, true },
    };

    [Theory]
    [MemberData(nameof(BandCases))]
    public void Each_seen_frame_the_distance_decides_patrol_wait_chase_attack_and_a_staggered_enemy_does_nothing(
        float distance, bool staggered, bool patrolOn, bool stopped, bool stance)
    {
        using var arena = new Arena();
        var enemyAt = new Vector3(0, 0, 6);
        var player = arena.Player(enemyAt + new Vector3(0, 0, distance), 180f);
        var enemy = arena.Enemy(enemyAt, yaw: 0f);
        var brain = enemy.Brain!;
        var patrol = arena.Patrol(enemy, enemyAt);
        // These steps get the brain's start out of the way, so the one step under test shows only
        // a normal frame's decision.
        arena.Step(2);
        // What the last frames left: the patrol off, the agent going, the stance up.
        patrol.Enabled = false;
        // The agent is set going here so that a stopped agent after the step can only be the
        // brain's doing.
        enemy.Agent!.Resume();
        enemy.Animator.SetBool("fightMode", true);
        (brain.isHitting, brain.nextAttack) = (false, 0);
        // gotHit is the stagger flag: while it is set, the brain leaves patrol, agent and stance
        // as they are.
        brain.gotHit = staggered;

        arena.Step();

        Assert.Equal(patrolOn, patrol.Enabled);
        Assert.Equal(stopped, enemy.Agent.IsStopped);
        Assert.Equal(stance, enemy.Animator.GetBool("fightMode"));
        Assert.Equal(distance <= EnemyAI.StrikeReach && !staggered, brain.isHitting);
        // Only the rows at 12 and 2 get here. 35 and 27 lie outside the chase range of 25, and
        // both 0.7 rows are within reach, where the enemy need not walk.
        if (distance is > EnemyAI.StrikeReach and <= 25f && !staggered)
        {
            Assert.Equal(ChaseSpeed, enemy.Agent.Speed);
            Assert.Equal(player.Root.Transform.Position.Z, enemy.Agent.Destination.Z, 0.1f);
        }
    }

    /// <summary>
    /// The city gives 2 seconds. In the prison the delay shrinks by 5 per level, from 20 on level 2
    /// to 5 on level 5. Level 1 sets nothing, so the 7 that was there before survives.
    /// </summary>
    public static TheoryData<bool, int, float, float> StartDelayCases => new()
    {
        // city, level, delay before the enemies start → shared delay after
        { true, 3, 0f, 2f },
        { false, 2, 0f, 20f },
        { false, 3, 0f, 15f },
        { false, 4, 0f, 10f },
        { false, 5, 0f, 5f },
        { false, 1, 7f, 7f },
    };

    [Theory]
    [MemberData(nameof(StartDelayCases))]
    public void Starting_enemies_set_the_shared_shooting_delay_by_the_part_and_the_level(bool city, int level, float before, float after)
    {
        using var arena = new Arena(city, level);
        arena.Player(new Vector3(0, 0, 90));
        arena.Enemy(new Vector3(0, 0, 5), shooter: true);
        // The field is static and may hold a value from earlier, so each case writes its own
        // starting value before the enemy starts.
        EnemyAI.shootDelay = before;

        arena.Step();

        // Set at start, then counted down by the enemy's first frame.
        Assert.Equal(after - arena.Dt, EnemyAI.shootDelay, 3);
    }

    [Fact]
    public void Two_enemies_seen_or_not_count_the_shared_delay_down_twice_as_fast_and_one_shot_resets_it_for_both()
    {
        // The camera sees the enemy at z 5 but not the one at z -30, yet both must take part in
        // the countdown.
        using var arena = new Arena(city: true);
        arena.Player(new Vector3(0, 0, 90));
        var seen = arena.Enemy(new Vector3(-2, 0, 5), shooter: true).Brain!;
        var unseen = arena.Enemy(new Vector3(2, 0, -30), shooter: true).Brain!;
        arena.Step();
        float start = EnemyAI.shootDelay;

        arena.Step(30);

        // Each enemy subtracts one frame's time per frame, so two enemies over 30 frames take off
        // 60 frames' worth.
        Assert.Equal(start - 2 * 30 * arena.Dt, EnemyAI.shootDelay, 3);
        Assert.True(seen.isVisible);
        Assert.False(unseen.isVisible);

        // Shoot is called directly, bypassing the brain's choice to attack, which shows that Shoot
        // itself refuses while the delay is above zero.
        unseen.Shoot();
        Assert.Equal(0, Bullets(arena));
        arena.Step(30);
        Assert.True(EnemyAI.shootDelay <= 0f);
        unseen.Shoot();
        // The shot puts the delay back to the city's 2 seconds, and that is what holds back the
        // other enemy's shot two lines on.
        Assert.Equal(2f, EnemyAI.shootDelay);
        Assert.Equal(1, Bullets(arena));
        seen.Shoot();
        Assert.Equal(1, Bullets(arena));
    }

    [Fact]
    public void An_enemy_no_camera_sees_does_nothing_but_count_the_delay_down_and_acts_once_seen()
    {
        using var arena = new Arena();
        var behind = new Vector3(0, 0, -20);
        // At 0.7 the player is well within striking distance, so only being out of view can keep
        // this enemy from attacking.
        arena.Player(behind + new Vector3(0, 0, -0.7f));
        var enemy = arena.Enemy(behind, yaw: 180f, patrol: [behind + new Vector3(0, 0, 8)]);
        var brain = enemy.Brain!;
        // The first step runs the brain's start; distance, pose and delay are taken after it as
        // the baseline for the idle frames.
        arena.Step();
        float seenAt = brain.distanceFromPlayer;
        var pose = enemy.Root.Transform.Position;
        float delay = EnemyAI.shootDelay;

        arena.Step(60);

        Assert.False(brain.isVisible);
        // With a single enemy the delay falls by one frame's time per frame, half the rate of a
        // pair.
        Assert.Equal(delay - 60 * arena.Dt, EnemyAI.shootDelay, 3);
        Assert.Equal(0, brain.nextAttack);
        Assert.False(enemy.Animator.GetBool("fightMode"));
        Assert.Equal(seenAt, brain.distanceFromPlayer);
        Assert.False(enemy.Agent!.Enabled);
        Assert.True(Vector3.Distance(pose, enemy.Root.Transform.Position) < 0.05f, "an unseen enemy stands where it is");
        // Its animation holds the pose, its mover rests and its body is held still.
        Assert.True(enemy.Animator.Paused);
        Assert.False(enemy.Mover.Enabled);
        Assert.True(enemy.Body.IsKinematic);

        // Turning the camera by 180 degrees makes it look along -Z, where the enemy stands.
        arena.Camera.Transform.Rotation = Cellbreak.Engine.Mathematics.Angles.ToQuaternion(0, 180, 0);
        // A few frames are allowed for visibility to be noticed, the components to be switched
        // back on and the brain to act.
        arena.Step(3);

        Assert.True(brain.isVisible);
        Assert.True(enemy.Agent.Enabled);
        Assert.False(enemy.Animator.Paused);
        Assert.True(enemy.Mover.Enabled);
        Assert.False(enemy.Body.IsKinematic);
        Assert.True(brain.nextAttack > 0);
        Assert.True(enemy.Animator.GetBool("fightMode"));
    }

    [Fact]
    public void An_unseen_enemy_in_the_air_falls_and_lands_before_its_body_is_held()
    {
        using var arena = new Arena();
        arena.Player(new Vector3(0, 0, -60));
        var enemy = arena.Enemy(new Vector3(0, 3, -20));
        arena.Step();
        Assert.False(enemy.Brain!.isVisible);
        // At a height of 3 the body must stay dynamic although unseen; if it were made kinematic
        // at once, the enemy would hang in the air.
        Assert.False(enemy.Body.IsKinematic);

        arena.Seconds(1.5f);

        Assert.InRange(enemy.Root.Transform.Position.Y, -0.05f, 0.05f);
        Assert.True(enemy.Body.IsKinematic);
    }

    [Fact]
    public void Attacks_start_at_most_once_per_attack_rate_never_during_a_kill_shot_and_a_blow_in_progress_blocks_the_next()
    {
        using var arena = new Arena();
        // Between the chase and the look range nothing changes, so the stance stays as set.
        arena.Player(new Vector3(0, 0, 32));
        var enemy = arena.Enemy(new Vector3(0, 0, 5));
        var brain = enemy.Brain!;
        arena.Step(2);
        enemy.Animator.SetBool("fightMode", true);
        double now = arena.Engine.Clock.GameTime;

        // The kill-shot flag is static, so it has to be cleared again below, both for the next
        // Attack call and for later tests.
        killShot.KillShotGoing = true;
        brain.Attack();
        Assert.Equal(0, brain.nextAttack);
        killShot.KillShotGoing = false;

        brain.Attack();
        // Outside the city the attack rate is 3, so the next attack is due 3 seconds after the
        // game time read above.
        Assert.Equal(now + 3, brain.nextAttack, 3);
        Assert.True(brain.isHitting);
        string[] blows = ["PunchLeft", "PunchRight", "KickLeft", "KickRight"];
        // The blow is one of four clips, so the test accepts whichever of them the animator
        // enters.
        arena.Game.Until(() => blows.Contains(enemy.Animator.CurrentStateName), 0.5f, "the blow");

        // Too early: nextAttack still lies almost 3 seconds ahead, so this call must leave it
        // where it was.
        brain.Attack();
        Assert.Equal(now + 3, brain.nextAttack, 3);
        (brain.nextAttack, brain.isHitting) = (0, true);
        // With the timer cleared but a blow still marked as under way, the next call moves
        // nextAttack forward again yet starts no new clip. Time has passed since the first blow,
        // which is why the new due time is later than now + 3.
        string blow = enemy.Animator.CurrentStateName!;
        brain.Attack();
        arena.Step();
        Assert.True(brain.nextAttack > now + 3);
        Assert.Equal(blow, enemy.Animator.CurrentStateName);
    }

    [Fact]
    public void A_fighter_in_its_attack_range_walks_into_reach_strikes_home_and_its_blow_ends_when_the_clip_has_played()
    {
        using var arena = new Arena();
        // The gap is 2.5, inside the fighter's attack range of 3 but out of reach, so he has to
        // close in before the blow can start.
        var player = arena.Player(new Vector3(0, 0, 7.5f), 180f);
        var enemy = arena.Enemy(new Vector3(0, 0, 5), yaw: 0f);
        var brain = enemy.Brain!;
        var health = player.Root.GetComponent<Cellbreak.Game.Player.HealthManager>()!;

        // The waits follow the order of a blow: it starts, it lands part-way through, the flag
        // clears at its end, and only then does the guard stance return.
        arena.Game.Until(() => brain.isHitting, 3f, "a blow");
        Assert.True(Vector3.Distance(enemy.Root.Transform.Position, player.Root.Transform.Position) <= StrikeReach + 0.05f);
        arena.Game.Until(() => health.currentHealth < 100f, 2f, "the blow landing");
        arena.Game.Until(() => !brain.isHitting, 3f, "the blow's end");
        arena.Game.Until(() => brain.isFightIdle, 2f, "the guard stance");
    }

    [Fact]
    public void A_fighter_walks_in_until_his_blows_land_and_hurts_a_player_who_stands_still()
    {
        using var arena = new Arena();
        // The gap of 4 lies outside the attack range of 3, so this fight begins with a chase,
        // unlike the test above.
        var player = arena.Player(new Vector3(0, 0, 9f), 180f);
        var enemy = arena.Enemy(new Vector3(0, 0, 5), yaw: 0f);
        var health = player.Root.GetComponent<HealthManager>()!;

        arena.Game.Until(() => health.currentHealth < 100f, 8f, "a guard's blow to land");
        Assert.True(Vector3.Distance(enemy.Root.Transform.Position, player.Root.Transform.Position) <= EnemyAI.StrikeReach + 0.15f);
    }

    /// <summary>
    /// Null marks a text that is neither true nor false, for which the flags must stay as they
    /// were.
    /// </summary>
    public static TheoryData<string, bool?> EventTexts => new()
    {
        { "True", true },
        { "FALSE", false },
        { "true", true },
        { "yes", null },
        { "", null },
    };

    [Theory]
    [MemberData(nameof(EventTexts))]
    public void The_clips_damage_and_hit_windows_take_true_or_false_in_any_case_and_ignore_other_texts_with_one_warning(string text, bool? value)
    {
        using var arena = new Arena();
        var brain = arena.Enemy(new Vector3(0, 0, 5)).Brain!;
        // Both flags start as true, so a false text visibly changes them and an ignored text can
        // be told from one read as false.
        brain.canSendDamage = brain.gotHit = true;
        arena.Step();

        brain.EnableDamage(text);
        brain.EnableHit(text);

        Assert.Equal(value ?? true, brain.canSendDamage);
        Assert.Equal(value ?? true, brain.gotHit);
        // Two calls receive the same bad text but one warning is expected, so the count covers
        // both calls together. The text is matched inside its quotation marks.
        int warnings = arena.Game.Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains('"' + text + '"'));
        Assert.Equal(value is null ? 1 : 0, warnings);
    }

    /// <summary>
    /// Counts enemy bullets in the whole arena by tag, whichever enemy fired them.
    /// </summary>
    private static int Bullets(Arena arena) => arena.Engine.FindAllWithTag(Cellbreak.Game.Content.Effects.GunfireTemplates.EnemyBulletTag).Count;
}
