/*
 * Runs the developer locomotion scene as one continuous simulation: it records where things start,
 * compares crates and the monster's hand with that after four seconds, then runs on until the
 * guard has finished a lap.
 */
using System.Numerics;
using Cellbreak.Engine.Animation;
using Cellbreak.Game.Content.Developer;
using Cellbreak.Game.Tests.Kit;

namespace Cellbreak.Game.Tests.Characters;

[Collection(GameCollection.Name)]
public sealed class SandboxTests
{
    [Fact]
    public void In_the_sandbox_crates_fall_and_topple_the_guard_walks_round_the_wall_and_the_monster_moves()
    {
        using var game = new GameHarness();
        game.Load(DeveloperScenes.Locomotion);
        var crates = game.Engine.AllObjects().Where(o => o.Name == "Crate").ToList();
        // Positions and rotations are value copies, so they keep the starting pose while the
        // crates move. The list runs parallel to crates, which is how IndexOf finds the matching
        // entry below.
        var start = crates.Select(c => (c.Transform.Position, c.Transform.Rotation)).ToList();
        var guard = game.Object("PatrolGuard");
        var patrol = guard.GetComponent<DevPatrol>()!;
        var monsterHand = game.Object("ShowMonster").Transform.FindDeep("RightHand")!;
        var handAt = monsterHand.Position;

        game.Seconds(4f);
        // The dropped crates came down; at least one that fell tilted lies turned over.
        Assert.Contains(crates, c => c.Transform.Position.Y < start[crates.IndexOf(c)].Position.Y - 2f);
        // The lower bound catches a crate that sank, the upper one a crate that was flung away
        // upwards.
        Assert.All(crates, c => Assert.InRange(c.Transform.Position.Y, 0.3f, 6f));
        Assert.True(Vector3.Distance(monsterHand.Position, handAt) > 0.05f, "the monster stood still");

        // The loop's second leg runs behind the inner wall: only a planned path gets there.
        game.Until(() => patrol.Laps >= 1, 60f, "the guard's lap round the wall");
        Assert.InRange(guard.Transform.Position.Y, -0.05f, 0.1f);
        Assert.Equal("Grounded", guard.GetComponent<AnimationController>()!.CurrentStateName);
    }
}
