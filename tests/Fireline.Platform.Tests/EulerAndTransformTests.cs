/*
 * Pins down the angle convention of Mathx and the pose arithmetic of Transform. EulerTests fixes
 * what a triple of degrees does to a vector and checks that ToEuler inverts it. TransformTests
 * relies on that convention, since its poses are made with Mathx.Euler and compared through
 * EulerTests.AssertNear. Its constructor runs anew for each test case, after the EngineTest
 * constructor has made the engine, so each case starts from the same parent pose.
 */
using System.Numerics;
using Fireline.Platform.Core;

namespace Fireline.Platform.Tests;

public sealed class EulerTests
{
    /// <summary>
    /// Angles are degrees about x, y and z. A yaw of 90 turns +z to +x, a positive pitch tips it
    /// down to -y, and a roll leaves it where it is because +z is the roll axis.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(-90, 0, 0, 0, 1, 0)]
    [InlineData(0, 0, 90, 0, 0, 1)]
    public void Euler_turns_forward_as_the_game_expects(float x, float y, float z, float fx, float fy, float fz)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, Mathx.Euler(x, y, z));
        AssertNear(new Vector3(fx, fy, fz), forward);
    }

    [Fact]
    public void Euler_applies_roll_then_pitch_then_yaw()
    {
        var combined = Mathx.Euler(30, 40, 50);
        // A Quaternion product applies its right factor first, so the roll stands last and the yaw
        // first.
        var stepwise = Mathx.Euler(0, 40, 0) * Mathx.Euler(30, 0, 0) * Mathx.Euler(0, 0, 50);
        Assert.True(Mathx.Angle(combined, stepwise) < 1e-3f);

        // Roll first: +x rolled 90 degrees becomes +y, the pitch turns +y to +z, the yaw turns +z to +x.
        // Applied the other way round the same angles would leave -x.
        AssertNear(Vector3.UnitX, Vector3.Transform(Vector3.UnitX, Mathx.Euler(90, 90, 90)));
    }

    [Fact]
    public void A_heading_is_atan2_of_dx_and_dz()
    {
        var direction = Vector3.Transform(Vector3.UnitZ, Mathx.Euler(0, 30, 0));
        // A yaw of 30 takes +z to (0.5, 0, 0.866), so x has to be the first argument: atan2(0.5,
        // 0.866) is 30 degrees.
        Assert.Equal(30f, MathF.Atan2(direction.X, direction.Z) * Mathx.Rad2Deg, 3);
    }

    /// <summary>
    /// The rows mix ordinary angles, angles outside 0 to 360, and pitches at or close to 90 either
    /// way, where yaw and roll turn about the same axis and can no longer be told apart.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(-30, 200, 10)]
    [InlineData(45, -135, -60)]
    [InlineData(80, 350, 170)]
    [InlineData(-85, 90, 270)]
    [InlineData(0, 0, 180)]
    [InlineData(89.9f, 10, 20)]
    [InlineData(89.7f, 60, 120)]
    [InlineData(90, 30, 0)]
    [InlineData(90, 30, 45)]
    [InlineData(-90, 30, 45)]
    [InlineData(-89.8f, 200, 100)]
    [InlineData(89.8f, 10, 20)]
    [InlineData(-89.95f, 0, 300)]
    [InlineData(270, 0, 0)]
    public void ToEuler_gives_angles_that_make_the_same_rotation(float x, float y, float z)
    {
        var rotation = Mathx.Euler(x, y, z);
        var angles = Mathx.ToEuler(rotation);

        // Both ends count as in range, so an angle rounded up to exactly 360 passes.
        foreach (float a in new[] { angles.X, angles.Y, angles.Z }) Assert.InRange(a, 0f, 360f);
        // Rotations are compared first, because different triples can stand for the same rotation.
        float error = RotationError(rotation, Mathx.Euler(angles));
        Assert.True(error < 0.1f, $"({x}, {y}, {z}) -> {angles} is {error} degrees off");

        // Single angles are comparable only away from the poles; the -85 row just misses this
        // branch. Differences go through DeltaAngle because -135 has to come back as 225, which is
        // the same heading.
        if (MathF.Abs(Mathx.DeltaAngle(0, x)) < 85f)
        {
            Assert.Equal(0f, Mathx.DeltaAngle(x, angles.X), 2);
            Assert.Equal(0f, Mathx.DeltaAngle(y, angles.Y), 2);
            Assert.Equal(0f, Mathx.DeltaAngle(z, angles.Z), 2);
        }
    }

    /// <summary>Largest angle in degrees between the axes the two rotations produce (finer than the quaternion angle near 0).</summary>
    private static float RotationError(Quaternion a, Quaternion b)
    {
        float worst = 0f;
        // Three axes are tried because a vector lying on the axis of the error would not move and
        // would show none.
        foreach (var axis in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
        {
            var p = Vector3.Transform(axis, a);
            var q = Vector3.Transform(axis, b);
            // Atan2 of the cross length and the dot product stays accurate for tiny angles, where
            // an arc cosine of a value near 1 loses its digits.
            worst = MathF.Max(worst, MathF.Atan2(Vector3.Cross(p, q).Length(), Vector3.Dot(p, q)) * Mathx.Rad2Deg);
        }
        return worst;
    }

    /// <summary>
    /// The limit is on the distance as a whole, not per component. A NaN component makes the
    /// comparison false, so it fails too.
    /// </summary>
    internal static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}

