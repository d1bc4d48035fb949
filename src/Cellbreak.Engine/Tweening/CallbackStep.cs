using Cellbreak.Engine.Core;

namespace Cellbreak.Engine.Tweening;

/// <summary>A step of a sequence that calls an action and takes no time.</summary>
internal sealed class CallbackStep(Action action) : TweenBase
{
    public override bool Animates(Transform transform) => false;

    internal override float Advance(float delta)
    {
        if (!IsActive) return delta;
        Complete();
        action();
        return delta;
    }
}
