/*
 * Drives the engine's built-in rewarded advert through whole engine frames with scripted input,
 * and counts its Completed events to see when a reward is due. A Fixture owns one seeded engine
 * per test and steps it in sixtieths of a second. A typical test loads a placement, lets a
 * simulated second pass, shows the advert, then inspects or closes it. Two small behaviours play
 * the part of the game: one counts the input that reaches it, the other opens the advert from a
 * click. The last tests cover the fill setting: chance tied to the seed, and the texts it accepts.
 */
using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Input;
using Cellbreak.Engine.Services;

namespace Cellbreak.Engine.Tests.Services;

public sealed class HouseAdvertTests
{
    private const float Frame = 1f / 60f;
    private const int Placement = 7;

    private sealed class Fixture : IDisposable
    {
        public Fixture(AdFill fill, int seed = 1)
        {
            Engine = new GameEngine(new EngineOptions { Seed = seed });
            Engine.Input.Source = Input;
            // The cast makes every test depend on the house advert being the engine's default
            // rewarded video service; another service would fail here.
            Advert = (HouseAdvertService)Engine.Services.RewardedVideo;
            Advert.Fill = fill;
            Advert.Completed += () => Completions++;
        }

        public GameEngine Engine { get; }

        public ScriptedInputSource Input { get; } = new() { ScreenSize = new Vector2(1920, 1080) };

        public HouseAdvertService Advert { get; }

        public int Completions { get; private set; }

        /// <summary>The centre of the close button in window pixels (the 1920 × 1080 window scales the frame by 1.5).</summary>
        public Vector2 CloseButtonCentre => new(
            (Advert.CloseButton.X + Advert.CloseButton.Width / 2) * 1.5f,
            (Advert.CloseButton.Y + Advert.CloseButton.Height / 2) * 1.5f);

        /// <summary>
        /// Adds up frame lengths until the asked time is reached. The small margin keeps float
        /// rounding from adding a frame: Run(0.5f) gives 30 frames, not 31.
        /// </summary>
        public void Run(float seconds)
        {
            for (float t = 0; t < seconds - 1e-4f; t += Frame) Engine.Frame(Frame);
        }

        public void LoadAndWait()
        {
            Advert.Load(Placement);
            Run(1f);
        }

        public void Dispose() => Engine.Dispose();
    }

    [Fact]
    public void Without_fill_nothing_becomes_available_and_show_covers_nothing()
    {
        using var f = new Fixture(AdFill.Never);
        f.LoadAndWait();
        Assert.False(f.Advert.IsAvailable(Placement));
        // Show on a placement with nothing loaded has to be harmless: no advert opens and no
        // reward is paid.
        f.Advert.Show(Placement);
        Assert.False(f.Advert.IsShowing);
        Assert.Equal(0, f.Completions);
    }

    /// <summary>
    /// The advert lasts about 5 seconds (the next test finds some 4.5 left after half a second), so
    /// 1 and 2 seconds fall short and 5.2 goes just past the end.
    /// </summary>
    public static TheoryData<string, float, int> Closings => new()
    {
        // How the player closes, after how many real seconds, and how many rewards follow.
        { "click", 2f, 0 },
        { "click", 5.2f, 1 },
        { "escape", 5.2f, 1 },
        { "enter", 1f, 0 },
    };

    [Theory]
    [MemberData(nameof(Closings))]
    public void The_reward_comes_only_for_an_advert_watched_to_the_end_even_while_the_game_is_paused(string how, float after, int rewards)
    {
        using var f = new Fixture(AdFill.Always);
        f.LoadAndWait();
        Assert.True(f.Advert.IsAvailable(Placement));
        // With game time stopped, the advert must count real frame time, or 5.2 seconds of frames
        // would never reach its end.
        f.Engine.Clock.TimeScale = 0f;

        f.Advert.Show(Placement);
        Assert.True(f.Advert.IsShowing);
        Assert.True(f.Engine.Services.CapturesInput);
        // Showing uses up the loaded advert, so the placement is no longer available even while
        // the advert is on screen.
        Assert.False(f.Advert.IsAvailable(Placement));
        f.Run(after);
        // Reaching the end does not close the advert; it stays until the player closes it, and the
        // reward is counted after that.
        Assert.True(f.Advert.IsShowing);
        Assert.Equal(after >= f.Advert.AdvertSeconds, f.Advert.WatchedToEnd);

        if (how == "click") f.Input.Click(f.CloseButtonCentre);
        else f.Input.Tap(how == "escape" ? Key.Escape : Key.Enter);
        // Scripted input takes effect only when a frame runs, so one more frame delivers the click
        // or key.
        f.Engine.Frame(Frame);

        Assert.False(f.Advert.IsShowing);
        Assert.Equal(rewards, f.Completions);
        // Ten more seconds would expose a reward that arrives late or is paid twice.
        f.Run(10f);
        Assert.Equal(rewards, f.Completions);
    }

