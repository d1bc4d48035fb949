using Cellbreak.Engine.Input;

namespace Cellbreak.Engine.Interface;

/// <summary>
/// A pressable widget. A click (down and up over the same button) runs the listeners of its click
/// event in the order added; the event is an object, so two buttons may share one. A
/// non-interactable button ignores presses, still blocks the pointer, and draws dimmed. Its image
/// (the one on its object unless another is set) lightens under the mouse and darkens while held.
/// A hotkey or gamepad button clicks it too, so a desktop player need not reach for the mouse.
/// </summary>
public sealed class Button : Selectable
{
    private Image? image;

    public WidgetEvent OnClick { get; set; } = new();

    /// <summary>The image that shows the button's state; the image on the button's own object by default.</summary>
    public Image? Image
    {
        get => image ?? SceneObject.GetComponent<Image>();
        set => image = value;
    }

    /// <summary>The key that presses this button wherever the focus is, while the button is in reach.</summary>
    public Key? Hotkey { get; set; }

    public GamepadButton? PadHotkey { get; set; }

    /// <summary>How far the image goes towards white under the mouse, 0..1.</summary>
    public float HoverLighten { get; set; } = 0.12f;

    /// <summary>The image's brightness while held down.</summary>
    public float PressedDarken { get; set; } = 0.8f;

    /// <summary>
    /// The screen's primary control: keyboard navigation starts here when nothing has focus, the
    /// focus comes back here when a dialog over it closes, and the pad's confirm button presses it
    /// while nothing has focus.
    /// </summary>
    public bool PreferredFocus { get; set; }

    public bool IsHovered { get; internal set; }

    /// <summary>True while a pointer that went down on this button is held.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Clicks the button as a player would; nothing happens unless it is live and interactable.</summary>
    public bool Click()
    {
        if (!IsLive || !Interactable) return false;
        OnClick.Raise(Engine.Log, $"click of {SceneObject.Name}");
        return true;
    }

    protected internal override bool HandlesPointer => true;

    protected internal override bool KeepsDrag => false;

    protected internal override void OnPointerDown(PointerEvent e) => IsPressed = Interactable;

    protected internal override void OnPointerUp(PointerEvent e, bool over)
    {
        bool wasPressed = IsPressed;
        IsPressed = false;
        if (wasPressed && over) Click();
    }

    protected internal override void OnPointerCancel() => IsPressed = false;

    protected internal override void OnSubmit() => Click();

    protected internal override void OnDisabled()
    {
        IsPressed = false;
        IsHovered = false;
        base.OnDisabled();
    }
}
