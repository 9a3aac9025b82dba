/*
 * Checks which trigger and collision callbacks behaviours receive, how often, and on which side of
 * a contact. The tests place shapes, attach a recording behaviour such as ContactLog, then advance
 * the scene by frames or by controller moves and count what was recorded. Recorders have to be
 * attached before the contact happens, since they know just what they are called with. Physics
 * runs at 50 steps a second against 60 frames a second, so expected stay counts follow steps and
 * not frames. The small behaviours after the main test class listen for a single kind of event,
 * and the last class covers a controller set down at a new place.
 */
using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Platform.Tests.Physics;

public class ContactEventTests
{
    /// <summary>
    /// The name matters because ContactLog writes it into the other side's lines, as in
    /// "TriggerEnter:Zone".
    /// </summary>
    private static BoxCollider TriggerBox(Vector3 at, Vector3 size, string name = "Zone")
    {
        var box = PhysicsScene.Box(at, size, name: name);
        box.IsTrigger = true;
        return box;
    }

    /// <summary>
    /// Gravity is off, so the body keeps to the line its velocity gives it, and with zero velocity
    /// it hangs where it was placed.
    /// </summary>
    private static Rigidbody Flying(string name, Vector3 at, Vector3 velocity, float radius = 0.25f)
    {
        var go = PhysicsScene.Place(name, at);
        go.AddComponent<SphereCollider>().Radius = radius;
        var body = go.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Velocity = velocity;
        return body;
    }

    /// <summary>
    /// At 50 steps a second these speeds cover 0.04, 1.2 and 3 units a step. In the last case the
    /// ball's steps end near z = 3 and z = 6, on either side of a box spanning 4.9 to 5.1, so the
    /// contact can be found only along the path between them.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f)]    // slow: many steps inside
    [InlineData(60f, 1f)]   // fast: about one step inside
    [InlineData(150f, 0.2f)] // faster than the box is deep: never inside at a step's end
    public void A_body_passing_through_a_trigger_enters_and_exits_once_on_both_sides(float speed, float depth)
    {
        using var scene = new PhysicsScene();
        var zone = TriggerBox(new Vector3(0f, 0f, 5f), new Vector3(3f, 3f, depth));
        var zoneLog = zone.GameObject.AddComponent<ContactLog>();
        var ball = Flying("Ball", Vector3.Zero, new Vector3(0f, 0f, speed));
        var ballLog = ball.GameObject.AddComponent<ContactLog>();

        // The slowest ball needs 6 seconds, or 360 frames, to reach z = 12, so 400 frames suffice
        // and still end the loop if something stops the ball.
        for (int i = 0; i < 400 && ball.Transform.Position.Z < 12f; i++) scene.Frame();
        // Extra frames leave time for a late exit, or for a wrong second event, to show up before
        // counting.
        scene.Frames(3);

        Assert.True(ball.Transform.Position.Z > 7f, "the trigger stopped the ball");
        Assert.Equal(1, zoneLog.Count("TriggerEnter:Ball"));
        Assert.Equal(1, zoneLog.Count("TriggerExit:Ball"));
        Assert.Equal(1, ballLog.Count("TriggerEnter:Zone"));
        Assert.Equal(1, ballLog.Count("TriggerExit:Zone"));
        Assert.True(zoneLog.Lines.IndexOf("TriggerEnter:Ball") < zoneLog.Lines.IndexOf("TriggerExit:Ball"));
        // Passing through a trigger must not be reported as a collision as well.
        Assert.DoesNotContain(zoneLog.Lines, l => l.StartsWith("Collision", StringComparison.Ordinal));
    }

    [Fact]
    public void A_projectile_reports_the_trigger_tagged_Player_it_hits()
    {
        using var scene = new PhysicsScene();
        var player = TriggerBox(new Vector3(0f, 1f, 10f), new Vector3(1f, 2f, 1f), "Player");
        player.GameObject.Tag = "Player";
        // At 40 units a second the shot travels 20 units in the 30 frames below, well past the box
        // that begins at z = 9.5.
        var shot = Flying("Shot", new Vector3(0f, 1f, 0f), new Vector3(0f, 0f, 40f), 0.1f);
        var hits = shot.GameObject.AddComponent<PlayerHits>();

        scene.Frames(30);

        Assert.Equal(1, hits.Count);
    }

