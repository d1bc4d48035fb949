/*
 * Keeps keys and nodes in two parallel arrays laid out as a heap, where the children of slot i sit
 * at 2i + 1 and 2i + 2 and no parent has a larger key than its children.
 */
namespace Cellbreak.Engine.Navigation;

/// <summary>A binary min-heap of (cost, node) for path search; stale entries are skipped by the caller.</summary>
internal sealed class OpenList
{
    private float[] keys = new float[256];
    private int[] nodes = new int[256];
    private int count;

    public int Count => count;

    public void Clear() => count = 0;

    /// <summary>
    /// Moves larger parents down into the free slot and writes the new entry once, at the end.
    /// </summary>
    public void Push(int node, float key)
    {
        if (count == keys.Length)
        {
            Array.Resize(ref keys, count * 2);
            Array.Resize(ref nodes, count * 2);
        }
        int i = count++;
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (keys[parent] <= key) break;
            keys[i] = keys[parent];
            nodes[i] = nodes[parent];
            i = parent;
        }
        keys[i] = key;
        nodes[i] = node;
    }

    /// <summary>
    /// Call only while Count is above zero. The last entry refills the root and sinks past smaller
    /// children: keys 1, 4, 2 become 2, 4.
    /// </summary>
    public int Pop()
    {
        int top = nodes[0];
        count--;
        if (count == 0) return top;
        float key = keys[count];
        int node = nodes[count];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= count) break;
            if (child + 1 < count && keys[child + 1] < keys[child]) child++;
            if (keys[child] >= key) break;
            keys[i] = keys[child];
            nodes[i] = nodes[child];
            i = child;
        }
        keys[i] = key;
        nodes[i] = node;
        return top;
    }
}
