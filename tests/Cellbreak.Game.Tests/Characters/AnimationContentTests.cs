/*
 * Checks the animation controllers of the prisoner, the monster and the enemy, first as data and
 * then in motion. Two theories read the controller definitions without running a game: the names
 * of states and parameters, then the events carried by the clips. A third test drives a live
 * prisoner through a kick, a flinch, a death and a revive, and reads the log for the clip events
 * that fired. The last theory animates a human and a monster rig and measures their feet against
 * the numbers in RigMeasure. Each live test builds and disposes its own game.
 */
using System.Numerics;
using Cellbreak.Engine.Animation;
using Cellbreak.Engine.Core;
using Cellbreak.Game.Content.Characters;
using Cellbreak.Game.Content.Developer;
using Cellbreak.Game.Tests.Kit;
using Cellbreak.Game.Tests.Player;

namespace Cellbreak.Game.Tests.Characters;

[Collection(GameCollection.Name)]
public sealed class AnimationContentTests
{
    /// <summary>
    /// Every controller must declare these parameters; the theory joins them to the row's own list
    /// before checking.
    /// </summary>
    private static readonly string[] Shared =
    [
        "Forward", "Turn", "Crouch", "OnGround", "Jump", "JumpLeg", "fightMode", "isShooting",
        "punchL", "punchR", "kickL", "kickR", "shoot", "hitReactTrig", "hitReaction", "dead", "deathMode",
    ];

    /// <summary>
    /// Names are matched exactly, case included, so a spelling such as "gernade_throw" has to stay
    /// the same here and in the controller.
    /// </summary>
    public static TheoryData<string, string[], string[]> Vocabulary => new()
    {
        { "Prisoner", ["Grounded", "Airborne", "FightIdle", "PunchLeft", "PunchRight", "KickLeft", "KickRight", "Shoot"], ["revive", "hit_react", "knife_Attack", "gernade_throw", "is_shooting"] },
        { "Monster", ["Grounded", "Airborne", "FightIdle", "PunchLeft", "PunchRight", "KickLeft", "KickRight"], ["revive", "hit_react", "Clap", "destroy_jump", "fireball_throw", "Animation"] },
        { "Enemy", ["Grounded", "Airborne", "FightIdle", "PunchLeft", "PunchRight", "KickLeft", "KickRight"], ["shootMode", "gunCarry", "speed"] },
    };

    /// <summary>
    /// Any name other than "Prisoner" and "Monster" resolves to the enemy controller, so rows for a
    /// further controller need their own arm here.
    /// </summary>
    private static ControllerDefinition Definition(string name) => name switch
    {
        "Prisoner" => CharacterControllers.Prisoner,
        "Monster" => CharacterControllers.Monster,
        _ => CharacterControllers.Enemy,
    };

    [Theory]
    [MemberData(nameof(Vocabulary))]
    public void Each_controller_carries_the_states_and_parameters_the_game_uses(string controller, string[] states, string[] parameters)
    {
        var def = Definition(controller);
        var stateNames = def.States.Select(s => s.Name).ToHashSet();
        var parameterNames = def.Parameters.Select(p => p.Name).ToHashSet();
        // This pins position as well as presence: "Grounded" must be listed first. The set checks
        // below ignore order and let a controller hold extra names.
        Assert.Equal("Grounded", def.States[0].Name);
        foreach (var s in states) Assert.Contains(s, stateNames);
        foreach (var p in Shared.Concat(parameters)) Assert.Contains(p, parameterNames);
    }

