/*
 * Tests the three machine behaviours of the fights on bare objects, away from the level and its
 * cutscenes. `Helicopter`, `Gun` and `TurretAt` each build an object in a running arena, fill in
 * the fields and run one frame, so that the component has started before a test measures anything.
 * The tests then step time or move the player and compare positions, headings or shell times.
 * Shell times come from a probe template that adds to a list the test holds, and all distances
 * follow from the player starting at the origin.
 */
using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Game.Tests.Enemies;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Tests.Fights;

/// <summary>The helicopter's flight, the tank gun's firing loops and the turret's aim, around the player at the origin.</summary>
public class MachineMotionTests
{
    private static HelicopterAIFly Helicopter(EnemyArena arena, float orbitSpeed)
    {
        var heli = new GameObject("Helicopter");
        heli.Transform.Position = new Vector3(10f, 14f, 5f);
        // This is the heading the level's cutscene leaves the helicopter with, so the flight
        // starts with the same pitch and roll to work off.
        heli.Transform.Rotation = Mathx.Euler(14f, 103f, 339.61f);
        var flight = heli.AddComponent<HelicopterAIFly>();
        flight.orbitSpeed = orbitSpeed;
        arena.Host.Frames(1);
        return flight;
    }

    /// <summary>
    /// Height is left out: this is the distance over the ground from the player at the origin.
    /// </summary>
    private static float Radius(Vector3 p) => new Vector2(p.X, p.Z).Length();

    [Fact]
    public void From_its_cutscene_pose_the_helicopter_settles_into_a_circle_of_radius_50_at_height_10_nose_toward_the_player()
    {
        using var arena = EnemyArena.Start();
        var flight = Helicopter(arena, 30f);
        // The early swing has to be taken before the long wait, since it covers the first ten
        // seconds of flight; the late one covers seconds 180 to 190.
        float early = Swing(arena, flight);
        // The cutscene's pitch and roll die away slowly while the heading turns: the height swings less and less.
        arena.Host.Step(170f);
        float late = Swing(arena, flight);
        Assert.True(late < early / 4f, $"height swing {early} early, {late} late");
        for (int i = 0; i < 10; i++)
        {
            arena.Host.Step(1f);
            var p = flight.Transform.Position;
            Assert.InRange(Radius(p), 48f, 51f);
            Assert.InRange(p.Y, 8f, 12f);
            var toPlayer = Vector3.Normalize(new Vector3(-p.X, 0f, -p.Z));
            var nose = flight.Transform.Forward;
            // Both directions are flattened to the ground first, so pitch does not count. A dot
            // product above 0.9 allows the nose about 25 degrees off the player.
            Assert.True(Vector3.Dot(Vector3.Normalize(new Vector3(nose.X, 0f, nose.Z)), toPlayer) > 0.9f);
        }
        // It keeps going round at 30 degrees a second: three seconds carry it a quarter of the way, a chord of about 70 m.
        var from = flight.Transform.Position;
        arena.Host.Step(3f);
        // A quarter circle has a chord of the radius times 1.414: radii from 48 to 51 m give 68 to
        // 72 m, and the range leaves a little over on both sides.
        Assert.InRange(Vector3.Distance(from, flight.Transform.Position), 66f, 73f);
    }

    /// <summary>The largest height off 10 over the next ten seconds.</summary>
    private static float Swing(EnemyArena arena, HelicopterAIFly flight)
    {
        float swing = 0f;
        // A hundred samples 0.1 s apart make up the ten seconds.
        for (int i = 0; i < 100; i++)
        {
            arena.Host.Step(0.1f);
            swing = MathF.Max(swing, MathF.Abs(flight.Transform.Position.Y - 10f));
        }
        return swing;
    }