    [Fact]
    public void Clicks_elsewhere_and_the_press_that_opened_the_advert_do_not_close_it()
    {
        using var f = new Fixture(AdFill.Always);
        f.LoadAndWait();

        var button = f.Engine.CreateObject("WatchButton").AddComponent<ShowOnFrame>();
        // The player's click on a watch button that happens to lie under the close button.
        f.Input.Click(f.CloseButtonCentre);
        f.Engine.Frame(Frame);
        Assert.True(button.Shown);
        // The middle of the window, away from the close button, so this click must leave the
        // advert open.
        f.Input.Click(new Vector2(960, 540));
        f.Run(0.5f);

        Assert.True(f.Advert.IsShowing);
        // Half a second off an advert of about 5 seconds leaves 4.5; the tolerance of 0.1 covers a
        // few frames either way.
        Assert.InRange(f.Advert.SecondsLeft, 4.4f, 4.6f);
    }

    [Fact]
    public void While_the_advert_shows_the_game_sees_no_input_and_the_escape_that_closes_it_stays_with_it()
    {
        using var f = new Fixture(AdFill.Always);
        var watcher = f.Engine.CreateObject("Game").AddComponent<BackWatcher>();
        f.LoadAndWait();
        f.Advert.Show(Placement);
        f.Run(5.2f);
        // W and Escape both arrive in the closing frame, so the watcher would count either one if
        // input leaked through to the game.
        f.Input.Hold(Key.W);
        f.Input.Tap(Key.Escape);
        f.Engine.Frame(Frame);
        Assert.False(f.Advert.IsShowing);
        Assert.Equal(0, watcher.BackPresses);
        Assert.Equal(0, watcher.HeldFrames);

        // W is still held, and now that the advert is gone the game sees it for exactly one frame.
        f.Engine.Frame(Frame);
        Assert.Equal(1, watcher.HeldFrames);
        f.Input.Tap(Key.Escape);
        f.Engine.Frame(Frame);
        // A count of one, not two, shows that only the fresh Escape reached the game and the
        // closing one was not replayed.
        Assert.Equal(1, watcher.BackPresses);
    }

    private sealed class BackWatcher : Behaviour
    {
        public int BackPresses { get; private set; }

        public int HeldFrames { get; private set; }

        protected internal override void OnFrame()
        {
            if (Engine.Input.BackPressed) BackPresses++;
            if (Engine.Input.GetKey(Key.W)) HeldFrames++;
        }
    }

    private sealed class ShowOnFrame : Behaviour
    {
        public bool Shown { get; private set; }

        protected internal override void OnFrame()
        {
            // Opens the advert on the first left press only; Shown keeps the test's later click
            // from calling Show again.
            if (Shown || !Engine.Input.GetMouseButtonDown(MouseButton.Left)) return;
            Engine.Services.RewardedVideo.Show(Placement);
            Shown = true;
        }
    }

    [Fact]
    public void A_chance_fill_follows_the_engine_seed()
    {
        // Returns one digit per load, 1 for a fill and 0 for none, so two runs can be compared as
        // text.
        static string Fills(int seed)
        {
            using var f = new Fixture(AdFill.WithChance(0.5f), seed);
            var result = new System.Text.StringBuilder();
            for (int i = 0; i < 24; i++)
            {
                f.LoadAndWait();
                result.Append(f.Advert.IsAvailable(Placement) ? '1' : '0');
                if (f.Advert.IsAvailable(Placement))
                {
                    // A filled placement is shown and closed at once, so the next round's answer
                    // comes from its own load and not from a leftover advert.
                    f.Advert.Show(Placement);
                    f.Advert.Close();
                }
            }
            return result.ToString();
        }

        string first = Fills(3);
        Assert.Equal(first, Fills(3));
        // Both digits must occur, because a chance that always or never filled would repeat just
        // as well.
        Assert.Contains('0', first);
        Assert.Contains('1', first);
    }

    /// <summary>
    /// Case is ignored, and a chance may be a fraction or a percentage: "40%" becomes 0.4.
    /// </summary>
    [Theory]
    [InlineData("always", AdFillMode.Always, 1f)]
    [InlineData("NEVER", AdFillMode.Never, 0f)]
    [InlineData("0.25", AdFillMode.Probability, 0.25f)]
    [InlineData("40%", AdFillMode.Probability, 0.4f)]
    public void Fill_settings_parse(string text, AdFillMode mode, float chance)
    {
        Assert.True(AdFill.TryParse(text, out var fill));
        Assert.Equal(mode, fill.Mode);
        Assert.Equal(chance, fill.Chance, 4);
    }

    /// <summary>
    /// Refused are unknown words, empty text, NaN and numbers outside 0 to 1.
    /// </summary>
    [Theory]
    [InlineData("sometimes")]
    [InlineData("1.5")]
    [InlineData("-0.1")]
    [InlineData("NaN")]
    [InlineData("")]
    public void Other_fill_texts_are_refused(string text) => Assert.False(AdFill.TryParse(text, out _));
}
