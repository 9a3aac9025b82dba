namespace Fireline.Platform.Core;

/// <summary>
/// The objects of each tag other than "Untagged", kept as tags change and objects go, so that a search by tag looks at
/// a handful of objects instead of walking every object of the loaded scenes. A search keeps only those the walk would
/// reach (active down from a root of the active scene or of the kept objects, none destroyed) and answers in the walk's
/// order: active scene first, roots in order, each object before its children, children in order.
/// </summary>
internal sealed class TagIndex(SceneManager scenes)
{
    public const string Untagged = "Untagged";

    private readonly Dictionary<string, List<GameObject>> _byTag = new(StringComparer.Ordinal);
    private readonly List<GameObject> _chainA = new(16), _chainB = new(16);
    private long _rootOrder;

    /// <summary>Stamps an object that has just become the last root of its scene's list.</summary>
    public void PlacedLast(GameObject root) => root.RootOrder = ++_rootOrder;

    /// <summary>An object's tag changed from the old one to its current one.</summary>
    public void Retagged(GameObject gameObject, string? old)
    {
        if (gameObject.TagSlot >= 0 && old is not null) Remove(gameObject, old);
        var tag = gameObject.Tag;
        // A destroyed object is gone for good unless a pool keeps it for reuse.
        if (tag is null || tag == Untagged || (gameObject.IsDestroyed && gameObject.Pooled is null)) return;
        if (!_byTag.TryGetValue(tag, out var list)) _byTag[tag] = list = new List<GameObject>(8);
        gameObject.TagSlot = list.Count;
        list.Add(gameObject);
    }

    /// <summary>An object destroyed for good leaves the index.</summary>
    public void Forget(GameObject gameObject)
    {
        if (gameObject.TagSlot >= 0) Remove(gameObject, gameObject.Tag);
    }

    private void Remove(GameObject gameObject, string tag)
    {
        if (!_byTag.TryGetValue(tag, out var list)) return;
        int slot = gameObject.TagSlot;
        gameObject.TagSlot = -1;
        if (slot >= list.Count || !ReferenceEquals(list[slot], gameObject)) return;
        int last = list.Count - 1;
        if (slot != last)
        {
            var moved = list[last];
            list[slot] = moved;
            moved.TagSlot = slot;
        }
        list.RemoveAt(last);
    }

    /// <summary>The first reachable object with the tag in the walk's order, or null.</summary>
    public GameObject? First(string tag)
    {
        if (!_byTag.TryGetValue(tag, out var list)) return null;
        GameObject? best = null;
        for (int i = 0; i < list.Count; i++)
        {
            var g = list[i];
            if (!Reachable(g)) continue;
            if (best is null || Before(g, best)) best = g;
        }
        return best;
    }

    /// <summary>Appends every reachable object with the tag to a list, in the walk's order.</summary>
    public void All(string tag, List<GameObject> into)
    {
        if (!_byTag.TryGetValue(tag, out var list)) return;
        int start = into.Count;
        for (int i = 0; i < list.Count; i++)
        {
            var g = list[i];
            if (!Reachable(g)) continue;
            // Insertion sort: the list is nearly in order already, and it makes no garbage.
            int at = into.Count;
            into.Add(g);
            while (at > start && Before(g, into[at - 1]))
            {
                into[at] = into[at - 1];
                at--;
            }
            into[at] = g;
        }
    }

    private bool Reachable(GameObject g)
    {
        for (var t = g.Transform; ; t = t.Parent)
        {
            var node = t.GameObject;
            if (node.IsDestroyed || !node.ActiveInHierarchy) return false;
            if (t.Parent is null) return node.Scene is { } scene && (scene == scenes.Active || scene == scenes.Kept);
        }
    }

    /// <summary>Whether the walk meets a before b (two distinct reachable objects).</summary>
    private bool Before(GameObject a, GameObject b)
    {
        // Two roots (enemies, pick-ups, effects): no paths to walk.
        if (a.Transform.Parent is null && b.Transform.Parent is null) return RootBefore(a, b);
        Chain(a, _chainA);
        Chain(b, _chainB);
        var rootA = _chainA[^1];
        var rootB = _chainB[^1];
        if (rootA != rootB) return RootBefore(rootA, rootB);
        // Down from the shared root to where the two paths part.
        int ia = _chainA.Count - 1, ib = _chainB.Count - 1;
        while (ia >= 0 && ib >= 0 && _chainA[ia] == _chainB[ib])
        {
            ia--;
            ib--;
        }
        if (ia < 0) return true; // a is an ancestor of b
        if (ib < 0) return false;
        var siblings = _chainA[ia + 1].Transform.Children;
        int sa = -1, sb = -1;
        var ta = _chainA[ia].Transform;
        var tb = _chainB[ib].Transform;
        for (int i = 0; i < siblings.Count && (sa < 0 || sb < 0); i++)
        {
            if (siblings[i] == ta) sa = i;
            else if (siblings[i] == tb) sb = i;
        }
        return sa < sb;
    }

    /// <summary>Whether the walk reaches one root before another: the active scene's first, then by place in the root lists.</summary>
    private bool RootBefore(GameObject rootA, GameObject rootB)
    {
        int rankA = rootA.Scene == scenes.Active ? 0 : 1, rankB = rootB.Scene == scenes.Active ? 0 : 1;
        return rankA != rankB ? rankA < rankB : rootA.RootOrder < rootB.RootOrder;
    }

    /// <summary>The object, its parent, and so on up to its root (last).</summary>
    private static void Chain(GameObject g, List<GameObject> into)
    {
        into.Clear();
        for (var t = g.Transform; t is not null; t = t.Parent) into.Add(t.GameObject);
    }
}
