using System.Numerics;
using Cellbreak.Engine.Animation;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Input;
using Cellbreak.Engine.Mathematics;
using Cellbreak.Engine.Physics;
using Cellbreak.Game.Player;

namespace Cellbreak.Game.Bot;

/// <summary>
/// The bot's fists. Within a few steps of the nearest enemy (and in plain sight of him) it walks
/// straight in to an arm's reach, squares up to him with the stick, chooses the punch (key 1)
/// mostly and now and then the kick (key 2), and presses the attack key (J) whenever a blow would
/// be taken, after a short pause as a person's hand would make. With its health low it steps back
/// out of reach while a guard winds up a blow.
/// </summary>
public sealed class FightPilot(GameEngine engine, EngineRandom random)
{
    /// <summary>How near an enemy (and how little above or below) the fight starts.</summary>
    public const float EngageRange = 3.5f, EngageHeight = 1f;

    /// <summary>Body centre to body centre, for two people of the prisoner's build: within this a punch or a kick lands.</summary>
    public const float PunchReach = 1.0f;

    /// <summary>How near the bot steps in before it strikes.</summary>
    public const float CloseIn = 0.85f;

    /// <summary>A blow is thrown only at an enemy this few degrees off the body's heading (the blow turns the rest).</summary>
    public const float FacingCone = 35f;

    /// <summary>At or under this health the bot keeps out of a winding-up blow.</summary>
    public const float LowHealth = 40f;

    /// <summary>How far it backs off from a blow it would rather not take.</summary>
    public const float BackOff = 2.2f;

    /// <summary>The share of blows thrown as kicks.</summary>
    public const float KickShare = 0.3f;

    /// <summary>A press this close to the end of a blow is kept by the attack button for the next one.</summary>
    public const float ChainWindow = 0.1f;

    private const float ReactionMin = 0.06f, ReactionMax = 0.22f;

    /// <summary>Walking in this long without getting nearer, the bot leaves the man to the level pilot's way round for a while.</summary>
    private const float NoClosingSeconds = 1.5f, ClosingStep = 0.25f, LeaveSeconds = 4f;

    private float untilPress;
    private SceneObject? leftAlone;
    private double leftAloneUntil;
    private float closest = float.PositiveInfinity, closingFor;
    private int nextAction = -1;

    /// <summary>The enemy now fought, or null.</summary>
    public SceneObject? Target { get; private set; }

    /// <summary>True while the bot is backing off from a blow.</summary>
    public bool SteppingBack { get; private set; }

    /// <summary>Blows asked for by this bot (presses of the attack key).</summary>
    public int Presses { get; private set; }

    /// <summary>
    /// The nearest enemy the bot should fight now: within <see cref="EngageRange"/>, on the body's
    /// floor and with no wall between; null sends the body walking.
    /// </summary>
    public SceneObject? PickTarget(SceneObject body)
    {
        var at = body.Transform.Position;
        SceneObject? best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (var enemy in engine.FindAllWithTag(GoalTags.Enemy))
        {
            var p = enemy.Transform.Position;
            if (MathF.Abs(p.Y - at.Y) > EngageHeight) continue;
            if (enemy == leftAlone && engine.Clock.GameTime < leftAloneUntil) continue;
            // The game measures who is nearest in full 3-D; the bot sizes them up the same way.
            float d = Vector3.Distance(p, at);
            if (d < bestDistance) (best, bestDistance) = (enemy, d);
        }
        var target = best is not null && bestDistance <= EngageRange && InSight(at, best) && WalkOpen(body, best) ? best : null;
        if (target != Target) (closest, closingFor) = (float.PositiveInfinity, 0f);
        Target = target;
        if (Target is null) SteppingBack = false;
        return Target;
    }

