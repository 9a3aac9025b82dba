using System.Numerics;
using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.UI;

namespace Fireline.Game.Tests.Frontend;

/// <summary>
/// The daily streak window and the daily ladder open over other panels (the profile panel on a first run, the Daily
/// panel, the main panel): while one is up, the screen around it is shaded and takes the clicks, and its own buttons
/// still take theirs.
/// </summary>
public sealed class DailyWindowShadeTests
{
    // Over the main panel's PRIVACY button, outside both windows' frames.
    private static readonly Vector2 BesideTheWindows = new(1238f, 690f);

    // Over both windows' CLAIM button.
    private static readonly Vector2 OnTheClaimButton = new(640f, 575f);

    [Theory]
    [InlineData(false, true, "Canvas/MainMenuPanel/Privacy", null)]
    [InlineData(true, true, RewardMenu.Streak + "/Shade", RewardMenu.Streak + "/Claim")]
    [InlineData(false, false, RewardMenu.Ladder + "/Shade", RewardMenu.Ladder + "/Claim")]
    public void An_open_daily_window_shades_the_screen_around_it_and_keeps_its_own_buttons(bool streakDue, bool ladderDone, string beside, string? claim)
    {
        using var menu = RewardMenu.Open(p => { if (ladderDone) p.SetInt(PrefKeys.RewardDay, 7); }, streakDue);
        menu.Host.Frames(2);

        Assert.Equal(beside, PathOf(UIHitTest.TopmostAt(BesideTheWindows)));
        if (claim is not null) Assert.Equal(claim, PathOf(UIHitTest.TopmostAt(OnTheClaimButton)));
    }

    private static string? PathOf(Behaviour? element)
    {
        if (element is null) return null;
        string path = element.GameObject.Name;
        for (var t = element.Transform.Parent; t is not null; t = t.Parent) path = t.GameObject.Name + "/" + path;
        return path;
    }
}
