namespace Fireline.Platform.Core;

/// <summary>Scene-wide searches over the active scene and the kept objects.</summary>
internal sealed class SceneLookup(Engine engine)
{
    private IEnumerable<GameObject> Roots()
    {
        foreach (var root in engine.Scenes.Active.Roots) yield return root;
        foreach (var root in engine.Scenes.Kept.Roots) yield return root;
    }

    public GameObject? Find(string nameOrPath)
    {
        if (string.IsNullOrEmpty(nameOrPath)) return null;
        if (nameOrPath.Contains('/'))
        {
            var parts = nameOrPath.TrimStart('/');
            int slash = parts.IndexOf('/');
            var rootName = slash < 0 ? parts : parts[..slash];
            foreach (var root in Roots())
            {
                if (root.Name != rootName || root.IsDestroyed) continue;
                var found = slash < 0 ? root.Transform : root.Transform.Find(parts[(slash + 1)..]);
                if (found is not null && found.GameObject.ActiveInHierarchy) return found.GameObject;
            }
            return null;
        }
        foreach (var root in Roots())
        {
            var found = FindByName(root, nameOrPath);
            if (found is not null) return found;
        }
        return null;
    }

    private static GameObject? FindByName(GameObject node, string name)
    {
        if (!node.ActiveInHierarchy || node.IsDestroyed) return null;
        if (node.Name == name) return node;
        foreach (var child in node.Transform.Children)
        {
            var found = FindByName(child.GameObject, name);
            if (found is not null) return found;
        }
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var root in Roots())
        {
            var found = FindTagged(root, tag);
            if (found is not null) return found;
        }
        return null;
    }

    private static GameObject? FindTagged(GameObject node, string tag)
    {
        if (!node.ActiveInHierarchy || node.IsDestroyed) return null;
        if (node.CompareTag(tag)) return node;
        foreach (var child in node.Transform.Children)
        {
            var found = FindTagged(child.GameObject, tag);
            if (found is not null) return found;
        }
        return null;
    }

    public GameObject[] FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var root in Roots()) CollectTagged(root, tag, list);
        return list.ToArray();
    }

    private static void CollectTagged(GameObject node, string tag, List<GameObject> into)
    {
        if (!node.ActiveInHierarchy || node.IsDestroyed) return;
        if (node.CompareTag(tag)) into.Add(node);
        foreach (var child in node.Transform.Children) CollectTagged(child.GameObject, tag, into);
    }

    public T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (var root in Roots())
        {
            if (root.IsDestroyed) continue;
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var root in Roots())
            if (!root.IsDestroyed) GameObject.CollectInChildren(root, includeInactive, list);
        return list.ToArray();
    }
}
