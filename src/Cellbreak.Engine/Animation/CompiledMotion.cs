using System.Numerics;

namespace Cellbreak.Engine.Animation;

/// <summary>
/// A motion resolved against one controller definition: a clip with its bone map, or a blend with
/// its parameter indices and children. Blend children share the parent's normalised time.
/// </summary>
internal sealed class CompiledMotion
{
    private const int StackWeights = 16;

    public CompiledMotion(AnimationClip clip, int[] map)
    {
        Clip = clip;
        Map = map;
        IsLooping = clip.IsLooping;
    }

    public CompiledMotion(BlendTree1D tree, int parameter, CompiledMotion[] children)
    {
        Tree1D = tree;
        ParameterX = parameter;
        Children = children;
        IsLooping = children.Any(c => c.IsLooping);
    }

    public CompiledMotion(BlendTree2D tree, int parameterX, int parameterY, CompiledMotion[] children)
    {
        Tree2D = tree;
        ParameterX = parameterX;
        ParameterY = parameterY;
        Children = children;
        IsLooping = children.Any(c => c.IsLooping);
    }

    public AnimationClip? Clip { get; }

    public int[] Map { get; } = [];

    public BlendTree1D? Tree1D { get; }

    public BlendTree2D? Tree2D { get; }

    public int ParameterX { get; } = -1;

    public int ParameterY { get; } = -1;

    public CompiledMotion[] Children { get; } = [];

    public bool IsLooping { get; }

    public void Weights(float[] values, Span<float> weights)
    {
        if (Tree1D is not null) Tree1D.Weights(values[ParameterX], weights);
        else Tree2D!.Weights(new Vector2(values[ParameterX], values[ParameterY]), weights);
    }

    /// <summary>Seconds of one pass: a blend lasts the weighted mean of its children.</summary>
    public float Length(float[] values)
    {
        if (Clip is not null) return Clip.Length;
        Span<float> w = Children.Length <= StackWeights ? stackalloc float[Children.Length] : new float[Children.Length];
        Weights(values, w);
        float length = 0f;
        for (int i = 0; i < Children.Length; i++)
            if (w[i] > 0f) length += w[i] * Children[i].Length(values);
        return length;
    }

    /// <summary>Root velocity in local axes at a phase in [0, 1].</summary>
    public Vector3 RootVelocity(float phase, float[] values)
    {
        if (Clip is not null) return Clip.GetRootVelocity(phase * Clip.Length);
        Span<float> w = Children.Length <= StackWeights ? stackalloc float[Children.Length] : new float[Children.Length];
        Weights(values, w);
        var velocity = Vector3.Zero;
        for (int i = 0; i < Children.Length; i++)
            if (w[i] > 0f) velocity += w[i] * Children[i].RootVelocity(phase, values);
        return velocity;
    }

    /// <summary>The clip with the most weight: a blend sends only its events, so a walk-run blend steps once per foot.</summary>
    public AnimationClip DominantClip(float[] values)
    {
        if (Clip is not null) return Clip;
        Span<float> w = Children.Length <= StackWeights ? stackalloc float[Children.Length] : new float[Children.Length];
        Weights(values, w);
        int best = 0;
        for (int i = 1; i < Children.Length; i++)
            if (w[i] > w[best]) best = i;
        return Children[best].DominantClip(values);
    }

    /// <summary>Writes the pose at a phase in [0, 1]; bones a clip leaves alone keep their rest pose.</summary>
    public void Sample(float phase, float[] values, Pose target, Pose rest, PosePool pool)
    {
        if (Clip is not null)
        {
            target.CopyFrom(rest);
            Clip.Sample(phase * Clip.Length, new BoneWriter(target, Map));
            return;
        }
        Span<float> w = Children.Length <= StackWeights ? stackalloc float[Children.Length] : new float[Children.Length];
        Weights(values, w);
        for (int i = 0; i < Children.Length; i++)
        {
            if (w[i] < 0.9999f) continue;
            Children[i].Sample(phase, values, target, rest, pool);
            return;
        }
        target.Clear();
        var scratch = pool.Rent();
        try
        {
            for (int i = 0; i < Children.Length; i++)
            {
                if (w[i] <= 1e-4f) continue;
                Children[i].Sample(phase, values, scratch, rest, pool);
                target.Accumulate(scratch, w[i], rest);
            }
        }
        finally
        {
            pool.Return();
        }
        target.NormalizeRotations(rest);
    }
}