public sealed class TransformTests : EngineTest
{
    private readonly Transform _parent;

    public TransformTests()
    {
        _parent = new GameObject("parent").Transform;
        _parent.Position = new Vector3(1, 2, 3);
        _parent.Rotation = Mathx.Euler(0, 90, 0);
        // Unequal x and z scales expose the order of the steps: rotating before scaling would put
        // the point (1,1,1) at (3,3,0) instead of (4,3,1).
        _parent.LocalScale = new Vector3(2, 1, 3);
    }

    [Fact]
    public void A_child_point_is_scaled_then_rotated_then_moved_by_its_parent()
    {
        var child = new GameObject("child").Transform;
        child.SetParent(_parent, keepWorldPose: false);
        child.LocalPosition = new Vector3(1, 1, 1);

        // (1,1,1) scaled (2,1,3), yaw 90 maps (x,y,z) to (z,y,-x), then moved by (1,2,3).
        EulerTests.AssertNear(new Vector3(4, 3, 1), child.Position);
        EulerTests.AssertNear(new Vector3(4, 3, 1), _parent.TransformPoint(new Vector3(1, 1, 1)));
        EulerTests.AssertNear(new Vector3(1, 1, 1), _parent.InverseTransformPoint(new Vector3(4, 3, 1)));
        // Directions take the rotation alone. The z scale of 3 and the offset must not show, so
        // the result keeps length 1.
        EulerTests.AssertNear(Vector3.UnitX, _parent.TransformDirection(Vector3.UnitZ));
        EulerTests.AssertNear(Vector3.UnitZ, _parent.InverseTransformDirection(Vector3.UnitX));
        EulerTests.AssertNear(Vector3.UnitX, _parent.Forward);
        EulerTests.AssertNear(-Vector3.UnitZ, _parent.Right);

        // Setting a world position solves for the local one: minus the parent position gives
        // (-6,-2,2), undoing the yaw gives (-2,-2,-6), and dividing by (2,1,3) gives (-1,-2,-2).
        child.Position = new Vector3(-5, 0, 5);
        EulerTests.AssertNear(new Vector3(-5, 0, 5), child.Position);
        EulerTests.AssertNear(new Vector3(-1, -2, -2), child.LocalPosition);
    }

    /// <summary>
    /// Moving index 2 shifts the other two back in their old order; moving index 0 changes nothing.
    /// </summary>
    [Theory]
    [InlineData(2, "c,a,b")]
    [InlineData(0, "a,b,c")]
    public void A_child_moved_to_the_front_is_found_first_and_keeps_its_pose(int moved, string order)
    {
        foreach (var name in new[] { "a", "b", "c" })
            new GameObject(name).Transform.SetParent(_parent, keepWorldPose: false);
        var child = _parent.GetChild(moved);
        child.LocalPosition = new Vector3(1, 1, 1);

        child.SetAsFirstSibling();

        Assert.Equal(order, string.Join(",", _parent.Children.Select(c => c.Name)));
        Assert.Same(child, _parent.Find(child.Name));
        // Same world point as in the test above, so reordering touched only the child list.
        EulerTests.AssertNear(new Vector3(4, 3, 1), child.Position);
    }

    [Fact]
    public void A_child_rotation_is_composed_under_its_parent()
    {
        var child = new GameObject("child").Transform;
        child.SetParent(_parent, keepWorldPose: false);
        child.LocalRotation = Mathx.Euler(90, 0, 0);

        // Pitch down first, then the parent's yaw: forward ends up straight down.
        EulerTests.AssertNear(-Vector3.UnitY, child.Forward);

        // The setter takes out the parent's share: a world yaw of 180 under a parent yaw of 90
        // leaves a local yaw of 90.
        child.Rotation = Mathx.Euler(0, 180, 0);
        Assert.True(Mathx.Angle(Mathx.Euler(0, 90, 0), child.LocalRotation) < 0.01f);
    }

