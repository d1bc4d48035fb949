namespace Cellbreak.Engine.Core;

/// <summary>
/// A node of the scene: name, tag, layer, active flag, a transform with parent and children, and
/// components. Create one through <see cref="GameEngine.CreateObject"/> or <see cref="AddChild"/>.
/// </summary>
public sealed partial class SceneObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> components = [];
    private bool activeSelf = true;

    internal SceneObject(GameEngine engine, string name, Staging? staging)
    {
        Engine = engine;
        Name = name;
        Staging = staging;
        Transform = new Transform(this);
        Id = engine.NextObjectId();
    }

    public GameEngine Engine { get; }

    /// <summary>A number unique within the engine, in creation order.</summary>
    public long Id { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>Physics and camera layer, 0..31.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public SceneObject? Parent => Transform.Parent?.SceneObject;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and all its parents active; only such objects run and are found.</summary>
    public bool ActiveInHierarchy => activeSelf && (Parent?.ActiveInHierarchy ?? true) && !IsDestroyed;

    public bool IsDestroyed { get; internal set; }

    /// <summary>True once a destroy is queued; the object stays findable until the end of the frame.</summary>
    public bool IsDestroyQueued { get; internal set; }

    /// <summary>Kept alive when another scene loads.</summary>
    public bool KeptAcrossLoads { get; internal set; }

    /// <summary>Set while the object is built as part of a scene load or an instantiate that is not yet committed.</summary>
    internal Staging? Staging { get; set; }

    internal bool IsStaged => Staging is not null;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        bool wasActive = ActiveInHierarchy;
        activeSelf = value;
        if (!IsStaged && wasActive != ActiveInHierarchy) Engine.Lifecycle.RefreshSubtree(this);
    }

    /// <summary>Creates a child object at the parent's origin.</summary>
    public SceneObject AddChild(string name) => Engine.CreateObject(name, Transform);

    /// <summary>Queues this object for destruction at the end of the frame (or after a delay).</summary>
    public void Destroy(float delay = 0f) => Engine.Destroy(this, delay);

    public override string ToString() => Name;
}
