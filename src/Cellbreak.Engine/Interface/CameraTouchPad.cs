using System.Numerics;
using Cellbreak.Engine.Input;

namespace Cellbreak.Engine.Interface;

/// <summary>
/// A screen area that turns pointer drags, the gamepad's right stick and the keys Q and E into
/// horizontal and vertical turn values for this frame (in the units of the "Mouse X" / "Mouse Y" axes: 0.1 per
/// reference unit dragged, +Y up), scaled by a sensitivity per axis that the level sets. It draws
/// nothing; it takes the presses no widget above it takes. A short press that hardly moved is a
/// tap, not a drag: <see cref="Tapped"/> reports it for one frame.
/// </summary>
public sealed class CameraTouchPad : Widget
{
    /// <summary>Full tilt of the right stick turns as far per second as this many reference units of drag.</summary>
    public const float StickUnitsPerSecond = 600f;

    /// <summary>Longest press, in real seconds, that still counts as a tap.</summary>
    public const float TapSeconds = 0.35f;

    private Vector2 pending;
    private int dragPointer = -1;
    private float travelled;
    private double pressedAt;
    private bool tapPending;

    public float SensitivityX { get; set; } = 1f;

    public float SensitivityY { get; set; } = 1f;

    public bool UseRightStick { get; set; } = true;

    /// <summary>Q and E turn left and right as fast as the right stick at full tilt.</summary>
    public bool UseTurnKeys { get; set; } = true;

    /// <summary>This frame's horizontal turn input.</summary>
    public float Horizontal { get; private set; }

    /// <summary>This frame's vertical turn input (+ when dragged up).</summary>
    public float Vertical { get; private set; }

    public bool IsTouched => dragPointer >= 0;

    /// <summary>True in the frame a tap on the pad let go: a press of at most <see cref="TapSeconds"/> that moved less than a drag.</summary>
    public bool Tapped { get; private set; }

    protected internal override bool HandlesPointer => true;

    protected internal override void OnPointerDown(PointerEvent e)
    {
        dragPointer = e.PointerId;
        travelled = 0f;
        pressedAt = Engine.Clock.RealTimeSinceStartup;
    }

    protected internal override void OnPointerDrag(PointerEvent e)
    {
        pending += e.Delta;
        travelled += e.Delta.Length();
    }

    protected internal override void OnPointerUp(PointerEvent e, bool over)
    {
        if (e.PointerId == dragPointer && travelled <= InterfaceSystem.DragThreshold
            && Engine.Clock.RealTimeSinceStartup - pressedAt <= TapSeconds)
            tapPending = true;
        dragPointer = -1;
    }

    protected internal override void OnPointerCancel() => dragPointer = -1;

    protected internal override void OnInterfaceUpdate(InterfaceSystem ui)
    {
        Tapped = tapPending;
        tapPending = false;
        var v = new Vector2(pending.X, -pending.Y) * 0.1f;
        pending = Vector2.Zero;
        float k = StickUnitsPerSecond * 0.1f * Engine.Clock.UnscaledDeltaTime;
        if (UseRightStick)
            v += new Vector2(Engine.Input.GetGamepadAxis(GamepadAxis.RightX), Engine.Input.GetGamepadAxis(GamepadAxis.RightY)) * k;
        if (UseTurnKeys)
            v.X += ((Engine.Input.GetKey(Key.E) ? 1f : 0f) - (Engine.Input.GetKey(Key.Q) ? 1f : 0f)) * k;
        Horizontal = v.X * SensitivityX;
        Vertical = v.Y * SensitivityY;
    }

    protected internal override void OnDisabled()
    {
        dragPointer = -1;
        pending = Vector2.Zero;
        Horizontal = Vertical = 0f;
        Tapped = tapPending = false;
        base.OnDisabled();
    }
}
