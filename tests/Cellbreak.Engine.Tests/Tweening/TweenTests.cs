/*
 * Checks the timing of tweens and sequences by advancing them by hand and comparing positions,
 * scales and callbacks with values worked out from elapsed time. Most tests drive their own
 * TweenSystem through Update, where linear easing makes the expected values plain fractions. The
 * time scale test uses the engine's own system and whole frames instead, because the clock and
 * destroyed objects come into play there.
 */
using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Diagnostics;
using Cellbreak.Engine.Tweening;

namespace Cellbreak.Engine.Tests.Tweening;

public sealed class TweenTests
{
    private const float Tolerance = 1e-3f;

    [Fact]
    public void A_highlight_sequence_moves_calls_back_scales_and_then_pulses_back_and_forth()
    {
        using var engine = new GameEngine();
        var t = engine.CreateObject("Highlight").Transform;
        t.LocalScale = new Vector3(0.5f, 0.5f, 0f);
        var tweens = new TweenSystem(new Log());
        int texts = 0;
        // The move fills 0 to 0.3 s, the callback fires at 0.3 and the first scale runs to 0.6.
        // Pulses of 1.2 s follow: up to 1.8, down to 3.0, then up again. At 0.4 s a third of the
        // first scale is done, 0.5 + 0.5 / 3; at 3.3 s a quarter of the third pulse, 1 + 0.2 / 4 =
        // 1.05.
        tweens.Sequence()
            .Append(Tween.Move(t, new Vector3(10, 0, 0), 0.3f).SetEase(Ease.Linear))
            .AppendCallback(() => texts++)
            .Append(Tween.Scale(t, new Vector3(1, 1, 0), 0.3f).SetEase(Ease.Linear))
            .Append(Tween.Scale(t, new Vector3(1.2f, 1.2f, 0), 1.2f).SetLoops(10000, LoopType.Yoyo).SetEase(Ease.Linear));

        // Elapsed time → expected x position, scale and callback count.
        (float At, float X, float Scale, int Texts)[] expected =
        [
            (0.15f, 5f, 0.5f, 0),
            (0.4f, 10f, 0.5f + 0.5f / 3f, 1),
            (0.6f, 10f, 1f, 1),
            (1.2f, 10f, 1.1f, 1),
            (1.8f, 10f, 1.2f, 1),
            (2.4f, 10f, 1.1f, 1),
            (3.0f, 10f, 1.0f, 1),
            (3.3f, 10f, 1.05f, 1),
        ];
        float now = 0f;
        foreach (var e in expected)
        {
            // Update takes the time passed since the last call, so the table's absolute times are
            // turned into differences.
            tweens.Update(e.At - now, 0f);
            now = e.At;
            Assert.Equal(e.X, t.Position.X, Tolerance);
            Assert.Equal(e.Scale, t.LocalScale.X, Tolerance);
            Assert.Equal(e.Scale, t.LocalScale.Y, Tolerance);
            Assert.Equal(e.Texts, texts);
        }
        // The pulse has thousands of loops left, so the sequence is still counted as running.
        Assert.Equal(1, tweens.Count);
    }

    [Fact]
    public void A_long_step_runs_every_callback_it_passes_in_order_and_lands_where_time_says()
    {
        using var engine = new GameEngine();
        var t = engine.CreateObject("A").Transform;
        var tweens = new TweenSystem(new Log());
        var calls = new List<string>();
        var sequence = tweens.Sequence()
            .Append(Tween.LocalMove(t, new Vector3(1, 0, 0), 1f).SetEase(Ease.Linear))
            .AppendCallback(() => calls.Add("first"))
            .Append(Tween.LocalMove(t, new Vector3(1, 4, 0), 1f).SetEase(Ease.Linear))
            .AppendCallback(() => calls.Add("second"))
            .OnComplete(() => calls.Add("done"));

        // One step crosses the first move and its callback and stops halfway through the second
        // move. That move starts where the first ended, so y is half of 4 while x stays 1.
        tweens.Update(1.5f, 0f);
        Assert.Equal(["first"], calls);
        Assert.Equal(new Vector3(1, 2, 0), t.LocalPosition);

        // The step goes far past the 2 s end. The position must stop at the target, and "done"
        // must come after the last callback.
        tweens.Update(10f, 0f);
        Assert.Equal(["first", "second", "done"], calls);
        Assert.Equal(new Vector3(1, 4, 0), t.LocalPosition);
        Assert.True(sequence.IsComplete);
        Assert.Equal(0, tweens.Count);
    }

