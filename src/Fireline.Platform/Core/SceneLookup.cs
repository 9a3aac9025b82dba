/*
 * Searches walk the active scene's roots first and then the kept ones, each tree depth first with
 * a parent before its children, so an active-scene object wins over a kept one of the same name.
 * Name and tag walks skip inactive or destroyed objects together with everything below them. Tags
 * other than the untagged one are not walked for: the engine's tag index answers them. Type
 * searches leave the walk below each root to GameObject and pass on whether inactive objects
 * count.
 */
namespace Fireline.Platform.Core;

/// <summary>Scene-wide searches over the active scene and the kept objects.</summary>
internal sealed class SceneLookup(Engine engine)
{
    // The active scene's roots, then the kept ones: two plain lists walked by index, so a search makes no garbage.
    private int RootCount => engine.Scenes.Active.Roots.Count + engine.Scenes.Kept.Roots.Count;

    /// <summary>
    /// Treats both lists as one run of indices below RootCount: with 3 active roots, index 3 is the
    /// first kept root.
    /// </summary>
    private GameObject Root(int index)
    {
        var active = engine.Scenes.Active.Roots;
        return index < active.Count ? active[index] : engine.Scenes.Kept.Roots[index - active.Count];
    }

    public GameObject? Find(string nameOrPath)
    {
        if (string.IsNullOrEmpty(nameOrPath)) return null;
        if (nameOrPath.Contains('/'))
        {
            // Leading slashes only mark the text as a path: "/Door" becomes "Door" and matches
            // roots alone, while "Door" without a slash is looked for at every depth. "A/B/C"
            // splits into root "A" and the rest "B/C".
            var parts = nameOrPath.TrimStart('/');
            int slash = parts.IndexOf('/');
            var rootName = slash < 0 ? parts : parts[..slash];
            for (int i = 0; i < RootCount; i++)
            {
                var root = Root(i);
                if (root.Name != rootName || root.IsDestroyed) continue;
                var found = slash < 0 ? root.Transform : root.Transform.Find(parts[(slash + 1)..]);
                // Roots may share a name, so one that lacks the rest of the path, or whose match
                // is inactive, does not end the search.
                if (found is not null && found.GameObject.ActiveInHierarchy) return found.GameObject;
            }
            return null;
        }
        for (int i = 0; i < RootCount; i++)
        {
            var found = FindByName(Root(i), nameOrPath);
            if (found is not null) return found;
        }
        return null;
    }

    private static GameObject? FindByName(GameObject node, string name)
    {
        // Cutting the whole branch loses no match, since nothing below an inactive object is
        // active in the hierarchy.
        if (!node.ActiveInHierarchy || node.IsDestroyed) return null;
        if (node.Name == name) return node;
        var children = node.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = FindByName(children[i].GameObject, name);
            if (found is not null) return found;
        }
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        if (tag is null) return null;
        if (tag != TagIndex.Untagged) return engine.Tags.First(tag);
        for (int i = 0; i < RootCount; i++)
        {
            var found = FindTagged(Root(i), tag);
            if (found is not null) return found;
        }
        return null;
    }

    private static GameObject? FindTagged(GameObject node, string tag)
    {
        if (!node.ActiveInHierarchy || node.IsDestroyed) return null;
        if (node.CompareTag(tag)) return node;
        var children = node.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = FindTagged(children[i].GameObject, tag);
            if (found is not null) return found;
        }
        return null;
    }

    public GameObject[] FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        FindAllWithTag(tag, list);
        return list.ToArray();
    }

    public void FindAllWithTag(string tag, List<GameObject> results)
    {
        // Cleared before the null check, so a reused list never keeps earlier results, even for a
        // null tag.
        results.Clear();
        if (tag is null) return;
        if (tag != TagIndex.Untagged)
        {
            engine.Tags.All(tag, results);
            return;
        }
        for (int i = 0; i < RootCount; i++) CollectTagged(Root(i), tag, results);
    }

    private static void CollectTagged(GameObject node, string tag, List<GameObject> into)
    {
        if (!node.ActiveInHierarchy || node.IsDestroyed) return;
        // A match does not stop the descent: a tagged parent and its tagged child are both added,
        // parent first.
        if (node.CompareTag(tag)) into.Add(node);
        var children = node.Transform.Children;
        for (int i = 0; i < children.Count; i++) CollectTagged(children[i].GameObject, tag, into);
    }

    public T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        for (int i = 0; i < RootCount; i++)
        {
            var root = Root(i);
            if (root.IsDestroyed) continue;
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        FindObjectsOfType(includeInactive, list);
        return list.ToArray();
    }

    /// <summary>Adds every component of a type in the loaded scenes to a list, making no array.</summary>
    public void FindObjectsOfType<T>(bool includeInactive, List<T> into) where T : class
    {
        // The list is not cleared here, unlike in FindAllWithTag, so a caller reusing one must
        // empty it first or results pile up.
        for (int i = 0; i < RootCount; i++)
        {
            var root = Root(i);
            if (!root.IsDestroyed) GameObject.CollectInChildren(root, includeInactive, into);
        }
    }
}
