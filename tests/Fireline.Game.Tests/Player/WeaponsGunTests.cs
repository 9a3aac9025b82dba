/*
 * Plays the player's gun on a headless firing range and checks its rate of fire, reloads, rewarded
 * reloads, recoil, empty click and refusal to fire while running. WallRange builds the range with
 * a wall as the target, and ShotFrames turns the falling round count into a list of frames on
 * which shots left. A test sets buttons or axes on the host, steps time, then reads the gun, the
 * inventory or the host's log. A button stays down until the test releases it, so one SetButton
 * call is enough for sustained fire.
 */
using Fireline.Game.Frontend;
using Fireline.Game.Player;
using Fireline.Game.Scenes;
using Fireline.Game.Services;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;

namespace Fireline.Game.Tests.Player;

public class WeaponsGunTests
{
    /// <summary>
    /// Replaces the Targets of the given setup with the wall and keeps its other settings. The
    /// range is made ready and its spread removed before it is returned; the caller has to dispose
    /// it.
    /// </summary>
    private static WeaponRange WallRange(RangeSetup? setup = null)
    {
        var range = WeaponRange.Start((setup ?? new RangeSetup()) with
        {
            Targets = world => WeaponRange.Target(world, "Untagged", WeaponRange.Ahead(15f), new System.Numerics.Vector3(20f, 20f, 1f)),
        });
        range.Ready();
        range.NoSpread();
        return range;
    }

    /// <summary>Frames on which a shot left the gun, over a number of frames.</summary>
    private static List<int> ShotFrames(WeaponRange range, int frames)
    {
        var shots = new List<int>();
        for (int f = 0; f < frames; f++)
        {
            // A shot is seen only as a drop in the clip between two frames. Several rounds spent
            // in one frame count once, and a frame on which a reload raises the count adds
            // nothing. Frame numbers start at 0 with this call, not with the host.
            int before = range.Gun.currentammo;
            range.Host.Frames(1);
            if (range.Gun.currentammo < before) shots.Add(f);
        }
        return shots;
    }

    /// <summary>
    /// The expected gap is the clip's playing time in frames, rounded up: 5.2 frames give a gap of
    /// 6. The small amount taken off first stops float error from turning an exact 5 into 6.
    /// </summary>
    [Theory]
    [InlineData(1.1f)]
    [InlineData(0.5f)]
    public void The_rate_of_fire_is_the_fire_clips_length_over_its_speed(float speed)
    {
        using var range = WallRange();
        range.Gun.fireAnimSpeed = speed;
        range.Host.SetButton("Fire1", true);

        var shots = ShotFrames(range, 60);

        // A shot waits for the fire clip to end, and a clip ends on the first frame that reaches its length.
        int spacing = (int)MathF.Ceiling(WeaponModels.FireLength / speed / HeadlessHost.FrameSeconds - 1e-4f);
        // Four shots give three gaps to compare. Without this check a gun that never fired would
        // pass, since the next assertion accepts an empty list.
        Assert.True(shots.Count >= 4, $"{shots.Count} shots");
        Assert.All(shots.Zip(shots.Skip(1), (a, b) => b - a), gap => Assert.Equal(spacing, gap));
    }

    /// <summary>
    /// A full clip is 20 rounds. The rounds still in the clip are lost, not topped up: 5 left with
    /// 200 in reserve ends at 20 and 180, where topping up would leave 185. A short reserve is
    /// moved whole, so 5 left with 7 gives 7, not 12.
    /// </summary>
    public static TheoryData<int, int, int, int> Reloads() => new()
    {
        // rounds left, reserve, clip after, reserve after
        { 5, 200, 20, 180 },
        { 5, 7, 7, 0 },
        { 0, 15, 15, 0 },
    };

