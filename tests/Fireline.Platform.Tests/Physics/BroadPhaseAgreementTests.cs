/*
 * Builds a seeded random scene of a ground box and 300 things, changes it in stages and calls
 * Compare after each one. Compare syncs the world, checks the cached bounds of the active
 * colliders against a rebuild, then holds ray casts and sphere overlaps to their brute-force
 * counterparts. The stages build on one another in the same scene, so an entry left stale by one
 * can show up in a later comparison. Each test uses a single Random for scene, changes and
 * queries, so the order of draws is part of the scenario.
 */
using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Platform.Tests.Physics;

/// <summary>The grid must give exactly what testing every collider gives, on a random scene and random queries.</summary>
public class BroadPhaseAgreementTests
{
    /// <summary>
    /// Used both to place things on layers and to draw query masks, so these masks name layers that
    /// the scene builder hands out.
    /// </summary>
    private static readonly string[] LayerNames = ["Default", "Ground", "Enemy", "Player"];

    // A layer only a handful of colliders are on: queries masked to it test those few directly, past the grid.
    private const string SparseLayer = "Water";

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Grid_brute_force_and_each_colliders_own_check_agree_as_things_move(int seed)
    {
        using var scene = new PhysicsScene();
        var random = new Random(seed);
        var colliders = BuildScene(random, out var groups);

        Compare(scene.World, colliders, random, rays: 300);

        // Move, turn, rescale and toggle a third of the scene, then ask again.
        foreach (var c in colliders.Where((_, i) => i % 3 == 0))
        {
            // Index 0 is the ground, so it is moved, turned and rescaled along with the things.
            c.Transform.Position += RandomVector(random, 30f);
            c.Transform.Rotation = RandomRotation(random);
            c.Transform.LocalScale = new Vector3(0.5f + (float)random.NextDouble() * 3f);
            if (random.Next(4) == 0) c.Enabled = !c.Enabled;
            // With 101 movers and a chance of one in forty, two or three change layer on average,
            // which alters who is on the sparse layer between comparisons.
            if (random.Next(40) == 0) c.GameObject.Layer = c.GameObject.Layer == SparseLayer ? "Default" : SparseLayer;
        }
        Compare(scene.World, colliders, random, rays: 300);

        // Move the parents, and move colliders between parents.
        foreach (var group in groups)
        {
            group.Position += RandomVector(random, 20f);
            group.Rotation = RandomRotation(random);
        }
        // Starting at index 1 leaves the ground out. About a third of those chosen end up with no
        // parent, and keeping the local pose makes a collider jump with its new parent.
        foreach (var c in colliders.Where((_, i) => i % 7 == 1))
            c.Transform.SetParent(random.Next(3) == 0 ? null : groups[random.Next(groups.Count)], keepWorldPose: random.Next(2) == 0);
        Compare(scene.World, colliders, random, rays: 100);

        // Hang a group under another keeping its local pose: only the link changes.
        groups[0].SetParent(groups[1], keepWorldPose: false);
        Compare(scene.World, colliders, random, rays: 100);

        // Then change only the grandparent.
        groups[1].LocalScale = new Vector3(1.5f, 0.75f, 1.25f);
        Compare(scene.World, colliders, random, rays: 100);
    }

    [Fact]
    public void Colliders_that_leave_their_cells_and_come_back_are_found_as_before()
    {
        using var scene = new PhysicsScene();
        var random = new Random(4);
        var colliders = BuildScene(random, out _);
        // Odd indices give 150 movers and leave the ground, at index 0, where it is.
        var movers = colliders.Where((_, i) => i % 2 == 1).ToList();
        // World positions are noted before any move and assigned back later, so rounding from
        // adding 400 does not build up over the rounds.
        var homes = movers.Select(c => c.Transform.Position).ToList();

        // Half the scene goes far off, emptying cells, then back (twice), and round again to other cells.
        for (int round = 0; round < 2; round++)
        {
            // The shift is well beyond the 110 that query origins reach to either side, so the
            // queries start in the region the movers left, while unbounded rays can still meet
            // them far off.
            foreach (var c in movers) c.Transform.Position += new Vector3(400f, 0f, 0f);
            Compare(scene.World, colliders, random, rays: 100);
            for (int i = 0; i < movers.Count; i++) movers[i].Transform.Position = homes[i];
            Compare(scene.World, colliders, random, rays: 150);
        }
        foreach (var c in movers) c.Transform.Position += RandomVector(random, 20f);
        Compare(scene.World, colliders, random, rays: 150);
    }

