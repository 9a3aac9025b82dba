/*
 * Checks what DrawList.Gather collects from the engine: mesh renderers, blob shadows, cameras, one
 * light and the UI lists. The constructor loads an empty "yard" scene, each test builds its own
 * objects there, sets their flags and parents, calls Gather and then reads the list's properties.
 * Gather takes a snapshot, so a change made to the scene shows only after the next call. Expected
 * lists are compared in order, which makes the order of creation and parenting in a test part of
 * what it asserts.
 */
using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;

namespace Fireline.Platform.Tests.Rendering;

public sealed class DrawListTests : EngineTest
{
    private readonly DrawList _list = new();

    public DrawListTests()
    {
        // The scene actions are empty, so whatever a test gathers is something it made itself.
        Engine.Scenes.Register("yard", () => { });
        Engine.Scenes.Register("next", () => { });
        Engine.Scenes.Load("yard");
    }

    [Fact]
    public void Only_enabled_renderers_on_active_objects_are_drawn_and_kept_objects_come_too()
    {
        var shown = Primitives.Create(PrimitiveShape.Cube, "Shown", Color.White);
        var off = Primitives.Create(PrimitiveShape.Cube, "Off", Color.White);
        off.GetComponent<MeshRenderer>()!.Enabled = false;
        // The sphere below has an enabled renderer and was never switched off itself; only its
        // inactive parent keeps it out of the list.
        var parent = new GameObject("Hidden parent");
        Primitives.Create(PrimitiveShape.Sphere, "Under hidden", Color.White, parent.Transform);
        parent.SetActive(false);
        var kept = Primitives.Create(PrimitiveShape.Capsule, "Kept", Color.White);
        GameObject.KeepAcrossScenes(kept);

        _list.Gather(Engine);
        Assert.Equal(["Shown", "Kept"], _list.Renderers.Select(r => r.Name));

        // Loading another scene drops "Shown" but not the kept capsule. The second Gather must
        // also replace the earlier results, or "Shown" would still be listed.
        Engine.Scenes.Load("next");
        _list.Gather(Engine);
        Assert.Equal(["Kept"], _list.Renderers.Select(r => r.Name));
    }

    [Fact]
    public void Blob_shadows_are_drawn_while_enabled_on_active_objects_and_are_not_mesh_renderers()
    {
        new GameObject("Soldier").AddComponent<BlobShadow>();
        var off = new GameObject("Off").AddComponent<BlobShadow>();
        off.Enabled = false;
        var parent = new GameObject("Hidden parent");
        var under = new GameObject("Under hidden");
        under.Transform.SetParent(parent.Transform, keepWorldPose: false);
        under.AddComponent<BlobShadow>();
        parent.SetActive(false);

        _list.Gather(Engine);

        Assert.Equal(["Soldier"], _list.Shadows.Select(s => s.Name));
        Assert.Empty(_list.Renderers);
    }

    [Fact]
    public void The_main_camera_is_the_lowest_unfiltered_one_and_layer_cameras_go_by_depth()
    {
        // "Disabled" has the lowest depth, -9, and must be passed over, which leaves -1 to beat 5
        // among the cameras without a layer. "Sights" (3) is made before "Gun" (1), so the
        // expected order can only come from Depth.
        Camera("Far", depth: 5f);
        var main = Camera("Main", depth: -1f);
        var disabled = Camera("Disabled", depth: -9f);
        disabled.Enabled = false;
        var sights = Camera("Sights", depth: 3f, layer: "Scope");
        var gun = Camera("Gun", depth: 1f, layer: "Gun");

        _list.Gather(Engine);

        Assert.Same(main, _list.Main);
        Assert.Equal([gun, sights], _list.LayerCameras);
        Assert.True(_list.IsClaimedLayer("Gun"));
        Assert.False(_list.IsClaimedLayer("Default"));
    }

    [Fact]
    public void The_light_is_the_first_enabled_one()
    {
        var off = new GameObject("Off").AddComponent<Light>();
        off.Enabled = false;
        var sun = new GameObject("Sun").AddComponent<Light>();
        new GameObject("Moon").AddComponent<Light>();

        _list.Gather(Engine);

        Assert.Same(sun, _list.Light);
    }

    [Fact]
    public void A_lamps_local_light_never_stands_in_for_the_scenes_directional_light()
    {
        var lamp = new GameObject("Lamp").AddComponent<Light>();
        // Only this flag rules the lamp out. The sun added later leaves it untouched and is
        // accepted, so a new Light counts as directional.
        lamp.Directional = false;
        _list.Gather(Engine);
        Assert.Null(_list.Light);

        var sun = new GameObject("Sun").AddComponent<Light>();
        _list.Gather(Engine);
        Assert.Same(sun, _list.Light);
    }

    [Fact]
    public void Ui_is_listed_parents_before_children_so_the_later_one_is_on_top()
    {
        var panel = new GameObject("Panel");
        panel.AddComponent<UIText>();
        var child = new GameObject("Child");
        child.Transform.SetParent(panel.Transform, keepWorldPose: false);
        child.AddComponent<UIText>();
        child.AddComponent<UIButton>();
        var sibling = new GameObject("Sibling");
        sibling.Transform.SetParent(panel.Transform, keepWorldPose: false);
        sibling.AddComponent<UIToggle>();
        new GameObject("Later").AddComponent<UIButton>();

        _list.Gather(Engine);

        // Buttons and toggles share one list, walked down the hierarchy: Child, then its sibling,
        // then the separate root "Later".
        Assert.Equal(["Panel", "Child"], _list.Texts.Select(t => t.Name));
        Assert.Equal(["Child", "Sibling", "Later"], _list.Clickables.Select(c => c.Name));
    }

    /// <summary>
    /// Leaving the layer null makes an unfiltered camera, which can become Main; a named layer
    /// makes it a layer camera and claims that layer.
    /// </summary>
    private static Camera Camera(string name, float depth, string? layer = null)
    {
        var camera = new GameObject(name).AddComponent<Camera>();
        camera.Depth = depth;
        camera.OnlyLayer = layer;
        camera.Transform.Position = new Vector3(0f, 1f, 0f);
        return camera;
    }
}