    /// <summary>
    /// Time is stepped to 0.05 s before the middle of the reload clip, then to 0.05 s after it,
    /// then past its end. This pins the moment the rounds move apart from the moment the gun is
    /// released for switching and aiming.
    /// </summary>
    [Theory]
    [MemberData(nameof(Reloads))]
    public void A_reload_takes_a_whole_clip_from_the_reserve_half_way_through_its_clip(int left, int reserve, int clipAfter, int reserveAfter)
    {
        using var range = WallRange();
        var gun = range.Gun;
        gun.currentammo = left;
        gun.ammo = reserve;
        float half = WeaponModels.ReloadLength / 2f;

        Assert.True(gun.reload());
        var flag = gun.GetComponent<checkreload>()!;
        Assert.True(gun.isreloading && flag.isreload && !range.Inventory.canswitch);

        range.Host.Step(half - 0.05f);
        Assert.Equal((left, reserve), (gun.currentammo, gun.ammo));
        range.Host.Step(0.1f);
        Assert.Equal((clipAfter, reserveAfter), (gun.currentammo, gun.ammo));
        // The inventory keeps its own reserve for each gun, and it has to agree with the gun's
        // once the rounds have moved.
        Assert.Equal(reserveAfter, range.Inventory.WeaponsAmmo[0]);
        Assert.True(gun.isreloading);

        range.Host.Step(half);
        Assert.False(gun.isreloading || flag.isreload);
        Assert.True(range.Inventory.canswitch && gun.canaim);
    }

    /// <summary>
    /// The gun is hidden 0.2 s into the reload, so the reload cannot run to its end. Both reload
    /// flags have to be clear afterwards, and the three rounds left in the clip let the last step
    /// prove that the gun really fires.
    /// </summary>
    [Fact]
    public void A_reload_cut_off_by_hiding_the_gun_leaves_it_able_to_fire_again()
    {
        using var range = WallRange();
        var gun = range.Gun;
        gun.currentammo = 3;
        gun.reload();
        range.Host.Step(0.2f);

        gun.GameObject.SetActive(false);
        range.Host.Frames(2);
        gun.GameObject.SetActive(true);
        gun.GameObject.BroadcastMessage(DamageProtocol.DoNormal);
        range.Host.Step(WeaponModels.ReadyLength + 0.1f);

        Assert.False(gun.isreloading);
        Assert.False(gun.GetComponent<checkreload>()!.isreload);
        range.Host.SetButton("Fire1", true);
        Assert.NotEmpty(ShotFrames(range, 10));
    }

    /// <summary>
    /// Only the first row has a reason to ask. Each of the others changes one thing that rules the
    /// request out: a full clip of 20, an empty reserve, or a completed level.
    /// </summary>
    public static TheoryData<int, int, bool, bool> RewardedReloads() => new()
    {
        // rounds in the clip, reserve, level completed, advertisement asked
        { 12, 100, false, true },
        { 20, 100, false, false },
        { 12, 0, false, false },
        { 12, 100, true, false },
    };

    /// <summary>
    /// The button is held for half a second, released for one frame and pressed again. Two presses
    /// must make two requests; a request for each held frame would give far more.
    /// </summary>
    [Theory]
    [MemberData(nameof(RewardedReloads))]
    public void Holding_reload_asks_for_one_advertisement_per_press_only_when_a_reload_would_help(int rounds, int reserve, bool completed, bool asked)
    {
        using var range = WallRange();
        AdManagerSetup.Ensure();
        new GameObject("Rewards").AddComponent<RewardManager>();
        range.Host.Frames(1);
        range.Gun.currentammo = rounds;
        range.Gun.ammo = reserve;
        range.Level.isLevelCompleted = completed;

        range.Host.SetButton("Reload", true);
        range.Host.Step(0.5f);
        range.Host.SetButton("Reload", false);
        range.Host.Frames(1);
        range.Host.SetButton("Reload", true);
        range.Host.Frames(2);

        Assert.Equal(asked ? 2 : 0, AdRequests(range.Host));
        Assert.Equal(asked ? genericShooter.ReloadRewardId : 0, RewardManager.Instance!._ID);
        Assert.False(range.Gun.isreloading, "the reload comes with the reward only");
    }

