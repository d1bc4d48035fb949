using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;

namespace Cellbreak.Game.Screens;

/// <summary>
/// A small notice on the main menu when saved progress is in trouble: on every visit while progress
/// cannot be saved, saying why, and on the first visit of a run after an unreadable save was set
/// aside, saying where the old file was kept. Hidden otherwise.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    public Label? Text;

    protected override void OnStart()
    {
        var status = Engine.StorageStatus;
        var lines = new List<string>();
        if (status.NotSavedReason is { } reason) lines.Add($"Progress cannot be saved: {reason}.");
        if (status.SetAsidePath is { } kept && !status.SetAsideTold)
        {
            lines.Add($"Saved progress could not be read, so the game started afresh. The old file was kept as {kept}.");
            status.SetAsideTold = true;
        }
        if (lines.Count == 0)
        {
            SceneObject.SetActive(false);
            return;
        }
        if (Text is not null) Text.Text = string.Join("\n", lines);
        Log.Info("Main menu notice: " + string.Join(" ", lines));
    }
}
