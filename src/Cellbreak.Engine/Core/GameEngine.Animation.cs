using Cellbreak.Engine.Animation;

namespace Cellbreak.Engine.Core;

public sealed partial class GameEngine
{
    /// <summary>The live animation controllers, evaluated after the frame's timed routines.</summary>
    public AnimationSystem Animation { get; private set; } = null!;

    partial void InitializeAnimation() => Animation = new AnimationSystem(this);

    partial void UpdateAnimation(float scaledDelta, float realDelta) => Animation.Update(scaledDelta, realDelta);
}
