namespace Cellbreak.Engine.Core;

/// <summary>
/// Keeps each component's lifecycle in step with its object's active state and its enabled flag:
/// created once (when first active), enabled / disabled on every change, start queued for the next pass.
/// </summary>
public sealed class Lifecycle
{
    private readonly GameEngine engine;

    internal Lifecycle(GameEngine engine) => this.engine = engine;

    /// <summary>Brings one component's calls in line with its state.</summary>
    internal void Refresh(Component component)
    {
        if (component.IsDestroyed) return;
        var obj = component.SceneObject;
        if (obj.IsStaged) return;
        bool active = obj.ActiveInHierarchy && !obj.IsDestroyed;
        if (active && !component.IsCreated)
        {
            component.IsCreated = true;
            Call(component, static c => c.OnCreated(), "OnCreated");
            if (component.IsDestroyed || !obj.ActiveInHierarchy) return;
        }
        bool shouldBeLive = active && component.Enabled && component.IsCreated;
        if (shouldBeLive == component.IsLive) return;
        if (shouldBeLive) GoLive(component);
        else GoDead(component, deactivated: !active);
    }

    /// <summary>Refreshes every component of an object and its descendants, depth first.</summary>
    internal void RefreshSubtree(SceneObject obj)
    {
        foreach (var c in obj.Components.ToArray()) Refresh(c);
        foreach (var child in obj.Transform.Children.ToArray()) RefreshSubtree(child.SceneObject);
    }

    private void GoLive(Component component)
    {
        component.IsLive = true;
        if (component is Behaviour b)
        {
            engine.Behaviours.Add(b);
            if (!b.Started && !b.StartQueued)
            {
                b.StartQueued = true;
                engine.Behaviours.QueueStart(b);
            }
        }
        Call(component, static c => c.OnEnabled(), "OnEnabled");
    }

    private void GoDead(Component component, bool deactivated)
    {
        component.IsLive = false;
        if (component is Behaviour b)
        {
            engine.Behaviours.Remove(b);
            if (deactivated) b.StopRoutinesOnDeactivation();
        }
        Call(component, static c => c.OnDisabled(), "OnDisabled");
    }

    /// <summary>Runs the disabled and destroyed calls of a component that is going away.</summary>
    internal void Destroy(Component component)
    {
        if (component.IsDestroyed) return;
        if (component.IsLive) GoDead(component, deactivated: true);
        else if (component is Behaviour b) b.StopAllRoutines();
        bool created = component.IsCreated;
        component.IsDestroyed = true;
        if (created) Call(component, static c => c.OnDestroyed(), "OnDestroyed");
    }

    internal void Call(Component component, Action<Component> call, string what)
    {
        try
        {
            call(component);
        }
        catch (Exception e)
        {
            engine.Log.Exception(e, $"{component.GetType().Name}.{what} on {component.SceneObject.Name}");
        }
    }
}
