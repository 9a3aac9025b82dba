/*
 * Checks that a layer name keeps one bit index and that masks built from names combine, invert and
 * convert like bit sets. The name lookups need no engine; the empty-name check opens a scene
 * because its listener collects the warning.
 */
using Fireline.Platform.Physics;

namespace Fireline.Platform.Tests.Physics;

public class LayerMaskTests
{
    [Fact]
    public void Names_keep_their_bit_and_masks_combine_and_invert()
    {
        Assert.Equal(0, Layers.IndexOf("Default"));
        int enemy = Layers.IndexOf("Enemy");
        Assert.Equal(enemy, Layers.IndexOf("Enemy"));
        Assert.NotEqual(enemy, Layers.IndexOf("Player"));
        Assert.Equal("Enemy", Layers.NameOf(enemy));

        var both = LayerMask.Of("Enemy") | LayerMask.Of("Player");
        Assert.Equal(LayerMask.Of("Enemy", "Player"), both);
        Assert.True(both.Contains("Enemy"));
        Assert.True(both.Contains("Player"));
        Assert.False(both.Contains("Default"));
        Assert.True((~both).Contains("Default"));
        Assert.False((~both).Contains("Enemy"));
        Assert.True(LayerMask.Everything.Contains("Ground"));
        // An int converts to a mask bit for bit, so shifting 1 by a layer's index gives that
        // layer's mask.
        LayerMask fromInt = 1 << enemy;
        Assert.Equal(LayerMask.Of("Enemy"), fromInt);
    }

    [Fact]
    public void An_empty_name_is_logged_and_left_out_of_a_mask()
    {
        using var scene = new PhysicsScene();

        Assert.Equal(LayerMask.Of("Enemy"), LayerMask.Of("Enemy", ""));
        Assert.NotEmpty(scene.Warnings);
    }
}
