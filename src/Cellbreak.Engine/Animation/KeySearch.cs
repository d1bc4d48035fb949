namespace Cellbreak.Engine.Animation;

/// <summary>Finds the two keys around a time, wrapping from the last key to the first in looping clips.</summary>
internal static class KeySearch
{
    public static void Locate(float[] times, float time, float length, bool loop, Interpolation mode, out int from, out int to, out float fraction)
    {
        int last = times.Length - 1;
        if (last == 0)
        {
            from = to = 0;
            fraction = 0f;
            return;
        }
        if (time < times[0] || time >= times[last])
        {
            if (!loop)
            {
                from = to = time < times[0] ? 0 : last;
                fraction = 0f;
                return;
            }
            // The gap between the last key and the first key of the next pass.
            float gap = length - times[last] + times[0];
            float into = time >= times[last] ? time - times[last] : time + length - times[last];
            from = last;
            to = 0;
            fraction = gap > 1e-6f ? Shape(into / gap, mode) : 0f;
            return;
        }
        int index = Array.BinarySearch(times, time);
        if (index < 0) index = ~index - 1;
        from = index;
        to = index + 1;
        float span = times[to] - times[from];
        fraction = span > 1e-6f ? Shape((time - times[from]) / span, mode) : 0f;
    }

    private static float Shape(float t, Interpolation mode)
    {
        t = Math.Clamp(t, 0f, 1f);
        return mode switch
        {
            Interpolation.Smooth => t * t * (3f - 2f * t),
            Interpolation.Step => 0f,
            _ => t,
        };
    }
}