    [Fact]
    public void Static_triggers_ignore_static_colliders_and_stay_reports_each_step()
    {
        using var scene = new PhysicsScene();
        var zone = TriggerBox(Vector3.Zero, new Vector3(4f, 4f, 4f));
        var log = zone.GameObject.AddComponent<ContactLog>();
        // The wall overlaps the zone from the start, but neither has a Rigidbody, so the zone must
        // not report it. The ball has one and is reported.
        PhysicsScene.Box(Vector3.Zero, name: "Wall");
        var resting = Flying("Ball", Vector3.Zero, Vector3.Zero);

        scene.Frames(6);

        Assert.DoesNotContain(log.Lines, l => l.EndsWith(":Wall", StringComparison.Ordinal));
        Assert.Equal(1, log.Count("TriggerEnter:Ball"));
        // Six frames last 0.1 seconds, about five steps. The first brings the enter and leaves
        // about four stays, and the range allows one either way.
        Assert.InRange(log.Count("TriggerStay:Ball"), 3, 5);
        Assert.NotNull(resting);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("disable collider")]
    [InlineData("deactivate")]
    public void A_collider_that_goes_away_inside_a_trigger_leaves_it(string how)
    {
        using var scene = new PhysicsScene();
        var zone = TriggerBox(Vector3.Zero, new Vector3(4f, 4f, 4f));
        var log = zone.GameObject.AddComponent<ContactLog>();
        var ball = Flying("Ball", Vector3.Zero, Vector3.Zero);
        // The ball must have entered before it is taken away, otherwise there would be no exit to
        // expect.
        scene.Frames(3);

        // Three ways to remove the collider without moving it out of the zone, so the exit cannot
        // come from a change of position.
        switch (how)
        {
            case "destroy": GameObject.Destroy(ball.GameObject); break;
            case "disable collider": ball.GetComponent<SphereCollider>()!.Enabled = false; break;
            default: ball.GameObject.SetActive(false); break;
        }
        scene.Frames(3);

        Assert.Equal(1, log.Count("TriggerEnter:Ball"));
        // The log builds its line from the other collider's name, so the exit must hand over a
        // collider that still reads "Ball", even after its object was destroyed.
        Assert.Equal(1, log.Count("TriggerExit:Ball"));
    }

    [Fact]
    public void A_body_landing_on_the_floor_collides_once_and_both_sides_hear_of_it()
    {
        using var scene = new PhysicsScene();
        var floor = DynamicsScene.Floor();
        var floorLog = floor.GameObject.AddComponent<ContactLog>();
        var ball = DynamicsScene.Body("sphere", new Vector3(0f, 2f, 0f), "Ball");
        // Without bounce the ball stays down after landing. A rebound would add an exit and a
        // second enter and upset the counts.
        ball.Bounciness = 0f;
        var ballLog = ball.GameObject.AddComponent<ContactLog>();

        scene.Frames(90);

        Assert.Equal(1, ballLog.Count("CollisionEnter:Floor"));
        Assert.Equal(1, floorLog.Count("CollisionEnter:Ball"));
        Assert.Equal(0, ballLog.Count("CollisionExit:Floor"));
        var landing = ballLog.Collisions.Single();
        // The normal points from the other collider towards the listener: up for the ball, down
        // for the floor.
        Assert.Equal(Vector3.UnitY, landing.Normal);
        Assert.InRange(landing.Point.Y, -0.01f, 0.01f);
        // The velocity reported is the one the ball arrived with, not the near zero it has once
        // the floor has stopped it.
        Assert.True(landing.RelativeVelocity.Y < -5f, $"impact {landing.RelativeVelocity}");
        Assert.Equal(-Vector3.UnitY, floorLog.Collisions.Single().Normal);

        // Throwing the ball upwards parts it from the floor, and ten frames are enough for the
        // exit to reach both logs.
        ball.Velocity = new Vector3(0f, 6f, 0f);
        scene.Frames(10);
        Assert.Equal(1, ballLog.Count("CollisionExit:Floor"));
        Assert.Equal(1, floorLog.Count("CollisionExit:Ball"));
    }

