/*
 * Compares each of the ten levels in play with its row in LevelRoster, then checks the slow-motion
 * zones by moving the player in and out of one. Enemies are sorted by the mesh name of their torso
 * and by the stance in their brain, so the counts come from what the level shows and not from the
 * table that built it. Each test resumes straight into the level it needs and takes one step
 * before counting.
 */
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Levels;
using Cellbreak.Game.Player;
using Cellbreak.Game.Tests.Kit;
using Cellbreak.Game.World.Enemies;
using Cellbreak.Game.World.Patrols;
using static Cellbreak.Game.Tests.Level.LevelRun;

namespace Cellbreak.Game.Tests.World;

/// <summary>Every level in play sends exactly the mix its roster row promises.</summary>
[Collection(GameCollection.Name)]
public sealed class LevelRosterTests
{
    public static TheoryData<bool, int> Levels()
    {
        // Two scenes with five levels each give ten cases, numbered from 1 as players see them.
        var data = new TheoryData<bool, int>();
        foreach (bool city in new[] { false, true })
            for (int level = 1; level <= 5; level++) data.Add(city, level);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_in_play_holds_the_enemies_cars_lasers_slow_zones_and_traffic_of_its_roster_row(bool city, int level)
    {
        using var game = Start(city ? City : Prison, Resume(level, city));
        game.Play().Step();
        // Levels count from 1 and the rows from 0, so level 3 reads row 2.
        var row = LevelRoster.Of(city)[level - 1];

        // The uniform is read off the drawn torso, the stance off the brain.
        var onFoot = game.Engine.FindComponents<EnemyAI>();
        // Matches only the beginning of the mesh name, so variants of one uniform count together.
        int Count(string uniform, EnemyAI.EnemyBehaviour stance) =>
            onFoot.Count(e => Uniform(e).StartsWith(uniform, StringComparison.Ordinal) && e.enemyBehaviour == stance);
        var fight = EnemyAI.EnemyBehaviour.Fighting;
        var shoot = EnemyAI.EnemyBehaviour.Shooting;
        // The six counts are compared as one tuple, so a failure shows the whole mix at once.
        Assert.Equal(
            (row.FightingGuards, row.ShootingGuards, row.FightingPolice, row.ShootingPolice, row.FightingSoldiers, row.ShootingSoldiers),
            (Count("Guard", fight), Count("Guard", shoot), Count("Police", fight), Count("Police", shoot), Count("Soldier", fight), Count("Soldier", shoot)));
        // Catches an enemy whose uniform fits none of the three prefixes, which the counts above
        // would miss. Officers also have an EnemyAI, so this relies on the search leaving out
        // those still inactive in their cars.
        Assert.Equal(row.OnFoot, onFoot.Count);

        var cars = game.Engine.FindComponents<EnemyCarAI>();
        Assert.Equal(row.PoliceCars, cars.Count);
        foreach (var car in cars)
        {
            var officers = car.policeOfficers.Select(o => o.GetComponent<EnemyAI>()!).ToList();
            // Sorting removes the seating order. The expected pair has the shooter first because
            // that is how the enum values sort, so each car must hold exactly one of each stance.
            Assert.Equal([shoot, fight], officers.Select(o => o.enemyBehaviour).Order());
            Assert.All(officers, o => Assert.StartsWith("Police", Uniform(o)));
        }
        Assert.Equal(row.Enemies, game.Objectives().CountTargets());

        Assert.Equal(row.Lasers, game.Engine.FindAllWithTag(HealthManager.LaserTag).Count);
        Assert.Equal(row.SlowZones, game.Engine.FindAllWithTag(HealthManager.SlowMotionTag).Count);
        // The roster only says whether there is traffic, so the number of cars is reduced to some
        // or none.
        Assert.Equal(row.Traffic, game.Engine.FindComponents<NavMeshMovementTraffic>().Count > 0);
    }

    /// <summary>
    /// The cast and the null-forgiving marks make an enemy without a drawn torso fail the test with
    /// an exception.
    /// </summary>
    private static string Uniform(EnemyAI enemy) => ((MeshRenderer)enemy.enemyMesh!).Mesh!.Name;

    [Theory]
    [InlineData(false, 4, "(14.0, 0.0, 36.0)")]
    [InlineData(true, 5, "(0.0, 0.0, -20.0)")]
    public void Walking_into_a_slow_motion_zone_slows_the_game_and_walking_out_restores_it(bool city, int level, string start)
    {
        using var game = Start(city ? City : Prison, Resume(level, city, start));
        game.Play().Step();
        // Single also demands that the level holds exactly one zone; with none or several it
        // throws.
        var zone = game.Engine.FindAllWithTag(HealthManager.SlowMotionTag).Single();
        // Whichever body the level shows: the prisoner, or in the city the monster.
        var player = game.Engine.FindWithTag("Player")!;
        var outside = player.Transform.Position;

        // The player is placed in the zone directly, and the wait gives physics time to report the
        // contact.
        player.Transform.Position = zone.Transform.Position;
        game.Until(() => game.Engine.Clock.TimeScale < 1f, 1f, "the slow motion");
        Assert.Equal(HealthManager.SlowMotionScale, game.Engine.Clock.TimeScale);

        // Going back to the recorded start position leaves the zone, which must bring the scale
        // back to exactly 1.
        player.Transform.Position = outside;
        game.Until(() => game.Engine.Clock.TimeScale == 1f, 1f, "normal time");
    }
}
