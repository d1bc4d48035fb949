/*
 * Tests hand-to-hand fighting in both directions in an Arena holding a player and the guards each
 * test adds. Most tests settle the scene, press an attack button through arena.Melee or open a
 * guard's damage window, and then step until the effect shows. A blow passes through the
 * animation, the damage window and the hit boxes before it reaches HealthManager, so the tests
 * wait on health rather than count frames. The static FightingSystem fields and the log show what
 * the player's side decided.
 */
using System.Numerics;
using Cellbreak.Game.Content.Sounds;
using Cellbreak.Game.Player;
using Cellbreak.Game.Tests.Kit;
using Cellbreak.Game.World.Effects;
using Cellbreak.Game.World.Enemies;

namespace Cellbreak.Game.Tests.Combat;

[Collection(GameCollection.Name)]
public sealed class MeleeTests
{
    public static TheoryData<string, bool, float, int> Blows => new()
    {
        // blow, transformed before the fight → health left, reaction
        { "punch", false, 70f, 1 },
        { "kick", false, 70f, 2 },
        { "punch", true, 0f, 1 },
    };

    [Theory]
    [MemberData(nameof(Blows))]
    public void A_blow_lands_once_on_the_guard_in_front_with_the_tables_damage_its_reaction_and_the_feedback(string blow, bool transformed, float left, int reaction)
    {
        // The transformation is passed in when the arena is built, so it is in force before the
        // guard is added or any blow is thrown.
        using var arena = new Arena(transformed: transformed);
        var guard = arena.Guard(0.85f, 0.15f);
        arena.Settle();
        var health = guard.Root.GetComponent<HealthManager>()!;
        var feedback = guard.Root.GetComponent<HitFeedback>()!;

        arena.Melee.TriggerBtn(blow);
        // The flag is up as soon as the button call returns, before a single frame has run.
        Assert.True(FightingSystem.isHitting);
        arena.Game.Until(() => health.currentHealth < 100f, 1f, "the blow to land");
        // An ordinary punch or kick takes 30 from 100; the transformed punch takes all of it.
        Assert.Equal(left, health.currentHealth);
        Assert.Equal(blow == "kick" ? "foot" : "hand", health.hitSource);
        Assert.Same(guard.Root, FightingSystem.nearestEnemy);
        // Landing closes the window, which is what keeps a fist still touching the guard on later
        // frames from hurting him again.
        Assert.False(arena.Events.canSendDamage);
        Assert.Contains(SoundNames.Hit, arena.Game.Audio.PlayedNames);
        Assert.Contains(SoundNames.Whoosh, arena.Game.Audio.PlayedNames);
        Assert.Equal(reaction, guard.Animator.GetInteger("hitReaction"));
        Assert.Contains(blow == "kick" ? "kicking the enemy" : "punching the enemy", arena.Game.Log.Entries.Select(e => e.Message));
        // Sparks from the contact point, a flash of two frames, the body pushed back and eased home.
        var sparks = arena.Engine.Find(HitSparks.ObjectName)!.GetComponent<Engine.Rendering.ParticleEmitter>()!;
        // Read on the frame of the hit, while the burst is fresh; later on particles would have
        // begun to die.
        Assert.InRange(sparks.AliveCount, 5, 8);
        Assert.True(Vector3.Distance(sparks.Transform.Position, guard.Root.Transform.Position) > 0.2f);
        Assert.True(feedback.IsFlashing);
        Assert.True(feedback.Offset.Length() > 0.01f);
        Assert.True(feedback.Offset.Z > 0f, "pushed away from the player");
        arena.Game.Step(2);
        Assert.False(feedback.IsFlashing);
        Assert.Single(arena.Engine.FindAllWithTag("Untagged"), o => o.Name == "BloodEffect");

        // A guard left at zero is dead, so the rest of the blow and the easing home are checked
        // only on a survivor.
        if (left > 0f)
        {
            arena.FinishBlow();
            Assert.Equal(left, health.currentHealth);
            Assert.True(feedback.Offset.Length() < 1e-4f);
        }
    }

    [Fact]
    public void A_blow_is_refused_while_one_plays_or_while_the_player_reels()
    {
        using var arena = new Arena();
        arena.Settle();
        var a = arena.Melee.playerAnim!;
        // Set directly to stand for reeling, so no guard is needed to strike the player first.
        arena.Events.gotHit = true;
        arena.Melee.TriggerBtn("punch");
        Assert.False(FightingSystem.isHitting);
        arena.Game.Step(3);
        Assert.Equal("Grounded", a.CurrentStateName);

        arena.Events.gotHit = false;
        arena.Melee.TriggerBtn("kick");
        // Either leg may be used, so both states are accepted and the one that plays is remembered
        // for the comparison at the end.
        arena.Game.Until(() => a.CurrentStateName is "KickLeft" or "KickRight", 0.5f, "the kick");
        // The frame after the blow state began the controller knows a blow plays.
        arena.Game.Step();
        Assert.True(FightingSystem.isHitting);
        string kick = a.CurrentStateName!;
        arena.Melee.TriggerBtn("punch");
        arena.Game.Step(6);
        // Six frames on, the same kick is still playing: the punch neither replaced it nor cut it
        // short.
        Assert.Equal(kick, a.CurrentStateName);
    }

