/*
 * Runs the game's start on a simulated clock, from the title card through the preparing and
 * loading screens to the main menu. BootHost either launches the whole chain or opens the loading
 * screen alone with a chosen number of frames until the services are ready. The tests press OK
 * where consent is needed, step the clock and check the active scene, the bar, stored preferences
 * and analytics events. A preferences store plays the part of the installation, so passing the
 * same one to a second launch makes a second run.
 */
using Fireline.Game.Level;
using Fireline.Game.Scenes;
using Fireline.Game.Services;
using Fireline.Platform.Device;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Tests.Frontend;

/// <summary>From launch to the menu on the fake clock: title card, preparing screen, the loading screen and its consent.</summary>
public class BootChainTests
{
    [Fact]
    public void The_first_run_waits_at_the_consent_panel_and_the_second_goes_straight_to_the_bar()
    {
        var prefs = new MemoryPrefsStore();
        // The block disposes the first host before the second is launched; only prefs carries
        // over.
        using (var first = BootHost.Launch(prefs))
        {
            first.Frames(1);
            Assert.Equal(0, QualitySettings.Current.VSyncCount);
            // The steps bracket each change of scene: the title card is still up after about 5.4 s
            // and gone by 5.6 s, and the preparing screen lasts between 7.8 and 8.1 s.
            first.Step(5.4f);
            Assert.Equal(GameScenes.Splash, first.ActiveScene);
            first.Step(0.2f);
            Assert.Equal(GameScenes.AdsInitialization, first.ActiveScene);
            first.Step(7.8f);
            Assert.Equal(GameScenes.AdsInitialization, first.ActiveScene);
            first.Step(0.3f);
            Assert.Equal(GameScenes.Loadding, first.ActiveScene);

            // Half a minute without a press must change nothing: the panel has no timeout and the
            // bar does not start behind it.
            first.Step(30f);
            Assert.Equal(GameScenes.Loadding, first.ActiveScene);
            Assert.True(BootHost.ConsentPanel.ActiveSelf);
            Assert.Equal(0f, BootHost.Bar.FillAmount);

            Assert.True(first.Click(BootHost.OkPath));
            Assert.Equal(1, prefs.GetInt(PrefKeys.PrivacyPanel));
            Assert.False(BootHost.ConsentPanel.ActiveSelf);
            // The bar waits a second after OK, so at 0.9 s it is still empty.
            first.Step(0.9f);
            Assert.Equal(0f, BootHost.Bar.FillAmount);
            // 1 s, 100 steps of a frame, 3 s, the app-open advertisement (6 s on screen, the game's time held), 1 s, then the background load.
            first.Step(0.2f + 100 / 60f + 4f + 6f + 0.6f);
            Assert.Equal(GameScenes.MainMenu, first.ActiveScene);
            Assert.Empty(first.Errors);
        }

        using var second = BootHost.Launch(prefs);
        // The upper bounds of the first two screens, 13.7 s in all, land this run on the loading
        // screen with the consent already stored.
        second.Step(5.6f + 8.1f);
        Assert.Equal(GameScenes.Loadding, second.ActiveScene);
        Assert.False(BootHost.ConsentPanel.ActiveSelf);
        // Just past the one-second wait, so the bar is moving although nobody pressed OK.
        second.Step(1.1f);
        Assert.True(BootHost.Bar.FillAmount > 0f);
        second.Step(100 / 60f + 4f + 6f + 0.6f);
        Assert.Equal(GameScenes.MainMenu, second.ActiveScene);
        Assert.Equal(1, BootHost.Sent(second, AnalyticsEvents.StartGame));
        Assert.Equal(0, BootHost.Sent(second, AnalyticsEvents.PrivacyOkClicked));
    }

