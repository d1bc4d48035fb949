namespace Cellbreak.Engine.Input;

/// <summary>Fills the frame's input snapshot: Raylib devices on the desktop, a script in tests and in the bot.</summary>
public interface IInputSource
{
    /// <summary>Writes this frame's device state into a snapshot that was cleared first.</summary>
    void Fill(InputSnapshot snapshot);
}
