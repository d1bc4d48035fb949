using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Game.Content.Characters;
using Cellbreak.Game.Content.Sounds;
using Cellbreak.Game.Level;
using Cellbreak.Game.Screens;
using Cellbreak.Game.World.Enemies;
using Cellbreak.Game.World.Patrols;

namespace Cellbreak.Game.Content.Levels;

/// <summary>The people of a level scene: every level's enemies at their slots, and the player's prisoner and monster bodies.</summary>
internal static class LevelCast
{
    /// <summary>
    /// One level's enemies as full characters, standing ready in their group (hidden with it); the
    /// officers of its cars ride inactive under their car until it stops.
    /// </summary>
    public static void Enemies(GameEngine engine, BuiltLevels levels, int level)
    {
        foreach (var slot in levels.EnemiesOf(level))
        {
            var placement = slot.Placement;
            var enemy = CharacterFactory.Enemy(engine, placement.Kind, placement.Pose.Position, placement.Pose.Yaw, placement.Shooting, name: placement.Name);
            enemy.Root.Transform.SetParent(slot.Group.Transform, worldPositionStays: true);
            Patrol(enemy, slot.Patrol);
        }
        foreach (var car in levels.Cars)
        {
            if (car.Level != level) continue;
            var officers = new List<SceneObject>();
            foreach (var officer in car.Officers)
            {
                var placement = officer.Placement;
                var at = car.Car.Transform.TransformPoint(placement.Pose.Position);
                var enemy = CharacterFactory.Enemy(engine, placement.Kind, at, car.Placement.Pose.Yaw + placement.Pose.Yaw, placement.Shooting, name: placement.Name);
                enemy.Root.Transform.SetParent(car.Car.Transform, worldPositionStays: true);
                if (enemy.Brain is { } brain) brain.enemyPosition = EnemyAI.EnemyPosition.InCar;
                Patrol(enemy, officer.Patrol);
                enemy.Root.SetActive(false);
                officers.Add(enemy.Root);
            }
            if (car.Car.GetComponent<EnemyCarAI>() is { } driver) driver.policeOfficers = [.. officers];
        }
    }

    /// <summary>The enemy walks its waypoint loop until it notices the player.</summary>
    private static void Patrol(CharacterBody enemy, SceneObject loop) =>
        enemy.Root.AddComponent<NavMeshMovement>().MovingPoints = loop.Transform;

    /// <summary>The police cars drive at whichever of the player's two bodies is shown when they start.</summary>
    public static void Cars(BuiltLevels levels, (CharacterBody Prisoner, CharacterBody Monster) bodies)
    {
        foreach (var car in levels.Cars)
        {
            if (car.Car.GetComponent<EnemyCarAI>() is not { } driver) continue;
            driver.Prison = bodies.Prisoner.Root.Transform;
            driver.Voda = bodies.Monster.Root.Transform;
        }
    }

    /// <summary>The prisoner ("Player") and the monster, both complete, both collecting keys and exits; the level controller shows one.</summary>
    public static (CharacterBody Prisoner, CharacterBody Monster) Player(GameEngine engine, Vector3 position, float yaw)
    {
        var prisoner = CharacterFactory.Prisoner(engine, position, yaw);
        var monster = CharacterFactory.Monster(engine, MonsterWardrobe.Create(PlayerSelection.SelectCount), position, yaw);
        var collect = engine.Audio.LoadClip(SoundNames.Coin);
        prisoner.Root.AddComponent<CharacterPlay>().collectionSound = collect;
        monster.Root.AddComponent<CharacterPlay>().collectionSound = collect;
        return (prisoner, monster);
    }
}
