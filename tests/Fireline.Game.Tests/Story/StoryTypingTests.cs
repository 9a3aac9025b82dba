/*
 * Checks the timing of the two typing components on a bare scene, with panels built by hand in
 * place of the story scene. Each test stores a mission number, builds its objects inactive, fills
 * in the fields and then activates them, which starts the typing. The host is then stepped to just
 * before and just after each expected moment.
 */
using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;
using Fireline.Platform.UI;

namespace Fireline.Game.Tests.Story;

/// <summary>The objective panel types in real time (also while paused); the spawn-side hint types in game time and hides itself.</summary>
public class StoryTypingTests
{
    /// <summary>
    /// Fifty characters in 5 s make 0.1 s for each, so 2.5 s shows exactly half.
    /// </summary>
    private const string Fifty = "Clear the longhouse of every crawler and return!!!";

    /// <summary>
    /// The scene's builder is empty; the stored mission number is all the typing components need
    /// from it.
    /// </summary>
    private static HeadlessHost Scene(int mission = 0)
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt(PrefKeys.StoryLevelNo, mission);
        return HeadlessHost.Start("Typing", s => s.Register("Typing", () => { }), prefs);
    }

    private static (GameObject Panel, ObjectivePanel Typing, UIText Text, UIButton Ok) Panel(params string?[] objectives)
    {
        var panel = new GameObject("Panel");
        // Inactive while the fields are filled, so that typing begins only when a test activates
        // the panel, with objectives, text and button in place.
        panel.SetActive(false);
        var text = new GameObject("Text").AddComponent<UIText>();
        var ok = new GameObject("OK").AddComponent<UIButton>();
        var typing = panel.AddComponent<ObjectivePanel>();
        typing.objectives = objectives.ToList();
        typing.displayText = text;
        typing.okBtn = ok;
        return (panel, typing, text, ok);
    }

    [Fact]
    public void Fifty_characters_show_whole_after_5_s_of_real_time_at_time_scale_0_and_OK_is_usable_0_1_s_later()
    {
        Assert.Equal(50, Fifty.Length);
        using var host = Scene();
        var (panel, _, text, ok) = Panel(Fifty);
        // Stopped before the panel opens, so any progress from here on can only come from real
        // time.
        Time.Scale = 0f;
        panel.SetActive(true);
        Assert.False(ok.Interactable);

        host.Step(2.5f);
        Assert.Equal(Fifty[..25], text.Text);
        host.Step(2.45f);
        // At 4.95 s the last character is still missing; 0.05 s more completes the text, and OK
        // follows at 5.1 s.
        Assert.NotEqual(Fifty, text.Text);
        host.Step(0.05f);
        Assert.Equal(Fifty, text.Text);
        Assert.False(ok.Interactable);
        host.Step(0.1f);
        Assert.True(ok.Interactable);
    }

    [Theory]
    [InlineData(new[] { "" }, 0)]
    [InlineData(new string?[] { null }, 0)]
    [InlineData(new string[0], 0)]
    public void An_empty_or_missing_objective_makes_OK_usable_at_once(string?[] objectives, int mission)
    {
        using var host = Scene(mission);
        var (panel, _, text, ok) = Panel(objectives);
        panel.SetActive(true);
        // No frame is run after activation: with nothing to type, OK must be usable within that
        // call.
        Assert.True(ok.Interactable);
        Assert.Equal("", text.Text);
    }

    [Fact]
    public void A_mission_beyond_the_objectives_types_the_first_one()
    {
        using var host = Scene(mission: 7);
        var (panel, typing, text, _) = Panel("Go.", "Run.");
        panel.SetActive(true);
        host.Step(6f);
        Assert.Equal("Go.", text.Text);
        // Only the choice of text falls back to index 0; the stored number 7 is kept as it is.
        Assert.Equal(7, typing._levelNo);
    }

    [Theory]
    [InlineData(false, true, "Enemies below!", true)]
    [InlineData(true, false, "Enemies above!", true)]
    [InlineData(false, false, "", false)]
    public void The_spawn_side_hint_types_its_side_and_hides_1_5_s_after_the_last_interval(bool up, bool down, string expected, bool types)
    {
        using var host = Scene(mission: 0);
        var gm = new GameObject("GameManager").AddComponent<GameManager>();
        // The hint takes its side from the current mission's entry: up types the first objective,
        // down the second, neither types nothing.
        gm.LevelsInfo = [new StoryLevelsInfo { isSpawnPointUp = up, isSpawnPointDown = down }];
        host.Frames(1);
        var hint = new GameObject("Hint");
        hint.SetActive(false);
        var text = hint.AddComponent<UIText>();
        var typing = hint.AddComponent<TypingScript>();
        typing.objectives = ["Enemies above!", "Enemies below!"];
        typing.displayText = text;
        typing.totalTimeToWrite = 1.4f;
        hint.SetActive(true);
        if (!types)
        {
            // With no side to name, the hint hides itself during activation, before any frame
            // runs.
            Assert.False(hint.ActiveSelf);
            return;
        }
        // 14 characters at 0.1 s: whole at 1.4 s, the last interval ends at 1.5 s, hidden 1.5 s after that.
        host.Step(1.45f);
        Assert.Equal(expected, text.Text);
        // 2.95 s in all, just short of the 3 s at which it hides; the next 0.1 s passes it.
        host.Step(1.5f);
        Assert.True(hint.ActiveSelf);
        host.Step(0.1f);
        Assert.False(hint.ActiveSelf);
    }
}
