using System.Numerics;

namespace Cellbreak.Engine.Interface;

public sealed partial class InterfaceSystem
{
    /// <summary>The first live button, in hierarchy order, whose object has this name; null if none.</summary>
    public Button? FindButton(string objectName) => FindWidget<Button>(objectName);

    /// <summary>The first live widget of a type, in hierarchy order, whose object has this name; null if none.</summary>
    public T? FindWidget<T>(string objectName) where T : Widget
    {
        foreach (var w in engine.FindComponents<T>())
            if (w.IsLive && w.SceneObject.Name == objectName) return w;
        return null;
    }

    /// <summary>
    /// Presses the button on the object with this name as a player would: only when it is live,
    /// interactable and not covered by another widget. False when nothing was pressed.
    /// </summary>
    public bool PressButton(string objectName) => FindButton(objectName) is { } b && PressButton(b);

    public bool PressButton(Button button)
    {
        Prepare(ScreenSize);
        return IsReachable(button) && button.Click();
    }

    /// <summary>The centre of a widget in window pixels, for scripted clicks and drags.</summary>
    public Vector2 ScreenPointOf(Widget widget)
    {
        Prepare(ScreenSize);
        return widget.Rect.Centre * (widget.Canvas?.Scale ?? Scale);
    }
}
