using Cellbreak.Engine.Core;
using Cellbreak.Engine.Input;
using Cellbreak.Engine.Storage;
using Cellbreak.Game.Screens;
using Cellbreak.Game.Tests.Kit;

namespace Cellbreak.Game.Tests.Selection;

/// <summary>The monster screen under test: the real scene, loaded on a store seeded as an earlier run left it.</summary>
internal sealed class SelectionScreen : IDisposable
{
    public SelectionScreen(Action<IPreferences>? seed = null, Action<GameHarness>? beforeLoad = null)
    {
        Game = new GameHarness(seedStore: seed);
        // Short adverts: a test watches them to the end in a few frames.
        Game.Adverts.AdvertSeconds = 0.1f;
        beforeLoad?.Invoke(Game);
        Game.Load(SceneNames.PlayerSelection).Step();
        Screen = Game.Engine.FindComponent<PlayerSelection>()!;
    }

    public GameHarness Game { get; }

    public PlayerSelection Screen { get; }

    public IPreferences Prefs => Game.Prefs;

    public string BuyText => Screen.buyText!.Text;

    public int Coins => Prefs.GetInt("CashPref");

    public bool Shown(SceneObject? obj) => obj is { ActiveInHierarchy: true };

    /// <summary>The one model in view; fails unless exactly one is.</summary>
    public SceneObject ShownModel => Assert.Single(Screen.Players, p => p.ActiveSelf);

    public SelectionScreen Show(int monster)
    {
        Screen.PlayerCheck(monster);
        Game.Step();
        return this;
    }

    /// <summary>Waits for the preloaded video, or fails.</summary>
    public SelectionScreen WaitForVideo()
    {
        Game.Until(() => Game.Adverts.IsAvailable(PlayerSelection.VideoPlacement), 5f, "a rewarded video");
        return this;
    }

    /// <summary>Lets the advert on screen run to its end and closes it, as a player collecting the reward does.</summary>
    public SelectionScreen WatchToTheEnd()
    {
        Game.Until(() => Game.Adverts.WatchedToEnd, 5f, "the end of the advert");
        Game.Tap(Key.Escape).Step();
        Assert.False(Game.Adverts.IsShowing);
        return this;
    }

    public void Dispose() => Game.Dispose();
}
