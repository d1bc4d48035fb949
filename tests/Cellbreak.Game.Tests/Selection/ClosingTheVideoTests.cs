using System.Numerics;
using Cellbreak.Engine.Input;
using Cellbreak.Game.Screens;
using Cellbreak.Game.Tests.Kit;

namespace Cellbreak.Game.Tests.Selection;

/// <summary>
/// The video covers the monster screen; the press that closes it is the video's, however long it
/// is held, and does nothing to the screen underneath (the "+" lies under the video's close button).
/// </summary>
[Collection(GameCollection.Name)]
public sealed class ClosingTheVideoTests
{
    public enum Closing
    {
        EscapeHeld,
        ClickOnClose,
    }

    [Theory]
    [InlineData(Closing.EscapeHeld)]
    [InlineData(Closing.ClickOnClose)]
    public void The_press_that_closes_the_video_leaves_the_monster_screen_as_it_was(Closing how)
    {
        using var s = new SelectionScreen();
        s.WaitForVideo().Show(6);
        var input = s.Game.Input;
        var closeCentre = s.Game.Engine.Interface.ReferenceToScreen(new Vector2(
            s.Game.Adverts.CloseButton.X + s.Game.Adverts.CloseButton.Width / 2,
            s.Game.Adverts.CloseButton.Y + s.Game.Adverts.CloseButton.Height / 2));
        input.MousePosition = closeCentre;
        s.Game.Tap(Key.V);
        Assert.True(s.Game.Adverts.IsShowing);
        s.Game.Until(() => s.Game.Adverts.WatchedToEnd, 5f, "the end of the advert");

        // About 100 ms of press, as a player's hand gives it, then let go.
        if (how == Closing.EscapeHeld) input.Hold(Key.Escape);
        else input.HoldMouse();
        s.Game.Step(6);
        Assert.False(s.Game.Adverts.IsShowing);
        if (how == Closing.EscapeHeld) input.Release(Key.Escape);
        else input.ReleaseMouse();
        s.Game.Step(3);

        Assert.Equal(SceneNames.PlayerSelection, s.Game.Scene);
        Assert.False(s.Shown(s.Screen.EarnCoinPanel));
        Assert.True(s.Shown(s.Screen.MonsterCam));

        // The same press once the video is gone is the screen's own: the "+" really is under the close button.
        if (how == Closing.EscapeHeld) s.Game.Tap(Key.Escape).Step();
        else
        {
            input.Click(closeCentre);
            s.Game.Step(2);
        }
        if (how == Closing.EscapeHeld) Assert.Equal(SceneNames.MainMenu, s.Game.Scene);
        else Assert.True(s.Shown(s.Screen.EarnCoinPanel));
    }
}
