namespace Cellbreak.Engine.Core;

/// <summary>
/// A part attached to a scene object. Components get the lifecycle calls created, enabled,
/// disabled and destroyed; <see cref="Behaviour"/> adds the per-frame calls.
/// </summary>
public abstract class Component
{
    private SceneObject? sceneObject;
    private bool enabled = true;

    public SceneObject SceneObject => sceneObject ?? throw new InvalidOperationException("The component is not attached to a scene object.");

    public Transform Transform => SceneObject.Transform;

    public GameEngine Engine => SceneObject.Engine;

    public string Name => SceneObject.Name;

    /// <summary>Whether the component wants to run; it runs when also its object is active in the hierarchy.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (sceneObject is { IsStaged: false }) Engine.Lifecycle.Refresh(this);
        }
    }

    /// <summary>True between the enabled and the disabled call.</summary>
    public bool IsLive { get; internal set; }

    /// <summary>True once the created call has run.</summary>
    public bool IsCreated { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>True while the object is active in the hierarchy and the component enabled.</summary>
    public bool IsActiveAndEnabled => IsLive;

    internal void Attach(SceneObject owner) => sceneObject = owner;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>Runs once, when the component first finds its object active.</summary>
    protected internal virtual void OnCreated()
    {
    }

    protected internal virtual void OnEnabled()
    {
    }

    protected internal virtual void OnDisabled()
    {
    }

    protected internal virtual void OnDestroyed()
    {
    }

    public override string ToString() => $"{GetType().Name} on {sceneObject?.Name ?? "(detached)"}";
}
