/*
 * Assembles a playable level scene as a lazy sequence: each step runs when the caller asks for the
 * next value, and the value is the progress so far, from 0.3 to 1. Scene objects come first, then
 * the manager's components and the display, and LevelWiring joins them last because it needs both
 * sides to exist. The caller must enumerate to the end; stopping early leaves a partly built
 * scene.
 */
using Cellbreak.Engine.Audio;
using Cellbreak.Engine.Core;
using Cellbreak.Game.Content.Characters;
using Cellbreak.Game.Content.Hud;
using Cellbreak.Game.Level;
using Cellbreak.Game.Player;

namespace Cellbreak.Game.Content.Levels;

/// <summary>
/// Builds a level scene, in chunks so a load behind the bar shows its progress: the map, its five
/// level groups with their enemies, the player's two bodies, the camera rig, "GameManager" with the
/// level controller and the objective checker, the heads-up display and the panels.
/// </summary>
internal static class LevelScene
{
    public const string ManagerName = "GameManager";

    public static IEnumerable<float> Build(GameEngine engine, MapContent content, Func<GameEngine, SceneObject> map)
    {
        map(engine);
        yield return 0.3f;
        var levels = LevelGroups.Build(engine, content);
        yield return 0.4f;
        // Levels are asked for by number, from 1, so the content's level numbers must run from 1
        // to its count. Five levels bring progress to 0.4 + 0.07 × 5 = 0.75, still under the 0.85
        // that follows.
        for (int level = 1; level <= content.Levels.Count; level++)
        {
            LevelCast.Enemies(engine, levels, level);
            yield return 0.4f + 0.07f * level;
        }
        // The first spawn entry holds the new-game starts as children, so the first of them wins;
        // with none, the entry itself is the start. Content without any spawn entry fails here.
        var start = levels.PlayerSpawnPoints[0].Transform.ChildCount > 0 ? levels.PlayerSpawnPoints[0].Transform.GetChild(0) : levels.PlayerSpawnPoints[0].Transform;
        var bodies = LevelCast.Player(engine, start.Position, start.EulerAngles.Y);
        LevelCast.Cars(levels, bodies);
        var rig = CharacterFactory.PlayerCamera(engine, start.Position, start.EulerAngles.Y);
        yield return 0.85f;

        // No value is yielded from here until the wiring is done, so the caller never gets control
        // while the manager's fields are half set.
        var manager = engine.CreateObject(ManagerName);
        var music = manager.AddComponent<AudioSource>();
        music.Loop = true;
        music.Channel = AudioChannel.Music;
        var setup = manager.AddComponent<GameSetup>();
        var objectives = manager.AddComponent<GamePlay>();
        manager.AddComponent<JoystickEvent>();
        var melee = manager.AddComponent<FightingSystem>();
        var controls = manager.AddComponent<MasterControls>();
        var lowHealth = manager.AddComponent<HealthRewardedVideo>();
        var hud = LevelHud.Build(engine);
        var (letterbox, combat) = LevelPanels.Build(engine, hud.Canvas, setup, content.IsCity);
        LevelWiring.Controller(setup, content, levels, bodies, rig, hud);
        LevelWiring.Objectives(objectives, levels, hud, content.IsCity);
        LevelWiring.Combat(melee, controls, setup, bodies, hud, combat);
        LevelPanels.WireCombat(combat, setup, controls, lowHealth);
        HealthHud.EnemyBarsCanvas(engine);
        if (levels.Cutscene is { } cutscene && content.Cutscene is { } path)
            LevelWiring.Cutscene(cutscene, path, objectives, setup, rig, hud, letterbox);
        yield return 1f;
    }
}
