using Cellbreak.Engine.Services;

namespace Cellbreak.Engine.Core;

public sealed partial class GameEngine
{
    /// <summary>Device, analytics, local clock, web, movie, rewarded video and tweens.</summary>
    public EngineServices Services { get; private set; } = null!;

    partial void InitializeServices() => Services = new EngineServices(this);

    partial void UpdateServices(float scaledDelta, float realDelta) => Services.Update(scaledDelta, realDelta);

    partial void DisposeServices() => Services.Dispose();
}
