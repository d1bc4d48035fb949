using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Diagnostics;
using Cellbreak.Engine.Services;

namespace Cellbreak.Engine.Tweening;

/// <summary>
/// Plays the engine's tweens and sequences once per frame, after the timed routines, with scaled
/// time (or real time for those that ask). A tween whose object is destroyed stops by itself.
/// </summary>
public sealed class TweenSystem : IUpdatingService
{
    private readonly List<TweenBase> playing = [];
    private readonly Log log;

    public TweenSystem(Log log) => this.log = log;

    /// <summary>Tweens and sequences still playing.</summary>
    public int Count => playing.Count(t => t.IsActive);

    public Tween Move(Transform target, Vector3 position, float duration) => Play(Tween.Move(target, position, duration));

    public Tween LocalMove(Transform target, Vector3 position, float duration) => Play(Tween.LocalMove(target, position, duration));

    public Tween Scale(Transform target, Vector3 scale, float duration) => Play(Tween.Scale(target, scale, duration));

    /// <summary>A new, empty sequence that plays from the next tween update; append its steps now.</summary>
    public Sequence Sequence() => Play(new Sequence());

    public T Play<T>(T tween) where T : TweenBase
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween.Owner is not null) throw new InvalidOperationException("The tween already plays elsewhere.");
        tween.Owner = this;
        playing.Add(tween);
        return tween;
    }

    /// <summary>Kills every playing tween and sequence that moves or scales the transform; returns how many.</summary>
    public int Kill(Transform target)
    {
        int killed = 0;
        foreach (var t in playing)
        {
            if (!t.IsActive || !t.Animates(target)) continue;
            t.Kill();
            killed++;
        }
        return killed;
    }

    public void KillAll()
    {
        foreach (var t in playing) t.Kill();
        playing.Clear();
    }

    public void Update(float scaledDelta, float realDelta)
    {
        // Tweens started by a callback during this pass begin with the next update.
        int count = playing.Count;
        for (int i = 0; i < count && i < playing.Count; i++)
        {
            var t = playing[i];
            if (!t.IsActive) continue;
            try
            {
                t.Advance(t.UsesRealTime ? realDelta : scaledDelta);
            }
            catch (Exception e)
            {
                t.Kill();
                log.Exception(e, "Tween");
            }
        }
        playing.RemoveAll(t => !t.IsActive);
    }
}
