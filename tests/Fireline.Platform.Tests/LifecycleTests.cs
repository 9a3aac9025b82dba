/*
 * Pins down when behaviours get their callbacks, by comparing the lines that Recorder writes to
 * the static Journal. The EngineTest constructor clears the journal, so each test starts from an
 * empty one. Many tests store the line count as a mark and compare only what Journal.Since returns
 * after the next step. TreeProbe and SpawnOnCreate act inside OnCreate, to show what already
 * exists then and what happens when creation is nested.
 */
using System.Numerics;
using Fireline.Platform.Core;

namespace Fireline.Platform.Tests;

/// <summary>Records what it could see of its tree and placement when created.</summary>
public sealed class TreeProbe : Recorder
{
    public bool SawPlain;
    public Vector3 SeenPosition;
    public Transform? SeenParent;

    protected override void OnCreate()
    {
        // Keeps the journal line that the order checks depend on.
        base.OnCreate();
        // True only if the tree was complete by now, as the tests add Plain after this component.
        SawPlain = GameObject.FindObjectOfType<Plain>() is not null;
        SeenPosition = Transform.Position;
        SeenParent = Transform.Parent;
    }
}

/// <summary>Instantiates a template from its create callback, as scene managers spawning the player do.</summary>
public sealed class SpawnOnCreate : Recorder
{
    /// <summary>
    /// Holds a recipe, not an object: the builder makes a new gun on each call and must return its
    /// root.
    /// </summary>
    public static readonly Template Gun = new("gun", () =>
    {
        var gun = new GameObject("gun");
        gun.AddComponent<Recorder>();
        return gun;
    });

    protected override void OnCreate()
    {
        base.OnCreate();
        GameObject.Instantiate(Gun);
        // Written once Instantiate has returned, so the gun's callbacks appearing before this line
        // ran inside that call.
        Journal.Add($"{Name}:spawned");
    }
}

public sealed class LifecycleTests : EngineTest
{
    [Fact]
    public void An_object_is_created_and_enabled_at_once_started_before_its_first_frame_and_disabled_before_destroyed()
    {
        var (gameObject, _) = Make<Recorder>("a");
        // No frame has run yet, so these two come from AddComponent itself.
        Assert.Equal(["a:OnCreate", "a:OnEnable"], Journal.Lines);

        Frames(2);
        // Destruction waits for the frame: the object still gets a third OnFrame and OnLateFrame
        // before OnDisable and OnDestroy. The fourth frame adds nothing.
        GameObject.Destroy(gameObject);
        Frames(2);

        Assert.Equal(
            [
                "a:OnCreate", "a:OnEnable",
                "a:OnStart", "a:OnFrame", "a:OnLateFrame",
                "a:OnFrame", "a:OnLateFrame",
                "a:OnFrame", "a:OnLateFrame", "a:OnDisable", "a:OnDestroy",
            ],
            Journal.Lines);
    }

    [Fact]
    public void An_object_made_during_a_frame_starts_on_the_next_frame_before_its_first_frame_callback()
    {
        var (_, spawner) = Make<Recorder>("spawner");
        Frames(1);
        spawner.OnFrameDo = s =>
        {
            // The hook removes itself, otherwise a second child would appear in the next frame.
            s.OnFrameDo = null;
            Make<Recorder>("child");
        };
        int mark = Journal.Lines.Count;

        Frames(1);
        // The child is created at once but gets no OnStart in this frame, and no OnLateFrame
        // either.
        Assert.Equal(["spawner:OnFrame", "child:OnCreate", "child:OnEnable", "spawner:OnLateFrame"], Journal.Since(mark));

        mark = Journal.Lines.Count;
        Frames(1);
        // Starts come before the frame callbacks, and both OnFrame calls come before the first
        // OnLateFrame.
        Assert.Equal(
            ["child:OnStart", "spawner:OnFrame", "child:OnFrame", "spawner:OnLateFrame", "child:OnLateFrame"],
            Journal.Since(mark));
    }

    [Fact]
    public void An_object_deactivated_by_an_earlier_behaviour_gets_no_frame_callbacks_that_frame()
    {
        var (_, first) = Make<Recorder>("first");
        var holder = new GameObject("holder");
        Make<Recorder>("victim", holder.Transform);
        Frames(1);
        // The first object was made earlier, so its OnFrame runs before the victim's turn.
        // Switching off the holder disables the victim on the spot and drops it from the rest of
        // the frame.
        first.OnFrameDo = _ => holder.SetActive(false);
        int mark = Journal.Lines.Count;

        Frames(1);

        Assert.Equal(["first:OnFrame", "victim:OnDisable", "first:OnLateFrame"], Journal.Since(mark));
    }

    /// <summary>
    /// An object can be inactive by its own flag or through its parent; both must hold creation
    /// back.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_component_added_to_an_inactive_object_is_created_only_on_activation(bool inactiveThroughParent)
    {
        var gameObject = new GameObject("sleeper");
        var toggle = gameObject;
        if (inactiveThroughParent)
        {
            toggle = new GameObject("parent");
            gameObject.Transform.SetParent(toggle.Transform);
        }
        // Has to come before AddComponent, which would otherwise create the component immediately.
        toggle.SetActive(false);
        gameObject.AddComponent<Recorder>();

        Frames(3);
        Assert.Empty(Journal.Lines);

        toggle.SetActive(true);
        // SetActive runs both callbacks before it returns; only OnStart waits for a frame.
        Assert.Equal(["sleeper:OnCreate", "sleeper:OnEnable"], Journal.Lines);
        Frames(1);
        Assert.Equal(["sleeper:OnCreate", "sleeper:OnEnable", "sleeper:OnStart", "sleeper:OnFrame", "sleeper:OnLateFrame"], Journal.Lines);
    }

