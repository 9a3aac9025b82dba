/*
 * Holds the world's ray and sphere queries to their brute-force versions while a seeded crowd
 * moves. Each frame animates every figure, sometimes casts a ray part-way, bends a fifth of the
 * figures and, on every tenth frame, shuffles parts; Compare then syncs the world, checks the
 * cached bounds and runs the queries. One Random drives the building, the movement and the
 * queries, so adding or reordering a draw changes everything after it for that seed. The flat
 * parts list and the figures refer to the same colliders, so the list stays complete when a part
 * is hung under another figure.
 */
using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Platform.Tests.Physics;

/// <summary>
/// A crowd of 100 figures with 500 collider parts, walked, swung, bent, resized and toggled frame after frame as an
/// animated crowd is: each query sees every part where it now is, and the grid answers as testing every collider does.
/// </summary>
public class AnimatedPartsAgreementTests
{
    /// <summary>
    /// Each figure brings five colliders, which gives the 500 asserted in the test; the ground is
    /// not counted among them.
    /// </summary>
    private const int Figures = 100;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void After_every_frame_of_moves_rays_and_overlaps_find_what_testing_every_collider_finds(int seed)
    {
        using var scene = new PhysicsScene();
        var random = new Random(seed);
        PhysicsScene.Box(new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f), name: "Ground");
        var figures = new List<Figure>();
        for (int i = 0; i < Figures; i++) figures.Add(new Figure(i, random));
        var parts = figures.SelectMany(f => f.Parts).ToList();
        Assert.Equal(500, parts.Count);

