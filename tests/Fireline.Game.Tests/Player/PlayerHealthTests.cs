/*
 * Checks the player's health: regeneration, the HUD's label and bar, and the cry, red flash and
 * view kick that damage causes. The tests start a PlayerScene and nearly always settle the player
 * on the ground before acting. Damage changes health, sound and pitch within the call, whereas
 * regeneration and the regular HUD update need a frame to run. Regeneration is set to 0 where it
 * would blur the exact health expected.
 */
using Fireline.Game.Player;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.UI;

namespace Fireline.Game.Tests.Player;

public class PlayerHealthTests
{
    [Fact]
    public void Regeneration_may_pass_full_health_once_and_then_the_hud_stays()
    {
        using var s = PlayerScene.Start();
        s.Settle();
        // Health is still below 100 here, so one frame adds a full 1.67 and overshoots to 101.17.
        // From then on nothing more is added.
        s.Player.hitpoints = 99.5f;
        s.Player.regen = 1.67f * 60f;
        s.Host.Frames(1);

        Assert.Equal(101.17f, s.Player.hitpoints, 3);
        Assert.Equal("101", s.Player.healthtext!.Text);
        Assert.Equal("101", s.Player.healthstring);
        Assert.Equal(1f, s.Player.HealthBar!.FillAmount);

        // A marker text: any later HUD write would replace it, so its survival shows that the
        // label is not rewritten while health stays the same.
        s.Player.healthtext.Text = "left alone";
        s.Host.Frames(30);
        Assert.Equal(101.17f, s.Player.hitpoints, 3);
        Assert.Equal("left alone", s.Player.healthtext.Text);
    }

    /// <summary>
    /// 42.5 goes down to 42 and 43.5 up to 44, both to the even neighbour. The bar uses the rounded
    /// number too, so 57.4 fills 0.57 and not 0.574.
    /// </summary>
    [Theory]
    [InlineData(57.4f, "57", 0.57f)]
    [InlineData(42.5f, "42", 0.42f)]
    [InlineData(43.5f, "44", 0.44f)]
    public void The_hud_shows_the_rounded_percentage_halves_to_even(float health, string label, float fill)
    {
        using var s = PlayerScene.Start();
        s.Settle();
        s.Player.regen = 0f;
        s.Player.hitpoints = health;
        s.Host.Frames(1);

        Assert.Equal(label, s.Player.healthtext!.Text);
        Assert.Equal(fill, s.Player.HealthBar!.FillAmount, 4);
    }

    [Fact]
    public void Damage_with_the_first_source_silent_plays_a_hurt_cry_and_flashes_red_for_two_seconds()
    {
        using var s = PlayerScene.Start();
        s.Settle();
        s.Player.regen = 0f;
        s.Player.Damage(30f);
        s.Host.Frames(1);

        Assert.Equal(70f, s.Player.hitpoints);
        Assert.True(playercontroller.isTakingDamage);
        Assert.True(s.Voice.IsPlaying);
        Assert.Contains(s.Voice.Clip, SoundBank.PlayerHurt());
        Assert.InRange(s.Voice.Pitch, 0.9f, 1f);
        var flash = s.Player.DamageColor!;
        Assert.True(flash.GameObject.ActiveSelf);
        Assert.Equal(0.7f, flash.Color.A, 3);

        // Just past the two seconds that the flash lasts.
        s.Host.Step(2.1f);
        Assert.False(playercontroller.isTakingDamage);
        Assert.False(flash.GameObject.ActiveSelf);
    }

