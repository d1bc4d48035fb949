/*
 * Plays each punch and kick on three character bodies and checks that the damage window falls
 * where the striking limb is stretched out. Blows supplies the twelve combinations of body,
 * animation state and limb. The test plays the state in a Yard, samples the limb's forward reach
 * after each step, and compares those samples with the frames a WindowRecorder noted. Samples and
 * events are both stamped with a clock's frame count, which is what lets them be set side by side.
 */
using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Game.Content.Characters;
using Cellbreak.Game.Tests.Kit;
using Cellbreak.Game.Tests.Player;

namespace Cellbreak.Game.Tests.Combat;

[Collection(GameCollection.Name)]
public sealed class BlowTimingTests
{
    /// <summary>Notes the frame of each damage-window event, as any behaviour of the character would hear it.</summary>
    private sealed class WindowRecorder : Behaviour
    {
        public readonly List<(long Frame, string Value)> Calls = [];

        /// <summary>
        /// The name and the string parameter have to match the EnableDamage message, or Calls stays
        /// empty and the test fails at its first assertion.
        /// </summary>
        public void EnableDamage(string value) => Calls.Add((Clock.FrameCount, value));
    }

    public static TheoryData<string, string, string> Blows()
    {
        var data = new TheoryData<string, string, string>();
        foreach (var body in new[] { "Prisoner", "Monster", "Enemy" })
        {
            data.Add(body, "PunchLeft", "LeftHandHitBox");
            data.Add(body, "PunchRight", "RightHandHitBox");
            data.Add(body, "KickLeft", "LeftFootHitBox");
            data.Add(body, "KickRight", "RightFootHitBox");
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Blows))]
    public void Every_blow_opens_its_damage_window_as_the_limb_reaches_out_and_keeps_it_open_through_the_furthest_reach(string body, string state, string limb)
    {
        using var yard = new Yard();
        var character = body switch
        {
            "Prisoner" => yard.Prisoner(),
            "Monster" => CharacterFactory.Monster(yard.Engine, MonsterWardrobe.Create(0), Vector3.Zero),
            _ => yard.Guard(),
        };
        var recorder = character.Root.AddComponent<WindowRecorder>();
        yard.Settle();
        var box = character.Root.Transform.FindDeep(limb)!;
        var root = character.Root.Transform;
        var reach = new List<(long Frame, float Reach)>();
        character.Animator.Play(state);
        // The step comes before the state check, so at least one frame is sampled; the cap of 120
        // samples ends the loop if the state never does.
        do
        {
            yard.Game.Step();
            // Projecting onto the forward axis ignores sideways and vertical travel.
            reach.Add((yard.Engine.Clock.FrameCount, Vector3.Dot(box.Position - root.Position, root.Forward)));
        }
        while (character.Animator.CurrentStateName == state && reach.Count < 120);

        // Exactly one opening and then one closing; the indexing of Calls just below relies on it.
        Assert.Equal(["true", "false"], recorder.Calls.Select(c => c.Value));
        long open = recorder.Calls[0].Frame, shut = recorder.Calls[1].Frame;
        float furthest = reach.Max(r => r.Reach);
        string trace = string.Join(" ", reach.Select(r => $"{r.Frame}:{r.Reach:0.00}"));
        // The pose of the frame the event fires in is the one the hit boxes test in the next.
        long outstretched = reach.First(r => r.Reach >= 0.9f * furthest).Frame;
        // With a furthest reach of 0.80, the limb counts as out at the first sample of 0.72 or
        // more; if that is frame 20, the window may open on frames 19 to 23.
        Assert.True(open >= outstretched - 1 && open <= outstretched + 3, $"{state}: the window opens at {open}, the limb is out at {outstretched}: {trace}");
        Assert.True(reach.Any(r => r.Frame >= open && r.Frame < shut && r.Reach >= 0.97f * furthest), $"{state}: the window {open}-{shut} misses the full reach: {trace}");
    }
}