    /// <summary>
    /// Behaviours that each listen for one kind of collision callback, together on the ball and alone on the floor, each
    /// hear exactly their kind: the landing once, a stay every step it rests, the parting once.
    /// </summary>
    [Fact]
    public void Listeners_of_one_callback_kind_hear_that_kind_whoever_else_listens()
    {
        using var scene = new PhysicsScene();
        var floor = DynamicsScene.Floor();
        var floorStays = floor.GameObject.AddComponent<StayCounter>();
        // A radius of 0.5 at height 0.5 puts the ball exactly on the floor, so the landing comes
        // at the start and nearly all later steps are stays.
        var ball = DynamicsScene.Body("sphere", new Vector3(0f, 0.5f, 0f), "Ball");
        ball.Bounciness = 0f;
        var enters = ball.GameObject.AddComponent<EnterCounter>();
        var stays = ball.GameObject.AddComponent<StayCounter>();
        var exits = ball.GameObject.AddComponent<ExitCounter>();

        scene.Frames(60);
        // Read before the throw, so that the stays counted belong to the resting time alone.
        int restingStays = stays.Count;
        ball.Velocity = new Vector3(0f, 6f, 0f);
        scene.Frames(10);

        Assert.Equal(1, enters.Count);
        Assert.Equal(1, exits.Count);
        // 60 frames at 60 a second hold 50 steps at 50, the first of them the landing.
        Assert.InRange(restingStays, 48, 50);
        // The floor's counter is read after the throw, so it may hold one stay more than the
        // ball's earlier reading.
        Assert.InRange(floorStays.Count, 48, 51);
    }

    [Fact]
    public void Collisions_of_a_child_collider_also_reach_the_bodys_object()
    {
        using var scene = new PhysicsScene();
        DynamicsScene.Floor();
        var root = PhysicsScene.Place("Grenade", new Vector3(0f, 1f, 0f));
        var body = root.AddComponent<Rigidbody>();
        body.Bounciness = 0f;
        var rootLog = root.AddComponent<ContactLog>();
        // The collider sits on the child while body and log sit on the root, so the root hears of
        // the landing only if the event is passed up to the body's object.
        PhysicsScene.Place("Shell", Vector3.Zero, parent: root.Transform).AddComponent<SphereCollider>().Radius = 0.1f;

        scene.Frames(60);

        Assert.Equal(1, rootLog.Count("CollisionEnter:Floor"));
        Assert.NotNull(body);
    }

    [Fact]
    public void A_controller_walking_through_a_trigger_enters_and_exits_it_once()
    {
        using var scene = new PhysicsScene();
        DynamicsScene.Floor();
        var zone = TriggerBox(new Vector3(0f, 1f, 3f), new Vector3(4f, 2f, 0.2f));
        var log = zone.GameObject.AddComponent<ContactLog>();
        var cc = DynamicsScene.Controller(new Vector3(0f, 0.02f, 0f));
        var own = cc.GameObject.AddComponent<ContactLog>();

        for (int i = 0; i < 120; i++)
        {
            // The slight downward part keeps the controller on the floor. Going 0.1 forward a
            // move, 120 moves cover 12 units and cross the thin zone at z = 3.
            cc.Move(new Vector3(0f, -0.03f, 0.1f));
            scene.Frame();
        }

        Assert.True(cc.Transform.Position.Z > 10f);
        Assert.Equal(1, log.Count("TriggerEnter:Player"));
        Assert.Equal(1, log.Count("TriggerExit:Player"));
        // The controller's own object must hear of the zone just as the zone hears of the
        // controller.
        Assert.Equal(1, own.Count("TriggerEnter:Zone"));
        Assert.Equal(1, own.Count("TriggerExit:Zone"));
    }

    [Fact]
    public void A_controller_reports_what_it_runs_into_to_its_hit_handlers_and_as_collisions()
    {
        using var scene = new PhysicsScene();
        DynamicsScene.Floor();
        var wall = PhysicsScene.Box(new Vector3(0f, 1.5f, 2f), new Vector3(6f, 3f, 0.2f), name: "Wall");
        var wallLog = wall.GameObject.AddComponent<ContactLog>();
        var cc = DynamicsScene.Controller(new Vector3(0f, 0.02f, 0f));
        var pusher = cc.GameObject.AddComponent<HitRecorder>();

        // No frame runs here, so hits and collisions have to come out of Move itself. Forty moves
        // ask for 4 units while the wall's face is at z = 1.9, so the controller keeps pushing
        // against it, yet the wall must log a single enter.
        for (int i = 0; i < 40; i++) cc.Move(new Vector3(0f, -0.03f, 0.1f));

        // The wall's normal faces back at the controller, against the direction of the move.
        Assert.Contains(pusher.Hits, h => h.Collider == wall && h.Normal.Z < -0.99f && h.MoveDirection.Z > 0.9f);
        Assert.Contains(pusher.Hits, h => h.Collider.Name == "Floor" && h.Normal.Y > 0.99f);
        Assert.Equal(1, wallLog.Count("CollisionEnter:Player"));

        // Half a unit backwards ends the contact, and the exit must follow from these moves alone.
        for (int i = 0; i < 5; i++) cc.Move(new Vector3(0f, -0.03f, -0.1f));
        Assert.Equal(1, wallLog.Count("CollisionExit:Player"));
    }

