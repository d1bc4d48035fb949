namespace Cellbreak.Engine.Core;

public sealed partial class GameEngine
{
    private readonly List<SceneObject> roots = [];
    private readonly Stack<Staging> stagingStack = new();
    private readonly List<(SceneObject Object, double Due)> pendingDestroys = [];
    private readonly List<Component> pendingComponentDestroys = [];

    /// <summary>The live root objects, in creation order (kept ones included).</summary>
    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>
    /// Creates an object under a parent, or at the scene root. During a scene build or an instantiate
    /// it joins that unit and goes live with it.
    /// </summary>
    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var staging = parent is not null ? parent.SceneObject.Staging : CurrentStaging;
        if (parent is not null && parent.SceneObject.IsDestroyed)
            throw new InvalidOperationException($"Cannot create '{name}' under the destroyed object '{parent.SceneObject.Name}'.");
        var obj = new SceneObject(this, name, staging);
        if (parent is null) AddRoot(obj);
        obj.Transform.AttachInitial(parent);
        return obj;
    }

    /// <summary>Builds a copy of a template at a pose, optionally under a parent; it goes live at once.</summary>
    public SceneObject Instantiate(ObjectTemplate template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
    {
        var staging = BeginStaging();
        SceneObject root;
        try
        {
            root = template.Build(this);
            if (parent is not null) root.Transform.SetParent(parent, worldPositionStays: false);
            root.Transform.SetPositionAndRotation(position, rotation);
        }
        finally
        {
            EndStaging(staging);
        }
        Commit(staging);
        return root;
    }

    public SceneObject Instantiate(ObjectTemplate template, Transform? parent = null)
    {
        var staging = BeginStaging();
        SceneObject root;
        try
        {
            root = template.Build(this);
            if (parent is not null) root.Transform.SetParent(parent, worldPositionStays: false);
        }
        finally
        {
            EndStaging(staging);
        }
        Commit(staging);
        return root;
    }

    /// <summary>Queues an object and its children for destruction at the end of the frame, or after a delay of scaled seconds.</summary>
    public void Destroy(SceneObject obj, float delay = 0f)
    {
        if (obj.IsDestroyed) return;
        if (delay <= 0f) obj.IsDestroyQueued = true;
        pendingDestroys.Add((obj, Clock.GameTime + Math.Max(0f, delay)));
    }

    /// <summary>Queues one component for removal at the end of the frame.</summary>
    public void DestroyComponent(Component component)
    {
        if (!component.IsDestroyed && !pendingComponentDestroys.Contains(component)) pendingComponentDestroys.Add(component);
    }

    /// <summary>Keeps a root object (and its children) alive when another scene loads.</summary>
    public void KeepAcrossLoads(SceneObject obj)
    {
        if (obj.Parent is not null) obj.Transform.SetParent(null);
        obj.KeptAcrossLoads = true;
    }

    internal Staging? CurrentStaging => stagingStack.Count > 0 ? stagingStack.Peek() : null;

    /// <summary>A staging that is filled in several steps (a background scene build).</summary>
    internal Staging BeginStagingDetached() => new();

    internal void PushStaging(Staging staging) => stagingStack.Push(staging);

    internal void PopStaging(Staging staging) => EndStaging(staging);

    /// <summary>Drops a staged object that will never go live (an abandoned scene build).</summary>
    internal void DestroyStaged(SceneObject obj)
    {
        MarkDestroyed(obj);
        obj.Staging?.Roots.Remove(obj);
    }

    internal Staging BeginStaging()
    {
        var staging = new Staging();
        stagingStack.Push(staging);
        return staging;
    }

    internal void EndStaging(Staging staging)
    {
        if (stagingStack.Count == 0 || stagingStack.Peek() != staging) throw new InvalidOperationException("Staging scopes must end in the order they began.");
        stagingStack.Pop();
    }

    /// <summary>Lets staged objects go live: roots join the scene, then each subtree gets its lifecycle calls.</summary>
    internal void Commit(Staging staging)
    {
        if (staging.Committed) return;
        staging.Committed = true;
        var tops = new List<SceneObject>();
        foreach (var root in staging.Roots)
        {
            if (root.IsDestroyed) continue;
            roots.Add(root);
            tops.Add(root);
        }
        staging.Roots.Clear();
        foreach (var top in tops) ClearStaging(top, staging);
        // Objects of this unit that were moved under live parents while staged.
        foreach (var moved in staging.Adopted)
        {
            if (moved.IsDestroyed || moved.Staging != staging) continue;
            ClearStaging(moved, staging);
            tops.Add(moved);
        }
        foreach (var top in tops)
            if (!top.IsDestroyed) Lifecycle.RefreshSubtree(top);
    }

    private static void ClearStaging(SceneObject obj, Staging staging)
    {
        if (obj.Staging != staging) return;
        obj.Staging = null;
        foreach (var child in obj.Transform.Children) ClearStaging(child.SceneObject, staging);
    }

    internal void AddRoot(SceneObject obj)
    {
        if (obj.Staging is { } staging) staging.Roots.Add(obj);
        else roots.Add(obj);
    }

    internal void RemoveRoot(SceneObject obj)
    {
        if (obj.Staging is { } staging)
        {
            if (staging.Roots.Remove(obj)) staging.Adopted.Add(obj);
        }
        else roots.Remove(obj);
    }

    internal int RootIndex(SceneObject obj) => obj.Staging is { } s ? s.Roots.IndexOf(obj) : roots.IndexOf(obj);

    /// <summary>Destroys queued objects whose time has come, then queued components.</summary>
    internal void ProcessDestroys()
    {
        if (pendingDestroys.Count > 0)
        {
            var due = new List<SceneObject>();
            for (int i = pendingDestroys.Count - 1; i >= 0; i--)
            {
                var (obj, at) = pendingDestroys[i];
                if (at <= Clock.GameTime + 1e-6)
                {
                    due.Add(obj);
                    pendingDestroys.RemoveAt(i);
                }
            }
            due.Reverse();
            foreach (var obj in due) DestroyNow(obj);
        }
        if (pendingComponentDestroys.Count > 0)
        {
            var batch = pendingComponentDestroys.ToArray();
            pendingComponentDestroys.Clear();
            foreach (var c in batch)
            {
                if (c.IsDestroyed) continue;
                Lifecycle.Destroy(c);
                c.SceneObject.RemoveComponentNow(c);
            }
        }
    }

    /// <summary>Destroys an object and its subtree at once: disabled and destroyed calls, then it leaves the scene.</summary>
    internal void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        DestroyComponents(obj);
        MarkDestroyed(obj);
        if (obj.Transform.Parent is null) RemoveRoot(obj);
        else obj.Transform.DetachForDestroy();
    }

    private void DestroyComponents(SceneObject obj)
    {
        foreach (var c in obj.Components.ToArray()) Lifecycle.Destroy(c);
        foreach (var child in obj.Transform.Children.ToArray()) DestroyComponents(child.SceneObject);
    }

    private static void MarkDestroyed(SceneObject obj)
    {
        obj.IsDestroyed = true;
        foreach (var child in obj.Transform.Children) MarkDestroyed(child.SceneObject);
    }

    /// <summary>Every object of the live scene and the kept ones, in hierarchy order, active or not.</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        foreach (var root in roots.ToArray())
            foreach (var o in Walk(root))
                yield return o;
    }

    private static IEnumerable<SceneObject> Walk(SceneObject obj)
    {
        yield return obj;
        foreach (var child in obj.Transform.Children.ToArray())
            foreach (var o in Walk(child.SceneObject))
                yield return o;
    }
}
