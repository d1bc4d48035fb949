using System.Numerics;
using Cellbreak.Engine.Input;
using Cellbreak.Engine.Mathematics;
using Cellbreak.Game.Content.Levels.Prison;
using Cellbreak.Game.Tests.Kit;
using static Cellbreak.Game.Tests.Level.LevelRun;

namespace Cellbreak.Game.Tests.Level;

/// <summary>The first prison level from each of its cells, played with the keyboard alone.</summary>
[Collection(GameCollection.Name)]
public sealed class CellStartTests
{
    /// <summary>A seed for each start of a new game, found by starting new games until every start has come up.</summary>
    private static IEnumerable<(int Seed, int Start)> SeedPerStart()
    {
        var found = new Dictionary<int, int>();
        for (int seed = 1; seed <= 60 && found.Count < 4; seed++)
        {
            using var game = Start(Prison, randomSeed: seed);
            int at = StartIndex(game);
            found.TryAdd(at, seed);
        }
        Assert.Equal(4, found.Count);
        return found.Select(p => (p.Value, p.Key));
    }

    private static int StartIndex(GameHarness game)
    {
        var setup = game.Setup();
        var starts = setup.PlayerSpawnPoints[0].Transform.Children.ToList();
        return starts.FindIndex(c => Vector3.Distance(c.Position, setup.player!.Transform.Position) < 0.05f);
    }

    [Fact]
    public void From_every_cell_the_level_starts_behind_the_prisoner_and_the_keys_alone_walk_him_out_and_every_way()
    {
        foreach (var (seed, start) in SeedPerStart())
        {
            using var game = Start(Prison, randomSeed: seed);
            game.Play().Seconds(0.5f);
            var body = game.Prisoner().Transform;
            var rig = game.Setup().PlayerCam!.Transform;
            // West cells open east onto the corridor, east cells west: the prisoner faces his door, the camera behind him.
            bool west = body.Position.X < PrisonLayout.CorridorX;
            Assert.InRange(Angles.DeltaAngle(west ? 90f : -90f, body.EulerAngles.Y), -5f, 5f);
            Assert.InRange(Angles.DeltaAngle(body.EulerAngles.Y, rig.EulerAngles.Y), -5f, 5f);

            float front = west ? PrisonLayout.CorridorWest : PrisonLayout.CorridorEast;
            float Out() => west ? body.Position.X - front : front - body.Position.X;
            game.Hold(Key.W).Until(() => Out() > 1.5f, 6f, $"start {start} (seed {seed}) out of its cell, at {body.Position}");
            game.Release(Key.W).Seconds(0.5f);

            foreach (var key in new[] { Key.S, Key.A, Key.D, Key.Left })
            {
                var from = body.Position;
                game.Hold(key).Seconds(0.8f).Release(key).Seconds(0.3f);
                Assert.True(Vector3.Distance(from, body.Position) > 0.8f, $"start {start}: {key} moved the prisoner only {Vector3.Distance(from, body.Position):0.00} m");
            }
            float ground = body.Position.Y;
            game.Tap(Key.Space);
            game.Until(() => body.Position.Y > ground + 0.5f, 1f, $"start {start}: a jump");
        }
    }
}
