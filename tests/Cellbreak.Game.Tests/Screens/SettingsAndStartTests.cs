/*
 * Checks that player settings take effect at once and survive a restart, and that a real headless
 * launch gets from the consent screen to the main menu. A restart is played by two harnesses, one
 * after the other, on the same temporary data folder. The launch goes through Launcher.Run and is
 * judged by its exit code, its JSON summary and the order of scenes in its log.
 */
using System.Text.Json;
using Cellbreak.Desktop;
using Cellbreak.Engine.Services;
using Cellbreak.Game.Progress;
using Cellbreak.Game.Screens;
using Cellbreak.Game.Tests.Kit;

namespace Cellbreak.Game.Tests.Screens;

[Collection(GameCollection.Name)]
public sealed class SettingsAndStartTests
{
    [Fact]
    public void Volumes_fullscreen_the_focus_pause_and_the_camera_shake_apply_at_once_are_saved_and_hold_from_the_next_start()
    {
        string dataDir = Directory.CreateTempSubdirectory("cellbreak-settings-").FullName;
        using (var game = new GameHarness(dataDirectory: dataDir))
        {
            game.Load(SceneNames.MainMenu).Step().Press("SettingsButton").Step();
            var settings = game.Engine.FindComponent<DesktopSettings>()!;
            settings.MusicVolume!.Value = 0.25f;
            settings.MasterVolume!.Value = 0.5f;
            // Moving a slider must reach both the engine's own setting and the audio device behind
            // it.
            Assert.Equal(0.25f, game.Engine.Audio.MusicVolume);
            Assert.Equal(0.5f, game.Audio.Master);
            Assert.Equal(0.25f, game.Audio.Music);
            // Taken before the switch is pressed, while fullscreen is still off; the colour for on
            // is read from the same knob after the press.
            var offKnob = settings.FullscreenKnob!.Colour;
            game.Press("FullscreenSwitch");
            Assert.True(game.Engine.Services.Display.IsFullscreen);
            Assert.Equal("ON", settings.FullscreenState!.Text);
            Assert.Equal("ON", settings.FocusPauseState!.Text);
            var onKnob = settings.FullscreenKnob.Colour;
            game.Press("FocusPauseSwitch");
            Assert.Equal("OFF", settings.FocusPauseState.Text);
            // Off is grey, on is the accent: the two states differ by more than the knob's side.
            Assert.Equal(settings.FocusPauseKnob!.Colour, offKnob);
            // Grey means that red, green and blue lie within 0.1 of each other; for the accent,
            // red must exceed blue by more than 0.5.
            Assert.True(MathF.Abs(offKnob.R - offKnob.B) < 0.1f && MathF.Abs(offKnob.R - offKnob.G) < 0.1f, $"off knob {offKnob}");
            Assert.True(onKnob.R - onKnob.B > 0.5f, $"on knob {onKnob}");
            Assert.Equal("ON", settings.CameraShakeState!.Text);
            game.Press("CameraShakeSwitch");
            Assert.Equal("OFF", settings.CameraShakeState.Text);
            Assert.Equal(0f, PlayerSettings.CameraShake(game.Engine));
            // The first run is ended completely before the second harness opens the folder, so the
            // values found there come from disk.
            game.Engine.Shutdown();
        }
        using var next = new GameHarness(dataDirectory: dataDir);
        try
        {
            Assert.Equal(0.25f, next.Engine.Audio.MusicVolume);
            Assert.Equal(0.5f, next.Engine.Audio.MasterVolume);
            // This volume was not touched in the first run, so it must still be full although the
            // other two were saved.
            Assert.Equal(1f, next.Engine.Audio.EffectsVolume);
            Assert.True(next.Engine.Services.Display.IsFullscreen);
            Assert.Equal(1, next.Prefs.GetInt(PlayerSettings.FullscreenKey));
            Assert.False(PlayerSettings.PauseWhenUnfocused(next.Engine));
            Assert.Equal(0f, PlayerSettings.CameraShake(next.Engine));
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    [Fact]
    public void A_fresh_start_keeps_the_window_and_full_volumes()
    {
        using var game = new GameHarness();
        // The count of requests is checked and not just the mode, so even asking for the window it
        // already has would fail.
        Assert.Equal(0, ((RememberedDisplay)game.Engine.Services.Display).Requests);
        Assert.Equal(1f, game.Engine.Audio.MasterVolume);
    }

    [Fact]
    public void A_headless_run_of_thirty_seconds_after_an_answered_consent_ends_on_the_main_menu()
    {
        var dataDir = Directory.CreateTempSubdirectory("cellbreak-start-").FullName;
        try
        {
            GameHarness.SeedStore(dataDir, p =>
            {
                // With the answer already stored the consent screen moves on by itself; otherwise
                // it would wait for a button that nobody presses in a headless run.
                p.SetInt(PrefKeys.TermsShown, 1);
                p.SetInt(PrefKeys.UserConsent, 1);
            });
            var output = new StringWriter();
            var errors = new StringWriter();
            int code = Launcher.Run(["--headless", "--seconds", "30", "--data-dir", dataDir], output, errors);
            Assert.Equal(Launcher.Ok, code);
            // The output writer has to hold the JSON summary and nothing else, or parsing throws.
            // The log goes to the error writer.
            var summary = JsonDocument.Parse(output.ToString()).RootElement;
            Assert.Equal(SceneNames.MainMenu, summary.GetProperty("scene").GetString());
            Assert.Equal(0, summary.GetProperty("errors").GetInt32());
            // No coins were seeded, so the 100 come from the menu's top-up and show that its start
            // code ran.
            Assert.Equal(100, summary.GetProperty("coins").GetInt32());
            var log = errors.ToString();
            Assert.True(log.IndexOf("Scene 'ConsentScreen' loaded.") < log.IndexOf("Scene 'Intro' loaded."), log);
            Assert.True(log.IndexOf("Scene 'Intro' loaded.") < log.IndexOf("Scene 'MainMenu' loaded."), log);
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }
}
