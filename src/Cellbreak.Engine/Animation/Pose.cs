using System.Numerics;

namespace Cellbreak.Engine.Animation;

/// <summary>Local rotations and positions of a controller's bone slots; blends accumulate weighted poses.</summary>
internal sealed class Pose(int count)
{
    public readonly Quaternion[] Rotations = new Quaternion[count];
    public readonly Vector3[] Positions = new Vector3[count];

    public void CopyFrom(Pose other)
    {
        Array.Copy(other.Rotations, Rotations, Rotations.Length);
        Array.Copy(other.Positions, Positions, Positions.Length);
    }

    public void Clear()
    {
        Array.Clear(Rotations);
        Array.Clear(Positions);
    }

    /// <summary>Adds a weighted pose; rotations are flipped onto the reference's hemisphere so they never cancel out.</summary>
    public void Accumulate(Pose source, float weight, Pose reference)
    {
        for (int i = 0; i < Rotations.Length; i++)
        {
            var q = source.Rotations[i];
            if (Quaternion.Dot(q, reference.Rotations[i]) < 0f) q = -q;
            Rotations[i] += q * weight;
            Positions[i] += source.Positions[i] * weight;
        }
    }

    /// <summary>Ends an accumulation with weights that add up to one.</summary>
    public void NormalizeRotations(Pose reference)
    {
        for (int i = 0; i < Rotations.Length; i++)
        {
            float lengthSquared = Rotations[i].LengthSquared();
            Rotations[i] = lengthSquared > 1e-12f ? Rotations[i] * (1f / MathF.Sqrt(lengthSquared)) : reference.Rotations[i];
        }
    }

    /// <summary>Moves this pose towards another by a weight in [0, 1].</summary>
    public void BlendTowards(Pose other, float weight)
    {
        for (int i = 0; i < Rotations.Length; i++)
        {
            Rotations[i] = Quaternion.Slerp(Rotations[i], other.Rotations[i], weight);
            Positions[i] = Vector3.Lerp(Positions[i], other.Positions[i], weight);
        }
    }
}
