/*
 * Registers the game's clips with a bare engine and checks each by the name it is loaded under,
 * then builds the whole set twice and compares the samples.
 */
using Cellbreak.Engine.Core;
using Cellbreak.Game.Content.Sounds;

namespace Cellbreak.Game.Tests.Content;

public sealed class GameSoundsTests
{
    [Fact]
    public void Every_clip_the_game_loads_by_name_is_registered_audible_and_within_range()
    {
        using var engine = new GameEngine();
        GameSounds.Register(engine);
        string[] contract = ["levelComplete", "levelFailed", "gamePlay", "button", "hitSound", "menuMusic", "footstep", "whoosh", "explosion", "gunshot"];
        foreach (var name in contract)
        {
            var clip = engine.Audio.LoadClip(name);
            Assert.NotNull(clip);
            float peak = clip.Samples.Max(MathF.Abs);
            Assert.InRange(peak, 0.3f, 1f);
            // Max ranks NaN below every number, so a single NaN sample could slip past the peak
            // check above; this check catches it.
            Assert.DoesNotContain(clip.Samples, s => !float.IsFinite(s));
        }
        Assert.InRange(engine.Audio.LoadClip("gamePlay")!.Length, 8f, 16f);
        Assert.Equal(0, engine.Log.ErrorCount);
    }

    [Fact]
    public void The_clips_come_out_the_same_on_every_build()
    {
        var a = GameSounds.BuildAll().ToDictionary(c => c.Name);
        var b = GameSounds.BuildAll().ToDictionary(c => c.Name);
        // The samples are compared one by one, so building a clip must not depend on the clock or
        // on an unseeded random source.
        foreach (var (name, clip) in a) Assert.Equal(clip.Samples, b[name].Samples);
    }
}
