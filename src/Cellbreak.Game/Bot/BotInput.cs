using System.Numerics;
using Cellbreak.Engine.Input;

namespace Cellbreak.Game.Bot;

/// <summary>
/// The bot's hands: whatever the real devices report (the window's size and focus, a human's keys)
/// with the bot's own key taps, clicks and stick tilts laid over it.
/// </summary>
public sealed class BotInput : IInputSource
{
    private readonly HashSet<Key> taps = [];
    private Vector2 move;
    private float turn;
    private Vector2? click;

    public BotInput(IInputSource? devices) => Devices = devices;

    /// <summary>The source the bot sits on; null in a run without devices.</summary>
    public IInputSource? Devices { get; }

    /// <summary>Presses a key for one frame.</summary>
    public void Tap(Key key) => taps.Add(key);

    /// <summary>A left click (down and up within the frame) at a window point in pixels.</summary>
    public void Click(Vector2 screenPoint) => click = screenPoint;

    /// <summary>The left stick (x right, y forward, -1..1) and the right stick's sideways tilt, held until changed.</summary>
    public void Stick(Vector2 leftStick, float rightStickX)
    {
        move = leftStick;
        turn = rightStickX;
    }

    public void Fill(InputSnapshot snapshot)
    {
        Devices?.Fill(snapshot);
        // The bot is the player and never looks away: a window in the background must not pause its game.
        snapshot.WindowFocused = true;
        foreach (var key in taps)
        {
            snapshot.KeysDown.Add(key);
            snapshot.KeysPressed.Add(key);
        }
        taps.Clear();
        if (click is { } at)
        {
            snapshot.HasMouse = true;
            snapshot.MousePosition = at;
            snapshot.MouseDown.Remove(MouseButton.Left);
            snapshot.MousePressed.Add(MouseButton.Left);
            snapshot.MouseReleased.Add(MouseButton.Left);
            click = null;
        }
        if (move == Vector2.Zero && turn == 0f) return;
        snapshot.GamepadConnected = true;
        snapshot.GamepadAxes[GamepadAxis.LeftX] = move.X;
        snapshot.GamepadAxes[GamepadAxis.LeftY] = move.Y;
        snapshot.GamepadAxes[GamepadAxis.RightX] = turn;
    }
}
