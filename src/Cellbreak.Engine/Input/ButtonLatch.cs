namespace Cellbreak.Engine.Input;

/// <summary>
/// Keeps what a device reported between two frames: which buttons are held, and which went down
/// or up since the last frame. A press and release that both land before the frame still give the
/// frame a went-down and a went-up (a tap-to-click on a touchpad does this), and a release and
/// press again give both as well.
/// </summary>
public sealed class ButtonLatch<T>
    where T : notnull
{
    private readonly HashSet<T> down = [];
    private readonly HashSet<T> pressed = [];
    private readonly HashSet<T> released = [];

    public IReadOnlySet<T> Down => down;

    public bool IsDown(T button) => down.Contains(button);

    public void Press(T button)
    {
        if (down.Add(button)) pressed.Add(button);
    }

    public void Release(T button)
    {
        if (down.Remove(button)) released.Add(button);
    }

    /// <summary>Follows a device that reports states only: a change of state is a press or a release.</summary>
    public void Set(T button, bool isDown)
    {
        if (isDown) Press(button);
        else Release(button);
    }

    public void ReleaseAll()
    {
        foreach (var button in down) released.Add(button);
        down.Clear();
    }

    /// <summary>Adds what was held, pressed and released since the last call to a frame's sets, then starts over.</summary>
    public void Drain(HashSet<T> heldNow, HashSet<T> wentDown, HashSet<T> wentUp)
    {
        heldNow.UnionWith(down);
        wentDown.UnionWith(pressed);
        wentUp.UnionWith(released);
        pressed.Clear();
        released.Clear();
    }
}
