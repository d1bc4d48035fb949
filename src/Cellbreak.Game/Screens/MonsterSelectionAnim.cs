using System.Numerics;
using Cellbreak.Engine.Animation;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Input;

namespace Cellbreak.Game.Screens;

/// <summary>
/// One monster model of the monster screen: strikes its pose when shown, and turns about its own
/// vertical axis under a one-finger drag on the free screen (on the desktop, a left-mouse drag).
/// A second finger, or a finger on the interface, turns nothing.
/// </summary>
public sealed class MonsterSelectionAnim : Behaviour
{
    /// <summary>Degrees of turn per pixel of drag per second of physics step.</summary>
    public const float TurnRate = 10f;

    /// <summary>The pose number of this model (the controller's integer "Animation").</summary>
    public int animation;

    public AnimationController? anim;

    private readonly Dictionary<int, Vector2> lastTouches = [];
    private Vector2? lastMouse;

    protected override void OnEnabled()
    {
        anim = GetComponent<AnimationController>();
        anim?.SetInteger("Animation", animation);
        // A drag that was under way while the model was hidden is not this model's.
        lastTouches.Clear();
        lastMouse = null;
    }

    protected override void OnPhysicsStep()
    {
        if (DragMovement() is not { } dx || dx == 0f) return;
        Transform.Rotate(new Vector3(0f, dx * Clock.FixedDeltaTime * TurnRate, 0f));
    }

    /// <summary>Where the fingers and the mouse were at the end of this frame, for the next frame's movement.</summary>
    protected override void OnAfterFrame()
    {
        var input = Engine.Input;
        lastTouches.Clear();
        foreach (var t in input.Touches) lastTouches[t.Id] = t.Position;
        lastMouse = input.TouchCount == 0 && input.GetMouseButton(MouseButton.Left) ? input.MousePosition : null;
    }

    /// <summary>The horizontal pixels the one dragging finger moved since the previous frame; null when nothing may turn the model.</summary>
    private float? DragMovement()
    {
        var input = Engine.Input;
        var ui = Engine.Interface;
        if (input.TouchCount > 0)
        {
            if (input.TouchCount != 1) return null;
            var touch = input.Touches[0];
            if (!lastTouches.TryGetValue(touch.Id, out var before) || before == touch.Position) return null;
            return ui.IsTouchOverInterface(touch.Id) ? null : touch.Position.X - before.X;
        }
        if (!input.GetMouseButton(MouseButton.Left) || lastMouse is not { } previous || previous == input.MousePosition) return null;
        return ui.IsPointerOverInterfaceFor(0) ? null : input.MousePosition.X - previous.X;
    }
}