    [Fact]
    public void With_no_orbit_speed_the_heading_never_turns()
    {
        using var arena = EnemyArena.Start();
        var flight = Helicopter(arena, 0f);
        // The rotation is read after the helper's first frame and must then stay exactly equal for
        // ten seconds, with no tolerance.
        var start = flight.Transform.Rotation;
        arena.Host.Step(10f);
        Assert.Equal(start, flight.Transform.Rotation);
        // Positive control: with a speed it turns.
        flight.orbitSpeed = 30f;
        arena.Host.Step(1f);
        Assert.NotEqual(start, flight.Transform.Rotation);
    }

    /// <summary>
    /// The delay runs in scaled time, while `Step` is given real seconds: at half speed, 4 scaled
    /// seconds take 8 real ones.
    /// </summary>
    [Theory]
    [InlineData(1f, 4f)]
    [InlineData(0.5f, 8f)]
    public void The_orbit_widens_from_20_to_50_after_four_scaled_seconds(float timeScale, float realSeconds)
    {
        using var arena = EnemyArena.Start();
        // The scale is set before the helicopter is made, so the whole delay runs at that rate.
        Time.Scale = timeScale;
        var flight = Helicopter(arena, 30f);
        // The checks fall 0.1 s before and after the expected moment, leaving room for the frame
        // the helper has already run.
        arena.Host.Step(realSeconds - 0.1f);
        Assert.Equal(20f, flight.targetDistance);
        arena.Host.Step(0.2f);
        Assert.Equal(50f, flight.targetDistance);
    }

    private static AIShooting Gun(EnemyArena arena, Vector3 at, Template shell)
    {
        var gun = new GameObject("Gun");
        gun.Transform.Position = at;
        var muzzle = new GameObject("Muzzle");
        // Without keeping its world pose the muzzle sits at the gun's own position, so shells
        // start there.
        muzzle.Transform.SetParent(gun.Transform, keepWorldPose: false);
        var shooting = gun.AddComponent<AIShooting>();
        shooting.maximumdistancetoshoot = 20f;
        shooting.bullet = shell;
        shooting.bulletpoint = muzzle.Transform;
        shooting.bulletspeed = 10f;
        arena.Host.Frames(1);
        return shooting;
    }

    [Fact]
    public void The_gun_fires_its_first_shell_two_and_a_half_seconds_after_the_player_steps_in_and_never_from_beyond_reach()
    {
        using var arena = EnemyArena.Start();
        var made = new List<float>();
        var gun = Gun(arena, new Vector3(0f, 0f, 30f), EnemyArena.ProbeBullet(made));
        // The player is 30 m away against a reach of 20 m, so ten seconds, time enough for several
        // shells, must bring none.
        arena.Host.Step(10f);
        Assert.Empty(made);

        // Now 15 m from the gun. The delay counts from this step into reach, not from the gun's
        // start: nothing by 2.4 s, one shell by 2.6 s.
        arena.Player.Transform.Position = new Vector3(0f, 0f, 15f);
        float stepIn = Time.Now;
        arena.Host.Step(2.4f);
        Assert.Empty(made);
        arena.Host.Step(0.2f);
        Assert.Single(made);
        Assert.Equal(2.5f, made[0] - stepIn, 1);
        Assert.True(gun.distance < 20f);
    }

