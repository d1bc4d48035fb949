/*
 * Compares the built levels of the prison and the city with the placement data they come from. It
 * pins down the names, tags, child order and active flags through which game code finds keys,
 * exits, knives, lasers and police cars. LoadedMap.Load builds the map with its level groups and
 * runs one frame; the groups are hidden after that, so a test that searches by tag calls ShowLevel
 * first. A renamed or reordered object can still look right in the scene, and fails here.
 */
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Physics;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Levels;

namespace Cellbreak.Game.Tests.Levels;

public sealed class LevelContentTests
{
    [Theory]
    [MemberData(nameof(LoadedMap.Names), MemberType = typeof(LoadedMap))]
    public void Five_hidden_level_groups_and_five_spawn_entries_wait_for_the_level_controller(string map)
    {
        using var loaded = LoadedMap.Load(map);
        var levels = loaded.Levels;

        Assert.Equal(["Level1", "Level2", "Level3", "Level4", "Level5"], levels.Levels.Select(g => g.Name));
        // A group left active would show its enemies and props on top of those of the chosen
        // level.
        Assert.All(levels.Levels, g => Assert.False(g.ActiveSelf));
        Assert.Equal(5, levels.PlayerSpawnPoints.Count);
        var randomStarts = levels.PlayerSpawnPoints[0].Transform.Children;
        Assert.True(randomStarts.Count >= 3, $"{randomStarts.Count} random starts");
        // Starts are compared pair by pair, so the children must keep the order of the content
        // list.
        Assert.All(loaded.Content.NewGameStarts.Zip(randomStarts), pair => AssertNear(pair.First.Position, pair.Second.Position));
        // An entry's index is the level less one: entry 4 serves level 5 and entry 1 serves level
        // 2.
        AssertNear(loaded.Content.FifthLevelResume.Position, levels.PlayerSpawnPoints[4].Transform.Position);
        AssertNear(loaded.Content.Levels[1].Start.Position, levels.PlayerSpawnPoints[1].Transform.Position);
    }

    [Theory]
    [MemberData(nameof(LoadedMap.Names), MemberType = typeof(LoadedMap))]
    public void Enemy_counts_grow_from_the_first_level_to_the_fifth_and_every_patrol_loop_is_built_in_order(string map)
    {
        using var loaded = LoadedMap.Load(map);
        var targets = loaded.Content.Levels.Select(l => l.TargetCount).ToList();

        // The roster and the placements state the enemy counts separately, so a guard added to one
        // has to be added to the other.
        Assert.Equal(LevelRoster.Of(loaded.Content.IsCity).Select(r => r.Enemies), targets);
        Assert.InRange(targets[0], 3, 5);
        // The growth is strict; two neighbouring levels with equal counts fail, and the message
        // lists all the counts.
        for (int i = 1; i < targets.Count; i++) Assert.True(targets[i] > targets[i - 1], string.Join(", ", targets));
        // Guards on foot and the officers of the cars go through the same check, as both have a
        // patrol.
        foreach (var slot in loaded.Levels.Enemies.Concat(loaded.Levels.Cars.SelectMany(c => c.Officers)))
        {
            var points = slot.Patrol.Transform.Children;
            // Zip stops at the shorter list, so the counts are compared first; otherwise a missing
            // patrol point would go unnoticed.
            Assert.Equal(slot.Placement.Patrol.Count, points.Count);
            // Officers' loops ride in their cars, in the car's own axes.
            var expected = slot.Group.CompareTag("EnemyCar") ? slot.Placement.Patrol.Select(p => slot.Group.Transform.TransformPoint(p)) : slot.Placement.Patrol;
            // An officer's points are stored relative to the car and are turned into world
            // positions before the comparison; those of a guard on foot already are.
            Assert.All(expected.Zip(points), pair => AssertNear(pair.First, pair.Second.Position));
        }
    }

    [Fact]
    public void Prison_keys_and_exits_carry_their_tags_names_triggers_and_a_first_child_to_hide()
    {
        using var loaded = LoadedMap.Load("prison");
        var keys = loaded.Levels.Keys;
        var exits = loaded.Levels.Destinations;

        Assert.Equal(5, keys.Count);
        Assert.Equal(5, exits.Count);
        // Levels 2 and 3 are the ones whose keys open a weapon, and their keys carry names of
        // their own. The count of three below makes sure no other key shares them.
        Assert.Equal("KeyModel2", keys[1].Name);
        Assert.Equal("KeyModel3", keys[2].Name);
        Assert.Equal(3, keys.Select(k => k.Name).Count(n => n is not "KeyModel2" and not "KeyModel3"));
        // Pairing by index ties each key to its own level, so a key placed under the wrong group
        // fails on the parent check.
        foreach (var (key, level) in keys.Zip(loaded.Levels.Levels))
        {
            Assert.Equal("key", key.Tag);
            Assert.Same(level, key.Parent);
            Assert.False(key.ActiveSelf);
            AssertTrigger(key);
            Assert.NotNull(key.GetComponent<MeshRenderer>());
            // Picking up a key hides its child 0, so that child has to be a visible part of the
            // model and has to start active.
            var first = key.Transform.GetChild(0).SceneObject;
            Assert.True(first.ActiveSelf);
            Assert.NotNull(first.GetComponent<MeshRenderer>());
        }
        foreach (var (exit, level) in exits.Zip(loaded.Levels.Levels))
        {
            Assert.Equal("destination", exit.Tag);
            Assert.Same(level, exit.Parent);
            Assert.False(exit.ActiveSelf);
            AssertTrigger(exit);
            Assert.NotNull(exit.GetComponent<MeshRenderer>());
        }
    }

