/*
 * Checks how still surfaces are grouped into shared batches and when they leave them. A frame is
 * BeginFrame, one Offer for each visible surface, then Sweep, which deals with those that were not
 * offered. Offer answers whether the surface is merged now: it must first be seen once and then
 * keep its transform and look for 60 more frames. Tests read the batches after a sweep, and the
 * Frames helper also marks them built.
 */
using System.Numerics;
using Fireline.Platform.Physics;
using GameColor = Fireline.Platform.Rendering.Color;

namespace Fireline.Desktop.Tests;

public class StaticBatcherTests
{
    /// <summary>
    /// A class, so two surfaces with equal values remain different members. Model and Look are
    /// mutable fields because the tests move and recolour a surface between frames.
    /// </summary>
    private sealed class Surface(string name, float x, GameColor color)
    {
        public string Name { get; } = name;
        public Matrix4x4 Model = Matrix4x4.CreateTranslation(x, 0f, 0f);
        public SurfaceLook Look = new(color, color, 0, 0f);
        /// <summary>
        /// Computed from Model on each read, so moving a surface moves its bounds with it.
        /// </summary>
        public Bounds Bounds => new(Model.Translation, Vector3.One);
        public override string ToString() => Name;
    }

    private static readonly GameColor Sand = new(0.8f, 0.7f, 0.5f, 1f);
    private static readonly GameColor Rust = new(0.6f, 0.2f, 0.1f, 1f);

    /// <summary>Offers every surface for a number of frames; returns what the last frame answered for each.</summary>
    private static bool[] Frames(StaticBatcher<Surface> batcher, int frames, params Surface[] surfaces)
    {
        // Overwritten in each frame, so the result speaks for the last frame alone. Asking for 60
        // frames and then 1 more pins down the exact frame of a merge.
        var merged = new bool[surfaces.Length];
        for (int f = 0; f < frames; f++)
        {
            batcher.BeginFrame();
            for (int i = 0; i < surfaces.Length; i++)
                merged[i] = batcher.Offer(surfaces[i], surfaces[i].Model, surfaces[i].Look, 0, surfaces[i].Bounds, 24);
            // Must follow the last Offer of the frame: a surface not yet offered by then counts as
            // gone and loses its place in its batch.
            batcher.Sweep();
            foreach (var batch in batcher.Batches) batch.MarkBuilt();
        }
        return merged;
    }

    [Fact]
    public void Surfaces_that_stay_still_a_second_share_one_batch_per_look_and_patch_of_ground()
    {
        var batcher = new StaticBatcher<Surface>();
        var wall = new Surface("wall", 1f, Sand);
        var floor = new Surface("floor", 3f, Sand);
        var crate = new Surface("crate", 5f, Rust);
        var farWall = new Surface("far wall", 40f, Sand);

        // Seen once, then still for 60 frames (a second): merged in the 61st.
        Assert.Equal([false, false, false, false], Frames(batcher, 60, wall, floor, crate, farWall));
        Assert.Equal([true, true, true, true], Frames(batcher, 1, wall, floor, crate, farWall));

        // Wall and floor share a look and lie close together (x 1 and 3). The crate is as near but
        // has another look, and the far wall has the same look but stands at x 40, so each gets a
        // batch of its own.
        Assert.Equal(3, batcher.Batches.Count);
        Assert.Equal([wall, floor], batcher.Batches.Single(b => b.Members.Contains(wall)).Members);
    }

    [Fact]
    public void A_surface_that_moves_or_changes_its_look_leaves_its_batch_that_frame_and_is_merged_again_once_still()
    {
        var batcher = new StaticBatcher<Surface>();
        var wall = new Surface("wall", 1f, Sand);
        var crate = new Surface("crate", 3f, Sand);
        // 61 frames are one sighting plus 60 still frames, the least that gets both surfaces
        // merged.
        Frames(batcher, 61, wall, crate);
        var batch = batcher.Batches.Single();

        crate.Model = Matrix4x4.CreateTranslation(3.5f, 0f, 0f);
        // The frame is spelled out instead of using Frames, which would call MarkBuilt before the
        // Dirty flag could be checked.
        batcher.BeginFrame();
        Assert.True(batcher.Offer(wall, wall.Model, wall.Look, 0, wall.Bounds, 24));
        Assert.False(batcher.Offer(crate, crate.Model, crate.Look, 0, crate.Bounds, 24));
        batcher.Sweep();

        Assert.True(batch.Dirty);
        Assert.Equal([wall], batch.Members);
        // The bounds shrink to the member that is left instead of keeping the space the crate took
        // up.
        Assert.Equal(wall.Bounds, batch.Bounds);

        wall.Look = new SurfaceLook(Rust, Rust, 0, 0f);
        // The wall was the last member, so its change of look empties the batch, and the batch
        // disappears in that same frame. For the crate this is the first still frame after its
        // move.
        Assert.Equal([false, false], Frames(batcher, 1, wall, crate));
        Assert.Empty(batcher.Batches);
        // The crate stopped a frame before the wall changed: it is merged a frame earlier.
        Assert.Equal([false, true], Frames(batcher, 59, wall, crate));
        // The wall's 60th still frame: 59 in the call above and this one. The crate reached 60 a
        // frame earlier, with 1 + 59.
        Assert.Equal([true, true], Frames(batcher, 1, wall, crate));
    }

