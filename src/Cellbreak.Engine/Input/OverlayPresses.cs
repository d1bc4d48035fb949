namespace Cellbreak.Engine.Input;

/// <summary>
/// Buttons of one device that were held while an overlay had the devices. Each stays the overlay's
/// until it is let go or pressed anew: the game may see it held (a walk key keeps walking), but its
/// going down and its going up are not the game's, so it can never press or click what lies under
/// the overlay.
/// </summary>
internal sealed class OverlayPresses<T>
    where T : notnull
{
    private readonly HashSet<T> claimed = [];
    private readonly HashSet<T> quiet = [];
    private readonly List<T> ended = [];

    /// <summary>Whether this button's change of state since the last frame is none of the game's business.</summary>
    public bool IsQuiet(T button) => quiet.Contains(button);

    /// <summary>In a frame the overlay has the devices: whatever is held now is the overlay's.</summary>
    public void Claim(IReadOnlySet<T> heldNow)
    {
        // The game sees nothing in this frame; a press it never saw begin must not end for it either.
        quiet.Clear();
        quiet.UnionWith(claimed);
        claimed.UnionWith(heldNow);
    }

    /// <summary>
    /// In a frame the game has the devices: takes the overlay's presses out of the game's went-down
    /// and went-up sets, and gives back those that were let go or pressed again.
    /// </summary>
    public void Follow(HashSet<T> down, HashSet<T> pressed, HashSet<T> released)
    {
        quiet.Clear();
        ended.Clear();
        foreach (var button in claimed)
        {
            if (pressed.Contains(button))
            {
                // Let go and pressed again before this frame: the new press is the game's, the release is not.
                if (down.Contains(button)) released.Remove(button);
                ended.Add(button);
                continue;
            }
            quiet.Add(button);
            released.Remove(button);
            if (!down.Contains(button)) ended.Add(button);
        }
        foreach (var button in ended) claimed.Remove(button);
    }
}
