using System.Numerics;

namespace Fireline.Platform.Core;

/// <summary>
/// One pooled object tree and the state its template built it with: every object's name, tag, layer, active flag and
/// local pose, every component and its enabled flag, and the order the behaviours were added in. Reuse puts all of it
/// back; each platform component restores its own settings and clears its runtime state, and game behaviours set theirs
/// up again in their create, enable and start callbacks, which run again as on a fresh object.
/// </summary>
internal sealed class PoolInstance
{
    private struct NodeState
    {
        public string Name, Tag, Layer;
        public bool Active;
        public Vector3 Position, Scale;
        public Quaternion Rotation;
        public int FirstComponent, ComponentCount, ChildCount;
    }

    private readonly GameObject[] _nodes;
    private readonly NodeState[] _states;
    private readonly Component[] _components;
    private readonly bool[] _enabled;
    private Behaviour[] _order = [];

    internal PoolInstance(TemplatePool pool, GameObject root)
    {
        Pool = pool;
        Root = root;
        var nodes = new List<GameObject>();
        Collect(root, nodes);
        _nodes = nodes.ToArray();
        _states = new NodeState[_nodes.Length];
        var components = new List<Component>();
        for (int i = 0; i < _nodes.Length; i++)
        {
            var node = _nodes[i];
            var t = node.Transform;
            _states[i] = new NodeState
            {
                Name = node.Name, Tag = node.Tag, Layer = node.Layer, Active = node.ActiveSelf,
                Position = t.LocalPosition, Rotation = t.LocalRotation, Scale = t.LocalScale,
                FirstComponent = components.Count, ComponentCount = node.Components.Count, ChildCount = t.ChildCount,
            };
            components.AddRange(node.Components);
            node.Pooled = this;
        }
        _components = components.ToArray();
        _enabled = new bool[_components.Length];
        for (int i = 0; i < _components.Length; i++)
        {
            _components[i].CaptureInitial();
            _enabled[i] = _components[i] is not Behaviour b || b.Enabled;
        }
    }

    internal TemplatePool Pool { get; }
    internal GameObject Root { get; }

    /// <summary>Out in a scene (not parked in the pool).</summary>
    internal bool Live { get; set; }

    /// <summary>Waiting in the pool: nothing may change it until it is reused.</summary>
    internal bool Parked { get; set; }

    /// <summary>A part was destroyed or moved out on its own: the tree lives on as ordinary objects and is not reused.</summary>
    internal bool Spoiled { get; private set; }

    internal ReadOnlySpan<GameObject> Nodes => _nodes;

    /// <summary>The behaviours in the order they were added while the template built the tree.</summary>
    internal ReadOnlySpan<Behaviour> Order => _order;

    internal void SetOrder(Behaviour[] order) => _order = order;

    internal bool Owns(Component component) => Array.IndexOf(_components, component) >= 0;

    /// <summary>Children and components added to the tree since it was placed (they are not part of it).</summary>
    internal void CollectForeign(List<GameObject> children, List<Component> components)
    {
        for (int i = 0; i < _nodes.Length; i++)
        {
            var node = _nodes[i];
            var kids = node.Transform.Children;
            for (int k = _states[i].ChildCount; k < kids.Count; k++) children.Add(kids[k].GameObject);
            var own = node.Components;
            for (int c = _states[i].ComponentCount; c < own.Count; c++) components.Add(own[c]);
        }
    }

    /// <summary>Lets go of the tree: its objects become ordinary ones, and the pool makes a fresh tree in its place.</summary>
    internal void Spoil()
    {
        if (Spoiled || Parked) return;
        Spoiled = true;
        foreach (var node in _nodes)
            if (node.Pooled == this) node.Pooled = null;
        Pool.Forget(this);
    }

    /// <summary>Puts every object and component back as the template built it; runs while the tree is parked.</summary>
    internal void Restore()
    {
        for (int i = 0; i < _nodes.Length; i++)
        {
            var node = _nodes[i];
            ref var s = ref _states[i];
            node.Name = s.Name;
            node.Tag = s.Tag;
            node.Layer = s.Layer;
            node.ResetActiveSelf(s.Active);
            node.IsDestroyed = false;
            node.DestroyRequested = false;
            node.ActiveInHierarchy = false;
            var t = node.Transform;
            t.LocalPosition = s.Position;
            t.LocalRotation = s.Rotation;
            t.LocalScale = s.Scale;
        }
        for (int i = 0; i < _components.Length; i++)
        {
            var c = _components[i];
            c.IsDestroyed = false;
            c.DestroyRequested = false;
            if (c is Behaviour b) b.ResetFlags(_enabled[i]);
            c.RestoreInitial();
        }
    }

    /// <summary>Works out active-in-hierarchy down the tree, without callbacks (the caller refreshes the behaviours).</summary>
    internal static void SetHierarchyActive(GameObject node, bool parentActive)
    {
        bool now = node.ActiveSelf && parentActive;
        node.ActiveInHierarchy = now;
        var children = node.Transform.Children;
        for (int i = 0; i < children.Count; i++) SetHierarchyActive(children[i].GameObject, now);
    }

    private static void Collect(GameObject node, List<GameObject> into)
    {
        into.Add(node);
        foreach (var child in node.Transform.Children) Collect(child.GameObject, into);
    }
}
