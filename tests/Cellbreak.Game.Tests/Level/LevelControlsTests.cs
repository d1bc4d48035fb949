/*
 * Plays the first prison level through simulated keys, mouse and on-screen buttons, and checks the
 * results by what is shown, where the prisoner stands and how the camera is turned. Each test
 * loads its own game with Start, which has already run one frame, so the level waits for Enter or
 * the play button before the controls come up. Frames are then stepped by hand, and a check sees
 * only what the frames run so far have done.
 */
using System.Numerics;
using Cellbreak.Engine.Input;
using Cellbreak.Engine.Interface;
using Cellbreak.Engine.Mathematics;
using Cellbreak.Game.Level;
using Cellbreak.Game.Tests.Kit;
using static Cellbreak.Game.Tests.Level.LevelRun;

namespace Cellbreak.Game.Tests.Level;

[Collection(GameCollection.Name)]
public sealed class LevelControlsTests
{
    [Fact]
    public void On_the_desktop_Enter_plays_the_keys_move_and_jump_and_a_drag_turns_the_camera()
    {
        using var game = Start(Prison);
        Assert.False(game.IsShown("MoveJoystick"));
        game.Tap(Key.Enter).Step();
        Assert.False(GameSetup.pauseActive);
        Assert.False(game.IsShown("MissionStatement"));
        Assert.True(game.IsShown("MoveJoystick"));
        game.Seconds(0.5f);

        var body = game.Prisoner().Transform;
        var from = body.Position;
        // More than 1 m in 1.2 s asks for a mean speed above roughly 0.83 m/s, so a nudge or a
        // settling body does not pass.
        game.Hold(Key.W).Seconds(1.2f).Release(Key.W).Step();
        Assert.True(Vector3.Distance(from, body.Position) > 1f, $"moved {Vector3.Distance(from, body.Position):0.00} m");

        game.Seconds(0.5f).Tap(Key.Space);
        // The peak is tracked over thirty frames because the body may already be falling at the
        // last one. The rise is measured from the height before the walk, so the walked stretch of
        // floor has to be level.
        float top = body.Position.Y;
        for (int i = 0; i < 30; i++)
        {
            game.Step();
            top = MathF.Max(top, body.Position.Y);
        }
        Assert.True(top > from.Y + 0.3f, $"rose to {top - from.Y:0.00} m");

        var rig = game.Setup().PlayerCam!.Transform;
        float yaw = rig.EulerAngles.Y;
        // The pointer is placed before the button goes down, and a frame runs in between, so the
        // jump to (900, 300) is not part of the drag. The drag itself is ten moves of 9, 90 in
        // all.
        game.Input.MousePosition = new Vector2(900, 300);
        game.Input.HoldMouse();
        game.Step();
        for (int i = 0; i < 10; i++)
        {
            game.Input.MoveMouse(new Vector2(9, 0));
            game.Step();
        }
        game.Input.ReleaseMouse();
        game.Step();
        Assert.True(MathF.Abs(Angles.DeltaAngle(yaw, rig.EulerAngles.Y)) > 10f);
    }

    [Fact]
    public void The_on_screen_controls_show_their_keys_and_the_jump_button_jumps()
    {
        using var game = Start(Prison);
        game.Play().Seconds(0.5f);
        string KeyOf(string control) => game.Object(control).GetComponentInChildren<Keycap>()!.Text;
        Assert.Equal("Esc", KeyOf("PauseButton"));
        Assert.Equal("WASD", KeyOf("MoveJoystick"));
        Assert.Equal("Space", KeyOf("JumpButton"));

        var body = game.Prisoner().Transform;
        float ground = body.Position.Y;
        game.Press("JumpButton");
        float top = ground;
        for (int i = 0; i < 30; i++)
        {
            game.Step();
            top = MathF.Max(top, body.Position.Y);
        }
        Assert.True(top > ground + 0.3f);
    }

    [Fact]
    public void After_how_to_play_is_closed_enter_plays_the_level_instead_of_opening_it_again()
    {
        using var game = Start(Prison);
        game.Tap(Key.Right);
        Assert.Equal("HowToPlayButton", game.Engine.Interface.Focused?.SceneObject.Name);
        game.Tap(Key.Space).Step();
        Assert.True(game.IsShown("HowToPlayPanel"));
        // Closing the panel has to hand the focus back to the play button, because the next Enter
        // presses whatever is focused.
        game.Tap(Key.Enter).Step();
        Assert.False(game.IsShown("HowToPlayPanel"));
        Assert.Equal("PlayButton", game.Engine.Interface.Focused?.SceneObject.Name);

        game.Tap(Key.Enter).Step();
        Assert.False(game.IsShown("HowToPlayPanel"));
        Assert.False(game.IsShown("MissionStatement"));
        Assert.True(game.IsShown("MoveJoystick"));
    }
}