    /// <summary>
    /// At 1.5 s both types are halfway through pass two, at 5: Restart going up, Yoyo coming back.
    /// Three passes end at 10 either way. With two Yoyo passes, 1.25 s is a quarter of the way
    /// back, 7.5, and the end is at 0.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 1.5f, 5f, 10f)]
    [InlineData(LoopType.Yoyo, 3, 1.5f, 5f, 10f)]
    [InlineData(LoopType.Yoyo, 2, 1.25f, 7.5f, 0f)]
    public void Loops_restart_or_reverse_and_end_on_the_right_side(LoopType type, int loops, float midway, float expectedMidway, float expectedEnd)
    {
        using var engine = new GameEngine();
        var t = engine.CreateObject("A").Transform;
        var tweens = new TweenSystem(new Log());
        int completed = 0;
        tweens.Play(Tween.LocalMove(t, new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).SetLoops(loops, type).OnComplete(() => completed++));

        tweens.Update(midway, 0f);
        Assert.Equal(expectedMidway, t.LocalPosition.X, Tolerance);
        // A further step as long as all the loops overshoots the end, and completion must still be
        // reported once.
        tweens.Update(loops, 0f);
        Assert.Equal(expectedEnd, t.LocalPosition.X, Tolerance);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Scaled_tweens_stop_at_time_scale_zero_real_time_ones_do_not_and_kills_stop_both()
    {
        using var engine = new GameEngine();
        var scaled = engine.CreateObject("Scaled").Transform;
        var real = engine.CreateObject("Real").Transform;
        var gone = engine.CreateObject("Gone");
        var tweens = engine.Services.Tweens;
        tweens.LocalMove(scaled, new Vector3(10, 0, 0), 1f);
        tweens.LocalMove(real, new Vector3(10, 0, 0), 1f).SetRealTime();
        tweens.LocalMove(gone.Transform, new Vector3(10, 0, 0), 1f);

        // At scale zero the frame's 0.25 s counts for the real-time tween alone.
        engine.Clock.TimeScale = 0f;
        engine.Frame(0.25f);
        Assert.Equal(Vector3.Zero, scaled.LocalPosition);
        Assert.True(real.LocalPosition.X > 0f);

        engine.Clock.TimeScale = 1f;
        gone.Destroy();
        // Kill returns how many tweens it stopped on that target.
        Assert.Equal(1, tweens.Kill(real));
        var frozen = real.LocalPosition;
        engine.Frame(0.25f);
        engine.Frame(0.25f);
        Assert.Equal(frozen, real.LocalPosition);
        Assert.True(scaled.LocalPosition.X > 0f);
        // Three tweens were started: one was killed, one went with its destroyed object, and the
        // scaled one has had at most half of its 1 s.
        Assert.Equal(1, tweens.Count);
    }

    [Fact]
    public void An_endless_sequence_of_callbacks_runs_once_per_update_instead_of_hanging()
    {
        var tweens = new TweenSystem(new Log());
        int calls = 0;
        // A sequence of callbacks alone has no length, so its loops never use up the step. Two
        // updates must give two calls, and an update must return.
        tweens.Sequence().AppendCallback(() => calls++).SetLoops(-1);
        tweens.Update(0.1f, 0.1f);
        tweens.Update(0.1f, 0.1f);
        Assert.Equal(2, calls);
    }
}
