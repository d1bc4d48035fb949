using Cellbreak.Engine.Animation;

namespace Cellbreak.Game.Content.Characters;

/// <summary>
/// The pieces every character controller shares: the mover's parameters, the "Grounded"
/// locomotion blend by "Turn" and "Forward", the airborne blend by "JumpLeg" and "Jump", the
/// fight stance and the four blows, hit reactions and deaths.
/// </summary>
internal static class ControllerParts
{
    public const string Grounded = "Grounded";
    public const string Airborne = "Airborne";
    public const string FightIdle = "FightIdle";
    public static readonly string[] Blows = ["PunchLeft", "PunchRight", "KickLeft", "KickRight"];
    public static readonly string[] BlowTriggers = ["punchL", "punchR", "kickL", "kickR"];

    /// <summary>The mover's parameters and the stance bools and triggers melee and health use.</summary>
    public static void Parameters(ControllerDefinition def)
    {
        def.AddFloat("Forward").AddFloat("Turn").AddFloat("Jump").AddFloat("JumpLeg");
        def.AddBool("Crouch").AddBool("OnGround", true).AddBool("fightMode").AddBool("isShooting");
        foreach (var t in BlowTriggers) def.AddTrigger(t);
        def.AddTrigger("shoot").AddTrigger("hitReactTrig").AddTrigger("dead");
        def.AddInteger("hitReaction").AddInteger("deathMode");
        def.SetIKChain(IKGoal.LeftHand, Bones.LeftUpperArm, Bones.LeftForearm, Bones.LeftHand);
        def.SetIKChain(IKGoal.RightHand, Bones.RightUpperArm, Bones.RightForearm, Bones.RightHand);
        def.SetIKChain(IKGoal.LeftFoot, Bones.LeftThigh, Bones.LeftShin, Bones.LeftFoot);
        def.SetIKChain(IKGoal.RightFoot, Bones.RightThigh, Bones.RightShin, Bones.RightFoot);
    }

    /// <summary>Standing, walking, running, backing up and turning on the spot, blended by "Turn" (radians) and "Forward".</summary>
    public static Motion Locomotion(RigMeasure rig, string name, ArmStyle arms = ArmStyle.Swing) =>
        new BlendTree2D(name, "Turn", "Forward")
            .Add(0f, 0f, LocomotionClips.Idle(rig, arms))
            .Add(0f, 0.5f, LocomotionClips.Walk(rig, arms))
            .Add(0f, 1f, LocomotionClips.Run(rig, arms))
            .Add(0f, -0.5f, LocomotionClips.WalkBack(rig))
            .Add(-1.5f, 0f, LocomotionClips.TurnOnSpot(rig, Side.Left))
            .Add(1.5f, 0f, LocomotionClips.TurnOnSpot(rig, Side.Right));

    /// <summary>The first states: "Grounded" (where a controller starts), "Airborne" and "Crouching", with their transitions.</summary>
    public static void Movement(ControllerDefinition def, RigMeasure rig)
    {
        def.AddState(Grounded, Locomotion(rig, "Locomotion"));
        def.AddState(Airborne, new BlendTree2D("InAir", "JumpLeg", "Jump")
            .Add(1f, 8f, LocomotionClips.Airborne(rig, true, Side.Left))
            .Add(-1f, 8f, LocomotionClips.Airborne(rig, true, Side.Right))
            .Add(1f, -8f, LocomotionClips.Airborne(rig, false, Side.Left))
            .Add(-1f, -8f, LocomotionClips.Airborne(rig, false, Side.Right)));
        def.AddState("Crouching", LocomotionClips.Crouch(rig));
        def.AddTransition(Grounded, Airborne).WhenFalse("OnGround").WithDuration(0.15f);
        def.AddTransition(Airborne, Grounded).WhenTrue("OnGround").WithDuration(0.1f);
        def.AddTransition(Grounded, "Crouching").WhenTrue("Crouch").WithDuration(0.2f);
        def.AddTransition("Crouching", Grounded).WhenFalse("Crouch").WithDuration(0.2f);
    }