    [Fact]
    public void SetParent_keeps_the_world_pose_unless_told_otherwise()
    {
        var uniform = new GameObject("uniform").Transform;
        uniform.Position = new Vector3(1, 2, 3);
        uniform.Rotation = Mathx.Euler(0, 90, 0);
        // Equal scales on purpose: under an unequal one a turned child would be sheared, and no
        // local scale could restore its world shape.
        uniform.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("child").Transform;
        var position = new Vector3(5, -1, 2);
        var rotation = Mathx.Euler(10, 45, 0);
        child.Position = position;
        child.Rotation = rotation;

        child.SetParent(uniform);
        EulerTests.AssertNear(position, child.Position);
        Assert.True(Mathx.Angle(rotation, child.Rotation) < 0.01f);
        // World scale 1 divided by the parent's 2.
        EulerTests.AssertNear(new Vector3(0.5f, 0.5f, 0.5f), child.LocalScale);
        EulerTests.AssertNear(Vector3.One, child.LossyScale);

        child.SetParent(null);
        EulerTests.AssertNear(position, child.Position);
        Assert.True(Mathx.Angle(rotation, child.Rotation) < 0.01f);
        EulerTests.AssertNear(Vector3.One, child.LocalScale);

        var local = child.LocalPosition;
        // With false the local values stay and the world pose moves instead.
        child.SetParent(uniform, keepWorldPose: false);
        EulerTests.AssertNear(local, child.LocalPosition);
        Assert.Same(uniform, child.Parent);
    }

    [Fact]
    public void An_object_cannot_be_parented_under_its_own_descendant()
    {
        var child = new GameObject("child").Transform;
        child.SetParent(_parent);

        // Refusing the loop leaves both links as they were and logs one error; a loop would make
        // any walk up the parents endless.
        _parent.SetParent(child);

        Assert.Null(_parent.Parent);
        Assert.Same(_parent, child.Parent);
        Assert.Single(Logs.Errors);
    }

    /// <summary>
    /// Each row is a setter call with a value that no pose can hold: a NaN, an infinity, or a zero
    /// quaternion, which has no length to normalise by.
    /// </summary>
    public static TheoryData<string, Action<Transform>> Broken => new()
    {
        { "NaN position", t => t.Position = new Vector3(float.NaN, 0f, 0f) },
        { "infinite local position", t => t.LocalPosition = new Vector3(0f, float.PositiveInfinity, 0f) },
        { "NaN rotation", t => t.Rotation = new Quaternion(float.NaN, 0f, 0f, 1f) },
        { "zero quaternion", t => t.LocalRotation = new Quaternion(0f, 0f, 0f, 0f) },
        { "infinite euler angles", t => t.EulerAngles = new Vector3(0f, float.NegativeInfinity, 0f) },
        { "NaN scale", t => t.LocalScale = new Vector3(1f, float.NaN, 1f) },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_pose_that_is_not_a_number_is_refused_with_one_warning_and_a_good_one_still_lands(string what, Action<Transform> breakIt)
    {
        var t = new GameObject("Crate").Transform;
        t.SetParent(_parent);
        var rotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0f, 0f);
        // Local values are set after parenting, since SetParent rewrites them to keep the world
        // pose.
        t.LocalPosition = new Vector3(1f, 2f, 3f);
        t.LocalRotation = rotation;
        t.LocalScale = new Vector3(2f, 2f, 2f);

        // Done twice so that the single warning below shows a repeat is not reported again.
        breakIt(t);
        breakIt(t);

        EulerTests.AssertNear(new Vector3(1f, 2f, 3f), t.LocalPosition);
        Assert.True(Mathx.Angle(rotation, t.LocalRotation) < 0.01f, what);
        EulerTests.AssertNear(new Vector3(2f, 2f, 2f), t.LocalScale);
        Assert.Single(Logs.Warnings, w => w.Contains("'Crate'", StringComparison.Ordinal));

        // A refusal must not lock the transform: the next finite value is taken.
        t.LocalPosition = new Vector3(4f, 5f, 6f);
        EulerTests.AssertNear(new Vector3(4f, 5f, 6f), t.LocalPosition);
    }
}
