/*
 * Checks how RenderSettings works out fog by distance, and how assigning Skybox updates the sky
 * colours and the fog colour as a side effect.
 */
using Fireline.Platform.Rendering;

namespace Fireline.Platform.Tests.Rendering;

public sealed class RenderSettingsTests
{
    /// <summary>
    /// The factor is (distance - start) / (end - start), held between 0 and 1: at 100 it is (100 -
    /// 50) / (150 - 50) = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(50f, 0f)]
    [InlineData(100f, 0.5f)]
    [InlineData(150f, 1f)]
    [InlineData(400f, 1f)]
    public void Fog_is_clear_to_its_start_then_thickens_linearly_to_full_at_its_end(float distance, float expected)
    {
        var settings = new RenderSettings { Fog = true, FogStart = 50f, FogEnd = 150f };
        Assert.Equal(expected, settings.FogFactor(distance), 4);
    }

    [Fact]
    public void Fog_that_is_off_or_ends_before_it_starts_hides_nothing()
    {
        Assert.Equal(0f, new RenderSettings { Fog = false, FogStart = 0f, FogEnd = 10f }.FogFactor(100f));
        // The distance lies beyond both values, yet a reversed range counts as no fog instead of
        // full fog. A NaN distance likewise gives 0, so it does not spread into the colour.
        Assert.Equal(0f, new RenderSettings { Fog = true, FogStart = 80f, FogEnd = 20f }.FogFactor(100f));
        Assert.Equal(0f, new RenderSettings { Fog = true, FogStart = 0f, FogEnd = 10f }.FogFactor(float.NaN));
        // Control: the same fog switched on covers the far point.
        Assert.Equal(1f, new RenderSettings { Fog = true, FogStart = 0f, FogEnd = 10f }.FogFactor(100f));
    }

    [Fact]
    public void A_sky_sets_the_sky_colours_and_the_fog_takes_its_horizon()
    {
        var top = new Color(0.05f, 0.06f, 0.15f);
        var horizon = new Color(0.2f, 0.22f, 0.35f);
        var settings = new RenderSettings();
        // The top colour comes from the material, the horizon from the last argument of its
        // texture.
        settings.Skybox = new Material(top, "Night") { MainTexture = new Texture("Night", top, SurfacePattern.None, horizon) };

        Assert.Equal(top, settings.SkyTop);
        Assert.Equal(horizon, settings.SkyHorizon);
        Assert.Equal(horizon, settings.FogColor);

        // A plain sky with no picture keeps the horizon and the fog it had.
        settings.Skybox = new Material(Color.Grey, "Plain");
        // The top still follows the new material's colour. Only the horizon and fog need a texture
        // to change them.
        Assert.Equal(Color.Grey, settings.SkyTop);
        Assert.Equal(horizon, settings.FogColor);
    }
}