    /// <summary>The consent event goes out once, after OK: by OK when the services are ready, else when they become ready.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(300)]
    public void The_consent_event_is_sent_once_and_never_before_OK_whichever_comes_first(int servicesFrames)
    {
        // At 60 frames a second the OK comes after about 120 frames. Services ready after 1 frame
        // are therefore ahead of it, and those needing 300 frames, about 5 s, come after it.
        var prefs = new MemoryPrefsStore();
        using var host = BootHost.LoadingScreen(prefs, servicesFrames);
        host.Step(2f);
        bool readyBeforeOk = FirebaseInitializer.instance!.isFirebaseReady;
        // The 60 only separates the two rows, 1 and 300; it checks that each really produces the
        // order it is meant to test.
        Assert.Equal(servicesFrames < 60, readyBeforeOk);
        Assert.Equal(0, BootHost.Sent(host, AnalyticsEvents.PrivacyOkClicked));

        Assert.True(host.Click(BootHost.OkPath));
        Assert.Equal(readyBeforeOk ? 1 : 0, BootHost.Sent(host, AnalyticsEvents.PrivacyOkClicked));
        // Brings the total to 8 s, beyond the 5 s of the slow row, so the delayed event has had
        // its chance to go out, and to go out twice.
        host.Step(6f);

        Assert.True(FirebaseInitializer.instance!.isFirebaseReady);
        Assert.Equal(1, BootHost.Sent(host, AnalyticsEvents.PrivacyOkClicked));
        Assert.Equal(1, prefs.GetInt(PrefKeys.PrivacyEventFired));
        Assert.Equal(1, BootHost.Sent(host, AnalyticsEvents.StartGame));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Once_sent_on_an_installation_the_consent_event_is_not_sent_again()
    {
        var prefs = new MemoryPrefsStore();
        // Only the event's own mark is stored, not the consent, so the panel still appears and OK
        // can be pressed without the event following.
        prefs.SetInt(PrefKeys.PrivacyEventFired, 1);
        using var host = BootHost.LoadingScreen(prefs, 300);
        host.Frames(1);
        Assert.True(host.Click(BootHost.OkPath));
        host.Step(6f);

        Assert.True(FirebaseInitializer.instance!.isFirebaseReady);
        Assert.Equal(0, BootHost.Sent(host, AnalyticsEvents.PrivacyOkClicked));
        Assert.Equal(1, BootHost.Sent(host, AnalyticsEvents.StartGame));
    }

    /// <summary>The start event comes from the start step when the services were ready before it, else from their ready event.</summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_screen_stops_listening_for_the_services_once_disabled(bool disabledBeforeReady, int startEvents)
    {
        var prefs = new MemoryPrefsStore();
        // Stored consent skips the panel, so the start event does not depend on a press.
        prefs.SetInt(PrefKeys.PrivacyPanel, 1);
        using var host = BootHost.LoadingScreen(prefs, 30);
        host.Frames(1);
        // Disabled after one frame, well before the services become ready at frame 30, so their
        // ready event finds the screen no longer listening.
        if (disabledBeforeReady) BootHost.Screen.Enabled = false;
        host.Step(1f);

        // Holds in both rows, so the missing start event in the second cannot be put down to
        // services that never became ready.
        Assert.True(FirebaseInitializer.instance!.isFirebaseReady);
        Assert.Equal(startEvents, BootHost.Sent(host, AnalyticsEvents.StartGame));
    }

    /// <summary>Only a stored 1 skips the panel; any value but 0 and 1 is read as 0, with a warning.</summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, false, false)]
    [InlineData(2, true, true)]
    [InlineData(-1, true, true)]
    public void An_edited_consent_value_shows_the_panel_and_its_OK_starts_the_bar(int stored, bool panelShown, bool warned)
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt(PrefKeys.PrivacyPanel, stored);
        using var host = BootHost.LoadingScreen(prefs, 1);
        host.Frames(1);

        Assert.Equal(panelShown, BootHost.ConsentPanel.ActiveSelf);
        Assert.Equal(warned, host.Warnings.Any(w => w.Text.Contains("\"privacyPanel\"", StringComparison.Ordinal)));
        if (panelShown) Assert.True(host.Click(BootHost.OkPath));
        // Longer than the one-second wait before the bar moves, counted from OK or from the
        // skipped panel.
        host.Step(1.2f);

        // Every row ends with 1: it was there already, or OK replaced the 0, 2 or -1.
        Assert.Equal(1, prefs.GetInt(PrefKeys.PrivacyPanel));
        Assert.False(BootHost.ConsentPanel.ActiveSelf);
        Assert.True(BootHost.Bar.FillAmount > 0f);
    }

    [Fact]
    public void The_bar_shows_one_label_a_step_and_ends_just_below_full()
    {
        // Sums in single precision: 4% twice, 29% twice, so 15% and 97%-99% never show.
        var expected = new List<string>();
        // One entry for each step: 4, 11, 14, 68 and 3 labels make the 100. The repeated 4% falls
        // on step 5 and the repeated 29% on step 30, after which the label trails the step by one
        // until 98.
        for (int p = 1; p <= 4; p++) expected.Add($"{p}%");
        for (int p = 4; p <= 14; p++) expected.Add($"{p}%");
        for (int p = 16; p <= 29; p++) expected.Add($"{p}%");
        for (int p = 29; p <= 96; p++) expected.Add($"{p}%");
        for (int step = 98; step <= 100; step++) expected.Add("100%");
        Assert.Equal(100, expected.Count);

        var prefs = new MemoryPrefsStore();
        prefs.SetInt(PrefKeys.PrivacyPanel, 1);
        using var host = BootHost.LoadingScreen(prefs, 1);
        var labels = new List<string>();
        float last = 0f;
        // The cap of 300 frames ends the loop if the bar stalls; the wait of about 60 frames and
        // 100 steps fit well inside it.
        for (int frame = 0; frame < 300 && labels.Count < 100; frame++)
        {
            host.Frames(1);
            // Frames in which the fill did not change are skipped, so a label is recorded once for
            // each step, even when two steps in a row show the same text.
            if (BootHost.Screen.fillMount == last) continue;
            last = BootHost.Screen.fillMount;
            labels.Add(BootHost.Label);
        }

        Assert.Equal(expected, labels);
        Assert.DoesNotContain("15%", labels);
        // The label already reads 100% while the sum is still slightly under 1, so code waiting
        // for the fill to equal 1 would wait forever.
        Assert.True(BootHost.Screen.fillMount < 1f && BootHost.Screen.fillMount > 0.99f);
        Assert.Equal(BootHost.Screen.fillMount, BootHost.Bar.FillAmount);
        // A few more frames show that the fill has stopped for good after the hundredth step.
        host.Frames(5);
        Assert.Equal(last, BootHost.Screen.fillMount);
    }
}
