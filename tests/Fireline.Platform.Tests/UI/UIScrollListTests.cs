/*
 * Checks how a UIScrollList places its children, limits its scroll offset and tells which items
 * show. The constructor builds one vertical list with ten items, and each test changes the offset,
 * the axis or the set of active items before reading positions back as screen rectangles.
 * Scrolling and spacing changes show at once, whereas the tests call Layout or run a frame after
 * hiding or adding items.
 */
using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.UI;

namespace Fireline.Platform.Tests.UI;

public sealed class UIScrollListTests : EngineTest
{
    private readonly UIScrollList _list;
    private readonly List<UIRect> _items = new();

    public UIScrollListTests()
    {
        // A 300-high viewport at y = 100 over ten 50-high items 10 apart: content 590, scrolls at most 290.
        _list = UiBuild.With<UIScrollList>("Levels", new Vector2(100f, 100f), new Vector2(200f, 300f));
        // The starting offset (37, 999) is arbitrary on purpose: the tests expect x = 100 and
        // stacked y values, so the list has to overwrite both coordinates.
        for (int i = 0; i < 10; i++)
            _items.Add(UiBuild.Rect($"Level{i}", new Vector2(37f, 999f), new Vector2(200f, 50f), _list.GameObject));
        _list.Spacing = 10f;
    }

    [Fact]
    public void Items_stack_from_the_top_with_spacing_and_move_with_the_scroll()
    {
        Assert.Equal(590f, _list.ContentLength);
        Assert.Equal(new Vector2(100f, 100f), _items[0].ScreenRect.Min);
        Assert.Equal(new Vector2(100f, 160f), _items[1].ScreenRect.Min);

        _list.ScrollBy(70f);

        // Scrolling forward moves items up: 100 - 70 = 30 for the first, and 60 further down (50
        // high plus 10 spacing) for the next.
        Assert.Equal(new Vector2(100f, 30f), _items[0].ScreenRect.Min);
        Assert.Equal(new Vector2(100f, 90f), _items[1].ScreenRect.Min);
    }

    [Theory]
    [InlineData(100f, 100f)]
    [InlineData(1000f, 290f)]
    [InlineData(-50f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void The_scroll_offset_stays_within_the_content(float delta, float offset)
    {
        _list.ScrollBy(delta);

        Assert.Equal(offset, _list.ScrollOffset);
        Assert.InRange(_list.NormalizedPosition, 0f, 1f);
    }

    [Fact]
    public void A_notch_of_the_wheel_up_scrolls_back_towards_the_start()
    {
        _list.ScrollOffset = 200f;

        // A positive notch lowers the offset. The expected value uses the list's own WheelStep, so
        // the step may change as long as it stays within the 200 already scrolled.
        _list.ScrollWheel(1f);
        Assert.Equal(200f - _list.WheelStep, _list.ScrollOffset);
        _list.ScrollWheel(-100f);
        Assert.Equal(_list.MaxScroll, _list.ScrollOffset);
    }

    [Fact]
    public void Content_that_fits_does_not_scroll_and_hidden_items_leave_no_gap()
    {
        for (int i = 3; i < 10; i++) _items[i].GameObject.SetActive(false);
        _list.Layout();

        // Three items remain: 3 * 50 + 2 * 10 = 170, shorter than the 300-high viewport, so there
        // is nothing to scroll.
        Assert.Equal(170f, _list.ContentLength);
        Assert.Equal(0f, _list.MaxScroll);
        _list.ScrollBy(50f);
        Assert.Equal(0f, _list.ScrollOffset);
        // With MaxScroll at 0 the share would be 0 / 0, so the list must answer 0 here and not
        // NaN.
        Assert.Equal(0f, _list.NormalizedPosition);
        Assert.Equal(3, _list.Items.Count);

        _items[1].GameObject.SetActive(false);
        _list.Layout();
        // The third item takes the slot of the hidden second one: 100 + 50 + 10 = 160.
        Assert.Equal(new Vector2(100f, 160f), _items[2].ScreenRect.Min);
    }

    [Theory]
    // offset: the first item that shows and how many show in the 300-high viewport
    [InlineData(0f, 0, 5)]
    [InlineData(40f, 0, 6)]
    [InlineData(50f, 1, 5)]
    [InlineData(290f, 5, 5)]
    public void The_visible_items_are_the_ones_overlapping_the_viewport(float offset, int first, int count)
    {
        // Item i covers 60 i to 60 i + 50, and touching an edge does not count as showing. At
        // offset 40 the viewport covers 40 to 340, so items 0 to 5 show. At 50 item 0 ends exactly
        // on the edge and drops out, leaving 1 to 5.
        _list.ScrollOffset = offset;

        Assert.Equal(first, _list.FirstVisible);
        Assert.Equal(count, _list.VisibleCount);
        // At offset 290 this asks for index 10, past the last item, so an index out of range must
        // give false and not throw.
        Assert.False(_list.IsItemVisible(first + count));
    }

    [Fact]
    public void A_normalised_position_scrolls_a_share_of_the_way_and_items_added_later_are_laid_out_next_frame()
    {
        _list.NormalizedPosition = 0.5f;
        Assert.Equal(145f, _list.ScrollOffset);

        var late = UiBuild.Rect("Late", Vector2.Zero, new Vector2(200f, 50f), _list.GameObject);
        Frames(1);

        // Eleven items and ten gaps: 550 + 100 = 650. No Layout call is made here; the frame alone
        // must pick up the new child.
        Assert.Equal(650f, _list.ContentLength);
        Assert.Equal(_items[9].ScreenRect.Min.Y + 60f, late.ScreenRect.Min.Y);
    }

    [Fact]
    public void A_horizontal_list_stacks_from_the_left()
    {
        _list.Axis = ScrollAxis.Horizontal;

        Assert.Equal(10 * 200f + 9 * 10f, _list.ContentLength);
        Assert.Equal(new Vector2(310f, 100f), _items[1].ScreenRect.Min);
        _list.ScrollBy(5000f);
        // The viewport is 200 wide along this axis, so the limit comes from its width and not its
        // height: 2090 - 200 = 1890.
        Assert.Equal(_list.ContentLength - 200f, _list.ScrollOffset);
    }
}
