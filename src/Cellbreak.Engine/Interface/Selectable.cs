namespace Cellbreak.Engine.Interface;

/// <summary>A widget the player operates (button, slider): it can be made non-interactable and take keyboard focus.</summary>
public abstract class Selectable : Widget
{
    public bool Interactable { get; set; } = true;

    /// <summary>True while keyboard or gamepad navigation rests on this widget.</summary>
    public bool IsFocused => Engine.Interface.Focused == this;

    /// <summary>Enter or the gamepad's South button while focused.</summary>
    protected internal virtual void OnSubmit()
    {
    }

    /// <summary>Left or right while focused; true when the widget used it (a slider steps) instead of moving focus.</summary>
    protected internal virtual bool OnAdjust(int direction) => false;
}
