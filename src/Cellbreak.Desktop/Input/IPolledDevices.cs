using System.Numerics;
using Cellbreak.Engine.Input;

namespace Cellbreak.Desktop.Input;

/// <summary>
/// The window's devices as of their last poll. They only report states (and a queue of key
/// presses), so a button pressed and released between two polls is never seen: the input source
/// polls them more than once a frame and latches what each poll shows.
/// </summary>
internal interface IPolledDevices : IDisposable
{
    /// <summary>The keys the game reads.</summary>
    IReadOnlyList<Key> Keys { get; }

    IReadOnlyList<MouseButton> MouseButtons { get; }

    IReadOnlyList<GamepadButton> PadButtons { get; }

    /// <summary>Reads the devices' events since the last poll; the queues and deltas start over.</summary>
    void Poll();

    /// <summary>Takes in, after each poll, what the system reported besides it: single button events where it can tell them.</summary>
    void ReadEvents();

    /// <summary>
    /// Presses and releases of a mouse button over the window since the last <see cref="ReadEvents"/>,
    /// as the system reported them one by one; (0, 0) where the system cannot tell.
    /// </summary>
    (int Presses, int Releases) ButtonEvents(MouseButton button);

    bool IsKeyDown(Key key);

    /// <summary>The next key pressed in the last poll, even if already released; <see cref="Key.None"/> when there is none.</summary>
    Key NextPressedKey();

    /// <summary>The next character typed in the last poll; 0 when there is none.</summary>
    int NextTypedCharacter();

    bool IsMouseDown(MouseButton button);

    Vector2 MousePosition { get; }

    /// <summary>How far the pointer moved in the last poll.</summary>
    Vector2 MouseDelta { get; }

    /// <summary>Wheel notches turned in the last poll.</summary>
    float MouseWheel { get; }

    bool CursorOnScreen { get; }

    IReadOnlyList<TouchPoint> Touches();

    bool GamepadAvailable { get; }

    bool IsPadDown(GamepadButton button);

    /// <summary>An axis in the engine's sense: sticks +Y up, triggers 0..1.</summary>
    float PadAxis(GamepadAxis axis);

    Vector2 ScreenSize { get; }

    bool WindowFocused { get; }
}
