using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;

namespace Cellbreak.Game.Screens;

/// <summary>
/// The settings a desktop player expects beside the camera sensitivity: master, music and effects
/// volume, and fullscreen. Every change is heard or seen at once and saved.
/// </summary>
public sealed class DesktopSettings : Behaviour
{
    public Slider? MasterVolume;
    public Slider? MusicVolume;
    public Slider? EffectsVolume;

    /// <summary>Shows "ON" or "OFF" on the fullscreen switch.</summary>
    public Label? FullscreenState;

    /// <summary>The switch's knob, moved to the right while fullscreen is on.</summary>
    public Image? FullscreenKnob;

    protected override void OnEnabled()
    {
        // The sliders show what plays now; setting them must not save anything.
        MasterVolume?.SetValueWithoutNotify(Engine.Audio.MasterVolume);
        MusicVolume?.SetValueWithoutNotify(Engine.Audio.MusicVolume);
        EffectsVolume?.SetValueWithoutNotify(Engine.Audio.EffectsVolume);
        ShowFullscreen();
    }

    public void MasterVolumeChanged(float value) => PlayerSettings.SetMasterVolume(Engine, value);

    public void MusicVolumeChanged(float value) => PlayerSettings.SetMusicVolume(Engine, value);

    public void EffectsVolumeChanged(float value) => PlayerSettings.SetEffectsVolume(Engine, value);

    public void ToggleFullscreen()
    {
        PlayerSettings.SetFullscreen(Engine, !Engine.Services.Display.IsFullscreen);
        ShowFullscreen();
    }

    private void ShowFullscreen()
    {
        bool on = Engine.Services.Display.IsFullscreen;
        if (FullscreenState is not null) FullscreenState.Text = on ? "ON" : "OFF";
        if (FullscreenKnob?.Layout is { } knob)
        {
            knob.AnchorMin = knob.AnchorMax = new System.Numerics.Vector2(on ? 1f : 0f, 0.5f);
            knob.Pivot = knob.AnchorMin;
            knob.AnchoredPosition = new System.Numerics.Vector2(on ? -4f : 4f, 0f);
        }
    }
}
