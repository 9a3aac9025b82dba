/*
 * Assembles a demo yard in code: sky, fog and sun first, then the ground, five primitives and the
 * helicopters, and last the camera and the title canvas. Build keeps no reference to what it makes
 * and looks for no earlier yard, so each call adds another set of objects. DemoOrbit turns only
 * the pivot; the camera circles because it is the pivot's child.
 */
using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;

namespace Fireline.Game.Scenes;

/// <summary>A small yard of lit primitives with a slowly circling camera, shown until the levels exist.</summary>
public static class DemoScene
{
    public static void Build()
    {
        var settings = RenderSettings.Current;
        settings.SkyTop = new Color(0.28f, 0.45f, 0.78f);
        settings.SkyHorizon = new Color(0.78f, 0.8f, 0.84f);
        settings.FogColor = new Color(0.72f, 0.76f, 0.82f);
        settings.FogStart = 25f;
        settings.FogEnd = 140f;

        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Mathx.Euler(50f, -30f, 0f);
        sun.AddComponent<Light>().Intensity = 1.1f;

        var ground = Primitives.Create(PrimitiveShape.Plane, "Ground", new Color(0.42f, 0.45f, 0.38f));
        ground.Transform.LocalScale = new Vector3(160f, 1f, 160f);
        ground.GetComponent<MeshRenderer>()!.Material.Pattern = SurfacePattern.Checker;
        ground.Tag = "Ground";
        var floor = ground.AddComponent<BoxCollider>();
        // The ground's Y scale is 1, so this centre lies half a unit under the plane, and a box
        // one unit high has its top at y = 0.
        floor.Center = new Vector3(0f, -0.5f, 0f);

        Place(PrimitiveShape.Cube, "Crate", new Vector3(-4f, 1f, 6f), new Vector3(2f), new Color(0.55f, 0.38f, 0.2f));
        Place(PrimitiveShape.Cube, "Wall", new Vector3(3f, 1.5f, 10f), new Vector3(8f, 3f, 0.6f), new Color(0.62f, 0.6f, 0.56f));
        Place(PrimitiveShape.Sphere, "Ball", new Vector3(0f, 1f, 4f), new Vector3(2f), new Color(0.8f, 0.25f, 0.2f));
        Place(PrimitiveShape.Capsule, "Figure", new Vector3(4f, 1f, 3f), new Vector3(0.8f, 1f, 0.8f), new Color(0.25f, 0.45f, 0.3f));
        Place(PrimitiveShape.Cylinder, "Drum", new Vector3(-2f, 0.6f, 1.5f), new Vector3(1f, 1.2f, 1f), new Color(0.2f, 0.35f, 0.7f));
        DemoHelicopters.Build();

        var pivot = new GameObject("CameraPivot");
        pivot.AddComponent<DemoOrbit>();
        var camera = new GameObject("Main Camera");
        camera.Transform.SetParent(pivot.Transform, keepWorldPose: false);
        // The pivot stands at the origin, so 62 is the orbit's radius. Pitched down 8 degrees, the
        // view crosses the pivot's axis at about 16 - 62 * tan(8°) = 7.3 m; change height,
        // distance and pitch together.
        camera.Transform.LocalPosition = new Vector3(0f, 16f, -62f);
        camera.Transform.LocalRotation = Mathx.Euler(8f, 0f, 0f);
        camera.AddComponent<Camera>().FieldOfView = 60f;

        var canvas = new GameObject("Canvas");
        canvas.AddComponent<UIRect>().Size = new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight);
        var title = new GameObject("Title");
        title.Transform.SetParent(canvas.Transform, keepWorldPose: false);
        var rect = title.AddComponent<UIRect>();
        rect.Anchor = new Vector2(0.5f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.Offset = new Vector2(0f, 24f);
        rect.Size = new Vector2(600f, 60f);
        var text = title.AddComponent<UIText>();
        text.Text = "FIRELINE";
        text.FontSize = 48f;
    }

    /// <summary>
    /// The position is the shape's centre, so a cube stands on the ground when y is half its
    /// height: the Wall, 3 high, sits at 1.5.
    /// </summary>
    private static void Place(PrimitiveShape shape, string name, Vector3 position, Vector3 scale, Color color)
    {
        var gameObject = Primitives.Create(shape, name, color);
        gameObject.Transform.Position = position;
        gameObject.Transform.LocalScale = scale;
    }
}

/// <summary>Turns its object slowly about the vertical axis.</summary>
public sealed class DemoOrbit : Behaviour
{
    /// <summary>
    /// At 12, one circle takes 360 / 12 = 30 seconds.
    /// </summary>
    public float DegreesPerSecond { get; set; } = 12f;

    /// <summary>
    /// Scaling by the frame's time keeps the speed the same at any frame rate.
    /// </summary>
    protected override void OnFrame() => Transform.Rotate(new Vector3(0f, DegreesPerSecond * Time.Delta, 0f), relativeToSelf: false);
}
