/*
 * Runs the real gameplay scene to check when the level camera's image effect is on and what look
 * it gives. StartLevel stores the mode and level as preferences, sets the device's memory and
 * starts the host; the tests then step the game and read the effect, its shared settings and the
 * renderer's record.
 */
using Fireline.Game.Effects;
using Fireline.Game.Level;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Device;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Tests.Effects;

/// <summary>The level camera's effect: on for the levels and devices that get it, a mild look, every target given back.</summary>
public class LevelImageEffectTests
{
    private static HeadlessHost StartLevel(int mode, int level, int memoryMB)
    {
        // The store is filled before the host starts, so the scene finds the mode and level
        // already chosen while it loads.
        var prefs = new MemoryPrefsStore();
        prefs.SetInt(PrefKeys.ModeSelected, mode);
        prefs.SetInt(PrefKeys.LevelNo, level);
        prefs.SetInt(PrefKeys.TutorialGameplay2, 1);
        return HeadlessHost.Start(GameScenes.Gameplay, GameScenes.Register, prefs, new DeviceProfile { SystemMemoryMB = memoryMB });
    }

    [Theory]
    [InlineData(1, 0, 8192, true)]
    [InlineData(1, 0, 4097, true)]
    [InlineData(1, 0, 4096, false)]
    [InlineData(0, 1, 8192, true)]
    [InlineData(0, 0, 8192, false)]
    [InlineData(0, 10, 8192, false)]
    public void The_effect_is_on_for_graded_levels_on_devices_above_graphics_level_three(int mode, int level, int memoryMB, bool on)
    {
        // The memory limit is exclusive: 4097 MB turns the effect on and 4096 MB does not. In mode
        // 0 the level decides as well, with 1 on but 0 and 10 off.
        using var host = StartLevel(mode, level, memoryMB);
        host.Step(1f);

        // Inactive objects are included because the component must be found in the rows where it
        // is off too.
        var effect = GameObject.FindObjectOfType<environment>(includeInactive: true);
        Assert.NotNull(effect);
        Assert.Equal("Main Camera", effect!.Name);
        Assert.Equal(on, effect.Enabled);
        // Settings that were never created count as off, just like inactive ones.
        Assert.Equal(on, host.Engine.Get<ImageEffectSettings>()?.Active == true);
        // One second is 60 frames, with one composite for each.
        Assert.Equal(on ? 60 : 0, host.ImageEffect.Composites);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_level_look_is_bloom_a_graded_colour_table_and_a_vignette_with_every_target_given_back()
    {
        using var host = StartLevel(1, 0, 8192);
        host.Step(2f);

        var settings = host.Engine.Get<ImageEffectSettings>()!;
        Assert.Equal(ImageEffectKeywords.Bloom | ImageEffectKeywords.Lut, settings.Keywords);
        Assert.Equal(3, settings.ChainPasses);
        // An amount of 1 is what the material holds with the vignette off, so anything below it
        // shows the vignette is on.
        Assert.True(settings.VignetteAmount < 1f);
        Assert.Equal(0, host.ImageEffect.Outstanding);
        Assert.False(host.ImageEffect.LastBlur.IsNone);
        Assert.DoesNotContain(host.Warnings, w => w.Text.Contains("colour table", StringComparison.Ordinal));
    }
}