    /// <summary>This frame's walk (flat, world space; zero to stand still) and the key to tap, if any.</summary>
    public (Vector3 Direction, float Strength, Key? Tap) Fight(SceneObject body, SceneObject enemy, FightingSystem? melee, MasterControls? bar, float health, float dt)
    {
        untilPress -= dt;
        var to = StickFrame.Flat(enemy.Transform.Position - body.Transform.Position);
        float d = to.Length();
        float grow = BodyGrowth(body);

        SteppingBack = health <= LowHealth && (SteppingBack ? d < BackOff + grow : d < PunchReach + grow + 0.4f && WindingUp(enemy));
        if (SteppingBack) return (-to, 1f, null);

        bool blowPlaying = melee is not null && melee.BlowTimeLeft > 0f;
        if (blowPlaying && melee!.TimeUntilStrike > ChainWindow) return (Vector3.Zero, 0f, null);

        // Blows thrown from farther, or at a man off to the side, mostly swing at the air: step in
        // and square up first. A blow under way turns the body itself, so then it only waits.
        bool facing = StickFrame.AngleOff(body, to) <= FacingCone;
        if (d > PunchReach + grow)
        {
            if (blowPlaying) return (Vector3.Zero, 0f, null);
            if (!Closing(enemy, d, dt)) return (Vector3.Zero, 0f, null);
            return (to, Math.Clamp((d - CloseIn - grow) * 1.5f, StickFrame.LeastTilt, 1f), null);
        }
        (closest, closingFor) = (d, 0f);
        if (!facing) return blowPlaying ? (Vector3.Zero, 0f, null) : (to, StickFrame.LeastTilt, null);

        if (nextAction < 0) nextAction = random.Value < KickShare ? MasterControls.Kicks : MasterControls.Punches;
        if (bar is not null && bar.CurrentAction != nextAction) return (Vector3.Zero, 0f, Key.Digit1 + nextAction);
        if (untilPress > 0f || melee is { CanStrike: false } && !blowPlaying) return (Vector3.Zero, 0f, null);
        untilPress = random.Range(ReactionMin, ReactionMax);
        nextAction = -1;
        Presses++;
        return (Vector3.Zero, 0f, Key.J);
    }

    /// <summary>
    /// Whether walking in still gets the body nearer; pinned (between a car and a post, say) it
    /// leaves this man alone for a few seconds, so the level pilot walks round to him.
    /// </summary>
    private bool Closing(SceneObject enemy, float d, float dt)
    {
        if (d < closest - ClosingStep) (closest, closingFor) = (d, 0f);
        else closingFor += dt;
        if (closingFor < NoClosingSeconds) return true;
        (leftAlone, leftAloneUntil) = (enemy, engine.Clock.GameTime + LeaveSeconds);
        (closest, closingFor) = (float.PositiveInfinity, 0f);
        return false;
    }

    /// <summary>The enemy is drawing back a punch or a kick that has not landed yet.</summary>
    private static bool WindingUp(SceneObject enemy) =>
        enemy.GetComponent<AnimationController>() is { CurrentStateName: { } state } anim
        && Array.IndexOf(FightingSystem.BlowStates, state) >= 0 && anim.CurrentState.NormalizedTime < 0.5f;

    /// <summary>How much wider than a prisoner the body is (the monster's reach is longer by as much).</summary>
    private static float BodyGrowth(SceneObject body) =>
        body.GetComponent<CapsuleCollider>() is { } capsule ? MathF.Max(0f, capsule.Radius - HumanRadius) : 0f;

    private const float HumanRadius = 0.3f;

    /// <summary>
    /// The walk in to an arm's reach runs into nothing (the corner of a car, say, that the eye sees
    /// past): otherwise the level pilot, which knows how to get round things, takes him on.
    /// </summary>
    private bool WalkOpen(SceneObject body, SceneObject enemy)
    {
        var to = StickFrame.Flat(enemy.Transform.Position - body.Transform.Position);
        float d = to.Length();
        float walk = d - PunchReach - BodyGrowth(body);
        return walk <= 0f || WayAhead.Open(engine.Physics, body.Transform.Position, to / d, walk);
    }

    /// <summary>No wall or prop between the two at chest height.</summary>
    private bool InSight(Vector3 from, SceneObject enemy)
    {
        var eye = from + new Vector3(0f, 1.2f, 0f);
        var to = enemy.Transform.Position + new Vector3(0f, 1.2f, 0f) - eye;
        float length = to.Length();
        if (length < 1e-3f) return true;
        return !engine.Physics.Raycast(eye, to / length, length, WayAhead.WorldOnly, out _);
    }
}
