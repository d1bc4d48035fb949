/*
 * Turns the game clock into a step number and, when that number changes, sets the parameters of
 * the object's AnimationController for the next move. OnStart fetches the controller; without one,
 * or with an empty list, nothing happens.
 */
using Cellbreak.Engine.Animation;
using Cellbreak.Engine.Core;

namespace Cellbreak.Game.Content.Developer;

/// <summary>What a showcased rig does for one period.</summary>
internal enum ShowcaseStep
{
    Idle,
    Walk,
    Run,
    Back,
    Fight,
    Punch,
    Kick,
    HitHead,
    HitBody,
    Aim,
    Pose,
}

/// <summary>Steps a rig on the spot through a list of moves, one per period, so every clip can be judged by eye.</summary>
internal sealed class Showcase : Behaviour
{
    /// <summary>
    /// Starts at -1, which step 0 never equals, so the first move is applied at once.
    /// </summary>
    private int shown = -1;
    private AnimationController? anim;

    public ShowcaseStep[] Steps { get; set; } = [ShowcaseStep.Idle];

    public float Period { get; set; } = 2.4f;

    /// <summary>Seconds ahead of the others, so a line-up does not move in lockstep.</summary>
    public float Offset { get; set; }

    protected override void OnStart() => anim = GetComponent<AnimationController>();

    protected override void OnFrame()
    {
        if (anim is null || Steps.Length == 0) return;
        // With a period of 2.4 and no offset, 5 s gives step 2. The number keeps growing and is
        // wrapped just for the list lookup, so a list of one move fires again each period.
        int step = (int)((Clock.Time + Offset) / Period);
        if (step == shown) return;
        shown = step;
        Apply(Steps[step % Steps.Length], step);
    }

    private void Apply(ShowcaseStep s, int n)
    {
        var a = anim!;
        // Clears what the previous step left on. Idle needs no case below because this reset is
        // the idle state.
        a.SetFloat("Forward", 0f);
        a.SetFloat("Turn", 0f);
        a.SetBool("fightMode", false);
        if (a.HasParameter("shootMode")) a.SetBool("shootMode", false);
        if (a.HasParameter("Animation")) a.SetInteger("Animation", 0);
        // Sides alternate by the unwrapped number: a lone Punch goes L, R, L. In a list of even
        // length an entry keeps the same side.
        string side = n % 2 == 0 ? "L" : "R";
        switch (s)
        {
            case ShowcaseStep.Walk: a.SetFloat("Forward", 0.5f); break;
            case ShowcaseStep.Run: a.SetFloat("Forward", 1f); break;
            case ShowcaseStep.Back: a.SetFloat("Forward", -0.5f); break;
            case ShowcaseStep.Fight: a.SetBool("fightMode", true); break;
            case ShowcaseStep.Punch:
                a.SetBool("fightMode", true);
                a.SetTrigger("punch" + side);
                break;
            case ShowcaseStep.Kick:
                a.SetBool("fightMode", true);
                a.SetTrigger("kick" + side);
                break;
            case ShowcaseStep.HitHead:
            case ShowcaseStep.HitBody:
                // The kind of hit is set before the trigger, so it is in place when the reaction
                // starts.
                a.SetInteger("hitReaction", s == ShowcaseStep.HitHead ? 1 : 2);
                a.SetTrigger("hitReactTrig");
                break;
            case ShowcaseStep.Aim:
                if (a.HasParameter("shootMode")) a.SetBool("shootMode", true);
                break;
            case ShowcaseStep.Pose:
                // Cycles through 1, 2 and 3, since 0 is the reset value; step 4 gives 2.
                if (a.HasParameter("Animation")) a.SetInteger("Animation", 1 + n % 3);
                break;
        }
    }
}
