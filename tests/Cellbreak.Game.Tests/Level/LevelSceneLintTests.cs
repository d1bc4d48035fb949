/*
 * Compares the two loaded level scenes with the content data they are built from and with the
 * lookups made by name, tag and child position. One test checks the parts that all levels share,
 * the next shows the five level groups in turn and counts what each holds, and the last checks
 * that targets can be reached from the starts. Showing a group changes the scene, since its
 * enemies leave it when they become active, so the groups are visited in order and the fallen
 * enemies are cleared in between.
 */
using Cellbreak.Engine.Interface;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Levels;
using Cellbreak.Game.Content.Levels.City;
using Cellbreak.Game.Content.Levels.Prison;
using Cellbreak.Game.Level;
using Cellbreak.Game.Player;
using Cellbreak.Game.Tests.Kit;
using static Cellbreak.Game.Tests.Level.LevelRun;

namespace Cellbreak.Game.Tests.Level;

/// <summary>Every name and tag the level rules look up is where they look for it, in both level scenes and every level group.</summary>
[Collection(GameCollection.Name)]
public sealed class LevelSceneLintTests
{
    public static TheoryData<string> Scenes => new() { Prison, City };

    /// <summary>
    /// Any scene other than the prison gets the city's content, so a third entry in Scenes would
    /// need its own case here.
    /// </summary>
    private static MapContent ContentOf(string scene) => scene == Prison ? PrisonLevels.Content : CityLevels.Content;

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_scene_carries_every_name_the_level_rules_look_up(string scene)
    {
        using var game = Start(scene);
        var manager = game.Object("GameManager");
        Assert.NotNull(manager.GetComponent<GameSetup>());
        Assert.NotNull(manager.GetComponent<GamePlay>());
        Assert.NotNull(manager.GetComponent<JoystickEvent>());
        var rig = game.Object("PlayerCamera");
        // The view is found by position, so it has to stay the first child of the rig. The pivot
        // and the main camera may sit deeper, as they are searched for by name.
        Assert.Equal("View", rig.Transform.GetChild(0).SceneObject.Name);
        Assert.NotNull(rig.Transform.FindDeep("Pivot"));
        Assert.Equal(Camera.MainCameraTag, rig.Transform.FindDeep("Main Camera")!.SceneObject.Tag);
        // Either source will do: a joystick widget found by name, or the one the controller refers
        // to.
        Assert.NotNull(game.Engine.Interface.FindWidget<Joystick>(JoystickEvent.MoveJoystickName) ?? game.Setup().Joystic);

        var setup = game.Setup();
        Assert.Equal("Player", setup.player!.Name);
        foreach (var body in new[] { setup.player, setup.Playerbrute! })
        {
            Assert.Equal("Player", body.Tag);
            Assert.NotNull(body.Transform.Find("BodyMesh"));
            Assert.NotNull(body.Transform.Find("ActionCam"));
            Assert.NotNull(body.GetComponent<CharacterPlay>());
        }
        // Both bodies carry the tag, yet the lookup must find a single one, so only one of them
        // may be in play when the level starts.
        Assert.Single(game.Engine.FindAllWithTag("Player"));
        Assert.True(setup.PlayerSpawnPoints.Count >= 5);
        // The first spawn point needs several children, because a new game picks its start among
        // them.
        Assert.True(setup.PlayerSpawnPoints[0].Transform.ChildCount > 1);
        Assert.Equal(setup.Levels.Count, setup.PlayerSpawnPoints.Count);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_level_group_holds_the_enemies_pick_ups_and_barriers_its_rules_count(string scene)
    {
        using var game = Start(scene);
        var content = ContentOf(scene);
        var setup = game.Setup();
        var objectives = game.Objectives();
        for (int level = 1; level <= 5; level++)
        {
            // The last level's enemies are down before the next one shows; they left their group when they came alive.
            if (level > 1)
            {
                foreach (var fallen in game.Engine.FindAllWithTag("Enemy")) fallen.Destroy();
                game.Step();
            }
            var group = setup.Levels[level - 1];
            // Taken before the group is shown, because active enemies have no parent and could no
            // longer be found under it.
            var placed = group.Transform.Children.Select(t => t.SceneObject).Where(o => o.CompareTag("Enemy")).ToList();
            for (int i = 0; i < setup.Levels.Count; i++) setup.Levels[i].SetActive(i == level - 1);
            var data = content.Levels[level - 1];
            var enemies = game.Engine.FindAllWithTag("Enemy");
            var cars = game.Engine.FindAllWithTag("EnemyCar");
            Assert.Equal(data.Enemies.Count, enemies.Count);
            Assert.Equal(data.Cars.Count, cars.Count);
            Assert.Equal(data.TargetCount, objectives.CountTargets());
            // Level 1 is left out because its group was already shown by Start, so its enemies had
            // left it before they could be listed. The sort by id makes the comparison independent
            // of the order of the lookup.
            if (level > 1) Assert.Equal(placed.OrderBy(o => o.Id), enemies.OrderBy(o => o.Id));
            Assert.All(enemies, e => Assert.Null(e.Parent));
            // The officers in the cars are inactive and missing from the tag lookup, as the count
            // above shows, so they are added by walking each car's children.
            foreach (var enemy in enemies.Concat(cars.SelectMany(c => c.Transform.Children.Select(t => t.SceneObject).Where(o => o.CompareTag("Enemy")))))
            {
                Assert.NotNull(enemy.Transform.Find("ActionCamera"));
                Assert.NotNull(enemy.Transform.Find("BodyMesh"));
            }
            foreach (var car in cars)
            {
                var officers = car.Transform.Children.Select(t => t.SceneObject).Where(o => o.CompareTag("Enemy")).ToList();
                Assert.Equal(2, officers.Count);
                Assert.All(officers, o => Assert.False(o.ActiveSelf));
            }
            Assert.Equal(data.Knives.Count, game.Engine.FindAllWithTag("knife").Count);
            Assert.Equal(data.Lasers.Count, game.Engine.FindAllWithTag("healthlight").Count);
            // Lasers belong to prison levels 4 and 5 only: level 3 must have none, level 4 at
            // least one, and the city none at all.
            Assert.Equal(!content.IsCity && level >= 4, data.Lasers.Count > 0);
            if (!content.IsCity)
            {
                Assert.True(objectives.keys[level - 1].Transform.IsChildOf(group.Transform));
                Assert.Equal("key", objectives.keys[level - 1].Tag);
                Assert.Equal("destination", objectives.destinations[level - 1].Tag);
            }
        }
        Assert.Equal(content.IsCity ? LevelDiscription.City : LevelDiscription.Prison, objectives.levelDiscription);
        Assert.Equal(content.IsCity, objectives.Cutscene is null);
        Assert.Equal(content.IsCity ? 0 : 5, objectives.keys.Count);
        if (!content.IsCity)
        {
            // Skipping one and taking two picks the keys of levels 2 and 3, whose names are fixed.
            Assert.Equal(["KeyModel2", "KeyModel3"], objectives.keys.Skip(1).Take(2).Select(k => k.Name));
        }
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void With_each_group_shown_every_target_is_reachable_from_every_start(string scene)
    {
        using var game = Start(scene);
        var setup = game.Setup();
        var problems = new List<string>();
        for (int level = 1; level <= 5; level++)
        {
            for (int i = 0; i < setup.Levels.Count; i++) setup.Levels[i].SetActive(i == level - 1);
            // The bake has to follow the switch of groups, or the check would run on navigation
            // made for the group shown before.
            game.Engine.Navigation.Bake();
            // Problems are gathered over all five groups and reported together, so one failing run
            // names each unreachable target with its group.
            problems.AddRange(LevelReachability.Check(game.Engine, ContentOf(scene)).Select(p => $"group {level}: {p}"));
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
