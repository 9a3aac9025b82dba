/*
 * Checks that a Material stores vectors by name, answers zero for a name that was never set, and
 * gives a clone its own copy of them.
 */
using System.Numerics;
using Fireline.Platform.Rendering;

namespace Fireline.Platform.Tests.Rendering;

public class MaterialVectorTests
{
    [Fact]
    public void A_named_vector_reads_back_as_set_and_an_unset_one_reads_zero()
    {
        var blade = new Material(Color.Grey, "Blade");
        Assert.False(blade.HasVector("_panning"));
        Assert.Equal(Vector4.Zero, blade.GetVector("_panning"));

        blade.SetVector("_panning", new Vector4(0f, 2.5f, 0f, 0f));

        Assert.True(blade.HasVector("_panning"));
        Assert.Equal(new Vector4(0f, 2.5f, 0f, 0f), blade.GetVector("_panning"));
        // Names are case-sensitive, so this spelling is a different vector that was never set.
        Assert.Equal(Vector4.Zero, blade.GetVector("_Panning"));
    }

    [Fact]
    public void A_clone_carries_the_vectors_and_keeps_its_own_afterwards()
    {
        var blade = new Material(Color.Grey, "Blade");
        blade.SetVector("_panning", new Vector4(1f, 0f, 0f, 0f));
        var copy = blade.Clone();

        // Changing the source after cloning shows whether the two share storage; the copy must
        // still hold the 1 it was cloned with.
        blade.SetVector("_panning", new Vector4(3f, 0f, 0f, 0f));

        Assert.Equal(new Vector4(1f, 0f, 0f, 0f), copy.GetVector("_panning"));
    }
}
