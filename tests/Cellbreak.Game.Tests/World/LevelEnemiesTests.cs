/*
 * Loads the real prison and city scenes and checks that their enemies, police cars and traffic are
 * wired up and behave in play. The first test inspects the scenes as built, inactive levels
 * included, without starting play. The other two start a level, wait for the first blow or the
 * first car's stop, and compare positions with those recorded at the start.
 */
using System.Numerics;
using Cellbreak.Game.Content.Effects;
using Cellbreak.Game.Tests.Kit;
using Cellbreak.Game.Tests.Level;
using Cellbreak.Game.World.Enemies;
using Cellbreak.Game.World.Patrols;
using static Cellbreak.Game.Tests.Level.LevelRun;

namespace Cellbreak.Game.Tests.World;

/// <summary>The levels' enemies, cars and traffic as the level scenes build them, and in play.</summary>
[Collection(GameCollection.Name)]
public sealed class LevelEnemiesTests
{
    public static TheoryData<string> Scenes => new() { Prison, City };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_enemy_has_a_brain_and_a_patrol_every_shooter_its_gun_and_every_car_its_driver_and_officers(string scene)
    {
        using var game = Start(scene);
        var setup = game.Setup();
        // Inactive objects are included because officers are built switched off inside their cars,
        // and a plain search could miss them.
        var enemies = setup.Levels.SelectMany(g => g.GetComponentsInChildren<EnemyAI>(includeInactive: true)).ToList();
        Assert.NotEmpty(enemies);
        foreach (var brain in enemies)
        {
            var patrol = brain.GetComponent<NavMeshMovement>();
            Assert.NotNull(patrol);
            Assert.NotNull(patrol.MovingPoints);
            Assert.True(patrol.MovingPoints.ChildCount >= 1);
            Assert.NotNull(brain.enemyMesh);
            // An officer is recognised by his parent's EnemyCar tag; an enemy without a parent
            // counts as being on foot.
            bool officer = brain.SceneObject.Parent?.CompareTag("EnemyCar") ?? false;
            Assert.Equal(officer ? EnemyAI.EnemyPosition.InCar : EnemyAI.EnemyPosition.OnFoot, brain.enemyPosition);
            // Fighters need none of the gun's parts, so the checks below apply to shooters alone.
            if (brain.enemyBehaviour != EnemyAI.EnemyBehaviour.Shooting) continue;
            Assert.Same(GunfireTemplates.EnemyBullet, brain.bulletTemplate);
            Assert.Same(GunfireTemplates.MuzzleFlash, brain.ShootParticle);
            Assert.NotNull(brain.shootSound);
            // The brain needs this named child under the gun as the place bullets leave from, at
            // any depth.
            Assert.NotNull(brain.shootGun!.Transform.FindDeep(EnemyAI.BulletSpawnName));
        }
        var cars = setup.Levels.SelectMany(g => g.GetComponentsInChildren<EnemyCarAI>(includeInactive: true)).ToList();
        // One comparison covers both scenes: the city must have cars and the prison must have
        // none.
        Assert.Equal(scene == City, cars.Count > 0);
        foreach (var car in cars)
        {
            Assert.Equal(2, car.policeOfficers.Length);
            Assert.All(car.policeOfficers, o => Assert.Same(car.Transform, o.Transform.Parent));
            // A car holds references to both bodies the player can have: Prison is the ordinary
            // player and Voda is the brute.
            Assert.Same(setup.player!.Transform, car.Prison);
            Assert.Same(setup.Playerbrute!.Transform, car.Voda);
            Assert.True(car.attackRange > 0f);
        }
        var traffic = game.Engine.FindComponents<NavMeshMovementTraffic>();
        // For the city this demands at least six traffic cars; for the prison it only demands
        // fewer than six.
        Assert.Equal(scene == City, traffic.Count >= 6);
        Assert.All(traffic, t => Assert.True(t.MovingPoints!.ChildCount >= 10));
    }

    [Fact]
    public void In_the_first_prison_level_the_guards_notice_a_player_standing_at_the_start_and_come_to_fight()
    {
        using var game = Start(Prison);
        game.Play();
        var guards = game.Engine.FindComponents<EnemyAI>();
        Assert.Equal(4, guards.Count);
        var player = game.Prisoner().Transform;
        // Taken before any time passes, so that the last checks can show the guard walked up
        // instead of starting beside the player.
        float nearest = guards.Min(g => Vector3.Distance(g.Transform.Position, player.Position));

        game.Until(() => guards.Any(g => g.isHitting), 40f, "a guard's blow");

        var fighter = guards.First(g => g.isHitting);
        // 3.2 is the fighter's attack range of 3 with a little slack for movement in the frame.
        Assert.True(Vector3.Distance(fighter.Transform.Position, player.Position) <= 3.2f);
        Assert.True(nearest > 3.2f, "the guard walked up from its patrol");
        // The patrol must be off during a fight, or it would go on steering the same agent towards
        // its waypoints.
        Assert.False(fighter.GetComponent<NavMeshMovement>()!.Enabled);
    }

    [Fact]
    public void In_the_city_the_police_cars_drive_at_the_player_and_let_out_officers_and_the_traffic_drives_its_lanes()
    {
        // The run resumes on the city's third level with the player at a given position, so the
        // cars have a fixed target.
        using var game = Start(City, Resume(3, city: true, position: "(0.0, 0.0, 60.0)"));
        game.Play();
        var cars = game.Engine.FindComponents<EnemyCarAI>();
        var traffic = game.Engine.FindComponents<NavMeshMovementTraffic>();
        // The positions are kept in the order of the traffic list, because Zip below pairs each
        // car with its own start by index.
        var starts = traffic.Select(t => t.Transform.Position).ToList();

        game.Until(() => cars.Any(c => c.isStopped), 30f, "a police car's stop");

        var stopped = cars.First(c => c.isStopped);
        Assert.All(stopped.policeOfficers, o => Assert.True(o.ActiveInHierarchy));
        // One stopped car lets out two officers, so two active enemies is the least there can be.
        Assert.True(game.Engine.FindAllWithTag("Enemy").Count >= 2);
        Assert.All(traffic.Zip(starts), p => Assert.True(Vector3.Distance(p.First.Transform.Position, p.Second) > 5f, $"{p.First.Name} stands at {p.Second}"));
    }
}
