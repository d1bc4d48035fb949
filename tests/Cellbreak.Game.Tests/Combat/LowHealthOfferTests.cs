/*
 * Covers the offer made when the player's health runs low: it pauses the game, can be declined or
 * paid for with a video, and must not appear over a dead player. Each test starts the prison
 * level, presses Play and writes the player's health directly, then steps so that the game reacts.
 * The clock's time scale and the visible panels show which state the game is in.
 */
using Cellbreak.Engine.Services;
using Cellbreak.Game.Level;
using Cellbreak.Game.Player;
using Cellbreak.Game.Tests.Kit;
using static Cellbreak.Game.Tests.Level.LevelRun;

namespace Cellbreak.Game.Tests.Combat;

[Collection(GameCollection.Name)]
public sealed class LowHealthOfferTests
{
    [Fact]
    public void Low_health_keeps_the_game_paused_under_the_offer_until_declined_and_then_it_is_not_made_again()
    {
        using var game = Start(Prison);
        game.Play();
        var health = game.Prisoner().Health();
        health.currentHealth = 20f;
        game.Step();
        Assert.Equal(0f, game.Engine.Clock.TimeScale);
        Assert.True(game.IsShown("HealthPanel"));
        Assert.False(game.IsShown("ActionBar"));

        // Anything that sets the clock going again is undone the next frame.
        game.Engine.Clock.TimeScale = 1f;
        game.Step();
        Assert.Equal(0f, game.Engine.Clock.TimeScale);

        game.Press("HealthNoThanksButton").Step();
        Assert.Equal(1f, game.Engine.Clock.TimeScale);
        Assert.False(game.IsShown("HealthPanel"));
        Assert.True(game.IsShown("ActionBar"));
        // Lower than the 20 that brought the offer the first time, so only the earlier refusal can
        // be holding it back.
        health.currentHealth = 5f;
        game.Step(3);
        Assert.Equal(1f, game.Engine.Clock.TimeScale);
        Assert.False(game.IsShown("HealthPanel"));
    }

    [Fact]
    public void A_watched_video_heals_to_the_bodys_maximum_and_the_offer_comes_back_at_twenty_again()
    {
        using var game = Start(Prison, videos: AdFill.Always);
        game.Play();
        var health = game.Prisoner().Health();
        // A maximum other than 100 shows that the video heals to maxHealth and not to a fixed
        // figure.
        health.maxHealth = 140f;
        // A video takes time to become available, and the button is pressed only once there is one
        // to show.
        game.Until(() => game.Adverts.IsAvailable(GameSetup.RewardedPlacement), 5f, "a video");
        int grenades = MasterControls.GernadeCount;
        health.currentHealth = 12f;
        game.Step();
        game.Press("HealthVideoButton").Step();
        Assert.True(HealthRewardedVideo.healthincreasebool);
        Assert.True(game.Adverts.IsShowing);
        game.Until(() => game.Adverts.WatchedToEnd, 10f, "the end of the video");
        // The reward is checked after the video has been both watched to its end and closed.
        game.Adverts.Close();
        game.Step();
        Assert.Equal(140f, health.currentHealth);
        Assert.Equal(1f, game.Engine.Clock.TimeScale);
        Assert.False(game.IsShown("HealthPanel"));
        Assert.True(game.IsShown("ActionBar"));
        // Every video finished during play also pays five grenades.
        Assert.Equal(grenades + MasterControls.GrenadeReward, MasterControls.GernadeCount);

        // Unlike a refusal, accepting leaves the offer open for the next time health runs low.
        health.currentHealth = 19f;
        game.Step();
        Assert.True(game.IsShown("HealthPanel"));
    }

    [Fact]
    public void A_blow_that_kills_outright_brings_the_failure_panel_and_no_offer_over_a_body_on_the_floor()
    {
        using var game = Start(Prison);
        game.Play();
        var health = game.Prisoner().Health();
        health.currentHealth = 25f;
        game.Step();
        // From 25, still above the offer's threshold, one blow leads to -5, so health never rests
        // in the range where the offer would be made.
        health.ApplyDamage(30f);
        game.Step();
        Assert.True(health.playerDead);
        Assert.False(game.IsShown("HealthPanel"));
        game.Seconds(2.2f);
        Assert.True(game.IsShown("GameOverPanel"));
        Assert.False(game.IsShown("HealthPanel"));
    }
}
