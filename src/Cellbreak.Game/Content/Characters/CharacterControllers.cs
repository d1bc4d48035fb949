/*
 * Builds three animation state graphs, each on first use, and hands out the same instance from
 * then on. Every builder declares its parameters, adds movement, then fighting and special moves,
 * and ends with the reactions. The prisoner and the monster also get a way back from death. States
 * and parameters are tied together by plain strings, so a renamed one must change wherever it is
 * used, including in the behaviours that set it or receive its events.
 */
using Cellbreak.Engine.Animation;
using static Cellbreak.Game.Content.Characters.ControllerParts;

namespace Cellbreak.Game.Content.Characters;

/// <summary>
/// The animation controllers of the characters, built once and shared by every rig of a kind:
/// the prisoner's, the monster's and the enemies'. Their states and parameters are the names the
/// game's behaviours use; the clips call the behaviours' operations through events.
/// </summary>
public static class CharacterControllers
{
    /// <summary>
    /// Lazy runs its builder once even if several threads ask together. If the builder throws, the
    /// exception is kept and thrown again at each later access.
    /// </summary>
    private static readonly Lazy<ControllerDefinition> PrisonerDefinition = new(BuildPrisoner);
    private static readonly Lazy<ControllerDefinition> MonsterDefinition = new(BuildMonster);
    private static readonly Lazy<ControllerDefinition> EnemyDefinition = new(BuildEnemy);

    public static ControllerDefinition Prisoner => PrisonerDefinition.Value;

    public static ControllerDefinition Monster => MonsterDefinition.Value;

    public static ControllerDefinition Enemy => EnemyDefinition.Value;

    private static ControllerDefinition BuildPrisoner()
    {
        var rig = RigMeasure.Human;
        var def = new ControllerDefinition("Prisoner");
        PlayerParameters(def);
        // These three bools drive the PistolShoot, KnifeAttack and GrenadeThrow states below, and
        // their spelling must match there exactly.
        def.AddBool("is_shooting").AddBool("knife_Attack").AddBool("gernade_throw");
        Movement(def, rig);
        // The states a move may start from. The list is handed to each helper, so a new resting
        // state added here reaches them all.
        string[] standing = [Grounded, FightIdle];
        Fighting(def, rig, standing);
        PlayerMoves(def, rig, standing);

        var shoot = CombatClips.Aim(rig, "ShootHeld");
        // The two events bracket the part of the clip in which shooting is enabled, from 0.05 to
        // 0.45.
        shoot.AddEvent(0.05f, "EnableShooting", "true");
        shoot.AddEvent(0.45f, "EnableShooting", "false");
        def.AddState("Shoot", shoot);
        foreach (var from in standing) def.AddTransition(from, "Shoot").WhenTrigger("shoot").WithDuration(0.1f);
        // Entry is by the trigger "shoot", but the state is held by the bool "isShooting", which
        // is not the "is_shooting" that drives PistolShoot. If "isShooting" is false on entry, the
        // way out is open at once.
        def.AddTransition("Shoot", Grounded).WhenFalse("isShooting").WithDuration(0.2f);
        WhileTrue(def, "PistolShoot", CombatClips.Aim(rig, "PistolShoot", 0.4f), "is_shooting", standing);
        WhileTrue(def, "KnifeAttack", CombatClips.Slash(rig), "knife_Attack", standing);
        var toss = CombatClips.Throw(rig, "GrenadeThrow");
        toss.AddEvent(0.45f, "throwgrenade");
        WhileTrue(def, "GrenadeThrow", toss, "gernade_throw", standing);

        // Names the states handed to the reactions, with every blow spread in from Blows. A state
        // added above must be listed here as well if it is to be among them.
        Reactions(def, rig, [Grounded, FightIdle, "Shoot", "PistolShoot", "KnifeAttack", "GrenadeThrow", .. Blows]);
        Revive(def);
        return def;
    }

