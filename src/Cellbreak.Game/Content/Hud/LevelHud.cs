using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Interface;
using Cellbreak.Game.Player;
using Pad = Cellbreak.Engine.Interface.CameraTouchPad;
using TouchPad = Cellbreak.Game.Player.CameraTouchPad;

namespace Cellbreak.Game.Content.Hud;

/// <summary>
/// The level's heads-up display in the 1280 × 720 frame: the level, targets and coin pills along the
/// top, the pause button with its "Esc" keycap at the top right, the joystick ("WASD") at the bottom
/// left, the action bar at the bottom centre with the big action button ("J") and the jump button
/// ("Space") at the bottom right, the player's health under the pills, all over a camera pad that
/// takes every drag on the free screen (Q and E turn it too; a tap there is a blow). The in-play
/// controls start hidden; Play shows them.
/// </summary>
internal static class LevelHud
{
    public const string CanvasName = "LevelCanvas";

    public static HudParts Build(GameEngine engine)
    {
        var canvas = engine.CreateCanvas(CanvasName).SceneObject;
        var pad = CameraPad(canvas);
        var topBar = canvas.AddChild("TopBar");
        topBar.AddComponent<LayoutRect>().Stretch();
        var level = HudPills.Level(topBar);
        var targets = HudPills.Targets(topBar);
        var cash = HudPills.Coins(topBar);
        var objective = HudPills.Objective(canvas);
        var (health, _) = HealthHud.PlayerBar(topBar);
        var (joystick, moveHint) = Joystick(canvas);
        var jump = JumpButton(canvas);
        var actions = ActionBarHud.Build(canvas);
        actions.Attack.freeScreen = pad.GetComponent<Pad>();
        var pause = PauseButton(canvas);
        foreach (var control in new[] { pad, joystick.SceneObject, jump, actions.Bar, actions.ActionButton, pause }) control.SetActive(false);
        return new HudParts(canvas, topBar, level, targets, cash, pause, joystick, jump, pad, moveHint, SwipeHint(pad), objective, actions, health);
    }

    /// <summary>At the back of the canvas, so every widget above it takes its own presses first.</summary>
    private static SceneObject CameraPad(SceneObject canvas)
    {
        var pad = canvas.AddChild("CameraPad");
        pad.AddComponent<LayoutRect>().Stretch();
        pad.AddComponent<Pad>();
        pad.AddComponent<TouchPad>();
        return pad;
    }

    private static (Joystick Stick, SceneObject Hint) Joystick(SceneObject canvas)
    {
        var obj = canvas.AddPlaced(JoystickEvent.MoveJoystickName, 58f, 482f, 184f, 184f, AnchorPreset.BottomLeft);
        var stick = obj.AddComponent<Joystick>();
        stick.BaseColour = Colour.Hex("#0C1220", 0.5f);
        obj.AddKeycapInside("WASD", 92f, 211f, 13f);
        var hint = Hint(obj, "MoveHint", "MOVE", -2f, -40f, 188f);
        return (stick, hint);
    }

    private static SceneObject JumpButton(SceneObject canvas)
    {
        var button = canvas.AddRoundButton("JumpButton", 1046f, 566f, 34f, HudIcons.Jump, AnchorPreset.BottomRight);
        button.SceneObject.AddKeycapInside("Space", 34f, 78f);
        button.SceneObject.AddComponent<JumpButton>();
        return button.SceneObject;
    }

    private static SceneObject PauseButton(SceneObject canvas)
    {
        var button = canvas.AddRoundButton("PauseButton", 1236f, 41f, 25f, HudIcons.Pause, AnchorPreset.TopRight);
        button.SceneObject.AddKeycapInside("Esc", 25f, 68f);
        return button.SceneObject;
    }

    /// <summary>The camera hint under the top bar, shown for the first seconds of play.</summary>
    private static SceneObject SwipeHint(SceneObject pad) => Hint(pad, "SwipeHint", "DRAG OR Q / E TO LOOK AROUND", 460f, 84f, 360f);

    private static SceneObject Hint(SceneObject parent, string name, string text, float x, float y, float width)
    {
        var obj = parent.AddInside(name, x, y, width, 30f);
        var back = obj.AddComponent<Image>();
        back.Colour = Colour.Hex("#0C1220", 0.55f);
        back.CornerRadius = 15f;
        back.RaycastTarget = false;
        var label = obj.AddLabel("Text", text, 13f);
        label.LetterSpacing = 2f;
        label.Colour = InterfacePalette.TextMuted;
        return obj;
    }
}
