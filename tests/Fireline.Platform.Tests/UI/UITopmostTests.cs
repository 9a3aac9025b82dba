/*
 * Checks which UI component a point hits and what a press on it does. UIHitTest is static and gets
 * only a point, so the tests build a scene under one overlay canvas and then ask for the topmost
 * hit. The rules covered are sibling and parent order, canvas sort order, inactive or locked
 * controls, blocking images and clipping by scroll lists. Buttons come from the Button helper,
 * which records each click by name in _clicked.
 */
using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.UI;

namespace Fireline.Platform.Tests.UI;

public sealed class UITopmostTests : EngineTest
{
    /// <summary>
    /// Lies inside the helper's default button rectangle, x 400 to 600 and y 300 to 400, so buttons
    /// made without a position all overlap here.
    /// </summary>
    private static readonly Vector2 Point = new(450f, 330f);

    private readonly Canvas _canvas;
    private readonly List<string> _clicked = new();

    public UITopmostTests()
    {
        _canvas = UiBuild.Overlay("Canvas");
    }

    [Fact]
    public void Where_buttons_overlap_the_later_sibling_wins()
    {
        var under = Button("Under");
        var over = Button("Over");

        Assert.Same(over, UIHitTest.TopmostAt(Point));
        Assert.Same(over, UIHitTest.ButtonAt(Point));
        // No control lies at this point, and the canvas behind it does not count as a hit.
        Assert.Null(UIHitTest.TopmostAt(new Vector2(10f, 10f)));

        over.GameObject.SetActive(false);
        Assert.Same(under, UIHitTest.TopmostAt(Point));
    }

    [Fact]
    public void A_child_is_above_its_parent_and_an_inactive_parent_hides_its_children()
    {
        var behind = Button("Behind");
        var panel = UiBuild.With<UIButton>("Panel", new Vector2(300f, 200f), new Vector2(400f, 300f), _canvas.GameObject);
        // The corner is relative to the panel: (300 + 100, 200 + 100) = (400, 300). Close
        // therefore covers the same area as Behind, and the tested point lies in all three
        // buttons.
        var close = Button("Close", panel.GameObject, topLeft: new Vector2(100f, 100f));

        Assert.Same(close, UIHitTest.TopmostAt(new Vector2(420f, 320f)));

        // Only the parent is switched off. Close stays active itself but must vanish from the hit
        // test with it, which leaves Behind.
        panel.GameObject.SetActive(false);
        Assert.Same(behind, UIHitTest.TopmostAt(new Vector2(420f, 320f)));
    }

    [Fact]
    public void A_button_that_is_not_interactable_is_passed_over()
    {
        var under = Button("Under");
        var locked = Button("Locked");
        locked.Interactable = false;

        Assert.Same(under, UIHitTest.TopmostAt(Point));
        var disabled = Button("Disabled");
        // Turning the component off has the same effect as making it not interactable: the hit
        // falls through to the button below.
        disabled.Enabled = false;
        Assert.Same(under, UIHitTest.TopmostAt(Point));
    }

    [Fact]
    public void An_image_that_takes_clicks_blocks_the_button_beneath_but_not_its_own()
    {
        var button = Button("Play");
        // Covers exactly the button's rectangle and is a later sibling, so it is drawn on top; it
        // stops clicks only once RaycastTarget is set.
        var cover = UiBuild.With<UIImage>("Cover", new Vector2(400f, 300f), new Vector2(200f, 100f), _canvas.GameObject);

        Assert.Same(button, UIHitTest.TopmostAt(Point));
        cover.RaycastTarget = true;
        Assert.Same(cover, UIHitTest.TopmostAt(Point));
        // ButtonAt does not search beneath the blocking image. It gives null when the topmost hit
        // is something other than a button.
        Assert.Null(UIHitTest.ButtonAt(Point));

        // The button's own picture, added after it, does not hide it; when the button is locked the picture still takes the click.
        cover.GameObject.SetActive(false);
        var picture = button.GameObject.AddComponent<UIImage>();
        picture.RaycastTarget = true;
        Assert.Same(button, UIHitTest.TopmostAt(Point));
        button.Interactable = false;
        Assert.Same(picture, UIHitTest.TopmostAt(Point));
    }

    [Fact]
    public void A_canvas_with_a_higher_sort_order_is_on_top_whatever_the_hierarchy_says()
    {
        var popup = UiBuild.Overlay("Popup", sortOrder: 5);
        var front = Button("Front", popup.GameObject);
        var back = Button("Back");   // made later, on the canvas with the lower sort order

        Assert.Same(front, UIHitTest.TopmostAt(Point));

        // The sort order is looked at on each query, so changing it takes effect at once: -1 puts
        // the popup below the main canvas at 0.
        popup.SortOrder = -1;
        Assert.Same(back, UIHitTest.TopmostAt(Point));

        popup.SortOrder = 5;
        // The popup's objects stay active and its order is the higher one again, yet a disabled
        // canvas takes its buttons out of the hit test.
        popup.Enabled = false;
        Assert.Same(back, UIHitTest.TopmostAt(Point));
    }

