using Cellbreak.Engine.Core;

namespace Cellbreak.Game.Tests.Combat;

/// <summary>A patrol mover as the health code knows it: by its type name only.</summary>
internal sealed class NavMeshMovement : Behaviour
{
}
