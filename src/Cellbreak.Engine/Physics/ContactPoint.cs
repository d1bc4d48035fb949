using System.Numerics;

namespace Cellbreak.Engine.Physics;

/// <summary>One point where two colliders touch, with the normal pointing towards the receiver; a negative separation is a penetration.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, float Separation);
