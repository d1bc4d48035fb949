using Cellbreak.Engine.Physics;

namespace Cellbreak.Engine.Core;

public sealed partial class GameEngine
{
    /// <summary>The physics world: bodies, colliders, queries and contact calls.</summary>
    public PhysicsWorld Physics { get; private set; } = null!;

    partial void InitializePhysics() => Physics = new PhysicsWorld(this);

    partial void StepPhysics(float step) => Physics.Step(step);

    partial void DisposePhysics() => Physics.Dispose();
}
