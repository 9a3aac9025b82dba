namespace Fireline.Platform.Core;

/// <summary>Working lists lent out and given back, so destroying and pooling objects makes no garbage (calls may nest).</summary>
internal sealed class ScratchLists
{
    private readonly Stack<List<GameObject>> _nodes = new();
    private readonly Stack<List<Component>> _components = new();

    public List<GameObject> Nodes() => _nodes.Count > 0 ? _nodes.Pop() : new List<GameObject>(16);

    public List<Component> Components() => _components.Count > 0 ? _components.Pop() : new List<Component>(16);

    public void Give(List<GameObject> list)
    {
        list.Clear();
        _nodes.Push(list);
    }

    public void Give(List<Component> list)
    {
        list.Clear();
        _components.Push(list);
    }
}
