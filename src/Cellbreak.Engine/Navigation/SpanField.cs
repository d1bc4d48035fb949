namespace Cellbreak.Engine.Navigation;

/// <summary>
/// The solid intervals over every cell, kept per column as a sorted list of merged spans. A span's
/// top is walkable when it is flat enough; merging an obstacle into a floor keeps the floor
/// walkable when the obstacle rises no more than a step above it (kerbs, the foot of a ramp).
/// </summary>
internal sealed class SpanField
{
    private const float Touch = 0.01f;

    private readonly int[] heads;
    private float[] bottoms = new float[1024];
    private float[] tops = new float[1024];
    private bool[] walkable = new bool[1024];
    private int[] next = new int[1024];
    private int count;
    private int free = -1;

    public SpanField(int columns, float stepHeight)
    {
        heads = new int[columns];
        Array.Fill(heads, -1);
        StepHeight = stepHeight;
    }

    public float StepHeight { get; }

    public int Head(int column) => heads[column];

    public int Next(int span) => next[span];

    public float Bottom(int span) => bottoms[span];

    public float Top(int span) => tops[span];

    public bool Walkable(int span) => walkable[span];

    public void Add(int column, float bottom, float top, bool isWalkable)
    {
        int previous = -1;
        int current = heads[column];
        while (current != -1)
        {
            if (bottoms[current] > top + Touch) break;
            if (tops[current] + Touch < bottom)
            {
                previous = current;
                current = next[current];
                continue;
            }
            // Overlapping or touching: merge into the new span.
            bottom = MathF.Min(bottom, bottoms[current]);
            float otherTop = tops[current];
            if (MathF.Abs(otherTop - top) <= StepHeight) isWalkable |= walkable[current];
            else if (otherTop > top) isWalkable = walkable[current];
            top = MathF.Max(top, otherTop);
            int after = next[current];
            Release(current);
            current = after;
            if (previous == -1) heads[column] = current;
            else next[previous] = current;
        }
        int span = Allocate();
        bottoms[span] = bottom;
        tops[span] = top;
        walkable[span] = isWalkable;
        next[span] = current;
        if (previous == -1) heads[column] = span;
        else next[previous] = span;
    }

    private int Allocate()
    {
        if (free != -1)
        {
            int reused = free;
            free = next[reused];
            return reused;
        }
        if (count == bottoms.Length)
        {
            int size = count * 2;
            Array.Resize(ref bottoms, size);
            Array.Resize(ref tops, size);
            Array.Resize(ref walkable, size);
            Array.Resize(ref next, size);
        }
        return count++;
    }

    private void Release(int span)
    {
        next[span] = free;
        free = span;
    }
}
