using System.Numerics;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Engine.Interface;

/// <summary>
/// An on-screen stick (the touch-controls kit's joystick). Dragging the knob, or holding WASD, the
/// arrows or the gamepad's left stick, deflects it: every frame it is deflected it raises a move
/// event with its name and axes (each -1..1, +Y up); when it comes back it raises one move-end event
/// with zero axes. A move event also tells whether a drag gave it, since a finger on the screen
/// steers differently from keys and pads. Each event goes to the joystick's own listeners and to the
/// kit-wide ones of the interface. Switching it off (its enabled flag) centres it without events.
/// </summary>
public sealed class Joystick : Widget
{
    private string? joystickName;
    private int dragPointer = -1;
    private bool moving;

    /// <summary>The name the events carry; the object's name unless set.</summary>
    public string JoystickName
    {
        get => joystickName ?? SceneObject.Name;
        set => joystickName = value;
    }

    /// <summary>How far the knob travels from the centre at full deflection, in reference units.</summary>
    public float HandleRange { get; set; } = 52f;

    /// <summary>WASD, the arrows and the left stick drive the joystick while no finger does.</summary>
    public bool DriveWithKeys { get; set; } = true;

    public Vector2 Value { get; private set; }

    public bool IsDragging => dragPointer >= 0;

    public WidgetEvent<JoystickMove> OnMove { get; set; } = new();

    public WidgetEvent<JoystickMove> OnMoveEnd { get; set; } = new();

    public Colour BaseColour { get; set; } = Colour.Hex("#0C1220", 0.45f);

    public Colour RingColour { get; set; } = new(1f, 1f, 1f, 0.22f);

    public Colour KnobColour { get; set; } = Colour.Hex("#F3F5FA");

    protected internal override bool HandlesPointer => true;

    protected internal override bool HitTest(Rect rect, Vector2 point) =>
        Vector2.Distance(point, rect.Centre) <= MathF.Min(rect.Width, rect.Height) * 0.5f;

    protected internal override void OnPointerDown(PointerEvent e)
    {
        dragPointer = e.PointerId;
        Follow(e.Position);
    }

    protected internal override void OnPointerDrag(PointerEvent e) => Follow(e.Position);

    protected internal override void OnPointerUp(PointerEvent e, bool over) => EndDrag();

    protected internal override void OnPointerCancel() => EndDrag();

    protected internal override void OnInterfaceUpdate(InterfaceSystem ui)
    {
        if (!IsDragging)
        {
            var keys = DriveWithKeys ? new Vector2(Engine.Input.GetAxis("Horizontal"), Engine.Input.GetAxis("Vertical")) : Vector2.Zero;
            Value = ClampToCircle(keys);
        }
        if (IsDragging || Value != Vector2.Zero)
        {
            moving = true;
            var move = new JoystickMove(JoystickName, Value, IsDragging);
            OnMove.Raise(move, Engine.Log, $"move of {SceneObject.Name}");
            ui.JoystickMoved.Raise(move, Engine.Log, $"move of {SceneObject.Name}");
        }
        else if (moving)
        {
            moving = false;
            var end = new JoystickMove(JoystickName, Vector2.Zero);
            OnMoveEnd.Raise(end, Engine.Log, $"move end of {SceneObject.Name}");
            ui.JoystickMoveEnded.Raise(end, Engine.Log, $"move end of {SceneObject.Name}");
        }
    }

    protected internal override void OnDisabled()
    {
        dragPointer = -1;
        moving = false;
        Value = Vector2.Zero;
        base.OnDisabled();
    }

    private void Follow(Vector2 p)
    {
        var d = (p - Rect.Centre) / MathF.Max(1f, HandleRange);
        Value = ClampToCircle(new Vector2(d.X, -d.Y));
    }

    private void EndDrag()
    {
        dragPointer = -1;
        Value = Vector2.Zero;
    }

    private static Vector2 ClampToCircle(Vector2 v) => v.LengthSquared() > 1f ? Vector2.Normalize(v) : v;
}
