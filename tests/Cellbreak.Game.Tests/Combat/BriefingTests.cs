/*
 * Checks in both levels that guards leave the player alone until Play is pressed and attack
 * afterwards. One guard is put within arm's reach, eight seconds pass without harm or a fighting
 * stance, then he is put back, Play is called and the test waits for the player's health to drop.
 */
using Cellbreak.Engine.Animation;
using Cellbreak.Game.Player;
using Cellbreak.Game.Tests.Kit;
using static Cellbreak.Game.Tests.Level.LevelRun;

namespace Cellbreak.Game.Tests.Combat;

[Collection(GameCollection.Name)]
public sealed class BriefingTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_guard_comes_for_the_player_while_he_reads_the_mission_and_they_do_once_he_plays(bool city)
    {
        using var game = Start(city ? City : Prison);
        var player = game.Prisoner();
        var health = player.GetComponent<HealthManager>()!;
        var guard = game.Guards()[0];
        // A guard stands beside the player, facing him.
        void Beside()
        {
            var at = player.Transform.Position + player.Transform.Forward * 0.7f;
            guard.Transform.SetPositionAndRotation(at, Engine.Mathematics.Angles.LookRotation(player.Transform.Position - at));
        }
        Beside();

        game.Seconds(8f);
        Assert.Equal(100f, health.currentHealth);
        // The stance flags are checked on all the guards, so one squaring up elsewhere in the
        // level fails the test too.
        Assert.All(game.Guards(), g => Assert.False(g.GetComponent<AnimationController>()!.GetBool("fightMode") || g.GetComponent<AnimationController>()!.GetBool("shootMode")));

        // He has walked his round meanwhile; back beside the player as Play is pressed.
        Beside();
        game.Play();
        game.Until(() => health.currentHealth < 100f, 10f, "a guard to strike once the level plays");
    }
}