    [Fact]
    public void Prison_knives_and_lasers_are_found_by_tag_only_on_the_levels_that_have_them()
    {
        using var loaded = LoadedMap.Load("prison");
        var knives = new List<int>();
        var lasers = new List<int>();
        for (int level = 1; level <= 5; level++)
        {
            // Only one group is active at a time, so the tag search counts the objects of this
            // level alone.
            loaded.ShowLevel(level);
            var foundKnives = loaded.Engine.FindAllWithTag("knife");
            var foundLasers = loaded.Engine.FindAllWithTag("healthlight");
            knives.Add(foundKnives.Count);
            lasers.Add(foundLasers.Count);
            Assert.All(foundKnives, AssertTrigger);
            Assert.All(foundLasers, laser =>
            {
                AssertTrigger(laser);
                // The blinking light is its first child, beams and glow.
                Assert.NotEmpty(laser.Transform.GetChild(0).SceneObject.GetComponentsInChildren<MeshRenderer>());
            });
        }
        // Position in the list is the level less one: no knife on level 1, one on each level after
        // it.
        Assert.Equal([0, 1, 1, 1, 1], knives);
        // Lasers belong to levels 4 and 5 only. Their number is left open there, so more can be
        // added without touching this test.
        Assert.Equal(0, lasers[0] + lasers[1] + lasers[2]);
        Assert.True(lasers[3] > 0 && lasers[4] > 0, string.Join(", ", lasers));

        var cutscene = loaded.Levels.Cutscene!;
        // The cut scene and its end marker both wait inactive; were the scene active from the
        // start, it could run before the exit of level 5 is reached.
        Assert.False(cutscene.ActiveSelf);
        Assert.True(cutscene.Transform.Find("CameraPath")!.ChildCount >= 3);
        Assert.False(cutscene.Transform.Find("CutsceneEnd")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void City_police_cars_are_tagged_EnemyCar_with_two_officers_each_on_levels_without_enemies_on_foot()
    {
        using var loaded = LoadedMap.Load("city");
        var carLevels = loaded.Content.Levels.Where(l => l.Cars.Count > 0).Select(l => l.Level).ToList();

        // The levels with cars are gathered from the content and then pinned to 3 and 5, so the
        // loop below cannot pass by running over an empty list.
        Assert.Equal([3, 5], carLevels);
        foreach (int level in carLevels)
        {
            loaded.ShowLevel(level);
            var cars = loaded.Engine.FindAllWithTag("EnemyCar");
            Assert.Equal(loaded.Content.Levels[level - 1].Cars.Count, cars.Count);
            // Officers are the level controller's to add, inactive, so only the cars count as targets.
            Assert.Empty(loaded.Engine.FindAllWithTag("Enemy"));
            Assert.Empty(loaded.Content.Levels[level - 1].Enemies);
        }
        // Two officers per car is what gives city level 3 its six targets from three cars.
        Assert.All(loaded.Levels.Cars, car =>
        {
            Assert.Equal(2, car.Officers.Count);
            Assert.NotNull(car.Car.GetComponent<PhysicsBody>());
            // The wheels are counted by name, and the space in the prefix is part of it: "Wheel 1"
            // would count, "Wheelbase" would not.
            Assert.Equal(4, car.Car.Transform.Children.Count(c => c.SceneObject.Name.StartsWith("Wheel ", StringComparison.Ordinal)));
        });
        Assert.Equal(3, loaded.Levels.TrafficLanes.Count);
        // City levels are won by the count alone, so they have no keys.
        Assert.Empty(loaded.Levels.Keys);
    }

    /// <summary>
    /// Allows a millimetre of rounding, enough for points that went through a car's transform.
    /// </summary>
    private static void AssertNear(System.Numerics.Vector3 expected, System.Numerics.Vector3 actual) =>
        Assert.True((expected - actual).Length() < 1e-3f, $"expected {expected}, was {actual}");

    /// <summary>
    /// Asking for the base type accepts any shape of collider. It must be a trigger, because a
    /// solid one would stop the player instead of letting him step in.
    /// </summary>
    private static void AssertTrigger(SceneObject obj)
    {
        var collider = obj.GetComponent<Collider>();
        Assert.NotNull(collider);
        Assert.True(collider.IsTrigger, obj.Name);
    }
}
