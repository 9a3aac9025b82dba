/*
 * Compares the cached pose properties of Transform with the Compute methods, which serve as the
 * reference. One test walks through a single parent and child by hand; the other builds a random
 * forest, changes it thousands of times and mixes in reads through Check. The reads matter as much
 * as the changes, because a read is what can fill a cache that a later change must then make
 * stale.
 */
using System.Numerics;
using Fireline.Platform.Core;

namespace Fireline.Platform.Tests;

/// <summary>The cached world pose of a transform must always be what working it out afresh up the parent chain gives.</summary>
public sealed class TransformCacheTests
{
    [Fact]
    public void A_root_read_only_through_its_child_still_passes_its_next_turn_down()
    {
        using var engine = new Engine();
        var root = new GameObject("root").Transform;
        var child = new GameObject("child").Transform;
        child.SetParent(root, keepWorldPose: false);
        child.LocalPosition = new Vector3(0f, 0f, 1f);

        // Only the child's rotation and scale are read: the root's own pose never is.
        Assert.Equal(Vector3.UnitZ, child.Forward);
        // These reads can fill the child's cached rotation and scale while the root's own are
        // still unread. If a change stopped passing down at a node with nothing cached, the child
        // would keep its old values.
        Assert.Equal(Vector3.One, child.LossyScale);
        root.LocalRotation = Mathx.Euler(0f, 90f, 0f);
        root.LocalScale = new Vector3(2f);

        EulerTests.AssertNear(Vector3.UnitX, child.Forward);
        Assert.Equal(new Vector3(2f), child.LossyScale);
        // The local (0, 0, 1) is doubled to (0, 0, 2), and the quarter turn about y carries it to
        // (2, 0, 0).
        EulerTests.AssertNear(new Vector3(2f, 0f, 0f), child.Position);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_read_agrees_with_the_chain_worked_out_afresh_through_random_moves_reads_and_reparenting(int seed)
    {
        using var engine = new Engine();
        // The seed fixes the whole run, so a failure at a given step comes back with the same
        // seed. Adding or removing a random draw changes everything after it.
        var random = new Random(seed);
        var nodes = new List<Transform>();
        for (int i = 0; i < 24; i++)
        {
            var t = new GameObject($"Node {i}").Transform;
            // Parents are picked from nodes already in the list, so no loop can form here. About a
            // quarter of the later nodes stay roots.
            if (i > 0 && random.Next(4) != 0) t.SetParent(nodes[random.Next(nodes.Count)], keepWorldPose: false);
            nodes.Add(t);
        }

        for (int step = 0; step < 3000; step++)
        {
            var t = nodes[random.Next(nodes.Count)];
            // Values 6 to 8 fall to the default, so about a third of the steps are reads and the
            // caches are partly filled when the next change comes.
            switch (random.Next(9))
            {
                case 0: t.LocalPosition = RandomVector(random, 5f); break;
                case 1: t.LocalRotation = Mathx.Euler(RandomVector(random, 180f)); break;
                // Each axis lands around 1, between 0.6 and 1.4, so no scale reaches zero or turns
                // negative.
                case 2: t.LocalScale = new Vector3(0.5f) + RandomVector(random, 0.4f) + new Vector3(0.5f); break;
                case 3: t.Position = RandomVector(random, 10f); break;
                case 4: t.Rotation = Mathx.Euler(RandomVector(random, 180f)); break;
                case 5:
                    var parent = random.Next(5) == 0 ? null : nodes[random.Next(nodes.Count)];
                    // A node must not go under itself or under one of its own descendants, since
                    // that would close a loop in the parent chain. Such a draw is skipped and the
                    // step changes nothing.
                    if (parent is null || (parent != t && !parent.IsChildOf(t))) t.SetParent(parent, keepWorldPose: random.Next(2) == 0);
                    break;
                default: Check(t, random.Next(4), $"step {step}"); break;
            }
        }
        // Reads all four parts of every node, to catch stale values that the random reads missed.
        foreach (var t in nodes)
            for (int part = 0; part < 4; part++) Check(t, part, "the end");
    }

    /// <summary>
    /// Reads one part of the pose and leaves the others alone, so the parts can be fresh or stale
    /// independently. The comparisons are exact, with no tolerance: the cached route must give the
    /// same floats as the fresh one.
    /// </summary>
    private static void Check(Transform t, int part, string when)
    {
        switch (part)
        {
            case 0:
                var expected = t.Parent is null ? t.LocalPosition : Vector3.Transform(t.LocalPosition, t.Parent.ComputeLocalToWorld());
                Assert.True(expected == t.Position, $"{t.Name} at {when}: position {t.Position}, afresh {expected}");
                break;
            case 1:
                Assert.True(t.ComputeRotation() == t.Rotation, $"{t.Name} at {when}: rotation {t.Rotation}, afresh {t.ComputeRotation()}");
                break;
            case 2:
                Assert.True(t.ComputeLossyScale() == t.LossyScale, $"{t.Name} at {when}: scale {t.LossyScale}, afresh {t.ComputeLossyScale()}");
                break;
            default:
                Assert.True(t.ComputeLocalToWorld() == t.LocalToWorld, $"{t.Name} at {when}: matrix {t.LocalToWorld}, afresh {t.ComputeLocalToWorld()}");
                break;
        }
    }

    /// <summary>
    /// Each component lies between -half and half, from its own draw.
    /// </summary>
    private static Vector3 RandomVector(Random random, float half) =>
        new(((float)random.NextDouble() * 2f - 1f) * half, ((float)random.NextDouble() * 2f - 1f) * half, ((float)random.NextDouble() * 2f - 1f) * half);
}