    private static ControllerDefinition BuildMonster()
    {
        var rig = RigMeasure.Monster;
        var def = new ControllerDefinition("Monster");
        PlayerParameters(def);
        def.AddBool("Clap").AddBool("destroy_jump").AddBool("fireball_throw").AddInteger("Animation");
        Movement(def, rig);
        string[] standing = [Grounded, FightIdle];
        Fighting(def, rig, standing);
        PlayerMoves(def, rig, standing);
        OnceWhenTrue(def, "Clap", MonsterClips.Clap(rig), "Clap", standing);
        OnceWhenTrue(def, "JumpSmash", MonsterClips.JumpSmash(rig), "destroy_jump", standing);
        OnceWhenTrue(def, "FireballThrow", MonsterClips.FireballThrow(rig), "fireball_throw", standing);
        // A pose is entered only from Grounded and left as soon as "Animation" differs from its
        // number. Going from 2 to 3 therefore passes through Grounded, and a value outside 1 to 3,
        // such as 0, stays there.
        for (int pose = 1; pose <= 3; pose++)
        {
            def.AddState("Pose" + pose, MonsterClips.ShowPose(rig, pose));
            def.AddTransition(Grounded, "Pose" + pose).WhenEquals("Animation", pose).WithDuration(0.3f);
            def.AddTransition("Pose" + pose, Grounded).WhenNotEqual("Animation", pose).WithDuration(0.3f);
        }
        Reactions(def, rig, [Grounded, FightIdle, "Clap", "FireballThrow", .. Blows]);
        Revive(def);
        return def;
    }

    private static ControllerDefinition BuildEnemy()
    {
        var rig = RigMeasure.Human;
        var def = new ControllerDefinition("Enemy");
        ControllerParts.Parameters(def);
        def.AddBool("shootMode").AddBool("gunCarry").AddFloat("speed");
        Movement(def, rig);
        // A second locomotion state with the arms in the gun style, swapped with Grounded as
        // "gunCarry" changes.
        def.AddState("GunCarry", Locomotion(rig, "GunLocomotion", ArmStyle.Gun));
        def.AddTransition(Grounded, "GunCarry").WhenTrue("gunCarry").WithDuration(0.2f);
        def.AddTransition("GunCarry", Grounded).WhenFalse("gunCarry").WithDuration(0.2f);
        // GunCarry takes the place FightIdle has in the player's lists, so an enemy can start its
        // moves with the gun in hand.
        string[] standing = [Grounded, "GunCarry"];
        // A guard's blow is wound up long enough for the player to see it coming.
        Fighting(def, rig, standing, CombatClips.EnemyPunch, CombatClips.EnemyKick);
        WhileTrue(def, "ShootIdle", CombatClips.Aim(rig, "AimIdle", 1.2f, 2f), "shootMode", standing);
        def.AddState("Shoot", ShotClips.Fire(rig));
        foreach (var from in new[] { "ShootIdle", Grounded, "GunCarry" }) def.AddTransition(from, "Shoot").WhenTrigger("shoot").WithDuration(0.05f);
        // After the shot has played out, an enemy still in "shootMode" returns to aiming and any
        // other goes to Grounded. The second transition has no condition of its own, so both fit
        // while "shootMode" is set; keep the aiming one first.
        def.AddTransition("Shoot", "ShootIdle").AfterExitTime(1f).WhenTrue("shootMode").WithDuration(0.1f);
        def.AddTransition("Shoot", Grounded).AfterExitTime(1f).WithDuration(0.2f);
        // The kill shot ends when an enemy's fall has played out.
        Reactions(def, rig, [Grounded, "GunCarry", FightIdle, "ShootIdle", "Shoot", .. Blows], deathEvent: "NormalizeTime");
        return def;
    }

    /// <summary>
    /// Shared by the prisoner and the monster. Enemies do not declare "revive", which is why
    /// BuildEnemy has no call to Revive.
    /// </summary>
    private static void PlayerParameters(ControllerDefinition def)
    {
        ControllerParts.Parameters(def);
        def.AddBool("hit_react").AddTrigger("revive");
    }

    /// <summary>The laser flinch, held while "hit_react" is set.</summary>
    private static void PlayerMoves(ControllerDefinition def, RigMeasure rig, string[] standing) =>
        WhileTrue(def, "LaserHit", ReactionClips.Flinch(rig), "hit_react", standing);

    /// <summary>
    /// Both builders call this after Reactions, and it needs states named "Death1" and "Death2" to
    /// lead out of. Each death needs its own transition, or a character who fell that way could not
    /// get up.
    /// </summary>
    private static void Revive(ControllerDefinition def)
    {
        def.AddTransition("Death1", Grounded).WhenTrigger("revive").WithDuration(0.4f);
        def.AddTransition("Death2", Grounded).WhenTrigger("revive").WithDuration(0.4f);
    }
}
