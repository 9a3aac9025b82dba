/*
 * Tests small scene components one at a time on an empty headless scene: rotators, a mover, a
 * breakable prop, frame-rate labels, trigger relays, a typewriter, rail switching and a texture
 * slide. Each test starts a host through Bare, adds a component to a fresh object, steps time and
 * reads the result from the object, a label, the time scale or the log. Time.Scale is shared by
 * the whole scene, so tests that change it do so after Bare and before the step they measure.
 * Visitor and Zone supply the moving body and the trigger box for the contact tests.
 */
using System.Numerics;
using Fireline.Game.Effects;
using Fireline.Game.Utilities;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Physics;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;

namespace Fireline.Game.Tests.Utilities;

/// <summary>The scene utilities on a bare scene: rotators, movers, counters, relays, props and the train switch.</summary>
public class SceneUtilitiesTests
{
    private const string SceneName = "Utilities Test";

    private static HeadlessHost Bare()
    {
        // The builder is empty and the preferences are new, so nothing but the test's own objects
        // is in the scene.
        var host = HeadlessHost.Start(SceneName, scenes => scenes.Register(SceneName, () => { }), new MemoryPrefsStore());
        host.Frames(1);
        return host;
    }

    /// <summary>Degrees the object has turned about an axis since it was identity.</summary>
    private static float TurnedAbout(Transform t, Vector3 axis)
    {
        var q = t.Rotation;
        // A rotation quaternion holds the axis times the sine of half the angle, and the cosine of
        // that half in W. The arctangent therefore gives half the turn with its sign, and doubling
        // it gives the whole: -20 degrees about Z is read back as -20.
        float angle = 2f * MathF.Atan2(Vector3.Dot(new Vector3(q.X, q.Y, q.Z), axis), q.W) * Mathx.Rad2Deg;
        // The doubled angle can lie anywhere from -360 to 360, so it is folded into -180 to 180. A
        // turn past half a circle thus reads as the shorter way round: 270 comes out as -90, and
        // expected values have to stay below 180.
        return angle > 180f ? angle - 360f : angle < -180f ? angle + 360f : angle;
    }

    /// <summary>
    /// Component name, time scale, axis and the degrees expected after one second. The later rows
    /// repeat a rotator at another scale: 90 degrees becomes 45 at half speed, and at scale 0
    /// nothing turns.
    /// </summary>
    public static TheoryData<string, float, Vector3, float> Rotators => new()
    {
        { "ObjectRotator", 1f, Vector3.UnitY, 90f },
        { "rotation", 1f, Vector3.UnitY, 10f },
        { "LocalRotate", 1f, Vector3.UnitY, 30f },
        { "CashRotating", 1f, Vector3.UnitY, 100f },
        { "MediKitRotation", 1f, Vector3.UnitY, 100f },
        { "myfill", 1f, Vector3.UnitZ, -20f },
        { "Rotate", 1f, Vector3.UnitY, 50f },
        { "ObjectRotator", 0.5f, Vector3.UnitY, 45f },
        { "LocalRotate", 0f, Vector3.UnitY, 0f },
    };

    [Theory]
    [MemberData(nameof(Rotators))]
    public void Rotators_turn_by_their_rate_times_the_scaled_frame_time(string kind, float scale, Vector3 axis, float degrees)
    {
        using var host = Bare();
        var target = new GameObject(kind);
        // A name missing from this switch would add no component, and its row would fail unless it
        // expects 0 degrees.
        switch (kind)
        {
            case "ObjectRotator": target.AddComponent<ObjectRotator>(); break;
            case "rotation": target.AddComponent<rotation>(); break;
            case "LocalRotate": target.AddComponent<LocalRotate>(); break;
            case "CashRotating": target.AddComponent<CashRotating>(); break;
            case "MediKitRotation": target.AddComponent<MediKitRotation>(); break;
            case "myfill": target.AddComponent<myfill>(); break;
            // This one has no turn of its own to rely on here: a yAngle of 1 gives the 50 degrees
            // a second in the table.
            case "Rotate": target.AddComponent<Rotate>().yAngle = 1f; break;
        }
        Time.Scale = scale;
        host.Step(1f);
        // Half a degree of tolerance takes up the rounding of many small frame steps.
        Assert.Equal(degrees, TurnedAbout(target.Transform, axis), 0.5f);
    }

