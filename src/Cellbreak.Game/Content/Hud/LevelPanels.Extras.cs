/*
 * Adds the hint panels that other play opens, and the black bars of the cut scene. LaterLevels
 * builds each panel hidden, wires its closing button through Bind and stores the root in a field
 * of the setup, which is how the controller reaches it. Letterbox stores nothing: it returns its
 * root, and Build passes that on to its caller.
 */
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Input;
using Cellbreak.Engine.Interface;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Interface;
using Cellbreak.Game.Level;

namespace Cellbreak.Game.Content.Hud;

internal static partial class LevelPanels
{
    /// <summary>The later levels' laser statement, the gun hint and the skip-level offer; other play opens them.</summary>
    private static void LaterLevels(SceneObject parent, GameSetup setup)
    {
        // Passing a tag colour also turns off the tag's gradient, so the warning shows a flat
        // danger colour.
        var lasers = PanelKit.Add(parent, "Lvl4and5Statement", "WARNING", "LASER BARRIERS", 640f, 320f, InterfacePalette.Danger);
        PanelKit.Body(lasers, "Red laser beams block the way up. Every touch hurts, so find a gap or switch them off.");
        // Buttons returns an array even for a single button, hence the [0].
        Bind(PanelKit.Buttons(lasers, ("BonusBackButton", "BACK TO THE FIGHT", ButtonStyle.Primary, Key.Enter, null))[0], setup, setup.btn_BonusBackPanel);
        setup.Lvl4and5Statement = lasers.Root;

        var gun = PanelKit.Add(parent, "UseGunInLevel3Panel", "TIP", "USE THE GUN", 640f, 300f);
        PanelKit.Body(gun, "Pick the gun on the action bar and fire at the guards who keep their distance.");
        Bind(PanelKit.Buttons(gun, ("GunPanelBackButton", "GOT IT", ButtonStyle.Primary, Key.Enter, null))[0], setup, setup.lvl1_2_gun_panel_back);
        setup.UseGunInLevel3Panel = gun.Root;

        var skip = PanelKit.Add(parent, "GotoNextLevelPanel", "STUCK?", "SKIP THIS LEVEL", 640f, 300f);
        PanelKit.Body(skip, "Watch a short video to go straight on to the next level.");
        Bind(PanelKit.Buttons(skip, ("CrossButton", "NO THANKS", ButtonStyle.Secondary, Key.Enter, Icons.Close))[0], setup, setup.CrossClicked);
        setup.GotoNextLevelPanel = skip.Root;
    }

    /// <summary>Black bars above and below the picture while the closing cut scene plays.</summary>
    private static SceneObject Letterbox(SceneObject canvas)
    {
        var root = canvas.AddChild("Letterbox");
        root.AddComponent<LayoutRect>().Stretch();
        // In the 1280 by 720 reference frame the bars cover y 0 to 80 and 640 to 720. Starting at
        // -40 with a width of 1360 lets them overhang each side by 40.
        foreach (var (name, anchor, y) in new[] { ("BarTop", AnchorPreset.Top, 0f), ("BarBottom", AnchorPreset.Bottom, 640f) })
        {
            var bar = root.AddPlaced(name, -40f, y, 1360f, 80f, anchor).AddComponent<Image>();
            bar.Colour = Colour.Black;
            // The bars are only a picture, so they let presses through.
            bar.RaycastTarget = false;
        }
        root.SetActive(false);
        return root;
    }
}