    private static List<Collider> BuildScene(Random random, out List<Transform> groups)
    {
        var list = new List<Collider>();
        var ground = PhysicsScene.Box(new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f), name: "Ground");
        ground.GameObject.Layer = "Ground";
        list.Add(ground);
        groups = new List<Transform>();
        for (int i = 0; i < 6; i++)
            groups.Add(PhysicsScene.Place($"Group {i}", RandomVector(random, 60f), RandomEuler(random), new Vector3(0.5f + (float)random.NextDouble())).Transform);
        for (int i = 0; i < 300; i++)
        {
            var go = PhysicsScene.Place($"Thing {i}", RandomVector(random, 80f) with { Y = (float)random.NextDouble() * 12f }, RandomEuler(random),
                new Vector3(0.3f + (float)random.NextDouble() * 2f, 0.3f + (float)random.NextDouble() * 2f, 0.3f + (float)random.NextDouble() * 2f),
                random.Next(3) == 0 ? groups[random.Next(groups.Count)] : null);
            // Puts five of the 300 things, 59, 119, 179, 239 and 299, on the sparse layer; a layer
            // is drawn only for the others.
            go.Layer = i % 60 == 59 ? SparseLayer : LayerNames[random.Next(LayerNames.Length)];
            Collider c = random.Next(3) switch
            {
                0 => go.AddComponent<BoxCollider>(),
                1 => go.AddComponent<SphereCollider>(),
                _ => go.AddComponent<CapsuleCollider>(),
            };
            switch (c)
            {
                case BoxCollider box: box.Size = new Vector3(0.2f + (float)random.NextDouble() * 6f, 0.2f + (float)random.NextDouble() * 4f, 0.2f + (float)random.NextDouble() * 12f); break;
                case SphereCollider sphere: sphere.Radius = 0.1f + (float)random.NextDouble() * 3f; break;
                case CapsuleCollider capsule:
                    capsule.Direction = random.Next(3);
                    capsule.Radius = 0.1f + (float)random.NextDouble();
                    // Height is drawn without regard to the radius, so some capsules are shorter
                    // than their two round ends together, such as height 1 with radius 0.8.
                    capsule.Height = (float)random.NextDouble() * 6f;
                    break;
            }
            c.IsTrigger = random.Next(8) == 0;
            list.Add(c);
        }
        return list;
    }

    private static void Compare(PhysicsWorld world, List<Collider> colliders, Random random, int rays)
    {
        // What the sync before a query left must be what building each shape from its transform chain afresh gives.
        world.SyncTransforms();
        // Colliders that are switched off are left out here but stay in the list, since a later
        // stage may switch them on again.
        foreach (var c in colliders.Where(c => c.IsActiveAndEnabled))
        {
            var seen = c.CachedBounds;
            var afresh = c.BoundsFromScratch();
            Assert.True(seen == afresh, $"{c.Name} was left at {seen}, is at {afresh}");
        }

        for (int i = 0; i < rays; i++)
        {
            var origin = RandomVector(random, 110f) with { Y = (float)random.NextDouble() * 20f };
            var direction = RandomVector(random, 1f);
            // Components drawn around zero can give a direction shorter than 0.01, too short to
            // aim a ray; the sphere checks of this round are skipped with it.
            if (direction.LengthSquared() < 1e-4f) continue;
            float maxDistance = random.Next(3) == 0 ? float.PositiveInfinity : (float)random.NextDouble() * 120f;
            // A third of the queries use an ordinary layer, a sixth the sparse one and half no
            // mask: a first draw of 1 makes a second draw, and when that fails the case falls
            // through to null.
            LayerMask? mask = random.Next(3) switch
            {
                0 => LayerMask.Of(LayerNames[random.Next(LayerNames.Length)]),
                1 when random.Next(2) == 0 => LayerMask.Of(SparseLayer),
                _ => null,
            };
            bool triggers = random.Next(2) == 0;
            string query = $"ray {i}: {origin} along {direction}, max {maxDistance}, mask {mask}, triggers {triggers}";

            bool hit = world.Raycast(origin, direction, out var grid, maxDistance, mask, triggers);
            bool reference = world.RaycastBruteForce(origin, direction, out var brute, maxDistance, mask, triggers);
            Assert.True(hit == reference, query);
            if (hit)
            {
                // Being equally far is not enough: the grid must name the very collider that
                // testing them all names, so ties count.
                Assert.True(ReferenceEquals(brute.Collider, grid.Collider), $"{query}: grid {grid}, every collider {brute}");
                Assert.Equal(brute.Distance, grid.Distance);
            }
            var all = world.RaycastAll(origin, direction, maxDistance, mask, triggers);
            var allReference = world.RaycastAllBruteForce(origin, direction, maxDistance, mask, triggers);
            // Order matters here, so hits at equal distance must also be listed alike.
            Assert.True(allReference.Select(h => h.Collider).SequenceEqual(all.Select(h => h.Collider)), query);

            // One sphere in ten may reach a radius of 60 and so span much of the scene; the others
            // stay below 6.
            float radius = (float)random.NextDouble() * (random.Next(10) == 0 ? 60f : 6f);
            var overlap = world.OverlapSphere(origin, radius, mask, triggers);
            Assert.Equal(world.OverlapSphereBruteForce(origin, radius, mask, triggers), overlap);
            // CheckSphere is tied to the overlap just verified, so its yes or no must hold for an
            // empty result too.
            Assert.Equal(overlap.Length > 0, world.CheckSphere(origin, radius, mask, triggers));
        }
    }

    private static Vector3 RandomVector(Random random, float half) =>
        new(((float)random.NextDouble() * 2f - 1f) * half, ((float)random.NextDouble() * 2f - 1f) * half, ((float)random.NextDouble() * 2f - 1f) * half);

    private static Vector3 RandomEuler(Random random) =>
        new((float)random.NextDouble() * 360f, (float)random.NextDouble() * 360f, (float)random.NextDouble() * 360f);

    /// <summary>
    /// Turns three angles of 0 to 360 degrees into a quaternion, for the places that set a world
    /// rotation directly.
    /// </summary>
    private static Quaternion RandomRotation(Random random) => Mathx.Euler(RandomEuler(random));
}
