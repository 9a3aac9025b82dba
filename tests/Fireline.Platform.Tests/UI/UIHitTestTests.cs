/*
 * Checks the way from a window point to a clicked element. WindowToReference maps the point onto
 * the 1280x720 canvas, TargetAt picks an element from a list of targets, and Click acts on it and
 * tells whether anything happened. The tests call these steps separately and pass canvas points
 * straight to TargetAt. The list must be in drawing order, since TargetAt takes its last match as
 * the topmost one.
 */
using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.UI;

namespace Fireline.Platform.Tests.UI;

public sealed class UIHitTestTests : EngineTest
{
    private readonly GameObject _canvas;
    /// <summary>
    /// Filled by the OnClick of buttons made with the Button helper, which puts a button's name in
    /// its Command.
    /// </summary>
    private readonly List<string> _clicked = new();

    public UIHitTestTests()
    {
        Engine.Scenes.Register("menu", () => { });
        Engine.Scenes.Load("menu");
        _canvas = new GameObject("Canvas");
        _canvas.AddComponent<UIRect>().Size = new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight);
    }

    /// <summary>
    /// The scale is window height / 720, and what is left of the width is split evenly. At 1920x720
    /// the scale is 1 and each bar is (1920 - 1280) / 2 = 320 wide. At 1280x1440 the scale is 2, so
    /// the window shows 640 canvas units and its left edge is at (1280 - 640) / 2 = 320.
    /// </summary>
    [Theory]
    // window size, a point in the window, the same point on the 1280x720 canvas
    [InlineData(1280, 720, 640, 360, 640, 360)]
    [InlineData(2560, 1440, 2560, 1440, 1280, 720)]
    [InlineData(1920, 720, 320, 0, 0, 0)]          // wider: bars left and right
    [InlineData(1920, 720, 1600, 720, 1280, 720)]
    [InlineData(960, 720, 0, 360, 160, 360)]       // narrower: the canvas's sides are cut off
    [InlineData(1280, 1440, 0, 0, 320, 0)]         // taller: scaled by height, centred
    [InlineData(640, 360, 320, 180, 640, 360)]
    public void Window_points_map_onto_the_canvas_scaled_by_height_and_centred(float w, float h, float wx, float wy, float rx, float ry)
    {
        var reference = UIHitTest.WindowToReference(new Vector2(wx, wy), w, h);
        Assert.Equal(rx, reference.X, 3);
        Assert.Equal(ry, reference.Y, 3);

        // The reverse mapping must lead back to the same window point, also for points on the edge
        // of the canvas.
        var back = UIHitTest.ReferenceToWindow(new Vector2(rx, ry), w, h);
        Assert.Equal(wx, back.X, 3);
        Assert.Equal(wy, back.Y, 3);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 720)]
    [InlineData(float.NaN, 720)]
    public void A_window_with_no_area_maps_without_dividing_by_zero(float w, float h)
    {
        var reference = UIHitTest.WindowToReference(new Vector2(10f, 20f), w, h);
        // The result need not mean anything for such a window, but infinity or NaN would spread
        // into later comparisons.
        Assert.True(float.IsFinite(reference.X) && float.IsFinite(reference.Y));
    }

    [Fact]
    public void The_button_drawn_last_takes_the_click_where_buttons_overlap()
    {
        var under = Button("Under", new Vector2(400f, 300f), new Vector2(200f, 100f));
        var over = Button("Over", new Vector2(450f, 320f), new Vector2(200f, 100f));
        var targets = new List<Behaviour> { under, over };

        // Under covers 400..600 by 300..400 and Over 450..650 by 320..420. The point (500, 350) is
        // in both, (420, 310) in Under alone, and (100, 100) in neither.
        Assert.Same(over, UIHitTest.TargetAt(targets, new Vector2(500f, 350f)));
        Assert.Same(under, UIHitTest.TargetAt(targets, new Vector2(420f, 310f)));
        Assert.Null(UIHitTest.TargetAt(targets, new Vector2(100f, 100f)));

        // The button stays in the list, so TargetAt itself has to pass over inactive objects.
        over.GameObject.SetActive(false);
        Assert.Same(under, UIHitTest.TargetAt(targets, new Vector2(500f, 350f)));
    }

    [Fact]
    public void A_button_that_is_not_interactable_blocks_the_one_beneath_and_does_nothing()
    {
        var under = Button("Under", new Vector2(400f, 300f), new Vector2(200f, 100f));
        var over = Button("Over", new Vector2(400f, 300f), new Vector2(200f, 100f));
        over.Interactable = false;

        var target = UIHitTest.TargetAt(new List<Behaviour> { under, over }, new Vector2(500f, 350f));

        // Being interactable plays no part in finding the target. If it did, a click on a
        // greyed-out button would fall through to the one beneath.
        Assert.Same(over, target);
        Assert.False(UIHitTest.Click(target));
        Assert.Empty(_clicked);
    }

    [Fact]
    public void A_button_inside_a_moved_panel_is_hit_where_the_panel_puts_it()
    {
        var panel = new GameObject("Panel");
        panel.Transform.SetParent(_canvas.Transform, keepWorldPose: false);
        var panelRect = panel.AddComponent<UIRect>();
        // Anchor and pivot at (1, 1) pin the panel's bottom-right corner to that of the canvas, so
        // it starts at 1280 - 300 = 980 and 720 - 200 = 520.
        panelRect.Anchor = new Vector2(1f, 1f);
        panelRect.Pivot = new Vector2(1f, 1f);
        panelRect.Size = new Vector2(300f, 200f);   // bottom-right corner: 980..1280 x 520..720
        var button = Button("Close", new Vector2(0f, 0f), new Vector2(100f, 50f), panel);
        var targets = new List<Behaviour> { button };

        Assert.Same(button, UIHitTest.TargetAt(targets, new Vector2(1000f, 540f)));
        // This point would hit the button if its offset were measured from the canvas instead of
        // the panel.
        Assert.Null(UIHitTest.TargetAt(targets, new Vector2(20f, 20f)));

        Assert.True(UIHitTest.Click(UIHitTest.TargetAt(targets, new Vector2(1000f, 540f))));
        Assert.Equal(["Close"], _clicked);
    }

    [Fact]
    public void A_toggle_under_the_point_flips_when_clicked()
    {
        var gameObject = new GameObject("Sound");
        gameObject.Transform.SetParent(_canvas.Transform, keepWorldPose: false);
        var rect = gameObject.AddComponent<UIRect>();
        rect.Anchor = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.Offset = new Vector2(10f, 10f);
        rect.Size = new Vector2(40f, 40f);
        var toggle = gameObject.AddComponent<UIToggle>();

        // The toggle covers 10..50 on both axes, so (30, 30) is its centre.
        var target = UIHitTest.TargetAt(new List<Behaviour> { toggle }, new Vector2(30f, 30f));

        Assert.True(UIHitTest.Click(target));
        Assert.True(toggle.IsOn);
    }

    /// <summary>
    /// Makes a button whose rectangle is easy to predict: with anchor and pivot at zero, Offset is
    /// the top-left corner measured from the parent's. Without a parent it goes on the shared
    /// canvas.
    /// </summary>
    private UIButton Button(string name, Vector2 topLeft, Vector2 size, GameObject? parent = null)
    {
        var gameObject = new GameObject(name);
        gameObject.Transform.SetParent((parent ?? _canvas).Transform, keepWorldPose: false);
        var rect = gameObject.AddComponent<UIRect>();
        rect.Anchor = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.Offset = topLeft;
        rect.Size = size;
        var button = gameObject.AddComponent<UIButton>();
        button.Command = name;
        button.OnClick = command => _clicked.Add(command);
        return button;
    }
}
