/*
 * Checks that ParticleSystem.EmitAt turns a local point into a world position using the system's
 * place and rotation, and that it refuses a point that is not finite.
 */
using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.Tests.Physics;

namespace Fireline.Platform.Tests.Rendering;

public class ParticleEmitTests
{
    /// <summary>
    /// The system stands at x = 10 with a yaw of 90, which turns local +z to world +x and local +x
    /// to world -z. So (1, 3, 0) lands at (10, 3, -1).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 10f, 0f, 0f)]
    [InlineData(0f, 0f, 2f, 12f, 0f, 0f)]
    [InlineData(1f, 3f, 0f, 10f, 3f, -1f)]
    public void A_particle_emitted_at_a_local_point_starts_there_in_the_systems_axes(float x, float y, float z, float wx, float wy, float wz)
    {
        using var scene = new PhysicsScene();
        var system = PhysicsScene.Place("Trail", new Vector3(10f, 0f, 0f), new Vector3(0f, 90f, 0f)).AddComponent<ParticleSystem>();
        // With no speed the particle stays where it was born, so its position is the emit point.
        system.Speed = 0f;
        system.EmitAt(new Vector3(x, y, z));

        Assert.Equal(1, system.ParticleCount);
        var at = system.Particles[0].Position;
        Assert.Equal(wx, at.X, 4);
        Assert.Equal(wy, at.Y, 4);
        Assert.Equal(wz, at.Z, 4);
    }

    [Fact]
    public void An_emit_point_that_is_not_finite_emits_nothing_and_says_so()
    {
        using var scene = new PhysicsScene();
        var system = PhysicsScene.Place("Trail", Vector3.Zero).AddComponent<ParticleSystem>();
        system.EmitAt(new Vector3(float.NaN, 0f, 0f));
        Assert.Equal(0, system.ParticleCount);
        // The refused point must not spoil the system: a valid one still emits its full count.
        system.EmitAt(Vector3.Zero, 3);
        Assert.Equal(3, system.ParticleCount);
        Assert.Contains(scene.Warnings, w => w.Contains("not finite", StringComparison.Ordinal));
    }
}
