/*
 * Builds the main menu's settings panel and its three confirmation dialogs, and stores each root
 * on the menu component. The scene's Build must run Column first, because ExitPanels wires the
 * exit button that Column creates. Afterwards Build gathers the stored roots, so that the menu
 * column and the promotion card can react when one opens or closes. A root left unassigned here
 * would therefore put a null in that list.
 */
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Input;
using Cellbreak.Engine.Interface;
using Cellbreak.Game.Content.Interface;
using Cellbreak.Game.Screens;

namespace Cellbreak.Game.Content.Screens;

internal static partial class MainMenuScene
{
    private const float SettingsWidth = 640f;
    /// <summary>
    /// Positions are worked out on a 1280 by 720 layout, so this height leaves 19 units free above
    /// and below the box. A taller row list has to fit within that.
    /// </summary>
    private const float SettingsHeight = 682f;

    /// <summary>The settings panel: camera sensitivity, the three volumes, fullscreen, pause on focus loss, camera shake, the privacy policy.</summary>
    private static void Settings(SceneObject canvas, GameEngine engine, MainMenu menu)
    {
        var root = canvas.AddChild("SettingsPanel");
        root.AddComponent<LayoutRect>().Stretch();
        root.AddComponent<Image>().Colour = ScreenStyle.Dim;
        // Subtracting half the size from the middle, 640 by 360, gives the top-left corner: 320
        // across and 19 down.
        var box = root.AddPlaced("Box", 640f - SettingsWidth * 0.5f, 360f - SettingsHeight * 0.5f, SettingsWidth, SettingsHeight, AnchorPreset.Centre);
        var panel = box.AddComponent<Panel>();
        panel.Colour = ScreenStyle.DialogPanel;
        panel.CornerRadius = 20f;
        var title = box.AddInside("Title", 40f, 28f, 400f, 44f).AddComponent<Label>();
        title.Text = "SETTINGS";
        title.Font = FontNames.Bold;
        title.FontSize = 30f;
        title.LetterSpacing = 3f;
        title.Colour = ScreenStyle.Title;
        var rule = box.AddInside("Rule", 40f, 78f, 64f, 4f).AddComponent<Image>();
        rule.Colour = ScreenStyle.AccentLight;
        rule.GradientBottom = ScreenStyle.Accent;
        rule.RaycastTarget = false;
        // Takes the margin and the button's own width from the right edge: 640 - 40 - 44 = 556, so
        // the button ends 40 short of the edge, matching the title's left margin.
        var close = box.AddInside("Close", SettingsWidth - 40f - 44f, 28f, 44f, 44f);
        var closeImage = close.AddComponent<Image>();
        closeImage.Shape = ImageShape.Ellipse;
        closeImage.Colour = ScreenStyle.DarkButton;
        closeImage.OutlineColour = ScreenStyle.DarkButtonBorder;
        closeImage.OutlineWidth = 1.5f;
        var closeButton = close.AddComponent<Button>();
        closeButton.HoverLighten = 0.18f;
        var cross = close.AddInside("Icon", 12f, 12f, 20f, 20f).AddComponent<Image>();
        cross.Texture = Icons.Close;
        // The icon lies on top of the button, so it is kept out of pointer hits and the press
        // reaches the button beneath.
        cross.RaycastTarget = false;
        Bind(closeButton, menu, menu.ExitSettings);

        // Every row starts at x and is w = 560 wide, which leaves 40 on both sides. Slider rows
        // are 76 apart from 104 to 332, and switch rows 52 apart from 404 to 508, so a new row
        // means moving the ones below it.
        const float x = 40f, w = SettingsWidth - 80f;
        var sensitivity = box.AddLabelledSlider("SensitivitySlider", "CAMERA SENSITIVITY", x, 104f, w, asPercent: false);
        // The handler takes no argument, so the new value is dropped here; the menu is given the
        // slider itself on the next line.
        sensitivity.OnValueChanged.AddListener(_ => menu.SensitivityValueChanged());
        menu.Sensitivity = sensitivity;

        // Holds the volume sliders and the switch parts, and its own methods handle their changes.
        // Sensitivity is the exception and belongs to the menu.
        var desktop = box.AddComponent<DesktopSettings>();
        desktop.MasterVolume = box.AddLabelledSlider("MasterVolumeSlider", "MASTER VOLUME", x, 180f, w);
        desktop.MusicVolume = box.AddLabelledSlider("MusicVolumeSlider", "MUSIC", x, 256f, w);
        desktop.EffectsVolume = box.AddLabelledSlider("EffectsVolumeSlider", "EFFECTS", x, 332f, w);
        desktop.MasterVolume.OnValueChanged.AddListener(desktop.MasterVolumeChanged);
        desktop.MusicVolume.OnValueChanged.AddListener(desktop.MusicVolumeChanged);
        desktop.EffectsVolume.OnValueChanged.AddListener(desktop.EffectsVolumeChanged);
        var (toggle, state, knob) = box.AddSwitch("FullscreenSwitch", "FULLSCREEN", x, 404f, w);
        // The toggle goes through Bind to get its click sound, while the sliders above are wired
        // directly and stay silent as they are dragged.
        Bind(toggle, menu, desktop.ToggleFullscreen);
        desktop.FullscreenState = state;
        desktop.FullscreenKnob = knob;
        var (focusToggle, focusState, focusKnob) = box.AddSwitch("FocusPauseSwitch", "PAUSE WHEN THE WINDOW LOSES FOCUS", x, 456f, w);
        Bind(focusToggle, menu, desktop.ToggleFocusPause);
        desktop.FocusPauseState = focusState;
        desktop.FocusPauseKnob = focusKnob;
        var (shakeToggle, shakeState, shakeKnob) = box.AddSwitch("CameraShakeSwitch", "CAMERA SHAKE", x, 508f, w);
        Bind(shakeToggle, menu, desktop.ToggleCameraShake);
        desktop.CameraShakeState = shakeState;
        desktop.CameraShakeKnob = shakeKnob;

        // Two equal buttons share the row with a gap of 16: bw = (560 - 16) / 2 = 272, so the
        // second starts at 328 and ends at 600, level with the rows above. buttonsY is 682 - 100 =
        // 582, which leaves 40 below.
        float buttonsY = SettingsHeight - 40f - 60f, bw = (w - 16f) * 0.5f;
        var policy = box.AddMenuButton("PrivacyPolicyButton", x, buttonsY, bw, 60f, "PRIVACY POLICY", icon: Icons.Shield);
        Bind(policy, menu, menu.PrivacyPolicyOpen);
        var done = box.AddMenuButton("SettingsDoneButton", x + bw + 16f, buttonsY, bw, 60f, "DONE", ButtonStyle.Primary, Key.Escape);
        Bind(done, menu, menu.ExitSettings);

        root.AddComponent<FocusOnShow>().First = sensitivity;
        // Hidden only after all rows are built and wired; the menu opens it later through the root
        // stored below.
        root.SetActive(false);
        menu.SettingsPanel = root;
    }

