using System.Numerics;

namespace Cellbreak.Engine.Physics;

/// <summary>A box of full extents <see cref="Size"/> around <see cref="Collider.Center"/>, in local space.</summary>
public class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;
}
