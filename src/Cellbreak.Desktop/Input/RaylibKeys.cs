/*
 * Pairs the engine's keys with raylib's in one table, from which RaylibDevices takes its key list
 * and state lookup, and from which the reverse lookup for queued key codes is built here.
 */
using Cellbreak.Engine.Input;
using KeyboardKey = Raylib_cs.KeyboardKey;

namespace Cellbreak.Desktop.Input;

/// <summary>The engine's keys and the raylib keys they are read from.</summary>
internal static class RaylibKeys
{
    /// <summary>
    /// Has to stay above ByRaylib, whose initialiser reads it.
    /// </summary>
    public static readonly (Key Key, KeyboardKey Raylib)[] All = Build();

    private static readonly Dictionary<int, Key> ByRaylib = All.ToDictionary(p => (int)p.Raylib, p => p.Key);

    /// <summary>
    /// A code without a pair gives Key.None.
    /// </summary>
    public static Key FromRaylib(int code) => ByRaylib.TryGetValue(code, out var k) ? k : Key.None;

    private static (Key, KeyboardKey)[] Build()
    {
        var list = new List<(Key, KeyboardKey)>();
        // These three loops step through both enums together, so each range must be consecutive
        // and in the same order in both: i = 2 pairs the third letter of one with the third of the
        // other.
        for (int i = 0; i < 26; i++) list.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) list.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) list.Add((Key.F1 + i, KeyboardKey.F1 + i));
        list.AddRange(
        [
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace), (Key.Delete, KeyboardKey.Delete),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Minus, KeyboardKey.Minus), (Key.Equals, KeyboardKey.Equal), (Key.Comma, KeyboardKey.Comma), (Key.Period, KeyboardKey.Period),
        ]);
        return [.. list];
    }
}
