using Fireline.Game.Level;
using Fireline.Game.Tests.Level;
using Fireline.Platform.Core;
using Fireline.Platform.UI;

namespace Fireline.Game.Tests.Fights;

/// <summary>While a fight's cutscene plays the HUD is not drawn over it; it is back for the fight.</summary>
public class FightCutsceneHudTests
{
    private static readonly string[] HudTexts = ["AmmoText", "GrenadeText", "PlayerHealthText"];

    private static string[] DrawnTexts(LevelPlay play)
    {
        var order = new UIDrawOrder();
        order.Gather(play.Host.Engine);
        return order.Overlay.Select(i => i.Element.Name).Where(HudTexts.Contains).Distinct().Order().ToArray();
    }

    /// <summary>The level at the kill that reaches its target, nobody left standing to slow time with a head shot.</summary>
    private static LevelPlay Reach(int level)
    {
        var play = LevelPlay.Start(0, level);
        play.SkipIntro();
        play.KeepPlayerAlive();
        var gm = play.Gm;
        for (int i = 0, target = gm.LevelTarget(level); i < target; i++) gm.CountDead(false);
        gm.CancelInvoke(nameof(GameManager.SpawnEnemies));
        foreach (var standing in gm.ModesEnemySpawnObjects) standing?.SetActive(false);
        foreach (var enemy in GameObject.FindAllWithTag("enemy")) GameObject.Destroy(enemy);
        return play;
    }

    [Theory]
    // level, seconds from the last kill to the cutscene, and to its end
    [InlineData(1, 4f, 14f)]
    [InlineData(3, 2f, 19f)]
    [InlineData(4, 2f, 28f)]
    [InlineData(7, 4f, 22f)]
    public void The_ammo_grenades_and_health_leave_the_screen_for_the_cutscene_only(int level, float start, float end)
    {
        using var play = Reach(level);
        string[] all = HudTexts.Order().ToArray();

        play.Host.Step(start - 0.3f);
        Assert.Equal(all, DrawnTexts(play));
        play.Host.Step(0.6f);
        Assert.Empty(DrawnTexts(play));
        play.Host.Step(end - start);
        Assert.Equal(all, DrawnTexts(play));
    }

    [Fact]
    public void The_satellite_order_is_drawn_over_its_cutscene()
    {
        using var play = Reach(3);
        var gm = play.Gm;
        play.Host.Step(GameManager.SateliteLeadIn + 0.3f);

        var order = new UIDrawOrder();
        order.Gather(play.Host.Engine);
        var text = Assert.Single(order.Overlay, i => i.Element == gm.satelitetext);
        Assert.Equal("Destroy The Three Satellite Dishes", ((UIText)text.Element).Text);
        Assert.DoesNotContain(order.Overlay, i => i.Element.Name == "AmmoText");
    }
}