    [Theory]
    [InlineData(1f, 1f, 0)]
    [InlineData(1f, 0.999f, 1)]
    [InlineData(0.4f, 2f, 0)]
    public void The_target_is_the_guard_nearest_by_his_brains_distance_and_a_tie_goes_to_the_first_found(float first, float second, int target)
    {
        using var arena = new Arena();
        // The guards are placed as mirror images, so only the distance held by each brain can
        // decide; 0.999 against 1 is enough to win.
        var guards = new[] { arena.Guard(2f, -1f, brainDistance: first), arena.Guard(2f, 1f, brainDistance: second) };
        arena.Settle();
        Assert.Same(guards[target].Root, arena.Melee.NearestEnemy());
    }

    [Theory]
    [InlineData(true, 70f)]
    [InlineData(false, 100f)]
    public void A_fist_that_meets_a_guard_other_than_the_target_does_no_harm(bool frontIsTarget, float frontLeft)
    {
        using var arena = new Arena();
        // Brain distance picks the target whatever the real positions, which is how the guard in
        // the fist's path can be made the wrong one.
        var front = arena.Guard(0.85f, 0f, brainDistance: frontIsTarget ? 0.5f : 2f);
        var behind = arena.Guard(2.6f, 0f, brainDistance: frontIsTarget ? 2f : 0.5f);
        arena.Settle();
        arena.Melee.TriggerBtn("punch");
        arena.FinishBlow();
        Assert.Equal(frontLeft, front.Root.GetComponent<HealthManager>()!.currentHealth);
        // The guard behind is out of reach, so he is unharmed even when he is the target.
        Assert.Equal(100f, behind.Root.GetComponent<HealthManager>()!.currentHealth);
    }

