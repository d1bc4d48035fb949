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
    public const string NotSavedTitle = "PROGRESS CANNOT BE SAVED";
    public const string SetAsideTitle = "SAVED PROGRESS COULD NOT BE READ";

    public Label? Title;
    public Label? Text;

    protected override void OnStart()
    {
        var status = Engine.StorageStatus;
        var lines = new List<string>();
        string? title = null;
        if (status.NotSavedReason is { } reason)
        {
            title = NotSavedTitle;
            lines.Add($"{Capitalised(reason)}. This run keeps your progress only until you quit.");
        }
        if (status.SetAsidePath is { } kept && !status.SetAsideTold)
        {
            title ??= SetAsideTitle;
            lines.Add($"The game started afresh; the old file was kept as {kept}.");
            status.SetAsideTold = true;
        }
        if (title is null)
        {
            SceneObject.SetActive(false);
            return;
        }
        if (Title is not null) Title.Text = title;
        if (Text is not null) Text.Text = string.Join(" ", lines);
        Log.Info($"Main menu notice: {title}: {string.Join(" ", lines)}");
    }

    private static string Capitalised(string text) => text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..];
}