    [Fact]
    public void World_up_rotators_turn_about_world_up_even_when_tilted_and_own_axis_ones_do_not()
    {
        using var host = Bare();
        var tilt = Mathx.Euler(0f, 0f, 90f);
        var cash = new GameObject("Cash");
        cash.Transform.Rotation = tilt;
        cash.AddComponent<CashRotating>();
        var local = new GameObject("Local");
        local.Transform.Rotation = tilt;
        local.AddComponent<LocalRotate>();
        // At 100 degrees a second this is a quarter turn for the cash object, so its up ends at
        // right angles to where it began and the dot product is near 0. The local one turns 27
        // degrees about its own up, which leaves that direction alone.
        host.Step(0.9f);
        // About world up the tilted object's own up (pointing along -x) sweeps round; about its own up it stays.
        Assert.True(Vector3.Dot(cash.Transform.Up, Vector3.Transform(Vector3.UnitY, tilt)) < 0.5f);
        Assert.Equal(1f, Vector3.Dot(local.Transform.Up, Vector3.Transform(Vector3.UnitY, tilt)), 3);
    }

    [Fact]
    public void Movement_moves_by_its_vector_per_second_in_world_space()
    {
        using var host = Bare();
        var cloud = new GameObject("Cloud");
        // Turned a quarter about Y, so movement along the cloud's own axes would show up in Z
        // instead of X. In world space, 2 a second for 1.5 s gives 3 along X.
        cloud.Transform.Rotation = Mathx.Euler(0f, 90f, 0f);
        cloud.AddComponent<Movement>().movementVector = new Vector3(2f, 0f, 0f);
        host.Step(1.5f);
        Assert.Equal(3f, cloud.Transform.Position.X, 1);
        Assert.Equal(0f, cloud.Transform.Position.Z, 3);
    }

    [Fact]
    public void A_prop_of_health_100_survives_five_hits_and_breaks_on_the_sixth()
    {
        using var host = Bare();
        int debris = 0;
        var crate = Primitives.Create(PrimitiveShape.Cube, "Crate", Color.White);
        var health = crate.AddComponent<ObjectHealth>();
        health.Health = 100f;
        // The template's factory counts its own calls, so the counter tells how often debris was
        // made.
        health.DestructionObj = new Template("Debris", () => { debris++; return new GameObject("Debris"); });
        crate.AddComponent<meshreplace>().replacemesh = PrimitiveShape.Plane;
        // Five hits bring the health to 0, but reaching 0 does not break the crate; it takes one
        // more hit at 0.
        for (int i = 0; i < 5; i++) health.GetHit();
        host.Frames(1);
        Assert.Equal(0f, health.Health);
        Assert.True(crate.IsAlive);
        Assert.Equal(0, debris);

        health.GetHit();
        // Read before the next frame, while the crate can still be asked for its renderer: the
        // mesh is swapped within the hit itself, and the crate is gone by the end of the frame
        // after it.
        Assert.Equal(PrimitiveShape.Plane, crate.GetComponent<MeshRenderer>()!.Shape);
        host.Frames(1);
        Assert.False(crate.IsAlive);
        Assert.Equal(1, debris);
    }

    private static UIText Label() => new GameObject("Fps").AddComponent<UIText>();

    /// <summary>
    /// The host runs 60 frames a second, so the label shows 60 times the scale: 0.5 gives 30.00,
    /// and a stopped game gives 0.00 without dividing by a zero frame time.
    /// </summary>
    [Theory]
    [InlineData(1f, ":FPS = 60.00")]
    [InlineData(0.5f, ":FPS = 30.00")]
    [InlineData(0f, ":FPS = 0.00")]
    public void The_frame_rate_label_reports_the_time_scale_over_the_frame_time(float scale, string shown)
    {
        using var host = Bare();
        var label = Label();
        new GameObject("Counter").AddComponent<FPSCS>().FPSText = label;
        Time.Scale = scale;
        host.Step(0.2f);
        Assert.Equal(":FPS = 0.00", label.Text); // nothing sampled yet
        // 0.65 s in all, by which time the first sample has reached the label.
        host.Step(0.45f);
        Assert.Equal(shown, label.Text);
    }

    [Fact]
    public void A_frame_rate_counter_without_a_label_disables_itself()
    {
        using var host = Bare();
        var counter = new GameObject("Counter").AddComponent<FPSCS>();
        host.Frames(2);
        // With no label to write to, the counter must switch itself off within two frames.
        Assert.False(counter.Enabled);
    }

