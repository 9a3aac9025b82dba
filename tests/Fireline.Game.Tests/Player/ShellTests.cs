/*
 * Drops ejected cartridge cases onto a small floor and checks what landing does to their layer,
 * their sound and their life. Floor starts the host with the stored sound switch, and Drop spawns
 * a case half a unit up. One simulated second is enough for it to land, after which the tests read
 * the case or the host's log.
 */
using System.Numerics;
using Fireline.Game.Level;
using Fireline.Game.Player;
using Fireline.Game.Scenes;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Physics;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Tests.Player;

public class ShellTests
{
    private static HeadlessHost Floor(int sound = 1)
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt(PrefKeys.Sound, sound);
        return HeadlessHost.Start("Floor", s => s.Register("Floor", () =>
            SceneKit.Floor(new GameObject("World").Transform, "Floor", new Vector2(20f, 20f), Color.Grey, SurfacePattern.None)), prefs);
    }

    private static GameObject Drop(Action<shell>? setUp = null)
    {
        var cases = GameObject.Instantiate(WeaponEffects.Case(), new Vector3(0f, 0.5f, 0f), Quaternion.Identity);
        // Runs before any frame, so changed fields are in place when the case lands.
        setUp?.Invoke(cases.GetComponent<shell>()!);
        return cases;
    }

    [Fact]
    public void A_landed_case_moves_to_the_world_layer_rattles_and_is_gone_after_its_lifetime()
    {
        using var host = Floor();
        var cases = Drop();
        Assert.Equal(WeaponModels.WeaponLayer, cases.Layer);

        host.Step(1f);

        Assert.Equal(Layers.Default, cases.Layer);
        Assert.Equal(SoundBank.ImpactMetal(), cases.GetComponent<AudioSource>()!.LastStarted);
        // Brings the total to 2.1 s, past the end of the case's life.
        host.Step(1.1f);
        Assert.False(cases.IsAlive);
    }

    [Fact]
    public void With_sound_off_the_case_lands_silently()
    {
        using var host = Floor(sound: 0);
        var cases = Drop();

        host.Step(1f);

        Assert.Equal(0, cases.GetComponent<AudioSource>()!.PlayCount);
    }

    [Fact]
    public void A_wanted_layer_without_a_name_is_reported_and_no_layer_is_made_up()
    {
        using var host = Floor();
        // A mask with only bit 30 set asks for layer 30, which has no name here, so the case must
        // keep the layer it was spawned with.
        var cases = Drop(s => s.desiredmask = new LayerMask(1 << 30));

        host.Step(1f);

        Assert.Equal(WeaponModels.WeaponLayer, cases.Layer);
        Assert.Single(host.Warnings, w => w.Text.Contains("wanted layer 30"));
    }

    [Fact]
    public void A_case_without_landing_sounds_is_reported_once()
    {
        using var host = Floor();
        host.ExpectError("has no landing sounds");
        Drop(s => s.shellsounds = []);
        // Two cases lack sounds, yet a single error is expected, so the report is not repeated per
        // case.
        Drop(s => s.shellsounds = []);

        host.Step(1f);

        Assert.Single(host.Errors, e => e.Text.Contains("landing sounds"));
    }
}