    /// <summary>
    /// A fighting guard reels only when he is idle and not striking. The last row shows that a
    /// shooting guard reels whatever those two flags say.
    /// </summary>
    [Theory]
    [InlineData(EnemyAI.EnemyBehaviour.Fighting, false, true, true)]
    [InlineData(EnemyAI.EnemyBehaviour.Fighting, true, true, false)]
    [InlineData(EnemyAI.EnemyBehaviour.Fighting, false, false, false)]
    [InlineData(EnemyAI.EnemyBehaviour.Shooting, true, false, true)]
    public void A_guard_busy_with_his_own_blow_takes_the_damage_without_reeling_or_bleeding(EnemyAI.EnemyBehaviour kind, bool hitting, bool idle, bool reels)
    {
        using var arena = new Arena();
        var guard = arena.Guard(0.85f, 0.1f, kind);
        arena.Settle();
        var brain = guard.Root.GetComponent<EnemyAI>()!;
        brain.isHitting = hitting;
        brain.isFightIdle = idle;
        arena.Melee.TriggerBtn("punch");
        arena.Game.Until(() => guard.Root.GetComponent<HealthManager>()!.currentHealth < 100f, 1f, "the blow to land");
        // The wait above ends on the frame health drops; a few more frames let the reaction state
        // start, if there is to be one.
        arena.Game.Step(3);
        Assert.Equal(reels, guard.Animator.CurrentStateName == "HitReaction1");
        Assert.Equal(reels, arena.Engine.Find("BloodEffect") is not null);
        Assert.Equal(reels, arena.Game.Log.Entries.Any(e => e.Message.StartsWith("punching the enemy", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Level, limb and damage. The foot is not always the weaker limb: on levels 10 and 11 the hand
    /// does more, on level 21 the foot does.
    /// </summary>
    public static TheoryData<int, string, float> EnemyBlows => new()
    {
        { 10, "hand", 3f }, { 10, "foot", 2f }, { 11, "hand", 6f }, { 11, "foot", 4f }, { 20, "hand", 6f }, { 21, "hand", 2f }, { 21, "foot", 3f },
    };

    [Theory]
    [MemberData(nameof(EnemyBlows))]
    public void A_guards_blow_hurts_the_player_by_the_level_once_a_window_and_makes_him_reel(int level, string limb, float damage)
    {
        using var arena = new Arena(level);
        var guard = arena.Guard(0.75f);
        // A fist or foot held inside the player's body, so only the damage window decides.
        var box = guard.Root.AddChild("TestHitBox");
        box.Tag = limb;
        box.Transform.LocalPosition = new Vector3(0f, 1.2f, 0.65f);
        box.AddComponent<HitDamage>();
        // The guard's own hit boxes are switched off, leaving the test box as the only one that
        // can touch the player.
        foreach (var real in guard.HitBoxes) real.SetActive(false);
        arena.Settle();
        var health = arena.Body.Root.GetComponent<HealthManager>()!;
        var brain = guard.Root.GetComponent<EnemyAI>()!;
        arena.Game.Step(5);
        // Five frames of contact with the window closed do nothing, so touching alone is not
        // enough.
        Assert.Equal(100f, health.currentHealth);

        brain.canSendDamage = true;
        arena.Game.Step();
        // For a hand on level 11 this is 100 - 6 = 94.
        Assert.Equal(100f - damage, health.currentHealth);
        Assert.Equal(limb, health.hitSource);
        Assert.False(brain.canSendDamage);
        Assert.Equal(1, arena.Melee.playerAnim!.GetInteger("hitReaction"));
        arena.Game.Step(5);
        // The box is still inside the player, but the first hit closed the window, so health stays
        // put.
        Assert.Equal(100f - damage, health.currentHealth);
        Assert.Equal("HitReaction1", arena.Melee.playerAnim.CurrentStateName);
    }

    [Fact]
    public void Damage_window_events_take_true_or_false_in_any_case_and_report_any_other_text_once()
    {
        using var arena = new Arena();
        arena.Settle();
        var body = arena.Body.Root;
        // Sent as a message by name, with text for its argument, the way an animation event
        // arrives.
        body.SendMessage("EnableDamage", "TRUE");
        Assert.True(arena.Events.canSendDamage);
        body.SendMessage("EnableDamage", "yes");
        body.SendMessage("EnableDamage", "yes");
        body.SendMessage("EnableHit", "");
        body.SendMessage("EnableShooting", "False");
        body.SendMessage("EnableShooting", "on");
        // The unreadable \"yes\" left the window as the earlier \"TRUE\" had set it, rather than
        // closing it.
        Assert.True(arena.Events.canSendDamage);
        Assert.False(arena.Events.gotHit);
        Assert.False(arena.Events.canShoot);
        var warnings = arena.Game.Log.Entries.Where(e => e.Level == Engine.Diagnostics.LogLevel.Warning).Select(e => e.Message).ToList();
        // Sent twice but warned of once. Single also fails if there is no warning at all, so the
        // first report is required.
        Assert.Single(warnings, w => w.Contains("EnableDamage") && w.Contains("\"yes\""));
        Assert.Single(warnings, w => w.Contains("EnableHit"));
        Assert.Single(warnings, w => w.Contains("EnableShooting") && w.Contains("\"on\""));
        Assert.DoesNotContain(arena.Game.Log.Entries, e => e.Level >= Engine.Diagnostics.LogLevel.Error);
    }

    [Fact]
    public void A_target_that_falls_or_vanishes_mid_blow_leaves_the_fight_going()
    {
        using var arena = new Arena();
        var first = arena.Guard(0.85f, 0f, brainDistance: 0.5f);
        // The second guard is near enough to be struck but has the larger brain distance, so he
        // becomes the target only once the first is gone.
        var second = arena.Guard(0.9f, 0.6f, brainDistance: 1f);
        arena.Settle();
        arena.Melee.TriggerBtn("punch");
        arena.Game.Step(4);
        // The target is destroyed four frames into the punch, while the fight may still hold a
        // reference to him.
        first.Root.Destroy();
        arena.FinishBlow();
        arena.Melee.TriggerBtn("punch");
        arena.Game.Until(() => second.Root.GetComponent<HealthManager>()!.currentHealth < 100f, 1.5f, "the next guard hit");
        Assert.DoesNotContain(arena.Game.Log.Entries, e => e.Level >= Engine.Diagnostics.LogLevel.Error);
    }

    [Fact]
    public void Holding_the_shoot_button_keeps_the_aim_and_letting_go_ends_it_once_the_shot_has_played()
    {
        using var arena = new Arena();
        arena.Settle();
        var a = arena.Melee.playerAnim!;
        arena.Melee.Shootbtn(1);
        // Long enough to show that the aim is held by the button and does not end by itself.
        arena.Game.Seconds(1.5f);
        Assert.Equal("Shoot", a.CurrentStateName);
        Assert.True(a.GetBool("isShooting"));
        arena.Melee.Shootbtn(0);
        arena.Game.Step();
        // Letting go clears the flag by the next frame, but the state is given up to a second to
        // return to Grounded, since the shot plays out first.
        Assert.False(a.GetBool("isShooting"));
        arena.Game.Until(() => a.CurrentStateName == "Grounded", 1f, "the aim lowered");
    }
}
