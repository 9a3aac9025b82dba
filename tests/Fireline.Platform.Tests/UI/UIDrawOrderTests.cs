/*
 * Checks the lists UIDrawOrder builds for drawing. Each test sets up canvases and elements, calls
 * Gather once on the engine, and then reads Overlay for screen elements and World for those on
 * world canvases. Items run from back to front, so a later item covers an earlier one, and an item
 * carries its element, its canvas and its clip.
 */
using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.UI;

namespace Fireline.Platform.Tests.UI;

public sealed class UIDrawOrderTests : EngineTest
{
    private readonly UIDrawOrder _order = new();

    [Fact]
    public void Elements_come_back_to_front_by_canvas_sort_order_then_hierarchy()
    {
        var hud = UiBuild.Overlay("Hud", sortOrder: 0);
        var pause = UiBuild.Overlay("Pause", sortOrder: 3);
        var dim = UiBuild.With<UIImage>("Dim", Vector2.Zero, new Vector2(1280f, 720f), pause.GameObject);
        var resume = UiBuild.With<UIButton>("Resume", new Vector2(500f, 300f), new Vector2(200f, 60f), dim.GameObject);
        // The text shares a GameObject with the button and must come after it, or the button would
        // be painted over its own label.
        var label = resume.GameObject.AddComponent<UIText>();
        var health = UiBuild.With<UIImage>("HealthBar", new Vector2(10f, 10f), new Vector2(200f, 20f), hud.GameObject);
        var loose = UiBuild.With<UIText>("Loose", Vector2.Zero, new Vector2(100f, 20f));   // no canvas: the overlay at order 0

        _order.Gather(Engine);

        Assert.Equal(new Behaviour[] { health, loose, dim, resume, label }, _order.Overlay.Select(i => i.Element));
        // Index 3 is the Resume button, whose canvas is found past its direct parent Dim. Index 1
        // is the loose text, which is drawn although its canvas is null.
        Assert.Same(pause, _order.Overlay[3].Canvas);
        Assert.Null(_order.Overlay[1].Canvas);
        Assert.Empty(_order.World);
    }

    [Fact]
    public void World_canvas_elements_are_listed_apart_and_hidden_ones_not_at_all()
    {
        var hud = UiBuild.Overlay("Hud");
        var kills = UiBuild.Overlay("Kills");
        // Nothing but the render mode moves the pop-up from the Overlay list to the World list.
        kills.RenderMode = CanvasRenderMode.World;
        var popup = UiBuild.With<UIText>("Kill", Vector2.Zero, new Vector2(100f, 30f), kills.GameObject);
        var off = UiBuild.With<UIImage>("Off", Vector2.Zero, new Vector2(10f, 10f), hud.GameObject);
        // Three ways to be left out follow: a disabled component, an inactive ancestor, and an
        // element whose GameObject has no UIRect.
        off.Enabled = false;
        var hiddenPanel = UiBuild.Rect("Panel", Vector2.Zero, new Vector2(10f, 10f), hud.GameObject);
        UiBuild.With<UIButton>("Inside", Vector2.Zero, new Vector2(10f, 10f), hiddenPanel.GameObject);
        hiddenPanel.GameObject.SetActive(false);
        var noRect = new GameObject("NoRect").AddComponent<UIText>();
        noRect.Transform.SetParent(hud.Transform, keepWorldPose: false);

        _order.Gather(Engine);

        Assert.Empty(_order.Overlay);
        Assert.Equal(new Behaviour[] { popup }, _order.World.Select(i => i.Element));
        Assert.Same(kills, _order.World[0].Canvas);
    }

    [Fact]
    public void Items_outside_a_scroll_list_are_culled_and_the_rest_carry_its_clip()
    {
        var hud = UiBuild.Overlay("Hud");
        var list = UiBuild.With<UIScrollList>("List", new Vector2(100f, 100f), new Vector2(200f, 100f), hud.GameObject);
        var shown = new List<UIText>();
        for (int i = 0; i < 4; i++) shown.Add(UiBuild.With<UIText>($"Row{i}", Vector2.Zero, new Vector2(200f, 60f), list.GameObject));
        // The rows are all created at the same position and Layout stacks them. It is called by
        // hand because no frame runs in this test.
        list.Layout();

        _order.Gather(Engine);

        // In a list 100 high, row 0 fills 0..60 and row 1 crosses the bottom edge, so it stays and
        // is clipped. Row 2 starts at 120 or lower and is culled with row 3.
        Assert.Equal(new Behaviour[] { shown[0], shown[1] }, _order.Overlay.Select(i => i.Element));
        var clipped = _order.Overlay[1];
        Assert.True(clipped.IsClipped);
        Assert.Equal(new Vector2(100f, 100f), clipped.ClipMin);
        // The clip is the list's rectangle in canvas coordinates: 100 + 200 across and 100 + 100
        // down.
        Assert.Equal(new Vector2(300f, 200f), clipped.ClipMax);
    }
}
