using System.Numerics;

namespace Cellbreak.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// A hash of the exact bits of every body's position, orientation and velocities, in creation
    /// order. Two runs of the same script give the same hash only if they simulated the same thing.
    /// </summary>
    public ulong ComputeStateHash()
    {
        ulong h = 14695981039346656037UL;
        foreach (var body in bodies.OrderBy(b => b.Serial))
        {
            var rigid = body.Host!.Rigid;
            h = Mix(h, (ulong)body.Serial);
            h = Mix(h, rigid.Position);
            Quaternion q = rigid.Orientation;
            h = Mix(h, new Vector3(q.X, q.Y, q.Z));
            h = Mix(h, BitConverter.SingleToUInt32Bits(q.W));
            h = Mix(h, rigid.Velocity);
            h = Mix(h, rigid.AngularVelocity);
        }
        return h;
    }

    private static ulong Mix(ulong h, Vector3 v)
    {
        h = Mix(h, BitConverter.SingleToUInt32Bits(v.X));
        h = Mix(h, BitConverter.SingleToUInt32Bits(v.Y));
        return Mix(h, BitConverter.SingleToUInt32Bits(v.Z));
    }

    private static ulong Mix(ulong h, ulong value)
    {
        for (int i = 0; i < 8; i++)
        {
            h = (h ^ (value & 0xFF)) * 1099511628211UL;
            value >>= 8;
        }
        return h;
    }
}
