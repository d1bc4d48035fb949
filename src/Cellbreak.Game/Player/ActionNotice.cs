using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;

namespace Cellbreak.Game.Player;

/// <summary>
/// A short line of text over the action bar that shows for a couple of seconds and fades. Its
/// object stays active; the label and its backing hide when nothing is to be said.
/// </summary>
public sealed class ActionNotice : Behaviour
{
    public Label? text;

    /// <summary>The notice's backing, shown with the text.</summary>
    public SceneObject? panel;

    public float seconds = 2f;

    private float left;

    public string? Shown => left > 0f ? text?.Text : null;

    public void Show(string message)
    {
        if (text is not null) text.Text = message;
        left = seconds;
        panel?.SetActive(true);
    }

    protected override void OnStart()
    {
        if (left <= 0f) panel?.SetActive(false);
    }

    // Real time: a notice read before a pause does not hang over the panel afterwards.
    protected override void OnFrame()
    {
        if (left <= 0f) return;
        left -= Clock.UnscaledDeltaTime;
        if (left <= 0f) panel?.SetActive(false);
    }
}