    [Fact]
    public void Damage_while_the_footsteps_play_takes_health_without_cry_or_flash()
    {
        using var s = PlayerScene.Start();
        s.Settle();
        s.Player.regen = 0f;
        // Walking starts the footstep loop on the first source, and a busy first source is what
        // suppresses the cry and the flash.
        s.Host.SetAxis("Vertical", 0.9f);
        s.Host.Step(0.5f);
        Assert.True(s.Steps.IsPlaying);
        int cries = s.Voice.PlayCount;
        s.Player.Damage(30f);
        s.Host.Frames(1);

        Assert.Equal(70f, s.Player.hitpoints);
        Assert.False(playercontroller.isTakingDamage);
        Assert.Equal(cries, s.Voice.PlayCount);
        Assert.False(s.Player.DamageColor!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Damage_kicks_the_view_up_by_a_third_of_it()
    {
        using var s = PlayerScene.Start();
        s.Settle();
        s.Host.SetButton("Aim", true);
        s.Host.Frames(1);
        float before = s.Pitch.Pitch;
        // A third of 9 goes in as a recoil of 3, which raises the pitch by 3 * 1/60 * 20 = 1
        // degree at once, without a frame.
        s.Player.Damage(9f);

        Assert.Equal(before + 3f * (1f / 60f) * 20f, s.Pitch.Pitch, 4);
    }

    [Fact]
    public void The_same_cry_never_plays_twice_in_a_row()
    {
        using var s = PlayerScene.Start();
        s.Settle();
        s.Player.regen = 0f;
        var played = new List<AudioClip?>();
        for (int i = 0; i < 30; i++)
        {
            s.Player.Damage(1f);
            // The clip is noted before the source is stopped, straight after the hit that chose
            // it. Thirty hits of 1 leave 70 health, far from the revive offer.
            played.Add(s.Voice.Clip);
            s.Voice.Stop();
            s.Host.Frames(1);
        }

        Assert.Equal(30, played.Count(c => c is not null));
        for (int i = 1; i < played.Count; i++) Assert.NotSame(played[i - 1], played[i]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Too_few_cries_or_pain_pictures_are_reported_once_and_what_exists_is_used(int count)
    {
        using var s = PlayerScene.Start();
        s.Host.ExpectError("hurtsounds array is either null");
        s.Host.ExpectError("painflashtexture array is either null");
        var cries = SoundBank.PlayerHurt().Take(count).ToArray<AudioClip?>();
        // Both arrays are cut before the first frame, because the start code already works on the
        // pain pictures.
        s.Player.hurtsounds = cries;
        s.Player.painflashtexture = s.Player.painflashtexture.Take(count).ToArray();
        s.Settle();
        s.Player.regen = 0f;
        // Three hits give a repeated report the chance to show up, and 3 * 10 brings health to the
        // 70 checked below.
        for (int i = 0; i < 3; i++)
        {
            s.Player.Damage(10f);
            s.Voice.Stop();
            s.Host.Frames(1);
        }

        Assert.Equal(70f, s.Player.hitpoints);
        Assert.Single(s.Host.Errors, e => e.Text == "hurtsounds array is either null or doesn't have at least 2 elements.");
        Assert.Single(s.Host.Errors, e => e.Text == "painflashtexture array is either null or doesn't have at least 2 elements.");
        // A single cry is played every time, since there is no other to alternate with. With none,
        // the source never receives a clip.
        Assert.Equal(count == 1 ? cries[0] : null, s.Voice.Clip);
        Assert.True(playercontroller.isTakingDamage);
    }

    [Fact]
    public void One_of_the_two_pain_pictures_is_made_see_through_at_start()
    {
        using var s = PlayerScene.Start();
        s.Host.Frames(1);

        // Sorting by alpha makes the check independent of which picture was made transparent.
        var alphas = s.Player.painflashtexture.Select(p => p!.Color.A).OrderBy(a => a).ToArray();
        Assert.Equal(0f, alphas[0]);
        Assert.True(alphas[1] > 0f);
    }

    [Fact]
    public void A_restore_after_a_revive_fills_the_bar_and_hides_all_overlays_but_the_last()
    {
        using var s = PlayerScene.Start();
        var overlays = Enumerable.Range(0, 3).Select(i => new GameObject($"Overlay{i}")).ToArray();
        // The empty slot checks that a null entry is skipped instead of ending the loop or
        // throwing.
        s.Player.DamageEffect = [overlays[0], null, overlays[1], overlays[2]];
        s.Settle();
        s.Player.HealthBar!.FillAmount = 0.03f;
        s.Player.hitpoints = 100f;
        // No frame runs before the checks, so the label, the bar and the overlays must be updated
        // by this call itself.
        s.Player.HealthRestore();

        Assert.Equal("100", s.Player.healthtext!.Text);
        Assert.Equal(1f, s.Player.HealthBar.FillAmount);
        Assert.Equal([false, false, true], overlays.Select(o => o.ActiveSelf));
    }

    [Fact]
    public void A_damage_that_is_not_a_number_is_ignored()
    {
        using var s = PlayerScene.Start();
        s.Settle();
        // Subtracting NaN would turn health into NaN, and since every ordered comparison with NaN
        // is false, the player could then never count as dead.
        s.Player.Damage(float.NaN);

        Assert.Equal(100f, s.Player.hitpoints);
        Assert.Contains(s.Host.Warnings, w => w.Text.Contains("NaN"));
    }
}