        for (int frame = 0; frame < 40; frame++)
        {
            foreach (var figure in figures) figure.Animate(frame, random);
            // A query in the middle of the frame's writes must leave nothing behind for the next one.
            if (frame % 3 == 0) scene.World.Raycast(figures[0].Root.Position + Vector3.UnitY, Vector3.UnitX, out _, 50f);
            // Twenty figures bend per frame, those whose index matches it modulo 5: frame 12 bends
            // 2, 7, 12 and so on up to 97. Frame 12 also cast the ray above, so these writes come
            // after a query.
            foreach (var figure in figures.Where((_, i) => i % 5 == frame % 5)) figure.Bend(frame, random);
            // Runs in frames 9, 19, 29 and 39, so the first nine frames are compared with the
            // hierarchy as it was built.
            if (frame % 10 == 9) Shuffle(parts, figures, random);

            Compare(scene.World, parts, figures, random, frame);
        }
        Assert.Empty(scene.Warnings);
    }

    /// <summary>Moves a few parts to other figures, resizes some and toggles others, as deaths, pick-ups and spawns do.</summary>
    private static void Shuffle(List<Collider> parts, List<Figure> figures, Random random)
    {
        for (int i = 0; i < 10; i++)
        {
            var part = parts[random.Next(parts.Count)];
            switch (random.Next(3))
            {
                // The part takes along whatever hangs under it: a body its head, and a capsule,
                // which sits on the root, its whole figure. Keeping the local pose makes the part
                // jump to the same offset under the new parent.
                case 0: part.Transform.SetParent(figures[random.Next(figures.Count)].Root, keepWorldPose: random.Next(2) == 0); break;
                case 1:
                    // A capsule matches neither type, so a draw that picks one for resizing
                    // changes nothing.
                    if (part is SphereCollider sphere) sphere.Radius = 0.1f + (float)random.NextDouble() * 0.3f;
                    else if (part is BoxCollider box) box.Size = new Vector3(0.2f + (float)random.NextDouble() * 0.5f);
                    break;
                // A part switched off leaves the bounds check in Compare but stays in the list, so
                // a later draw can switch it on again.
                default: part.Enabled = !part.Enabled; break;
            }
        }
    }

    private static void Compare(PhysicsWorld world, List<Collider> parts, List<Figure> figures, Random random, int frame)
    {
        // CachedBounds is read straight off each collider below, so the sync has to come first or
        // the check could see bounds from before this frame's writes.
        world.SyncTransforms();
        foreach (var c in parts.Where(c => c.IsActiveAndEnabled))
        {
            var seen = c.CachedBounds;
            var afresh = c.BoundsFromScratch();
            Assert.True(seen == afresh, $"frame {frame}: {c.Name} was left at {seen}, is at {afresh}");
        }

        for (int i = 0; i < 40; i++)
        {
            // Rays from around a figure at its body, as shots and sight lines go, and a few at random.
            var target = figures[random.Next(figures.Count)].Root.Position + new Vector3(0f, 0.3f + (float)random.NextDouble() * 1.5f, 0f);
            // The with applies to the random vector before the addition, so the origin lies 0.2 to
            // 2.7 above the target and up to 12 to either side, not at an absolute height.
            var origin = target + RandomVector(random, 12f) with { Y = 0.2f + (float)random.NextDouble() * 2.5f };
            var direction = random.Next(5) == 0 ? RandomVector(random, 1f) : target - origin;
            // Only a random direction can be this short: an aimed one has a vertical part of at
            // least 0.2, whose square is already 0.04. Skipping leaves out the sphere checks of
            // this round too.
            if (direction.LengthSquared() < 1e-4f) continue;
            float maxDistance = random.Next(3) == 0 ? float.PositiveInfinity : 2f + (float)random.NextDouble() * 30f;
            bool triggers = random.Next(2) == 0;
            string query = $"frame {frame}, ray {i}: {origin} along {direction}, max {maxDistance}, triggers {triggers}";

            bool hit = world.Raycast(origin, direction, out var grid, maxDistance, hitTriggers: triggers);
            bool reference = world.RaycastBruteForce(origin, direction, out var brute, maxDistance, hitTriggers: triggers);
            Assert.True(hit == reference, query);
            if (hit)
            {
                // The same collider is required, not just one equally far away, so both ways must
                // settle ties alike.
                Assert.True(ReferenceEquals(brute.Collider, grid.Collider), $"{query}: grid {grid}, every collider {brute}");
                Assert.Equal(brute.Distance, grid.Distance);
            }
            var all = world.RaycastAll(origin, direction, maxDistance, hitTriggers: triggers);
            var allReference = world.RaycastAllBruteForce(origin, direction, maxDistance, hitTriggers: triggers);
            // The colliders are compared in sequence, so the order of the hits must agree as well
            // as the set.
            Assert.True(allReference.Select(h => h.Collider).SequenceEqual(all.Select(h => h.Collider)), query);

            float radius = 0.2f + (float)random.NextDouble() * 3f;
            var overlap = world.OverlapSphere(target, radius, hitTriggers: triggers);
            Assert.Equal(world.OverlapSphereBruteForce(target, radius, hitTriggers: triggers), overlap);
            Assert.Equal(overlap.Length > 0, world.CheckSphere(target, radius, hitTriggers: triggers));
        }
    }

    /// <summary>A root capsule (a trigger, like an enemy's) with two hips, a leg on each, a body and a head.</summary>
    private sealed class Figure
    {
        private readonly Transform _hipL, _hipR, _body;
        private readonly Vector3 _heading;
        /// <summary>
        /// A random angle up to a full turn, added to both the yaw and the leg swing so that the
        /// figures are out of step with each other.
        /// </summary>
        private readonly float _phase;

        public Figure(int index, Random random)
        {
            var root = PhysicsScene.Place($"Figure {index}", new Vector3(((float)random.NextDouble() - 0.5f) * 120f, 0f, ((float)random.NextDouble() - 0.5f) * 120f));
            Root = root.Transform;
            var capsule = root.AddComponent<CapsuleCollider>();
            capsule.IsTrigger = true;
            capsule.Radius = 0.45f;
            capsule.Height = 1.8f;
            capsule.Center = new Vector3(0f, 0.9f, 0f);
            _hipL = PhysicsScene.Place("HipL", new Vector3(-0.15f, 0.8f, 0f), parent: Root).Transform;
            _hipR = PhysicsScene.Place("HipR", new Vector3(0.15f, 0.8f, 0f), parent: Root).Transform;
            // The leg's centre hangs 0.4 below the hip, so turning the hip carries the collider
            // along an arc although the leg's own local pose is never written by Animate.
            var legL = PhysicsScene.Place("LegL", new Vector3(0f, -0.4f, 0f), scale: new Vector3(0.2f, 0.8f, 0.2f), parent: _hipL).AddComponent<BoxCollider>();
            var legR = PhysicsScene.Place("LegR", new Vector3(0f, -0.4f, 0f), scale: new Vector3(0.2f, 0.8f, 0.2f), parent: _hipR).AddComponent<BoxCollider>();
            _body = PhysicsScene.Place("Body", new Vector3(0f, 1.15f, 0f), scale: new Vector3(0.55f, 0.7f, 0.3f), parent: Root).Transform;
            var body = _body.GameObject.AddComponent<BoxCollider>();
            // As a child of the body the head is scaled twice: 0.55 x 0.55, 0.7 x 0.45 and 0.3 x 1
            // give about 0.30, 0.32 and 0.30, nearly even. Its centre sits at 1.15 + 0.7 x 0.75 =
            // 1.675 above the root.
            var head = PhysicsScene.Place("Head", new Vector3(0f, 0.75f, 0.1f), scale: new Vector3(0.55f, 0.45f, 1f), parent: _body).AddComponent<SphereCollider>();
            head.Radius = 0.3f;
            Parts = [capsule, legL, legR, body, head];
            float yaw = (float)random.NextDouble() * MathF.Tau;
            _heading = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
            _phase = (float)random.NextDouble() * MathF.Tau;
        }

        public Transform Root { get; }
        public Collider[] Parts { get; }

        /// <summary>A step forward, a turn, and the legs swung about the hips.</summary>
        public void Animate(int frame, Random random)
        {
            // The drift adds up to 2 units over 40 frames, while the jitter of up to 0.1 on each
            // axis can outweigh a single step of 0.05.
            Root.LocalPosition += _heading * 0.05f + new Vector3((float)random.NextDouble() - 0.5f, 0f, (float)random.NextDouble() - 0.5f) * 0.2f;
            Root.LocalRotation = Mathx.Euler(0f, frame * 7f + _phase * 57f, 0f);
            float swing = MathF.Sin(frame * 0.4f + _phase) * 35f;
            _hipL.LocalRotation = Mathx.Euler(swing, 0f, 0f);
            _hipR.LocalRotation = Mathx.Euler(-swing, 0f, 0f);
        }

        /// <summary>The body bent and stretched (the head goes with it), read back in between as game code does.</summary>
        public void Bend(int frame, Random random)
        {
            _body.LocalRotation = Mathx.Euler(MathF.Sin(frame * 0.3f) * 25f, 0f, (float)random.NextDouble() * 10f);
            // This read falls between two writes, so anything it causes to be worked out and kept
            // must still give way to the scale set next.
            _ = _body.Position;
            // Scaled from the fixed size rather than the current scale, so repeated bends stay
            // within 0.9 to 1.1 of it instead of drifting.
            _body.LocalScale = new Vector3(0.55f, 0.7f, 0.3f) * (0.9f + (float)random.NextDouble() * 0.2f);
        }
    }

    /// <summary>
    /// Each component is drawn separately from -half to half, so the result fills a cube and can
    /// come out close to zero.
    /// </summary>
    private static Vector3 RandomVector(Random random, float half) =>
        new(((float)random.NextDouble() * 2f - 1f) * half, ((float)random.NextDouble() * 2f - 1f) * half, ((float)random.NextDouble() * 2f - 1f) * half);
}
