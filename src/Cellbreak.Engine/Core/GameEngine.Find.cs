namespace Cellbreak.Engine.Core;

public sealed partial class GameEngine
{
    /// <summary>
    /// The first active object with this name, in hierarchy order (roots in creation order, then
    /// depth first). A path "A/B" finds B under a root A.
    /// </summary>
    public SceneObject? Find(string nameOrPath)
    {
        int slash = nameOrPath.IndexOf('/');
        if (slash > 0)
        {
            var rootName = nameOrPath[..slash];
            foreach (var root in roots)
            {
                if (root.Name != rootName || !root.ActiveInHierarchy) continue;
                var t = root.Transform.Find(nameOrPath[(slash + 1)..]);
                if (t is not null && t.SceneObject.ActiveInHierarchy) return t.SceneObject;
            }
            return null;
        }
        foreach (var root in roots)
        {
            var found = FindActive(root, o => o.Name == nameOrPath);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The first active object with this tag, in hierarchy order.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var root in roots)
        {
            var found = FindActive(root, o => o.Tag == tag);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every active object with this tag, in hierarchy order.</summary>
    public List<SceneObject> FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var root in roots) CollectActive(root, o => o.Tag == tag, list);
        return list;
    }

    /// <summary>The first live component of a type on an active object, in hierarchy order.</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (var root in roots)
        {
            if (!root.ActiveInHierarchy) continue;
            var c = root.GetComponentInChildren<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Every component of a type on active objects, in hierarchy order.</summary>
    public List<T> FindComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var root in roots)
            if (root.ActiveInHierarchy) list.AddRange(root.GetComponentsInChildren<T>());
        return list;
    }

    private static SceneObject? FindActive(SceneObject obj, Func<SceneObject, bool> match)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return null;
        if (match(obj)) return obj;
        foreach (var child in obj.Transform.Children)
        {
            var found = FindActive(child.SceneObject, match);
            if (found is not null) return found;
        }
        return null;
    }

    private static void CollectActive(SceneObject obj, Func<SceneObject, bool> match, List<SceneObject> list)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        if (match(obj)) list.Add(obj);
        foreach (var child in obj.Transform.Children) CollectActive(child.SceneObject, match, list);
    }
}
