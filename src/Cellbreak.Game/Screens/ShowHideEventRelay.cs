using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;

namespace Cellbreak.Game.Screens;

/// <summary>Raises scene-wired events when its object is shown or hidden.</summary>
public sealed class ShowHideEventRelay : Behaviour
{
    public bool raiseOnShow = true;

    /// <summary>Run when the object is enabled (if <see cref="raiseOnShow"/>), or on request.</summary>
    public WidgetEvent eventsOnShow = new();

    /// <summary>Run when the object is disabled.</summary>
    public WidgetEvent eventsOnHide = new();

    public void InvokeEventsManually() => eventsOnShow.Invoke();

    protected override void OnEnabled()
    {
        if (raiseOnShow) eventsOnShow.Invoke();
    }

    protected override void OnDisabled() => eventsOnHide.Invoke();
}
