/*
 * Checks how WorldVertices turns a mesh, a model matrix and a surface look into flat vertex and
 * index arrays in Raylib's frame. Each test builds the same cube, sizes a Written to it, writes
 * through a matrix and reads the arrays back. The cases cover winding and normals under mirrored
 * scales, placement and index offset, colours and pattern data, the texture shift, and the refusal
 * of a flattened surface.
 */
using System.Numerics;
using GameColor = Fireline.Platform.Rendering.Color;

namespace Fireline.Desktop.Tests;

public class WorldVerticesTests
{
    /// <summary>
    /// Owns the arrays that the writer fills. They outlive a call, so a second Write replaces the
    /// first one's values from slot 0.
    /// </summary>
    private sealed class Written(int vertices, int indices)
    {
        public readonly Vector3[] Positions = new Vector3[vertices];
        public readonly Vector3[] Normals = new Vector3[vertices];
        public readonly Vector2[] TexCoords = new Vector2[vertices];
        public readonly Raylib_cs.Color[] Mains = new Raylib_cs.Color[vertices];
        public readonly Vector4[] Seconds = new Vector4[vertices];
        public readonly Vector2[] Patterns = new Vector2[vertices];
        public readonly ushort[] Indices = new ushort[indices];

        /// <summary>
        /// firstVertex shifts only the values stored in Indices. The vertices still start at slot
        /// 0, so arrays of just the mesh's size are enough.
        /// </summary>
        public bool Write(MeshBuilder geometry, Matrix4x4 model, SurfaceLook look, bool paintLooks = true, int firstVertex = 0) =>
            new WorldVertices(Positions, Normals, TexCoords, Mains, Seconds, Patterns, Indices).TryWrite(geometry, model, look, paintLooks, firstVertex);
    }

    private static readonly SurfaceLook Plain = new(new GameColor(1f, 0.5f, 0f, 1f), new GameColor(0.2f, 0.4f, 0.6f, 1f), 0, 0f);

    /// <summary>A box of six faces, each wound to face out, as the primitive cube is.</summary>
    private static MeshBuilder Box()
    {
        var b = new MeshBuilder();
        PrimitiveMeshes.AddCube(b);
        return b;
    }

    /// <summary>
    /// Scales with a negative product mirror the box and would reverse its winding: 2 * -0.5 * 1 =
    /// -1. In the last row two negatives cancel out, -1 * -1 * 3 = 3, so a writer that reacted to
    /// any negative axis would fail there.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(-1f, 1f, 1f)]
    [InlineData(2f, -0.5f, 1f)]
    [InlineData(-1f, -1f, 3f)]
    public void Every_triangle_faces_out_whatever_the_scale_mirrors(float x, float y, float z)
    {
        var box = Box();
        var written = new Written(box.VertexCount, box.Indices.Count);
        var model = RaylibFrame.Model(new Vector3(3f, 1f, -2f), Quaternion.CreateFromYawPitchRoll(0.7f, 0.2f, -0.4f), new Vector3(x, y, z));

        Assert.True(written.Write(box, model, Plain));

        // Written positions are in Raylib's frame, so the centre must be converted too before the
        // two are compared.
        var centre = RaylibFrame.Point(new Vector3(3f, 1f, -2f));
        for (int t = 0; t < written.Indices.Length; t += 3)
        {
            var a = written.Positions[written.Indices[t]];
            var b = written.Positions[written.Indices[t + 1]];
            var c = written.Positions[written.Indices[t + 2]];
            // The cross product's direction follows the order of the three indices, so swapping
            // two of them flips its sign and fails the checks below.
            var face = Vector3.Cross(b - a, c - a);
            // Counter-clockwise seen from outside: the face's normal points away from the box's centre, as the vertex normal does.
            Assert.True(Vector3.Dot(face, (a + b + c) / 3f - centre) > 0f, $"triangle {t / 3} faces in");
            Assert.True(Vector3.Dot(face, written.Normals[written.Indices[t]]) > 0f, $"triangle {t / 3} faces against its normal");
            // Uneven scales such as (2, -0.5, 1) would stretch a normal that was not normalised
            // again.
            Assert.Equal(1f, written.Normals[written.Indices[t]].Length(), 3);
        }
    }

