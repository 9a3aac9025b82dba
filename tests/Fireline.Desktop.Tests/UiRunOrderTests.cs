namespace Fireline.Desktop.Tests;

public class UiRunOrderTests
{
    private const long Font = 4, Rifle = 10, Minigun = 11;

    /// <summary>An item of a key over a square of side 10 at a cell of a grid, so neighbouring cells do not touch.</summary>
    private static UiRunItem At(long key, int cellX, int cellY, float side = 10f) =>
        new(key, cellX * 20f, cellY * 20f, cellX * 20f + side, cellY * 20f + side);

    private static int[] Arrange(params UiRunItem[] items)
    {
        var order = new List<int>();
        new UiRunOrder().Arrange(items, order);
        return [.. order];
    }

    private static int Runs(UiRunItem[] items, int[] order)
    {
        int runs = 0;
        for (int i = 0; i < order.Length; i++)
            if (i == 0 || items[order[i]].Key != items[order[i - 1]].Key) runs++;
        return runs;
    }

    private static void AssertOverlapsKeepTheirOrder(UiRunItem[] items, int[] order)
    {
        Assert.Equal(Enumerable.Range(0, items.Length), order.Order());
        var position = new int[items.Length];
        for (int p = 0; p < order.Length; p++) position[order[p]] = p;
        for (int i = 0; i < items.Length; i++)
            for (int j = i + 1; j < items.Length; j++)
                if (items[i].Overlaps(items[j])) Assert.True(position[i] < position[j], $"item {j} is drawn under item {i}, which it overlaps");
    }

    private static readonly Dictionary<string, UiRunItem[]> Layouts = new()
    {
        // Two gun buttons: plain face, picture on it, label on the picture. The faces come together, the pictures
        // after them, the labels last: four runs, not six.
        ["gun buttons"] = [At(Font, 0, 0, 30), At(Rifle, 0, 0, 30), At(Font, 0, 0, 30), At(Font, 2, 0, 30), At(Minigun, 2, 0, 30), At(Font, 2, 0, 30)],
        // Seven reward tiles, each a caption, a coin picture and a value: one run of text and one of coins.
        ["reward tiles"] = [.. Enumerable.Range(0, 7).SelectMany(i => new[] { At(Font, i * 3, 0, 50), At(Rifle, i * 3, 0, 50), At(Font, i * 3 + 2, 2) })],
        // A stack where every item covers the one before: nothing may move.
        ["a stack"] = [At(Font, 0, 0), At(Rifle, 0, 0), At(Font, 0, 0), At(Rifle, 0, 0)],
        // Text on both sides of a picture it does not touch joins up.
        ["apart"] = [At(Font, 0, 0), At(Rifle, 1, 0), At(Font, 2, 0)],
        ["one"] = [At(Font, 0, 0)],
    };

    [Theory]
    [InlineData("gun buttons", 4)]
    [InlineData("reward tiles", 3)]
    [InlineData("a stack", 4)]
    [InlineData("apart", 2)]
    [InlineData("one", 1)]
    public void Items_that_overlap_keep_their_order_and_the_rest_come_together_by_texture(string layout, int runs)
    {
        var items = Layouts[layout];
        var order = Arrange(items);
        AssertOverlapsKeepTheirOrder(items, order);
        Assert.True(runs == Runs(items, order), $"{layout}: {Runs(items, order)} runs, not {runs}");
    }

    [Fact]
    public void Touching_edges_do_not_overlap_but_a_shared_sliver_does()
    {
        var left = new UiRunItem(Font, 0f, 0f, 10f, 10f);
        Assert.False(left.Overlaps(new UiRunItem(Rifle, 10f, 0f, 20f, 10f)));
        Assert.True(left.Overlaps(new UiRunItem(Rifle, 9.9f, 0f, 20f, 10f)));
        Assert.True(left.Overlaps(new UiRunItem(Rifle, float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity)));
    }

    [Fact]
    public void An_item_that_covers_everything_holds_the_rest_in_place_around_it()
    {
        // Text, a picture beside it, something over the whole window, then text: the picture may go under the first
        // text, but the last text stays over the cover and does not join the first.
        UiRunItem[] items = [At(Font, 0, 0), At(Rifle, 1, 0), new(-1, float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity), At(Font, 2, 0)];
        Assert.Equal([1, 0, 2, 3], Arrange(items));
        // Without the cover the two texts come together.
        Assert.Equal([1, 0, 3], Arrange(items[0], items[1], items[3]).Select(i => i == 2 ? 3 : i));
    }

    [Fact]
    public void The_order_is_the_same_when_arranged_again()
    {
        var arranger = new UiRunOrder();
        UiRunItem[] items = [At(Font, 0, 0), At(Rifle, 1, 0), At(Font, 2, 0), At(Minigun, 3, 0), At(Rifle, 4, 0)];
        var first = new List<int>();
        var second = new List<int>();
        arranger.Arrange(items, first);
        arranger.Arrange(items, second);
        Assert.Equal(first, second);
        Assert.Equal(3, Runs(items, [.. second]));
    }
}