    [Fact]
    public void A_surface_not_offered_in_a_frame_leaves_its_batch_and_an_emptied_batch_is_handed_back()
    {
        var batcher = new StaticBatcher<Surface>();
        var wall = new Surface("wall", 1f, Sand);
        var crate = new Surface("crate", 3f, Rust);
        Frames(batcher, 61, wall, crate);
        // Looked up while the crate is still a member, because the batch cannot be found through
        // Batches after it has been emptied.
        var crateBatch = batcher.Batches.Single(b => b.Members.Contains(crate));
        var wallBatch = batcher.Batches.Single(b => b.Members.Contains(wall));

        // The crate's object was deactivated (or its environment switched off): only the wall is offered.
        Frames(batcher, 1, wall);

        Assert.Equal([wallBatch], batcher.Batches);
        Assert.False(wallBatch.Dirty);
        // The emptied batch comes back as the same object, so a caller can match it to whatever it
        // keeps for that batch.
        Assert.Equal([crateBatch], batcher.TakeRemoved());
        Assert.False(batcher.TryGet(crate, out _, out _, out _));
    }

    [Fact]
    public void Merging_looks_puts_every_look_of_a_patch_of_ground_in_one_batch_and_keeps_each_members_look()
    {
        // With mergeLooks on, the look no longer separates batches but place still does: the far
        // wall stays apart although it looks like the wall.
        var batcher = new StaticBatcher<Surface>(mergeLooks: true);
        var wall = new Surface("wall", 1f, Sand);
        var crate = new Surface("crate", 5f, Rust);
        var farWall = new Surface("far wall", 40f, Sand);
        Frames(batcher, 61, wall, crate, farWall);

        Assert.Equal(2, batcher.Batches.Count);
        var near = batcher.Batches.Single(b => b.Members.Contains(wall));
        Assert.Equal([wall, crate], near.Members);
        // A mixed batch has no single look, so each member's own look is read back through TryGet.
        Assert.True(batcher.TryGet(crate, out _, out _, out var look));
        Assert.Equal(Rust, look.Main);

        // A new look is a change like a move: the crate leaves its batch, to be merged again once it keeps it.
        crate.Look = new SurfaceLook(Sand, Sand, 0, 0f);
        Assert.Equal([true, false, true], Frames(batcher, 1, wall, crate, farWall));
        Assert.Equal([wall], near.Members);
    }

    [Fact]
    public void A_batch_holds_no_more_vertices_than_a_mesh_takes()
    {
        var batcher = new StaticBatcher<Surface>();
        // Same look and x 0, 1 and 2, so nothing but the vertex limit can split them.
        var pillars = Enumerable.Range(0, 3).Select(i => new Surface($"pillar {i}", i, Sand)).ToArray();
        // Two halves fit within the limit even if the division rounds down, and a third does not.
        // The third pillar therefore opens a second batch, giving 2 and 1 members.
        int vertices = StaticBatcher<Surface>.MaxVertices / 2;
        for (int f = 0; f < 61; f++)
        {
            batcher.BeginFrame();
            foreach (var p in pillars) batcher.Offer(p, p.Model, p.Look, 0, p.Bounds, vertices);
            batcher.Sweep();
        }

        Assert.Equal([2, 1], batcher.Batches.Select(b => b.Members.Count));
        Assert.All(batcher.Batches, b => Assert.True(b.Vertices <= StaticBatcher<Surface>.MaxVertices));
    }
}