    /// <summary>The two exit confirmations and the confirmation of the reset key.</summary>
    private static void ExitPanels(SceneObject canvas, MainMenu menu)
    {
        var back = canvas.AddDialog("ExitPanel", "QUIT CELLBREAK?", "Your progress is saved. The guards will still be here when you get back.",
            "QUIT", "STAY", ButtonStyle.Primary, Key.Enter, Key.Escape).Named("ExitYesButton", "ExitNoButton");
        // Wired without Bind, unlike the cancel button below, so no click sound is added here for
        // quitting.
        back.Confirm.OnClick.AddListener(menu.ExitYes);
        Bind(back.Cancel, menu, menu.ExitNo);
        menu.ExitPanel = back.Root;

        var leave = canvas.AddDialog("ExitDialogue", "LEAVING THE YARD?", "Close the game and go back to the desktop?",
            "YES", "NO", ButtonStyle.Primary, Key.Enter, Key.Escape).Named("ExitDialogueYesButton", "ExitDialogueNoButton");
        leave.Confirm.OnClick.AddListener(menu.btn_yes);
        leave.Cancel.OnClick.AddListener(menu.btn_no);
        menu.exitDialogue = leave.Root;
        // The button comes from Column, so a null here means the build order was broken. The
        // fields inside the handler are read at the press, not while building, and an unset one is
        // skipped.
        menu.exitBtn!.GetComponent<Button>()!.OnClick.AddListener(() =>
        {
            menu.ActivateObject(leave.Root);
            foreach (var hidden in new[] { menu.exitBtn, menu.play, menu.feedback_btn, menu.moreapps, menu.privacyPolicyBtn })
                hidden?.SetActive(false);
        });

        // The confirm button gets no key, unlike the two dialogs above where Enter confirms, and
        // focus is asked for on KEEP. Wiping progress thus needs a deliberate choice, while Escape
        // still backs out.
        var reset = canvas.AddDialog("ResetDialog", "DELETE ALL SAVED PROGRESS?",
            "Coins, open levels and missions, bought monsters and your settings will all be wiped. This cannot be undone.",
            "DELETE", "KEEP", ButtonStyle.Danger, null, Key.Escape, focusCancel: true).Named("ResetYesButton", "ResetNoButton");
        reset.Confirm.OnClick.AddListener(menu.ResetProgressYes);
        reset.Cancel.OnClick.AddListener(menu.ResetProgressNo);
        // Placed from the box's actual width so it follows the dialog's size: in a box 600 wide it
        // starts at 520 and ends 40 short of the right edge.
        var warning = reset.Box.AddInside("Warning", reset.Box.GetComponent<LayoutRect>()!.SizeDelta.X - 40f - 40f, 30f, 40f, 40f).AddComponent<Image>();
        warning.Texture = Icons.Warning;
        warning.Colour = InterfacePalette.Danger;
        warning.RaycastTarget = false;
        menu.ResetDialog = reset.Root;
    }
}
