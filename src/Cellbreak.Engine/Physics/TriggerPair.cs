using Cellbreak.Engine.Core;

namespace Cellbreak.Engine.Physics;

/// <summary>
/// A trigger and a collider that overlap, the lower serial first, with the objects of the bodies
/// they belonged to when the pair was found (so calls still reach them if a collider leaves later).
/// </summary>
internal readonly struct TriggerPair : IEquatable<TriggerPair>
{
    private TriggerPair(Collider a, Collider b)
    {
        A = a;
        B = b;
        BodyObjectA = a.Host?.Body?.SceneObject;
        BodyObjectB = b.Host?.Body?.SceneObject;
    }

    public Collider A { get; }

    public Collider B { get; }

    public SceneObject? BodyObjectA { get; }

    public SceneObject? BodyObjectB { get; }

    public static TriggerPair Of(Collider x, Collider y) => x.Serial < y.Serial ? new(x, y) : new(y, x);

    public bool Involves(Collider c) => A == c || B == c;

    public bool Equals(TriggerPair other) => A.Serial == other.A.Serial && B.Serial == other.B.Serial;

    public override bool Equals(object? obj) => obj is TriggerPair other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(A.Serial, B.Serial);
}