    [Fact]
    public void The_smoothed_frame_rate_settles_on_sixty_at_sixty_frames_a_second()
    {
        using var host = Bare();
        var label = Label();
        new GameObject("Display").AddComponent<FPSDisplay>().display_Text = label;
        // Three seconds give the smoothing time to settle before the rounded value is read.
        host.Step(3f);
        Assert.Equal("(60 fps)", label.Text);
    }

    /// <summary>
    /// A body for the trigger tests. It is kinematic and without gravity, so it stays exactly where
    /// a test puts it and contacts come from those moves alone.
    /// </summary>
    private static (GameObject Body, Rigidbody Rigid) Visitor(string tag, Vector3 at)
    {
        var body = new GameObject("Visitor") { Tag = tag };
        body.Transform.Position = at;
        body.AddComponent<SphereCollider>().Radius = 0.3f;
        var rigid = body.AddComponent<Rigidbody>();
        rigid.UseGravity = false;
        rigid.IsKinematic = true;
        return (body, rigid);
    }

    /// <summary>
    /// A trigger box reaching 1 unit from the origin along each axis. A visitor of radius 0.3 at z
    /// = 6 is well clear of it, and one at the origin is fully inside.
    /// </summary>
    private static BoxCollider Zone()
    {
        var zone = new GameObject("Zone");
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2f, 2f, 2f);
        return box;
    }

    [Theory]
    [InlineData("Player", 1)]
    [InlineData("enemy", 0)]
    public void The_object_trigger_answers_only_its_tag_and_only_on_entry(string tag, int entries)
    {
        using var host = Bare();
        var zone = Zone();
        var trigger = zone.GameObject.AddComponent<ObjectTrigger>();
        trigger.TagName = "Player";
        int entered = 0, stayed = 0, left = 0;
        trigger.onContactEnter.Add(() => entered++);
        trigger.onContactStay.Add(() => stayed++);
        trigger.onContactExit.Add(() => left++);
        var (body, _) = Visitor(tag, new Vector3(0f, 0f, 6f));
        // The visitor spends a few frames outside first, so that moving it to the origin is a real
        // entry.
        host.Frames(3);

        body.Transform.Position = Vector3.Zero;
        host.Step(0.5f);
        body.Transform.Position = new Vector3(0f, 0f, 6f);
        // The visitor has now stayed for half a second and left again, so the stay and exit events
        // had their chance and must still count 0, even for the matching tag.
        host.Step(0.5f);

        Assert.Equal(entries, entered);
        Assert.Equal(0, stayed);
        Assert.Equal(0, left);
    }

    [Fact]
    public void Custom_events_relay_contacts_of_their_tag_and_the_delayed_event()
    {
        using var host = Bare();
        var zone = Zone();
        // No tag is set, and the component answers a visitor tagged "Player" as it is.
        var events = zone.GameObject.AddComponent<CustomEvents>();
        int entered = 0, left = 0, after = 0;
        events.ContactEnterEvent.Add(() => entered++);
        events.ContactExitEvent.Add(() => left++);
        events.EventAfterTime.Add(() => after++);
        var (body, _) = Visitor("Player", new Vector3(0f, 0f, 6f));
        host.Frames(3);
        body.Transform.Position = Vector3.Zero;
        host.Step(0.3f);
        body.Transform.Position = new Vector3(0f, 0f, 6f);
        host.Step(0.3f);
        Assert.Equal(1, entered);
        Assert.Equal(1, left);

        Assert.Equal(0, after);
        // The component has run for about 0.65 s with no delayed event, and this brings it to
        // about 5.25 s. The event must come once in between, with nothing having asked for it.
        host.Step(4.6f);
        Assert.Equal(1, after);
    }

    /// <summary>
    /// Values are held between 0 and 100: 250 becomes 100 and -3 becomes 0. NaN fails every
    /// comparison, so a plain clamp would not stop it; it is refused and the scale stays at 1.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(250f, 100f)]
    [InlineData(-3f, 0f)]
    [InlineData(float.NaN, 1f)]
    public void Set_time_scale_value_clamps_and_refuses_nan(float value, float scale)
    {
        using var host = Bare();
        var events = new GameObject("Events").AddComponent<CustomEvents>();
        events.SetTimeScaleValue(value);
        Assert.Equal(scale, Time.Scale);
    }

    [Fact]
    public void The_typewriter_writes_its_text_back_one_character_every_twentieth_of_a_second()
    {
        using var host = Bare();
        var holder = new GameObject("Caption");
        holder.SetActive(false);
        holder.AddComponent<UIText>().Text = "Hold";
        holder.SetActive(true);
        holder.AddComponent<text>();
        // Adding the component empties the label at once, before any frame, having kept the text
        // to write back.
        Assert.Equal("", holder.GetComponent<UIText>()!.Text);
        // At 0.05 s a character, 0.11 s shows two; all four are out after 0.2 s, well before the
        // next check.
        host.Step(0.11f);
        Assert.Equal("Ho", holder.GetComponent<UIText>()!.Text);
        host.Step(0.2f);
        Assert.Equal("Hold", holder.GetComponent<UIText>()!.Text);
    }

    /// <summary>
    /// Number, left rail and right rail. Numbers 0 and 4 pair rail 2n with 2n + 1, but 5 takes 9
    /// and 10 instead of 10 and 11, and 6 shares that pair, so the doubling rule does not hold to
    /// the end.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(4, 8, 9)]
    [InlineData(5, 9, 10)]
    [InlineData(6, 9, 10)]
    public void The_track_switch_pairs_rail_colliders_by_number(int num, int left, int right)
    {
        using var host = Bare();
        // Eleven rails, since the highest index the pairs use is 10.
        var rails = Enumerable.Range(0, 11).Select(i => new GameObject($"Rail{i}")).ToArray();
        var switcher = new GameObject("Switch").AddComponent<SwtichController>();
        switcher.RailRoad_Colliders = rails;
        switcher.Controll_Assiging(num);
        Assert.Same(rails[left], switcher.Left_Collider);
        Assert.Same(rails[right], switcher.Right_Collider);

        switcher.Controll_Assiging(7); // above 6: no change
        Assert.Same(rails[left], switcher.Left_Collider);
    }

    [Fact]
    public void A_junction_outside_its_tables_warns_and_skips_and_the_button_still_lets_the_game_go()
    {
        using var host = Bare();
        var junction = new GameObject("Junction").AddComponent<TrainIndicator>();
        junction.arrowImage = [new GameObject("Arrow0")];
        // Left empty, so index 0 has an arrow but no button to go with it, and the junction has to
        // skip what its tables lack.
        junction.LeftRightButtons = [];
        junction.value = 0;
        // The game is held, as it would be while a choice is awaited. The press must let it go and
        // hide the arrow even though the tables are too short.
        Time.Scale = 0f;
        junction.ArrowButton(0);
        Assert.Equal(1f, Time.Scale);
        Assert.False(junction.arrowImage[0]!.ActiveSelf);
        Assert.Contains(host.Warnings, w => w.Text.Contains("TrainIndicator value 0", StringComparison.Ordinal));
    }

    [Fact]
    public void The_texture_animation_without_a_material_logs_its_error_and_stops()
    {
        using var host = Bare();
        // Announced before the component exists, so that the error it logs is counted as expected.
        host.ExpectError("Material or renderer not found");
        // The object has neither a renderer nor a material assigned, which leaves nothing to
        // slide.
        var strip = new GameObject("Strip").AddComponent<MaterialOffsetAnimation>();
        host.Frames(2);
        Assert.False(strip.Enabled);

        // Control: on its own renderer's material it slides between its bounds.
        var lit = Primitives.Create(PrimitiveShape.Cube, "Lit", Color.White).AddComponent<MaterialOffsetAnimation>();
        lit.materialIndex = 0;
        host.Step(1f);
        Assert.True(lit.Enabled);
        Assert.Equal(0.04f, lit.GameObject.GetComponent<MeshRenderer>()!.Material.TextureOffset.X, 2);
    }

    [Fact]
    public void A_texture_animation_of_no_duration_warns_and_stays_still()
    {
        using var host = Bare();
        var material = new Material(Color.White);
        var strip = new GameObject("Strip").AddComponent<MaterialOffsetAnimation>();
        // The material is assigned directly, so no renderer is needed and the zero duration is the
        // only thing out of order.
        strip.materialToAnimate = material;
        strip.animationDuration = 0f;
        host.Step(1f);
        Assert.Equal(Vector2.Zero, material.TextureOffset);
        // One warning for the whole second of frames, not one for each frame.
        Assert.Single(host.Warnings, w => w.Text.Contains("duration of 0", StringComparison.Ordinal));
    }
}