    /// <summary>"FightIdle" while "fightMode" holds, and the four blows from the listed states (the player's timing unless given).</summary>
    public static void Fighting(ControllerDefinition def, RigMeasure rig, IEnumerable<string> canStrikeFrom,
        CombatClips.BlowTiming? punch = null, CombatClips.BlowTiming? kick = null)
    {
        def.AddState(FightIdle, CombatClips.FightIdle(rig));
        def.AddState("PunchLeft", CombatClips.Punch(rig, Side.Left, punch));
        def.AddState("PunchRight", CombatClips.Punch(rig, Side.Right, punch));
        def.AddState("KickLeft", CombatClips.Kick(rig, Side.Left, kick));
        def.AddState("KickRight", CombatClips.Kick(rig, Side.Right, kick));
        def.AddTransition(Grounded, FightIdle).WhenTrue("fightMode").WithDuration(0.15f);
        def.AddTransition(FightIdle, Grounded).WhenFalse("fightMode").WithDuration(0.2f);
        def.AddTransition(FightIdle, Airborne).WhenFalse("OnGround").WithDuration(0.15f);
        var sources = canStrikeFrom.Concat([FightIdle]).Concat(Blows).Distinct().ToArray();
        for (int i = 0; i < Blows.Length; i++)
        {
            foreach (var from in sources)
                if (from != Blows[i]) def.AddTransition(from, Blows[i]).WhenTrigger(BlowTriggers[i]).WithDuration(0.08f);
            BackToStance(def, Blows[i]);
        }
    }

    /// <summary>Hit reactions 1 and 2 from the listed living states, and the two deaths from any state.</summary>
    public static void Reactions(ControllerDefinition def, RigMeasure rig, IEnumerable<string> alive, string? deathEvent = null)
    {
        def.AddState("HitReaction1", ReactionClips.HitReaction(rig, 1));
        def.AddState("HitReaction2", ReactionClips.HitReaction(rig, 2));
        var death1 = ReactionClips.Death(rig, 1);
        var death2 = ReactionClips.Death(rig, 2);
        if (deathEvent is not null)
        {
            death1.AddEvent(death1.Length, deathEvent);
            death2.AddEvent(death2.Length, deathEvent);
        }
        def.AddState("Death1", death1);
        def.AddState("Death2", death2);
        // A new death goes first, so a blow in the same frame as the killing one cannot stand a body up.
        def.AddAnyStateTransition("Death1").WhenTrigger("dead").WhenEquals("deathMode", 1).WithDuration(0.1f);
        def.AddAnyStateTransition("Death2").WhenTrigger("dead").WithDuration(0.1f);
        foreach (var from in alive.Concat(["HitReaction1", "HitReaction2"]).Distinct())
        {
            def.AddTransition(from, "HitReaction2").WhenTrigger("hitReactTrig").WhenEquals("hitReaction", 2).WithDuration(0.06f);
            def.AddTransition(from, "HitReaction1").WhenTrigger("hitReactTrig").WithDuration(0.06f);
        }
        BackToStance(def, "HitReaction1");
        BackToStance(def, "HitReaction2");
    }

    /// <summary>When a one-shot move has played: back to the fight stance if it still holds, else to "Grounded".</summary>
    public static void BackToStance(ControllerDefinition def, string from)
    {
        def.AddTransition(from, FightIdle).AfterExitTime(1f).WhenTrue("fightMode").WithDuration(0.12f);
        def.AddTransition(from, Grounded).AfterExitTime(1f).WithDuration(0.2f);
    }

    /// <summary>A state held while a bool is set, entered from the listed states.</summary>
    public static void WhileTrue(ControllerDefinition def, string state, Motion motion, string parameter, IEnumerable<string> from, string back = Grounded)
    {
        def.AddState(state, motion);
        foreach (var f in from) def.AddTransition(f, state).WhenTrue(parameter).WithDuration(0.12f);
        def.AddTransition(state, back).WhenFalse(parameter).WithDuration(0.2f);
    }

    /// <summary>A move that plays once when a bool is set and holds its last pose until the bool clears.</summary>
    public static void OnceWhenTrue(ControllerDefinition def, string state, Motion motion, string parameter, IEnumerable<string> from)
    {
        def.AddState(state, motion);
        foreach (var f in from) def.AddTransition(f, state).WhenTrue(parameter).WithDuration(0.1f);
        def.AddTransition(state, Grounded).AfterExitTime(1f).WhenFalse(parameter).WithDuration(0.2f);
    }
}
