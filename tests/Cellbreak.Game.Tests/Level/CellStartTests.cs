using System.Numerics;
using Cellbreak.Engine.Input;
using Cellbreak.Engine.Mathematics;
using Cellbreak.Engine.Physics;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Characters;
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
            // The guards stay out of it: one that walks up to fight would block or knock the steps below.
            foreach (var guard in game.Engine.FindAllWithTag("Enemy")) guard.SetActive(false);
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

    public static TheoryData<string, bool> TightCases => new()
    {
        // what the player does in his cell, in the monster's body or not
        { "stands facing the door", false },
        { "backs up to the back wall", false },
        { "walks up to the door", false },
        { "stands facing the door", true },
        { "backs up to the back wall", true },
        { "walks up to the door", true },
    };

    [Theory]
    [MemberData(nameof(TightCases))]
    public void In_a_cell_the_camera_keeps_the_door_in_view(string what, bool monster)
    {
        using var game = Start(Prison, p => p.SetInt("Robo", monster ? 1 : 0));
        game.Play().Seconds(1f);
        var body = game.Setup().ActiveBody!.Transform;
        bool west = body.Position.X < PrisonLayout.CorridorX;
        var door = new Vector3(west ? PrisonLayout.CorridorWest : PrisonLayout.CorridorEast, 0f, body.Position.Z);
        var key = what switch { "backs up to the back wall" => Key.S, "walks up to the door" => Key.W, _ => Key.None };
        if (key == Key.S) game.Hold(key).Seconds(2.5f).Release(key);
        // Up to the door but still inside.
        if (key == Key.W) game.Hold(key).Until(() => MathF.Abs(body.Position.X - door.X) < 0.9f, 3f, "the prisoner at his door").Release(key);
        game.Seconds(1f);

        var camera = game.Engine.FindWithTag(Camera.MainCameraTag)!.GetComponent<Camera>()!;
        float back = west ? PrisonLayout.CellBlockWest : PrisonLayout.CellBlockEast;
        Assert.True(MathF.Abs(camera.Transform.Position.X - back) > 0.05f && (camera.Transform.Position.X - back) * (door.X - back) > 0f,
            $"{what}: the camera at {camera.Transform.Position} is not inside the cell");
        int seen = 0, all = 0;
        foreach (float dz in new[] { -0.8f, -0.4f, 0f, 0.4f, 0.8f })
            foreach (float y in new[] { 0.3f, 0.8f, 1.3f, 1.8f, 2.3f })
            {
                all++;
                if (InView(game, camera, door + new Vector3(0f, y, dz))) seen++;
            }
        Assert.True(seen >= 0.6f * all, $"{what}: {seen} of {all} points of the door opening in view from {camera.Transform.Position}");
    }

    /// <summary>On the screen, with nothing in the way: no wall, and no body unless it is faded out.</summary>
    private static bool InView(GameHarness game, Camera camera, Vector3 point)
    {
        var at = camera.WorldToViewportPoint(point);
        if (at.Z < camera.NearClip || at.X is < 0f or > 1f || at.Y is < 0f or > 1f) return false;
        var from = camera.Transform.Position;
        var ray = point - from;
        float length = ray.Length() - 0.1f;
        var physics = game.Engine.Physics;
        int characters = 1 << CharacterFactory.CharacterLayer;
        if (physics.Raycast(from, ray / ray.Length(), length, PhysicsWorld.AllLayers & ~characters, out _)) return false;
        return !Solid(game.Setup().ActiveBody!) || !physics.Raycast(from, ray / ray.Length(), length, characters, out _);
    }

    /// <summary>Whether the body draws anything more than faintly: an opaque part, or one more than half opaque.</summary>
    private static bool Solid(Engine.Core.SceneObject body) =>
        body.GetComponentsInChildren<MeshRenderer>().Any(r => r.Enabled && r.Material is { } m && (!m.Transparent || m.Albedo.A > 0.5f));
}