    [Fact]
    public void A_trigger_on_a_body_moving_past_a_static_collider_fires()
    {
        using var scene = new PhysicsScene();
        var post = PhysicsScene.Box(new Vector3(0f, 0f, 4f), name: "Post");
        var postLog = post.GameObject.AddComponent<ContactLog>();
        var sensor = Flying("Sensor", Vector3.Zero, new Vector3(0f, 0f, 6f));
        // Here the trigger is on the moving side and the static post is an ordinary collider,
        // which must still receive the events. In 90 frames the sensor covers about 9 units and
        // passes the post, which spans z 3.5 to 4.5.
        sensor.GetComponent<SphereCollider>()!.IsTrigger = true;

        scene.Frames(90);

        Assert.True(sensor.Transform.Position.Z > 6f);
        Assert.Equal(1, postLog.Count("TriggerEnter:Sensor"));
        Assert.Equal(1, postLog.Count("TriggerExit:Sensor"));
    }
}

/// <summary>Counts collision enters, and nothing else.</summary>
public sealed class EnterCounter : Behaviour
{
    public int Count;

    protected override void OnCollisionEnter(Collision collision) => Count++;
}

/// <summary>Counts collision stays, and nothing else.</summary>
public sealed class StayCounter : Behaviour
{
    public int Count;

    protected override void OnCollisionStay(Collision collision) => Count++;
}

/// <summary>Counts collision exits, and nothing else.</summary>
public sealed class ExitCounter : Behaviour
{
    public int Count;

    protected override void OnCollisionExit(Collision collision) => Count++;
}

/// <summary>Counts trigger contacts with colliders tagged "Player".</summary>
public sealed class PlayerHits : Behaviour
{
    public int Count;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player")) Count++;
    }
}

/// <summary>Keeps every controller hit its object is told of.</summary>
public sealed class HitRecorder : Behaviour, IControllerColliderHitHandler
{
    public readonly List<ControllerColliderHit> Hits = new();

    public void OnControllerColliderHit(ControllerColliderHit hit) => Hits.Add(hit);
}

/// <summary>A character controller set down somewhere else, as a level puts its player on a start point.</summary>
public class TeleportContactTests
{
    /// <summary>
    /// Moves its controller a little downwards in each frame, because a controller set down in a
    /// trigger is expected to enter it at its next move. The object must have a
    /// CharacterController, or OnFrame throws.
    /// </summary>
    private sealed class Walker : Behaviour
    {
        protected override void OnFrame() => GetComponent<CharacterController>()!.Move(new Vector3(0f, -0.05f, 0f));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_controller_put_inside_a_trigger_enters_it_at_its_next_move_and_one_put_beside_it_does_not(bool inside)
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Box(new Vector3(0f, -0.5f, 0f), new Vector3(100f, 1f, 100f), name: "Ground");
        var zone = PhysicsScene.Box(new Vector3(30f, 1f, 30f), new Vector3(3f, 2f, 3f), name: "Start");
        zone.IsTrigger = true;
        var log = zone.GameObject.AddComponent<ContactLog>();
        var player = PhysicsScene.Place("Player", Vector3.Zero);
        var body = player.AddComponent<CharacterController>();
        body.Center = new Vector3(0f, 1f, 0f);
        player.AddComponent<Walker>();
        scene.Frames(5);
        // Walking on the spot at the origin must leave the distant zone silent, so a later enter
        // can come only from the new position.
        Assert.Equal(0, log.Count("TriggerEnter:Player"));

        // Writing the position skips Move, so nothing is walked through on the way. The zone spans
        // 28.5 to 31.5 in X and Z: the first place is at its middle, the second 8.5 units beyond
        // its edge.
        player.Transform.Position = inside ? new Vector3(30f, 0f, 30f) : new Vector3(40f, 0f, 30f);
        scene.Frames(2);
        Assert.Equal(inside ? 1 : 0, log.Count("TriggerEnter:Player"));
    }
}
