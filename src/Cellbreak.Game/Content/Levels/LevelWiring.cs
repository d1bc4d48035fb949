/*
 * Connects the behaviours of a level scene to the objects they act on, by plain field assignment
 * and button listeners. LevelScene calls it once per scene, after the groups, bodies, camera rig
 * and display exist. The level controller, the melee and action controls, and the objective
 * checker each get their own method; the cut scene's method runs only for a map that has one, and
 * hands its root to the objective checker.
 */
using Cellbreak.Engine.Core;
using Cellbreak.Game.Content.Characters;
using Cellbreak.Game.Content.Hud;
using Cellbreak.Game.Level;
using Cellbreak.Game.Player;

namespace Cellbreak.Game.Content.Levels;

/// <summary>Sets the level behaviours' scene-configured fields from what the level scene built.</summary>
internal static class LevelWiring
{
    public static void Controller(GameSetup setup, MapContent content, BuiltLevels levels, (CharacterBody Prisoner, CharacterBody Monster) bodies, SceneObject rig, HudParts hud)
    {
        setup.mapBounds = content.Bounds;
        setup.player = bodies.Prisoner.Root;
        setup.Playerbrute = bodies.Monster.Root;
        // The monster must carry a wardrobe: a null one fails at the next line. The prisoner
        // supplies the weapons instead.
        var wardrobe = bodies.Monster.Wardrobe!;
        setup.playerTextures = wardrobe.playerTextures;
        setup.PlayerHairs = wardrobe.PlayerHairs;
        setup.PlayerPant = wardrobe.PlayerPant;
        setup.playerMaterial = wardrobe.playerMaterial;
        setup.PlayerHairMaterial = wardrobe.PlayerHairMaterial;
        setup.PlayerPantMaterial = wardrobe.PlayerPantMaterial;
        setup.knife = bodies.Prisoner.Knife;
        setup.gun = bodies.Prisoner.Gun;
        setup.rifle = bodies.Prisoner.Rifle;
        // The spread makes a new collection, so later changes to the built lists don't reach the
        // controller. The order of the spawn entries is kept.
        setup.PlayerSpawnPoints = [.. levels.PlayerSpawnPoints];
        setup.Levels = [.. levels.Levels];
        setup.PlayerCam = rig;
        setup.Joystic = hud.Joystick;
        setup.levelNoText = hud.LevelText;
        setup.targetText = hud.TargetText;
        setup.cashTexts = [hud.CashText];
        setup.GamePlayObjects = hud.GamePlayObjects;
        setup.otherUIObjects = [hud.MoveHint];
        setup.swipeSprite = hud.SwipeHint;
        setup.pauseButton = hud.PauseButton;
        hud.PauseButton.GetComponent<Engine.Interface.Button>()!.OnClick.AddListener(setup.Pause);
    }

    /// <summary>Melee on both bodies, the action bar's selectors and panels, and the bodies' health bar and laser panel.</summary>
    public static void Combat(FightingSystem melee, MasterControls controls, GameSetup setup, (CharacterBody Prisoner, CharacterBody Monster) bodies, HudParts hud, LevelPanels.CombatPanels panels)
    {
        melee.player1 = bodies.Prisoner.Root;
        melee.player2 = bodies.Monster.Root;
        controls.FightingSystem = melee;
        controls.gameSetup = setup;
        var bar = hud.ActionBar;
        // A selector's position is also its action number: s[3] becomes Gun here and sends
        // ActionButton(3) below. Reordering the bar changes both, so this list and the handling of
        // action numbers must move together. Fewer than eight selectors fail here.
        var s = bar.Selectors;
        (controls.Punch, controls.Kick, controls.Gernade, controls.Gun, controls.Knife, controls.Jump, controls.FireBall, controls.Clap) =
            (s[0], s[1], s[2], s[3], s[4], s[5], s[6], s[7]);
        for (int i = 0; i < s.Length; i++)
        {
            // Each listener needs its own copy. The loop has a single i, so capturing it directly
            // would make every button send the final value, s.Length.
            int action = i;
            s[i].GetComponent<Engine.Interface.Button>()!.OnClick.AddListener(() => controls.ActionButton(action));
        }
        controls.GernadesCountText = bar.GrenadeCount;
        bar.View.controls = controls;
        bar.Attack.controls = controls;
        // Both bodies drive the same health bar and laser panel, which works because the level
        // controller shows one body at a time.
        foreach (var body in new[] { bodies.Prisoner, bodies.Monster })
        {
            var health = body.Root.GetComponent<HealthManager>()!;
            health.healthProgress = hud.HealthFill;
            health.LaserLightPanel = panels.Laser;
        }
    }

    public static void Objectives(GamePlay objectives, BuiltLevels levels, HudParts hud, bool city)
    {
        objectives.levelDiscription = city ? LevelDiscription.City : LevelDiscription.Prison;
        // Exits and keys are listed in level order, but only for levels that have them. If level 2
        // had no key, level 3's key would sit at index 1, so an index matches a level only when no
        // earlier level lacks one.
        objectives.destinations = [.. levels.Destinations];
        objectives.keys = [.. levels.Keys];
        objectives.InstText = hud.Objective;
    }

    /// <summary>
    /// The closing cut scene: its controller on the cut-scene root, the camera move on "CameraPath"
    /// (hidden until it plays), the win on "CutsceneEnd", the brain on the main camera.
    /// </summary>
    public static void Cutscene(SceneObject cutscene, CutscenePath path, GamePlay objectives, GameSetup setup, SceneObject rig, HudParts hud, SceneObject letterbox)
    {
        // The camera and the two children below are found by name; the last two names are given in
        // LevelGroups.Cutscene, and renaming either there alone makes the lookup fail.
        var camera = rig.Transform.FindDeep("Main Camera")!.SceneObject;
        camera.AddComponent<CutsceneBrain>().Enabled = false;
        var track = cutscene.Transform.Find("CameraPath")!.SceneObject;
        var end = cutscene.Transform.Find("CutsceneEnd")!.SceneObject;
        var move = track.AddComponent<CutsceneTrack>();
        // One time per camera key, in the path's order, which is also the order of the CameraKey
        // children under this track.
        move.Times = [.. path.Keys.Select(k => k.Time)];
        move.End = end;
        track.SetActive(false);
        end.AddComponent<GameWinCutscene>().GS = setup;
        var controller = cutscene.AddComponent<CutsceneController>();
        controller.ObjectsToOff = [.. hud.GamePlayObjects, hud.TopBar];
        controller.Camera = camera;
        controller.Freelook = rig;
        controller.CutScene = track;
        controller.PlayerAbleVoda = letterbox;
        // The cut scene's root is still inactive at this point, so the objective checker receives
        // a hidden object.
        objectives.Cutscene = cutscene;
    }
}