    [Fact]
    public void Vertices_land_where_the_surface_stands_in_Raylibs_frame_and_triangles_follow_the_vertices_already_there()
    {
        var box = Box();
        var written = new Written(box.VertexCount, box.Indices.Count);

        Assert.True(written.Write(box, RaylibFrame.Model(new Vector3(1f, 2f, 3f), Quaternion.Identity, new Vector3(2f, 2f, 2f)), Plain, firstVertex: 100));

        // The game's +x is Raylib's -x; the box is two units across around (1, 2, 3).
        var min = written.Positions.Aggregate(Vector3.Min);
        var max = written.Positions.Aggregate(Vector3.Max);
        // On x the box spans 1 - 1 to 1 + 1, that is 0 to 2, which negated gives -2 to 0.
        Assert.Equal(new Vector3(-2f, 1f, 2f), min);
        Assert.Equal(new Vector3(0f, 3f, 4f), max);
        Assert.Equal(100, written.Indices.Min());
        Assert.Equal(100 + box.VertexCount - 1, written.Indices.Max());
    }

    [Fact]
    public void Each_vertex_carries_the_look_and_without_painting_its_colour_is_white()
    {
        var box = Box();
        var written = new Written(box.VertexCount, box.Indices.Count);
        var glowing = Plain with { Pattern = 3, Emission = 0.4f };

        written.Write(box, Matrix4x4.Identity, glowing);

        // Green 0.5 * 255 = 127.5 is expected as 128, so the conversion must not truncate.
        Assert.All(written.Mains, c => Assert.Equal(new Raylib_cs.Color(255, 128, 0, 255), c));
        Assert.All(written.Seconds, c => Assert.Equal(new Vector4(0.2f, 0.4f, 0.6f, 1f), c));
        Assert.All(written.Patterns, p => Assert.Equal(new Vector2(3f, 0.4f), p));

        // Reuses the filled arrays, so white proves that the earlier colours were overwritten.
        written.Write(box, Matrix4x4.Identity, glowing, paintLooks: false);

        Assert.All(written.Mains, c => Assert.Equal(new Raylib_cs.Color(255, 255, 255, 255), c));
    }

    [Theory]
    [InlineData(SurfaceShader.BandsPattern, 0.25f)]
    [InlineData(1, 0f)]
    public void Only_the_bands_pattern_has_its_offset_taken_off_the_texture_coordinate(int pattern, float shift)
    {
        var box = Box();
        var written = new Written(box.VertexCount, box.Indices.Count);

        written.Write(box, Matrix4x4.Identity, Plain with { Pattern = pattern, Offset = new Vector2(0.25f, 0.5f) });

        // The offset's y of 0.5 is expected to have no effect for either pattern.
        for (int v = 0; v < box.VertexCount; v++)
            Assert.Equal(box.TexCoords[v] - new Vector2(shift, 0f), written.TexCoords[v]);
    }

    [Fact]
    public void A_surface_scaled_flat_is_not_written_while_a_whole_one_is()
    {
        var box = Box();
        var written = new Written(box.VertexCount, box.Indices.Count);

        Assert.False(written.Write(box, RaylibFrame.Model(Vector3.Zero, Quaternion.Identity, new Vector3(1f, 0f, 1f)), Plain));
        // The array starts zeroed, so zeros throughout show that the refused write left no
        // triangles.
        Assert.All(written.Indices, i => Assert.Equal(0, i));
        // Success with the same arrays shows that the scale, not their size, caused the refusal.
        Assert.True(written.Write(box, RaylibFrame.Model(Vector3.Zero, Quaternion.Identity, Vector3.One), Plain));
    }
}
