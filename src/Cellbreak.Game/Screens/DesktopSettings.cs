using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Game.Screens;

/// <summary>
/// The settings a desktop player expects beside the camera sensitivity: master, music and effects
/// volume, fullscreen, pausing when the window loses the focus, and the camera's shake (off for
/// players whom it unsettles). Every change is heard or seen at once and saved.
/// </summary>
public sealed class DesktopSettings : Behaviour
{
    public Slider? MasterVolume;
    public Slider? MusicVolume;
    public Slider? EffectsVolume;

    /// <summary>Shows "ON" or "OFF" on the fullscreen switch.</summary>
    public Label? FullscreenState;

    /// <summary>The switch's knob: on the right in the accent colour while fullscreen is on, on the left in grey while it is off.</summary>
    public Image? FullscreenKnob;

    public Label? FocusPauseState;
    public Image? FocusPauseKnob;

    public Label? CameraShakeState;
    public Image? CameraShakeKnob;

    /// <summary>A switched-off knob and its "OFF": grey, so the state reads at a glance and not only by the knob's side.</summary>
    public static readonly Colour OffKnob = Colour.Hex("#868C98");

    protected override void OnEnabled()
    {
        // The sliders show what plays now; setting them must not save anything.
        MasterVolume?.SetValueWithoutNotify(Engine.Audio.MasterVolume);
        MusicVolume?.SetValueWithoutNotify(Engine.Audio.MusicVolume);
        EffectsVolume?.SetValueWithoutNotify(Engine.Audio.EffectsVolume);
        ShowSwitches();
    }

    public void MasterVolumeChanged(float value) => PlayerSettings.SetMasterVolume(Engine, value);

    public void MusicVolumeChanged(float value) => PlayerSettings.SetMusicVolume(Engine, value);

    public void EffectsVolumeChanged(float value) => PlayerSettings.SetEffectsVolume(Engine, value);

    public void ToggleFullscreen()
    {
        PlayerSettings.SetFullscreen(Engine, !Engine.Services.Display.IsFullscreen);
        ShowSwitches();
    }

    public void ToggleFocusPause()
    {
        PlayerSettings.SetPauseWhenUnfocused(Engine, !PlayerSettings.PauseWhenUnfocused(Engine));
        ShowSwitches();
    }

    public void ToggleCameraShake()
    {
        PlayerSettings.SetCameraShakes(Engine, !PlayerSettings.CameraShakes(Engine));
        ShowSwitches();
    }

    private void ShowSwitches()
    {
        Show(FullscreenState, FullscreenKnob, Engine.Services.Display.IsFullscreen);
        Show(FocusPauseState, FocusPauseKnob, PlayerSettings.PauseWhenUnfocused(Engine));
        Show(CameraShakeState, CameraShakeKnob, PlayerSettings.CameraShakes(Engine));
    }

    private static void Show(Label? state, Image? knob, bool on)
    {
        if (state is not null)
        {
            state.Text = on ? "ON" : "OFF";
            state.Colour = on ? InterfacePalette.AccentTop : InterfacePalette.TextMuted;
        }
        if (knob is null) return;
        knob.Colour = on ? InterfacePalette.AccentTop : OffKnob;
        knob.GradientBottom = on ? InterfacePalette.AccentBottom : null;
        if (knob.Layout is not { } rect) return;
        rect.AnchorMin = rect.AnchorMax = new Vector2(on ? 1f : 0f, 0.5f);
        rect.Pivot = rect.AnchorMin;
        rect.AnchoredPosition = new Vector2(on ? -4f : 4f, 0f);
    }
}
