namespace Cellbreak.Engine.Physics;

/// <summary>An upright capsule (along local Y) of total <see cref="Height"/> around <see cref="Collider.Center"/>.</summary>
public class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    /// <summary>Total height including both caps; never less than twice the radius.</summary>
    public float Height { get; set; } = 2f;
}
