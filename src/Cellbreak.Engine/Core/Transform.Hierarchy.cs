/*
 * Keeps parent links and child lists of the scene tree in step, and searches them. SetParent moves
 * a transform between a parent's child list and the engine's root list, then updates its local
 * values and lifecycle state. AttachInitial and DetachForDestroy touch neither the root list nor
 * the lifecycle.
 */
namespace Cellbreak.Engine.Core;

public sealed partial class Transform
{
    private readonly List<Transform> children = [];

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null) t = t.Parent;
            return t;
        }
    }

    /// <summary>This transform's place among its siblings.</summary>
    public int SiblingIndex => Parent?.children.IndexOf(this) ?? SceneObject.Engine.RootIndex(SceneObject);

    /// <summary>
    /// Moves this object under a new parent (or to the scene root). With worldPositionStays the
    /// world pose is kept; otherwise the local values are kept.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        // Starts at the new parent itself, so parenting to itself is refused too, before anything
        // has changed.
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"Cannot parent '{SceneObject.Name}' under its own descendant.");

        // World values must be read before the links change, because they are computed through
        // Parent.
        var position = Position;
        var rotation = Rotation;
        var lossy = LossyScale;
        bool wasActive = SceneObject.ActiveInHierarchy;

        SceneObject.Engine.Reparents++;
        if (Parent is null) SceneObject.Engine.RemoveRoot(SceneObject);
        else Parent.children.Remove(this);

        Parent = parent;
        if (parent is null) SceneObject.Engine.AddRoot(SceneObject);
        else
        {
            parent.children.Add(this);
            SceneObject.KeptAcrossLoads = false;
        }

        if (worldPositionStays)
        {
            // These setters convert through Parent, so they run only after the new link is in
            // place.
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? System.Numerics.Vector3.One;
            LocalScale = new System.Numerics.Vector3(Div(lossy.X, parentScale.X), Div(lossy.Y, parentScale.Y), Div(lossy.Z, parentScale.Z));
        }
        else MarkDirty();

        var engine = SceneObject.Engine;
        // Compares the state with parents included: moving an active object under an inactive
        // parent triggers the refresh, a move between active parents does not.
        if (!SceneObject.IsStaged && wasActive != SceneObject.ActiveInHierarchy) engine.Lifecycle.RefreshSubtree(SceneObject);
    }

    /// <summary>Finds a descendant by a name or a path of names separated by '/', active or not.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        // Takes the first match at each level without backing up: for "A/B" with two children
        // named A, only the first is searched for B.
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.children)
                if (c.SceneObject.Name == part)
                {
                    next = c;
                    break;
                }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>Finds a descendant at any depth by name, depth first, active or not.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in children)
        {
            if (c.SceneObject.Name == name) return c;
            var found = c.FindDeep(name);
            if (found is not null) return found;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
            if (t == other) return true;
        return false;
    }

    internal void AttachInitial(Transform? parent)
    {
        Parent = parent;
        parent?.children.Add(this);
        MarkDirty();
    }

    /// <summary>
    /// Leaves Parent set; only the parent's list forgets this child.
    /// </summary>
    internal void DetachForDestroy()
    {
        Parent?.children.Remove(this);
    }

    /// <summary>
    /// A near-zero divisor returns the value undivided, which avoids infinite or NaN scales: 2 over
    /// 0 gives 2.
    /// </summary>
    private static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;
}