    [Fact]
    public void Toggles_sliders_and_input_fields_are_found_and_world_canvases_take_no_clicks()
    {
        var toggle = UiBuild.With<UIToggle>("Sound", new Vector2(0f, 0f), new Vector2(50f, 50f), _canvas.GameObject);
        var slider = UiBuild.With<UISlider>("Volume", new Vector2(100f, 0f), new Vector2(100f, 20f), _canvas.GameObject);
        var field = UiBuild.With<UIInputField>("Name", new Vector2(300f, 0f), new Vector2(100f, 40f), _canvas.GameObject);
        var world = UiBuild.Overlay("Kills", sortOrder: 10);
        world.RenderMode = CanvasRenderMode.World;
        // This button spans a large area on the canvas with the highest order, so it would win
        // each query below if world canvases took part.
        Button("Ghost", world.GameObject, topLeft: Vector2.Zero, size: new Vector2(1280f, 720f));

        Assert.Same(toggle, UIHitTest.ToggleAt(new Vector2(20f, 20f)));
        Assert.Same(slider, UIHitTest.TopmostAt(new Vector2(150f, 10f)));
        Assert.Same(field, UIHitTest.TopmostAt(new Vector2(350f, 10f)));
        Assert.Null(UIHitTest.TopmostAt(Point));
    }

    [Fact]
    public void A_press_clicks_moves_sliders_and_takes_the_focus_from_a_field_pressed_outside()
    {
        var field = UiBuild.With<UIInputField>("Name", new Vector2(0f, 0f), new Vector2(200f, 40f), _canvas.GameObject);
        var slider = UiBuild.With<UISlider>("Volume", new Vector2(0f, 100f), new Vector2(100f, 20f), _canvas.GameObject);
        var ends = new List<string>();
        field.OnEndEdit = ends.Add;
        Button("Play");

        Assert.Same(field, UIHitTest.Press(new Vector2(10f, 10f)));
        Assert.True(field.IsFocused);

        // The slider is 100 wide from x = 0, so x = 75 is a share of 0.75; the expected value
        // relies on the default range running from 0 to 1. The same press ends the field's edit,
        // although the slider itself takes no text.
        UIHitTest.Press(new Vector2(75f, 110f));
        Assert.Equal(0.75f, slider.Value, 4);
        Assert.False(field.IsFocused);
        Assert.Single(ends);

        UIHitTest.Press(Point);
        // Only the last press landed on a button, so the earlier presses on the field and slider
        // must not have added a click.
        Assert.Equal(["Play"], _clicked);
    }

    [Fact]
    public void Items_scrolled_out_of_a_list_cannot_be_clicked_and_the_wheel_finds_the_list()
    {
        var list = UiBuild.With<UIScrollList>("Levels", new Vector2(0f, 100f), new Vector2(200f, 100f), _canvas.GameObject);
        var first = Button("Level0", list.GameObject, size: new Vector2(200f, 80f));
        var second = Button("Level1", list.GameObject, size: new Vector2(200f, 80f));
        // The buttons start at the helper's default position, outside the list, so they must be
        // stacked before any point is tested.
        list.Layout();

        Assert.Same(first, UIHitTest.TopmostAt(new Vector2(50f, 150f)));
        Assert.Null(UIHitTest.TopmostAt(new Vector2(50f, 250f)));   // the second item hangs below the viewport
        // The same point gives the button for a click but the list for the wheel, so items do not
        // hide their list from scrolling.
        Assert.Same(list, UIHitTest.ScrollListAt(new Vector2(50f, 150f)));
        Assert.Null(UIHitTest.ScrollListAt(new Vector2(50f, 250f)));

        // With no gap between items, the content is 160 high in a 100-high viewport, so the offset
        // stops at 60. The first item then covers y 40 to 120 and the second 120 to 200. The point
        // at y = 50 is inside the first item's rectangle but above the viewport at 100, so
        // clipping has to reject it.
        list.ScrollBy(80f);
        Assert.Same(second, UIHitTest.TopmostAt(new Vector2(50f, 150f)));
        Assert.Null(UIHitTest.TopmostAt(new Vector2(50f, 50f)));    // the first item is now above the viewport
    }

    /// <summary>
    /// Position is relative to the parent, which is the shared canvas if none is given. The name
    /// doubles as the command, which is what OnClick hands to _clicked.
    /// </summary>
    private UIButton Button(string name, GameObject? parent = null, Vector2? topLeft = null, Vector2? size = null)
    {
        var button = UiBuild.With<UIButton>(name, topLeft ?? new Vector2(400f, 300f), size ?? new Vector2(200f, 100f), parent ?? _canvas.GameObject);
        button.Command = name;
        button.OnClick = _clicked.Add;
        return button;
    }
}
