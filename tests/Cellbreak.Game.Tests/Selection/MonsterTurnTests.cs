/*
 * Checks how the shown model reacts to dragging and which pose it takes. The drag test presses at
 * a start point, moves for sixty frames and compares the model's yaw before and after; the pose
 * test switches monsters and compares the pose number with the animator's parameter. Both read
 * ShownModel after Show, because another monster means another model.
 */
using System.Numerics;
using Cellbreak.Engine.Animation;
using Cellbreak.Engine.Mathematics;
using Cellbreak.Game.Screens;
using Cellbreak.Game.Tests.Kit;

namespace Cellbreak.Game.Tests.Selection;

[Collection(GameCollection.Name)]
public sealed class MonsterTurnTests
{
    /// <summary>A spot of the stage with no widget over it.</summary>
    private static readonly Vector2 FreeScreen = new(450f, 300f);

    /// <summary>
    /// Two of these drags count as a turn. The others break one condition each: a second finger is
    /// down, or the press began on a button.
    /// </summary>
    public enum Drag
    {
        OneFinger,
        Mouse,
        TwoFingers,
        FingerFromButton,
        MouseFromButton,
    }

    [Theory]
    [InlineData(Drag.OneFinger, true)]
    [InlineData(Drag.Mouse, true)]
    [InlineData(Drag.TwoFingers, false)]
    [InlineData(Drag.FingerFromButton, false)]
    [InlineData(Drag.MouseFromButton, false)]
    public void Only_a_single_drag_on_the_free_screen_turns_the_model(Drag drag, bool turns)
    {
        using var s = new SelectionScreen();
        // A monster in the middle of the table, with both arrows up.
        s.Show(3);
        var model = s.ShownModel.Transform;
        var before = model.Rotation;
        var ui = s.Game.Engine.Interface;
        var input = s.Game.Input;
        // The button cases start on an arrow and then slide off it, so the test depends on where
        // the press began and not on where the pointer is later.
        var start = drag switch
        {
            Drag.FingerFromButton => ui.ScreenPointOf(ui.FindButton("RightButton")!),
            Drag.MouseFromButton => ui.ScreenPointOf(ui.FindButton("LeftButton")!),
            _ => FreeScreen,
        };
        bool mouse = drag is Drag.Mouse or Drag.MouseFromButton;
        // One second of dragging right, 6 pixels a frame.
        if (mouse)
        {
            input.MousePosition = start;
            input.HoldMouse();
        }
        else
        {
            input.Touch(0, start);
            // The second finger rests 120 pixels from the first and never moves; its presence
            // alone must stop the turn.
            if (drag == Drag.TwoFingers) input.Touch(1, FreeScreen + new Vector2(0f, 120f));
        }
        // One frame with the pointer still, so that the press is registered at its start point
        // before any movement.
        s.Game.Step();
        for (int frame = 0; frame < 60; frame++)
        {
            // MoveMouse takes a step relative to the last position, while Touch takes an absolute
            // one, hence the growing offset that ends 360 pixels right of the start.
            if (mouse) input.MoveMouse(new Vector2(6f, 0f));
            else input.Touch(0, start + new Vector2(6f * (frame + 1), 0f));
            s.Game.Step();
        }
        input.ReleaseAll();
        s.Game.Step();

        // DeltaAngle gives the signed shortest difference, so a yaw that wraps past 360 degrees
        // still reads as a small turn.
        float turned = Angles.DeltaAngle(Angles.ToEuler(before).Y, model.EulerAngles.Y);
        if (!turns)
        {
            Assert.Equal(0f, turned, 3);
            return;
        }
        // 6 px a frame × 0.02 s a step × 10 degrees, over the second's fifty physics steps: about 60 degrees, to the right.
        Assert.InRange(turned, 55f, 65f);
        Assert.Equal(SceneNames.PlayerSelection, s.Game.Scene);
    }

    [Fact]
    public void Each_model_strikes_its_own_pose_whenever_it_is_shown()
    {
        using var s = new SelectionScreen();
        // Monster 1 comes twice, so a model shown for a second time must take its pose again.
        foreach (int monster in new[] { 1, 2, 0, 1 })
        {
            s.Show(monster);
            var model = s.ShownModel;
            var pose = model.GetComponent<MonsterSelectionAnim>()!;
            Assert.InRange(pose.animation, 1, 3);
            Assert.Equal(pose.animation, model.GetComponent<AnimationController>()!.GetInteger("Animation"));
        }
        // Gives the animator time to leave its entry state before the state name is read.
        s.Game.Seconds(0.5f);
        Assert.StartsWith("Pose", s.ShownModel.GetComponent<AnimationController>()!.CurrentStateName);
    }
}