    /// <summary>
    /// Unlike the rewarded reload test, no RewardManager is added here, so the request has to go
    /// out without one and leave a single warning.
    /// </summary>
    [Fact]
    public void Without_a_reward_dispatcher_the_request_is_still_made_and_reported()
    {
        using var range = WallRange();
        AdManagerSetup.Ensure();
        range.Host.Frames(1);
        range.Gun.currentammo = 12;

        range.Host.SetButton("Reload", true);
        range.Host.Frames(2);

        Assert.Equal(1, AdRequests(range.Host));
        Assert.Single(range.Host.Warnings, w => w.Text.Contains("reward dispatcher"));
    }

    /// <summary>
    /// The reward comes while the fire clip plays, so it has to be remembered until the clip is
    /// over.
    /// </summary>
    [Fact]
    public void A_reward_arriving_while_a_clip_plays_reloads_on_the_first_frame_it_may()
    {
        using var range = WallRange();
        var gun = range.Gun;
        gun.fire();
        Assert.True(gun.myanimation!.IsPlaying());

        genericShooter.localInstance!.RewardReload();
        Assert.False(gun.isreloading);

        for (int frame = 0; frame < 60; frame++)
        {
            // Sampled before the frame runs: the frame on which the clip ends still counts as
            // playing, and the reload must begin on the next one. The loop is capped at 60 frames
            // so that a clip that never ends fails the test.
            bool clipPlayed = gun.myanimation.IsPlaying();
            range.Host.Frames(1);
            Assert.Equal(!clipPlayed, gun.isreloading);
            if (!clipPlayed) return;
        }
        Assert.Fail("the fire clip never ended");
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0.5f)]
    public void A_shot_kicks_the_view_by_the_recoil_halved_while_aiming(bool aiming, float share)
    {
        using var range = WallRange();
        var look = range.Resolver.GetComponent<camerarotate>()!;
        range.Host.SetButton("Aim", aiming);
        // A second passes before the pitch is read so that the aim has settled and only the shot
        // moves the view.
        range.Host.Step(1f);
        float before = look.Pitch;

        range.Host.SetButton("Fire1", true);
        range.Host.Frames(1);

        // With a frame of 1/60 s this comes to a third of the recoil, or a sixth while aiming. The
        // comparison rounds to one decimal place.
        float kick = range.Gun.recoil * share * HeadlessHost.FrameSeconds * 20f;
        Assert.Equal(kick, look.Pitch - before, 1);
    }

    /// <summary>
    /// The reserve is empty too, so no reload can start in place of the click. With auto-shoot on,
    /// an enemy under the crosshair must leave the play count unchanged; only the fire button
    /// brings the empty sound.
    /// </summary>
    [Fact]
    public void An_empty_gun_only_clicks_and_the_crosshair_on_an_enemy_does_not_click()
    {
        using var range = WallRange(new RangeSetup { AutoShoot = 1 });
        var gun = range.Gun;
        gun.currentammo = 0;
        gun.ammo = 0;
        range.Host.Frames(2);
        var handling = gun.myAudioSource!;
        int before = handling.PlayCount;

        raycastfire.playerDetected = true;
        range.Host.Frames(5);
        Assert.Equal(before, handling.PlayCount);

        range.Host.SetButton("Fire1", true);
        range.Host.Frames(5);
        Assert.Equal(gun.emptySound, handling.LastStarted);
        Assert.Equal(0, gun.currentammo);
        Assert.False(gun.isreloading);
    }

    [Fact]
    public void The_gun_does_not_fire_while_the_player_runs()
    {
        using var range = WallRange();
        range.Host.SetAxis("Vertical", 1f);
        range.Host.SetButton("Fire1", true);

        Assert.Empty(ShotFrames(range, 30));
        // Confirms that the player was running, so the missing shots are not due to some other
        // cause.
        Assert.True(range.Player.running);
    }

    /// <summary>
    /// Requests are counted from the host's log, so this depends on the wording of the logged line.
    /// </summary>
    private static int AdRequests(HeadlessHost host) => host.LogLines.Count(l => l.Text.Contains("ShowRewardedAd"));
}
