using System.Numerics;
using Cellbreak.Engine.Core;

namespace Cellbreak.Engine.Physics;

/// <summary>A collision shape on a scene object: solid, or a trigger volume that only reports overlaps.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports enter, stay and exit but never pushes anything.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center { get; set; }
}
