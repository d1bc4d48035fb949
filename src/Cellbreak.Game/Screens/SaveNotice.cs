using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;

namespace Cellbreak.Game.Screens;

/// <summary>
/// Tells the player on the main menu when saved progress is in trouble, through the interface's
/// notice board: on every visit while progress cannot be saved, saying why (taken down if saving
/// starts to work), and on the first visit of a run after an unreadable save was set aside, saying
/// where the old file was kept. Both stay up while the menu does.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    private Notice? notSaved;

    protected override void OnStart()
    {
        var status = Engine.StorageStatus;
        var notices = Engine.Interface.Notices;
        if (status.NotSavedReason is { } reason)
        {
            notSaved = notices.Show(NotSavedText(reason), seconds: null, NoticeTone.Warning);
            Log.Info("Main menu notice: " + notSaved.Text);
        }
        if (status.SetAsidePath is { } kept && !status.SetAsideTold)
        {
            status.SetAsideTold = true;
            var told = notices.Show(SetAsideText(kept), seconds: null, NoticeTone.Warning);
            Log.Info("Main menu notice: " + told.Text);
        }
    }

    protected override void OnFrame()
    {
        if (notSaved is null || Engine.StorageStatus.NotSavedReason is not null) return;
        notSaved.Dismiss();
        notSaved = null;
    }

    public static string NotSavedText(string reason) => $"Progress cannot be saved: {reason}.";

    public static string SetAsideText(string kept) => $"Saved progress could not be read, so the game started afresh. The old file was kept as {kept}.";
}
