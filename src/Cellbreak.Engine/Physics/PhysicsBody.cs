using Cellbreak.Engine.Core;

namespace Cellbreak.Engine.Physics;

/// <summary>A moving body: dynamic (pushed by the solver) or kinematic (moved by code). Colliders on its object and children belong to it.</summary>
public class PhysicsBody : Component
{
}
