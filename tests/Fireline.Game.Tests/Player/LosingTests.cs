using Fireline.Game.Tests.Services;
using System.Numerics;
using Fireline.Game.Level;
using Fireline.Game.Tests.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Services;

namespace Fireline.Game.Tests.Player;

/// <summary>
/// However the player is worn down, the level can always be lost: the revive offer comes once, the loss once, the
/// health shown never drops below 0, and behind the fail panel nothing changes any more.
/// </summary>
public class LosingTests
{
    public enum Pattern { OneBlow, Bites, SteadyFire, DeclineAtZero }

    /// <summary>Regeneration off, the scene's own, and far more than any bite takes back.</summary>
    private const float SceneRegen = -1f;

    [Theory]
    [CombinatorialCases]
    public void The_level_is_lost_once_after_one_offer_whatever_the_regeneration_and_the_damage(int mode, float regen, Pattern pattern)
    {
        using var play = LevelPlay.Start(mode, 3);
        play.Host.Step(0.5f);
        if (regen != SceneRegen) play.Player.regen = regen;
        var shown = new List<string>();

        int offers = 0;
        bool offerWasOpen = false;
        for (int frame = 0; frame < 60 * 40 && play.Gm.Outcome == LevelOutcome.Playing; frame++)
        {
            bool offerOpen = play.Offer.ActiveSelf;
            if (offerOpen && !offerWasOpen)
            {
                offers++;
                // The frame that opened the offer may have healed a little after it.
                Assert.True(play.Player.hitpoints <= 5f + play.Player.regen / 60f, $"the offer opened at {play.Player.hitpoints}");
                if (pattern == Pattern.DeclineAtZero)
                {
                    Assert.True(play.Player.hitpoints <= 0f);
                    Assert.True(play.Host.Click("Panels/rewardIntersitialPanal/NoThanks"));
                }
            }
            offerWasOpen = offerOpen;
            if (!offerOpen) Hurt(play, pattern, frame);
            play.Host.Frames(1);
            shown.Add(play.Player.healthtext!.Text);
        }

        Assert.Equal(LevelOutcome.Lost, play.Gm.Outcome);
        Assert.False(play.Offer.ActiveSelf, $"offer open at the loss, health {play.Player.hitpoints}, offers {offers}");
        Assert.Equal(1, offers);
        Assert.DoesNotContain(shown, text => text.StartsWith('-'));

        // Behind the fail panel: bites and fire go on, nothing heals, nothing shows, nothing moves.
        play.Host.Step(1f);
        var body = play.Player.Transform;
        float health = play.Player.hitpoints;
        string text = play.Player.healthtext!.Text;
        float fill = play.Player.HealthBar!.FillAmount;
        var place = body.Position;
        play.Host.SetAxis("Vertical", 1f);
        play.Host.SetAxis("Horizontal", 1f);
        for (int frame = 0; frame < 180; frame++)
        {
            if (frame % 20 == 0) play.Player.Damage(30f);
            play.Host.Frames(1);
        }

        Assert.Equal(health, play.Player.hitpoints);
        Assert.Equal(text, play.Player.healthtext.Text);
        Assert.Equal(fill, play.Player.HealthBar.FillAmount);
        Assert.True(Vector3.Distance(place, body.Position) < 0.01f, $"the dead player moved from {place} to {body.Position}");
        Assert.False(text.StartsWith('-'), text);
        Assert.Equal(1, play.Host.EngineEvents().Count(e => e.Name == "Levelfail"));
        string healthEvent = (mode == 0 ? "analytics: modeone_levelfail_health" : "analytics: modetwo_levelfail_health") + "3";
        Assert.Equal(1, play.Count(healthEvent));
        Assert.True(play.FailPanel.ActiveSelf);
        Assert.False(play.Offer.ActiveSelf);
    }

    /// <summary>Every mode by regeneration by damage pattern.</summary>
    private sealed class CombinatorialCasesAttribute : Xunit.Sdk.DataAttribute
    {
        public override IEnumerable<object[]> GetData(System.Reflection.MethodInfo testMethod) =>
            from mode in new[] { 0, 1 }
            from regen in new[] { 0f, SceneRegen, 100f }
            from pattern in Enum.GetValues<Pattern>()
            select new object[] { mode, regen, pattern };
    }

    private static void Hurt(LevelPlay play, Pattern pattern, int frame)
    {
        switch (pattern)
        {
            // From full health straight past zero, and again after the revive.
            case Pattern.OneBlow or Pattern.DeclineAtZero:
                if (play.Player.hitpoints >= 100f) play.Player.Damage(120f);
                break;
            // Four bites of 30 a second outpace even the strongest regeneration.
            case Pattern.Bites:
                if (frame % 15 == 0) play.Player.Damage(30f);
                break;
            // A bullet of 5 every frame.
            case Pattern.SteadyFire:
                play.Player.Damage(5f);
                break;
        }
    }
}
