/*
 * Checks where a world-space canvas puts its rectangles. The constructor builds one panel that the
 * tests share, and WorldCorners turns a UIRect into four world points by way of the canvas's pixel
 * density and transform. The expected corners are worked out by hand from the panel's size. Layout
 * runs downwards in y while the world runs upwards, so a top corner has the larger world y.
 */
using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.UI;

namespace Fireline.Platform.Tests.UI;

public sealed class CanvasTests : EngineTest
{
    private readonly Canvas _canvas;
    private readonly UIRect _canvasRect;

    public CanvasTests()
    {
        // A 200x100 pixel panel, 100 pixels to the unit, centred 2 units up: it spans x -1..1 and y 1.5..2.5.
        var gameObject = new GameObject("Kills");
        gameObject.Transform.Position = new Vector3(0f, 2f, 0f);
        _canvasRect = gameObject.AddComponent<UIRect>();
        _canvasRect.Size = new Vector2(200f, 100f);
        _canvas = gameObject.AddComponent<Canvas>();
        _canvas.RenderMode = CanvasRenderMode.World;
        _canvas.WorldPixelsPerUnit = 100f;
    }

    [Fact]
    public void The_canvas_rectangle_is_centred_on_its_transform_in_its_plane()
    {
        var quad = _canvas.WorldCorners(_canvasRect);

        AssertNear(new Vector3(-1f, 2.5f, 0f), quad.TopLeft);
        AssertNear(new Vector3(1f, 2.5f, 0f), quad.TopRight);
        AssertNear(new Vector3(1f, 1.5f, 0f), quad.BottomRight);
        AssertNear(new Vector3(-1f, 1.5f, 0f), quad.BottomLeft);
    }

    [Fact]
    public void A_child_is_placed_by_its_anchors_in_the_canvas_with_y_down_on_the_canvas_up_in_the_world()
    {
        // 10 pixels are 0.1 units, so the left edge is -1 + 0.1 = -0.9 and the top 2.5 - 0.1 =
        // 2.4. The 50x20 size then gives -0.9 + 0.5 = -0.4 and 2.4 - 0.2 = 2.2.
        var child = UiBuild.Rect("Icon", new Vector2(10f, 10f), new Vector2(50f, 20f), _canvas.GameObject);

        var quad = _canvas.WorldCorners(child);

        AssertNear(new Vector3(-0.9f, 2.4f, 0f), quad.TopLeft);
        AssertNear(new Vector3(-0.4f, 2.2f, 0f), quad.BottomRight);
    }

    [Fact]
    public void The_canvas_turn_and_scale_carry_its_rectangles()
    {
        _canvas.Transform.LocalRotation = Mathx.Euler(0f, 90f, 0f);   // the panel's right now points along -z
        _canvas.Transform.LocalScale = new Vector3(2f, 2f, 2f);

        var quad = _canvas.WorldCorners(_canvasRect);

        // Doubling makes the half width 2 and the half height 1. The left edge therefore sits at z
        // = 2, and y runs from 3 down to 1 about the centre at 2.
        AssertNear(new Vector3(0f, 3f, 2f), quad.TopLeft);
        AssertNear(new Vector3(0f, 1f, -2f), quad.BottomRight);
    }

    [Fact]
    public void A_pop_up_parented_keeping_its_world_pose_stays_where_it_was_spawned()
    {
        var popup = new GameObject("Kill");
        popup.Transform.Position = new Vector3(3f, 1f, 4f);
        var rect = popup.AddComponent<UIRect>();
        rect.Size = new Vector2(100f, 50f);
        // The world pose must be kept here: the pop-up already stands at its spawn point, and
        // keeping the local pose would add the canvas's own 2 units of height.
        popup.Transform.SetParent(_canvas.Transform, keepWorldPose: true);

        var quad = _canvas.WorldCorners(rect);

        AssertNear(new Vector3(3f, 1f, 4f), (quad.TopLeft + quad.BottomRight) * 0.5f);
        // At 100 pixels to the unit the pop-up is 1 by 0.5 units, so its top left is half of that
        // from the centre: 3 - 0.5 and 1 + 0.25.
        AssertNear(new Vector3(2.5f, 1.25f, 4f), quad.TopLeft);
    }

    [Fact]
    public void A_rectangle_finds_its_nearest_canvas_and_bad_settings_are_refused()
    {
        var inner = UiBuild.Rect("Inner", Vector2.Zero, new Vector2(10f, 10f), _canvas.GameObject);
        var loose = UiBuild.Rect("Loose", Vector2.Zero, new Vector2(10f, 10f));

        Assert.Same(_canvas, inner.Canvas);
        Assert.Null(loose.Canvas);

        _canvas.WorldPixelsPerUnit = 0f;
        _canvas.WorldPixelsPerUnit = float.NaN;
        Assert.Equal(100f, _canvas.WorldPixelsPerUnit);
        // With no canvas there is no scale or plane to use, so the result is an empty quad instead
        // of an exception.
        Assert.Equal(default(WorldQuad), _canvas.WorldCorners(loose));
        // One warning for zero, one for NaN and one for the rectangle without a canvas.
        Assert.Equal(3, Logs.Warnings.Count);
    }

    /// <summary>
    /// Allows for rounding in the rotation and scale arithmetic; the limit is on the distance, not
    /// on single components.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