    /// <summary>
    /// The player is away from 1.0 to 1.5 s. The first loop is not cancelled and fires at 2.5 and
    /// 5.0 s, while the return starts another that fires 2.5 s later, at 4.0. Both cases run 6.1 s
    /// in total, which ends before the second loop's next shell at 6.5.
    /// </summary>
    [Theory]
    [InlineData(false, "2.5 5.0")]
    [InlineData(true, "2.5 4.0 5.0")]
    public void Leaving_and_coming_back_before_the_shell_starts_a_second_loop_beside_the_first(bool leaveAndReturn, string shellTimes)
    {
        using var arena = EnemyArena.Start();
        var made = new List<float>();
        Gun(arena, new Vector3(0f, 0f, 30f), EnemyArena.ProbeBullet(made));
        arena.Player.Transform.Position = new Vector3(0f, 0f, 15f);
        float start = Time.Now;
        arena.Host.Step(1f);
        if (leaveAndReturn)
        {
            arena.Player.Transform.Position = Vector3.Zero;
            arena.Host.Step(0.5f);
            arena.Player.Transform.Position = new Vector3(0f, 0f, 15f);
            arena.Host.Step(4.6f);
        }
        else arena.Host.Step(5.1f);
        Assert.Equal(shellTimes, string.Join(" ", made.Select(t => (t - start).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture))));
    }

    [Fact]
    public void A_shell_without_a_rigid_body_is_still_made_with_one_warning()
    {
        using var arena = EnemyArena.Start();
        var made = new List<float>();
        Gun(arena, new Vector3(0f, 0f, 10f), EnemyArena.ProbeBullet(made, body: false));
        // The gun stands 10 m off, in reach from the start, so shells fall due at 2.5 and 5.0 s;
        // two shells with a single log line show that the warning is not repeated.
        arena.Host.Step(5.2f);
        Assert.Equal(2, made.Count);
        Assert.Single(arena.Host.LogLines, l => l.Text.Contains("has no rigid body", StringComparison.Ordinal));
    }

    private static Turret TurretAt(EnemyArena arena, Vector3 at)
    {
        var root = new GameObject("Turret");
        root.Transform.Position = at;
        var barrel = new GameObject("Barrel");
        barrel.Transform.SetParent(root.Transform, keepWorldPose: false);
        barrel.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var turret = root.AddComponent<Turret>();
        // The base is the root itself and the barrel its child, 1 m up, so the barrel inherits the
        // base's turn and adds its own tilt.
        turret.partToRotate = root.Transform;
        turret.partToRotateUpDown = barrel.Transform;
        turret.firePoint = barrel.Transform;
        turret.useLaser = true;
        var line = barrel.AddComponent<LineRenderer>();
        line.PositionCount = 2;
        // The laser starts switched off, so a test that finds it on knows that the turret lit it.
        line.Enabled = false;
        turret.lineRenderer = line;
        arena.Host.Frames(1);
        return turret;
    }

    [Fact]
    public void The_turret_turns_its_base_about_the_vertical_only_aims_its_barrel_straight_and_puts_its_laser_out_beyond_range()
    {
        using var arena = EnemyArena.Start();
        var turret = TurretAt(arena, new Vector3(5f, 6f, 8f));
        // Three seconds give the base time to turn. The turret stands above the player, so a base
        // that also pitched would show a forward Y other than zero.
        arena.Host.Step(3f);
        var toPlayer = arena.Player.Transform.Position - turret.Transform.Position;
        var baseForward = turret.partToRotate!.Forward;
        Assert.Equal(0f, baseForward.Y, 4);
        Assert.Equal(0f, turret.partToRotate.Up.X, 4);
        Assert.True(Vector3.Dot(Vector3.Normalize(new Vector3(toPlayer.X, 0f, toPlayer.Z)), baseForward) > 0.99f);
        // The aim is measured from the barrel, which sits higher than the base and so needs a
        // steeper angle down.
        var aim = arena.Player.Transform.Position - turret.partToRotateUpDown!.Position;
        Assert.True(Vector3.Dot(Vector3.Normalize(aim), turret.partToRotateUpDown.Forward) > 0.999f);
        Assert.True(turret.lineRenderer!.Enabled);
        // Point 1 is the far end of the two-point line and must lie exactly on the player.
        Assert.Equal(arena.Player.Transform.Position, turret.lineRenderer.GetPosition(1));

        // The player is now about 39 m away. The laser is checked 0.6 s later, so the turret need
        // not drop its target at once.
        arena.Player.Transform.Position = new Vector3(0f, 0f, -30f);
        arena.Host.Step(0.6f);
        Assert.False(turret.lineRenderer.Enabled);
        // The rotation is taken once the laser is out; it must then hold for a second instead of
        // following the player or swinging back.
        var heldYaw = turret.partToRotate.Rotation;
        arena.Host.Step(1f);
        Assert.Equal(heldYaw.ToString(), turret.partToRotate.Rotation.ToString());
        Assert.Equal(0f, turret.fireCountdown);
    }
}
