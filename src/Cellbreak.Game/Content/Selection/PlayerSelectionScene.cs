using System.Globalization;
using Cellbreak.Engine.Audio;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;
using Cellbreak.Game.Content.Developer;
using Cellbreak.Game.Content.Sounds;
using Cellbreak.Game.Progress;
using Cellbreak.Game.Screens;

namespace Cellbreak.Game.Content.Selection;

/// <summary>
/// The monster screen "PlayerSelection": the eight monsters on a lit turntable in a violet studio
/// (one shown at a time), the paging arrows, the info panel with name, bars and status, Play or
/// Buy with the unlock by video, the line-up of all eight, the coins with the earn-coins panel and
/// the video-not-available notice, all wired to <see cref="PlayerSelection"/>.
/// </summary>
internal static partial class PlayerSelectionScene
{
    /// <summary>
    /// Coins per monster, in table order. A won level pays about a thousand coins (50 a guard
    /// twice over, twice the health left and 550), so the second monster comes after the first
    /// level or two, each next one a level or three later, and the last about one full run of the
    /// ten levels in.
    /// </summary>
    public static readonly int[] Prices = [0, 1000, 2000, 3500, 5000, 7000, 9500, 12500];

    public static IEnumerable<float> Build(GameEngine engine)
    {
        var kit = new PropKit(engine);
        Studio(engine, kit);
        Arcs(kit);
        Turntable(kit, "Turntable", ShowSpot, 2.05f, Cyan, 1.5f);
        var neighbourRing = Turntable(kit, "NeighbourTurntable", NeighbourSpot, 1.75f, Cyan, 1.1f);
        yield return 0.15f;

        var screenObject = engine.CreateObject("PlayerSelection");
        screenObject.AddComponent<AudioSource>();
        var screen = screenObject.AddComponent<PlayerSelection>();
        screen.prices = [.. Prices];
        screen.buttonSound = engine.Audio.LoadClip(SoundNames.Button);
        foreach (var (progress, model) in Models(engine))
        {
            screen.Players.Add(model);
            yield return progress;
        }
        Neighbour(engine, neighbourRing);
        screen.MonsterCam = Cameras(engine);
        yield return 0.8f;

        var canvas = engine.CreateCanvas("SelectionCanvas").SceneObject;
        Header(canvas, screen);
        Arrows(canvas, screen);
        InfoPanel(canvas, screen);
        PlayButton(canvas, screen);
        BuyButtons(canvas, screen);
        LineUp(engine, canvas, screen);
        EarnCoinsPanel(canvas, screen);
        VideoNotAvailablePanel(canvas, screen);
        FirstDisplay(engine, screen);
        yield return 1f;
    }

    /// <summary>
    /// What the screen shows before the player first pages: the free first monster, ready to play,
    /// and the balance as it stands. The controller takes over from its first check on.
    /// </summary>
    private static void FirstDisplay(GameEngine engine, PlayerSelection screen)
    {
        screen.coins!.Text = engine.Preferences.GetInt(PrefKeys.CashPref).ToString(CultureInfo.InvariantCulture);
        screen.PlayerNameText!.Text = screen.PlayerNames[0];
        screen.PlayerHealthImg!.FillAmount = screen.PlayersHealth[0];
        screen.PlayerPowerImg!.FillAmount = screen.PlayersPower[0];
        screen.buyText!.Text = PlayerSelection.FreeLabel;
        screen.leftBtn!.SetActive(false);
        screen.BuyBtn!.SetActive(false);
        screen.LockedButton!.SetActive(false);
    }
}
