using Cellbreak.Engine.Core;
using Cellbreak.Engine.Input;
using Cellbreak.Engine.Interface;

namespace Cellbreak.Game.Screens;

public sealed partial class PlayerSelection
{
    /// <summary>
    /// The desktop keys: the arrows page like the paging buttons (A, D and the shoulder buttons are
    /// those buttons' own hotkeys), and the back key closes an open panel or goes back to the menu.
    /// A key only does what its button would: nothing while a panel covers the button.
    /// </summary>
    protected override void OnFrame()
    {
        var input = Engine.Input;
        if (input.BackPressed)
        {
            Back();
            return;
        }
        // An open panel keeps the arrows for moving between its own buttons.
        if (IsOpen(video_not_available) || IsOpen(EarnCoinPanel)) return;
        if (input.GetKeyDown(Key.Left)) PageWithKey(leftBtn);
        else if (input.GetKeyDown(Key.Right)) PageWithKey(rightBtn);
    }

    private void PageWithKey(SceneObject? pager)
    {
        // On this screen the arrows page; they do not walk the keyboard focus.
        Engine.Interface.Focus(null);
        if (pager?.GetComponent<Button>() is { } button) Engine.Interface.PressButton(button);
    }

    private void Back()
    {
        if (IsOpen(video_not_available)) ClosePanel(video_not_available!);
        else if (IsOpen(EarnCoinPanel)) ClosePanel(EarnCoinPanel!);
        else
        {
            PlayClickSound();
            LoadMainMenu();
        }
    }

    /// <summary>What the panels' close buttons do: the panel goes and the monster comes back into view.</summary>
    public void ClosePanel(SceneObject panel)
    {
        DeactivateObject(panel);
        MonsterCam?.SetActive(true);
    }

    private static bool IsOpen(SceneObject? panel) => panel is { ActiveInHierarchy: true };
}