    /// <summary>
    /// A null argument means that the event carries none. "true" marks the opening of a window and
    /// makes the test look for a later closing call as well.
    /// </summary>
    public static TheoryData<string, string, string, string?> Events => new()
    {
        // controller, state, operation, first argument
        { "Prisoner", "PunchLeft", "EnableDamage", "true" },
        { "Prisoner", "KickRight", "EnableDamage", "true" },
        { "Prisoner", "HitReaction1", "EnableHit", "true" },
        { "Prisoner", "Shoot", "EnableShooting", "true" },
        { "Prisoner", "GrenadeThrow", "throwgrenade", null },
        { "Monster", "PunchRight", "EnableDamage", "true" },
        { "Monster", "Clap", "ShockwaveEvent", null },
        { "Monster", "JumpSmash", "jump_effect", null },
        { "Monster", "FireballThrow", "firing_canon_ball", null },
        { "Enemy", "KickLeft", "EnableDamage", "true" },
        { "Enemy", "HitReaction2", "EnableHit", "true" },
        { "Enemy", "Shoot", "Shoot", null },
        { "Enemy", "Death1", "NormalizeTime", null },
        { "Enemy", "Death2", "NormalizeTime", null },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Clips_call_the_operations_the_behaviours_answer(string controller, string state, string operation, string? argument)
    {
        // Single fails on a missing or doubled state name, and the state's motion must itself be a
        // clip, since only a clip has events to read here.
        var clip = Assert.IsAssignableFrom<AnimationClip>(Definition(controller).States.Single(s => s.Name == state).Motion);
        var calls = clip.Events.Where(e => e.Function == operation).ToList();
        Assert.NotEmpty(calls);
        Assert.Equal(argument, calls[0].Argument);
        // A window that opens also closes within the clip.
        if (argument == "true") Assert.Contains(calls, e => e.Argument == "false" && e.Time > calls[0].Time);
    }

    [Fact]
    public void Blows_hit_reactions_and_deaths_flow_through_the_states_the_game_tests()
    {
        using var yard = new Yard();
        var p = yard.Prisoner();
        p.Root.AddComponent<ClipEventLog>();
        yard.Settle();
        var a = p.Animator;

        // fightMode stays true from here on, so the kick has to come back to "FightIdle" and not
        // to "Grounded".
        a.SetBool("fightMode", true);
        a.SetTrigger("kickR");
        yard.Game.Until(() => a.IsInState("KickRight"), 0.5f, "the kick");
        yard.Game.Until(() => a.IsInState("FightIdle"), 1.5f, "the guard after the kick");

        // The number selects the reaction and the trigger starts it: 2 leads to "HitReaction2".
        // Both are set before the engine steps again, as are the trigger and mode of the death
        // below.
        a.SetInteger("hitReaction", 2);
        a.SetTrigger("hitReactTrig");
        yard.Game.Until(() => a.IsInState("HitReaction2"), 0.5f, "the reaction to a kick");

        a.SetTrigger("dead");
        a.SetInteger("deathMode", 1);
        yard.Game.Until(() => a.IsInState("Death1"), 0.5f, "the fall");
        // Two seconds with no new trigger show that death holds by itself until "revive" is set.
        yard.Game.Seconds(2f);
        Assert.Equal("Death1", a.CurrentStateName);
        a.SetTrigger("revive");
        yard.Game.Until(() => a.IsInState("Grounded"), 0.5f, "the revive");

        // The kick opened and closed its damage window; the reaction told its owner it started.
        var calls = yard.Game.Log.Entries.Select(e => e.Message).Where(m => m.Contains("clip event")).ToList();
        // Order and count are both pinned, so one more event logged anywhere in the run fails the
        // test. The death is triggered as soon as the flinch is entered, which is why no closing
        // EnableHit is expected.
        Assert.Equal(["Player: clip event EnableDamage true", "Player: clip event EnableDamage false", "Player: clip event EnableHit true"], calls);
    }

    public static TheoryData<string> Rigs => new() { "Human", "Monster" };

    /// <summary>
    /// Builds one rig with a running controller and pairs it with the measure its feet are judged
    /// by. The monster model brings its own controller; the human rig is built bare and given the
    /// enemy's.
    /// </summary>
    private static (SceneObject Root, AnimationController Anim, RigMeasure Rig) Display(GameEngine engine, string rig)
    {
        if (rig == "Monster")
        {
            var monster = CharacterFactory.MonsterModel(engine, 1, Vector3.Zero);
            return (monster, monster.GetComponent<AnimationController>()!, RigMeasure.Monster);
        }
        var root = engine.CreateObject("Human");
        HumanRig.Build(root, Cellbreak.Game.Content.Characters.HumanOutfit.Guard, 0);
        var anim = root.AddComponent<AnimationController>();
        anim.Definition = CharacterControllers.Enemy;
        return (root, anim, RigMeasure.Human);
    }

    [Theory]
    [MemberData(nameof(Rigs))]
    public void Standing_feet_rest_on_the_ground_and_walking_feet_do_not_slide(string rigName)
    {
        using var game = new GameHarness();
        var (root, anim, rig) = Display(game.Engine, rigName);
        var left = root.Transform.FindDeep(Bones.LeftFoot)!;
        var right = root.Transform.FindDeep(Bones.RightFoot)!;
        game.Seconds(0.5f);
        // Both heights are rounded to one decimal before comparing: 0.08 and 0.12 would match,
        // 0.04 and 0.06 would not.
        Assert.Equal(rig.Ankle, left.Position.Y, 1);
        Assert.Equal(rig.Ankle, right.Position.Y, 1);
        // The band is centred on twice HipWidth: a HipWidth of 0.1 would accept feet 0.15 to 0.25
        // apart.
        Assert.InRange(MathF.Abs(left.Position.X - right.Position.X), rig.HipWidth * 1.5f, rig.HipWidth * 2.5f);

        // Walking: the clip's root motion carries the body; a planted foot keeps its place.
        anim.ApplyRootMotion = true;
        // The walk gets half a second to establish itself before the start position is taken, so
        // the change from standing does not count in the distance.
        anim.SetFloat("Forward", 0.5f);
        game.Seconds(0.5f);
        float start = root.Transform.Position.Z;
        int planted = 0;
        float worst = 0f;
        var before = (left.Position, right.Position);
        for (int i = 0; i < 120; i++)
        {
            game.Step();
            foreach (var (foot, was) in new[] { (left, before.Item1), (right, before.Item2) })
            {
                // A foot counts as planted only if it was within 0.015 of ankle height in this
                // frame and the one before; landing and lifting frames are skipped because the
                // foot may rightly move then.
                if (foot.Position.Y > rig.Ankle + 0.015f || was.Y > rig.Ankle + 0.015f) continue;
                planted++;
                worst = MathF.Max(worst, MathF.Abs(foot.Position.Z - was.Z));
            }
            before = (left.Position, right.Position);
        }
        float stepPerFrame = rig.Walk.Speed * GameHarness.Frame;
        // The 120 steps should carry the body about two seconds' worth of walking, with ten per
        // cent allowed either way.
        Assert.InRange(root.Transform.Position.Z - start, rig.Walk.Speed * 1.8f, rig.Walk.Speed * 2.2f);
        // Each foot is counted separately, so 120 frames give at most 240; more than a quarter
        // must be planted, or the slide check below would rest on too few samples.
        Assert.True(planted > 60, $"feet were planted in only {planted} frames");
        // A foot fixed to the body would move a full stepPerFrame, while a perfectly planted one
        // would move nothing; up to 35 per cent is tolerated.
        Assert.True(worst < stepPerFrame * 0.35f, $"a planted foot slid {worst:0.0000} m in a frame (the body moves {stepPerFrame:0.0000})");
    }
}
