namespace Cellbreak.Engine.Physics;

/// <summary>A sphere around <see cref="Collider.Center"/>, in local space.</summary>
public class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
}
