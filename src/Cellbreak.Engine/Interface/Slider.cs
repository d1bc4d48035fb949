using System.Numerics;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Engine.Interface;

/// <summary>
/// A horizontal slider from a minimum to a maximum, optionally in whole numbers. Pressing or dragging
/// sets the value from the pointer; left and right step it while focused. A change of value raises
/// the value-changed event once.
/// </summary>
public sealed class Slider : Selectable
{
    private float min;
    private float max = 1f;
    private float value;
    private bool wholeNumbers;

    public float MinValue
    {
        get => min;
        set
        {
            min = value;
            SetValue(this.value, notify: true);
        }
    }

    public float MaxValue
    {
        get => max;
        set
        {
            max = value;
            SetValue(this.value, notify: true);
        }
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            SetValue(this.value, notify: true);
        }
    }

    public float Value
    {
        get => value;
        set => SetValue(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0..1.</summary>
    public float NormalizedValue
    {
        get => max == min ? 0f : (value - min) / (max - min);
        set => Value = min + (max - min) * Math.Clamp(value, 0f, 1f);
    }

    public WidgetEvent<float> OnValueChanged { get; set; } = new();

    public Colour TrackColour { get; set; } = Colour.Hex("#0C1220", 0.75f);

    public Colour FillColour { get; set; } = InterfacePalette.AccentBottom;

    public Colour FillColourEnd { get; set; } = InterfacePalette.AccentTop;

    public Colour HandleColour { get; set; } = Colour.White;

    /// <summary>Diameter of the handle in reference units.</summary>
    public float HandleSize { get; set; } = 26f;

    /// <summary>Sets the value without raising the event (loading a saved setting).</summary>
    public void SetValueWithoutNotify(float v) => SetValue(v, notify: false);

    private void SetValue(float v, bool notify)
    {
        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        if (!float.IsFinite(v)) v = lo;
        v = Math.Clamp(v, lo, hi);
        if (wholeNumbers) v = Math.Clamp(MathF.Round(v), MathF.Ceiling(lo), MathF.Floor(hi));
        if (v == value) return;
        value = v;
        if (!notify) return;
        // Before the slider is live there is no log to report a failing listener to.
        if (IsLive) OnValueChanged.Raise(v, Engine.Log, $"value of {SceneObject.Name}");
        else OnValueChanged.Invoke(v);
    }

    protected internal override bool HandlesPointer => true;

    protected internal override void OnPointerDown(PointerEvent e) => FollowPointer(e.Position);

    protected internal override void OnPointerDrag(PointerEvent e) => FollowPointer(e.Position);

    protected internal override bool OnAdjust(int direction)
    {
        if (!Interactable) return false;
        float step = wholeNumbers ? 1f : MathF.Abs(max - min) / 20f;
        Value = value + direction * step;
        return true;
    }

    private void FollowPointer(Vector2 p)
    {
        if (!Interactable) return;
        float inset = HandleSize * 0.5f;
        float width = MathF.Max(1f, Rect.Width - 2 * inset);
        NormalizedValue = (p.X - Rect.X - inset) / width;
    }
}