    [Fact]
    public void Enabling_an_enabled_component_or_activating_an_active_object_does_nothing()
    {
        var (gameObject, recorder) = Make<Recorder>("a");
        Frames(1);
        int mark = Journal.Lines.Count;

        recorder.Enabled = true;
        gameObject.SetActive(true);
        Assert.Empty(Journal.Since(mark));

        recorder.Enabled = false;
        // Repeating the assignment adds no second OnDisable.
        recorder.Enabled = false;
        Frames(1);
        Assert.Equal(["a:OnDisable"], Journal.Since(mark));

        // Disabled component on an object that goes inactive and back: no callbacks at all.
        mark = Journal.Lines.Count;
        gameObject.SetActive(false);
        gameObject.SetActive(true);
        Assert.Empty(Journal.Since(mark));

        recorder.Enabled = true;
        Frames(1);
        // No OnStart here, since the component already started in the first frame.
        Assert.Equal(["a:OnEnable", "a:OnFrame", "a:OnLateFrame"], Journal.Since(mark));
    }

    [Fact]
    public void A_component_disabled_before_its_first_frame_starts_only_once_enabled()
    {
        var (_, recorder) = Make<Recorder>("a");
        // OnCreate and OnEnable have already run in Make, but OnStart has not, as no frame came
        // between.
        recorder.Enabled = false;
        Frames(2);
        Assert.Equal(["a:OnCreate", "a:OnEnable", "a:OnDisable"], Journal.Lines);

        recorder.Enabled = true;
        Frames(1);
        // Switched off and on after starting, to show that enabling again does not start it twice.
        recorder.Enabled = false;
        recorder.Enabled = true;
        Frames(1);

        Assert.Single(Journal.Lines, "a:OnStart");
        // Skips the three lines written before the component was enabled again.
        Assert.Equal(
            ["a:OnEnable", "a:OnStart", "a:OnFrame", "a:OnLateFrame", "a:OnDisable", "a:OnEnable", "a:OnFrame", "a:OnLateFrame"],
            Journal.Since(3));
    }

    [Fact]
    public void Instantiating_a_template_builds_the_whole_tree_and_places_it_before_the_first_create_callback()
    {
        var template = new Template("tank", () =>
        {
            var root = new GameObject("tank");
            root.AddComponent<TreeProbe>();
            var turret = new GameObject("turret");
            turret.Transform.SetParent(root.Transform, keepWorldPose: false);
            turret.AddComponent<Recorder>();
            turret.AddComponent<Plain>();
            // Last act of the builder, so any callback journaled after this line was held back
            // until the tree was built.
            Journal.Add("build:done");
            return root;
        });
        var holder = new GameObject("holder");
        // Off the origin, so world and local differ: read as local, (12,0,3) would land at
        // (22,0,3).
        holder.Transform.Position = new Vector3(10, 0, 0);
        var position = new Vector3(12, 0, 3);
        var rotation = Mathx.Euler(0, 90, 0);

        var made = GameObject.Instantiate(template, position, rotation, holder.Transform);

        // The root goes first, and each object gets its OnCreate and OnEnable before the next
        // one's turn.
        Assert.Equal(["build:done", "tank:OnCreate", "tank:OnEnable", "turret:OnCreate", "turret:OnEnable"], Journal.Lines);
        var probe = made.GetComponent<TreeProbe>()!;
        Assert.True(probe.SawPlain);
        Assert.Equal(holder.Transform, probe.SeenParent);
        // The position was noted inside OnCreate, so placing and parenting happened before it.
        AssertNear(position, probe.SeenPosition);
        AssertNear(position, made.Transform.Position);
        Assert.True(Mathx.Angle(rotation, made.Transform.Rotation) < 0.01f);

        var second = GameObject.Instantiate(template, holder.Transform);
        Assert.NotSame(made, second);
        Assert.Equal(2, holder.Transform.ChildCount);
    }

    [Fact]
    public void A_scene_builder_makes_every_object_before_the_first_create_callback()
    {
        Engine.Scenes.Register("level", () =>
        {
            // The probe looks for the Plain on b, which is built after it and would be missed if
            // creation did not wait.
            new GameObject("a").AddComponent<TreeProbe>();
            var b = new GameObject("b");
            b.AddComponent<Recorder>();
            b.AddComponent<Plain>();
            Journal.Add("build:done");
        });

        // Load runs the builder and the waiting callbacks before it returns; no frame is needed.
        Engine.Scenes.Load("level");

        Assert.Equal(["build:done", "a:OnCreate", "a:OnEnable", "b:OnCreate", "b:OnEnable"], Journal.Lines);
        Assert.True(GameObject.Find("a")!.GetComponent<TreeProbe>()!.SawPlain);
    }

    [Fact]
    public void A_template_instantiated_from_a_create_callback_in_a_scene_build_does_not_create_the_rest_of_the_scene_early()
    {
        Engine.Scenes.Register("level", () =>
        {
            // The manager's OnCreate instantiates the gun while the enemy is still waiting. That
            // inner call may run only the gun's callbacks, not the whole waiting list.
            new GameObject("manager").AddComponent<SpawnOnCreate>();
            new GameObject("enemy").AddComponent<Recorder>();
        });

        Engine.Scenes.Load("level");

        // The manager's OnEnable follows the gun because its own OnCreate has to return first.
        Assert.Equal(
            [
                "manager:OnCreate", "gun:OnCreate", "gun:OnEnable", "manager:spawned", "manager:OnEnable",
                "enemy:OnCreate", "enemy:OnEnable",
            ],
            Journal.Lines);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
