namespace Fireline.Desktop;

/// <summary>One thing the overlay draws: what it draws from (texture and clip, as one key) and the window pixels it may touch.</summary>
internal readonly record struct UiRunItem(long Key, float MinX, float MinY, float MaxX, float MaxY)
{
    public bool Overlaps(in UiRunItem other) => MinX < other.MaxX && other.MinX < MaxX && MinY < other.MaxY && other.MinY < MaxY;
}

/// <summary>
/// Orders the overlay's items into runs drawn from one texture each, so Raylib's batch is split as seldom as it can be
/// without changing the picture: an item joins the first run of its key that comes no earlier than the last run holding
/// something it overlaps, or else starts a run right after that one. Whatever overlaps keeps its order; only items that
/// touch no pixel in common trade places.
/// </summary>
internal sealed class UiRunOrder
{
    private readonly List<List<int>> _runs = [];
    private readonly List<long> _keys = [];
    private readonly Stack<List<int>> _spare = new();

    /// <summary>Fills <paramref name="order"/> with the items' indices in the order to draw them.</summary>
    public void Arrange(IReadOnlyList<UiRunItem> items, List<int> order)
    {
        order.Clear();
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            int last = LastOverlapped(items, item);
            int target = -1;
            for (int r = Math.Max(last, 0); r < _runs.Count; r++)
            {
                if (_keys[r] != item.Key) continue;
                target = r;
                break;
            }
            if (target < 0)
            {
                target = last + 1;
                var run = _spare.Count > 0 ? _spare.Pop() : [];
                _runs.Insert(target, run);
                _keys.Insert(target, item.Key);
            }
            _runs[target].Add(i);
        }
        foreach (var run in _runs)
        {
            order.AddRange(run);
            run.Clear();
            _spare.Push(run);
        }
        _runs.Clear();
        _keys.Clear();
    }

    /// <summary>The last run holding an item that overlaps this one; -1 when none does.</summary>
    private int LastOverlapped(IReadOnlyList<UiRunItem> items, in UiRunItem item)
    {
        for (int r = _runs.Count - 1; r >= 0; r--)
        {
            var run = _runs[r];
            for (int k = 0; k < run.Count; k++)
                if (items[run[k]].Overlaps(item)) return r;
        }
        return -1;
    }
}
