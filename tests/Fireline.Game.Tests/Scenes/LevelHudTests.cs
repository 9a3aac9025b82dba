/*
 * Runs the gameplay scene on a headless host and checks what its HUD draws, shows and accepts
 * while panels are up. StartLevel seeds in-memory preferences and starts the host, and Find then
 * resolves scene objects by path, so it must be called after the start. The tests drive the level
 * by clicking paths or activating panels directly, let frames run, and read back draw order,
 * active flags, control lists and text.
 */
using Fireline.Game.Level;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Input;
using Fireline.Platform.Prefs;
using Fireline.Platform.UI;

namespace Fireline.Game.Tests.Scenes;

/// <summary>The level's HUD as a player meets it: panels over everything, the crosshair and HUD input held by panels, real rounds at once.</summary>
public class LevelHudTests
{
    /// <summary>
    /// The tutorial key is written only for a player who has seen it. Left unset, the first-play
    /// tutorial panel opens and holds the game, which the tests on the held state rely on.
    /// </summary>
    private static HeadlessHost StartLevel(bool tutorialSeen)
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt(PrefKeys.ModeSelected, 0);
        prefs.SetInt(PrefKeys.LevelNo, 0);
        if (tutorialSeen) prefs.SetInt(PrefKeys.TutorialGameplay2, 1);
        return HeadlessHost.Start(GameScenes.Gameplay, GameScenes.Register, prefs);
    }

    /// <summary>An object by path under a root in view, shown or hidden.</summary>
    private static GameObject Find(string path)
    {
        // Splits at the first slash only: "Panels/PausePanel/Resume" looks up the root "Panels"
        // and then the child path "PausePanel/Resume". A path without a slash is just the root.
        // Going through the root's transform is what reaches children that are hidden.
        int slash = path.IndexOf('/', StringComparison.Ordinal);
        var root = GameObject.Find(slash < 0 ? path : path[..slash]);
        var found = slash < 0 ? root?.Transform : root?.Transform.Find(path[(slash + 1)..]);
        return found?.GameObject ?? throw new InvalidOperationException($"No object at '{path}'.");
    }

    /// <summary>
    /// The equality counts an element that sits on the root itself, such as a banner's own image,
    /// besides those beneath it.
    /// </summary>
    private static bool Under(Component element, GameObject root) => element.Transform == root.Transform || element.Transform.IsChildOf(root.Transform);

    [Theory]
    [InlineData("Canvas/TutorialPanel")]
    [InlineData("Panels/PausePanel")]
    [InlineData("Panels/rewardIntersitialPanal")]
    [InlineData("Panels/MissionFailPanel")]
    [InlineData("Panels/MissionCompPanel")]
    [InlineData("Panels/HeadShotObj")]
    [InlineData("WeaponHud/HeadImage")]
    public void Every_panel_and_banner_is_drawn_above_the_whole_hud_on_screen_controls_included(string path)
    {
        using var host = StartLevel(tutorialSeen: true);
        // Gives the rifle time to be readied, so the HUD is in its playing state before the panel
        // goes up.
        host.Step(1f);
        var panel = Find(path);
        panel.SetActive(true);
        // Shown as they would be with touch input, though the panel holds them.
        Find("PlayerHud/TouchControls").SetActive(true);
        // No frame is stepped between these activations and the gather below, so per-frame code
        // that turns the controls off under a panel does not run in between.
        Find("WeaponHud/CrosshairHolder").SetActive(true);

        var order = new UIDrawOrder();
        order.Gather(host.Engine);
        var items = order.Overlay;
        // A higher index is drawn later and so on top. If the panel's lowest item is at 40, HUD
        // items must stay at 39 or below. First throws when the panel contributes no item, so a
        // panel that draws nothing fails too.
        int firstOfPanel = Enumerable.Range(0, items.Count).First(i => Under(items[i].Element, panel));
        var hudRoots = new[] { Find("PlayerHud"), Find("Canvas"), Find("WeaponHud") };
        // The panel's own items are left out because some panels live under a HUD root:
        // TutorialPanel under Canvas, HeadImage under WeaponHud. Otherwise they would be compared
        // with themselves and fail.
        var hud = Enumerable.Range(0, items.Count)
            .Where(i => hudRoots.Any(root => Under(items[i].Element, root)) && !Under(items[i].Element, panel))
            .ToArray();

        // Assert.All passes on an empty set, so these three checks first prove that the HUD items
        // were really gathered.
        Assert.Contains(hud, i => items[i].Element is OnScreenButton { ButtonName: "Fire1" });
        Assert.Contains(hud, i => items[i].Element.Name == "AmmoText");
        Assert.Contains(hud, i => items[i].Element.Name == "AIM");
        Assert.All(hud, i => Assert.True(i < firstOfPanel, $"'{items[i].Element.Name}' is drawn over '{path}'"));
    }

    [Fact]
    public void The_crosshair_and_the_hud_input_are_off_while_a_panel_holds_the_game()
    {
        using var host = StartLevel(tutorialSeen: false);
        var crosshair = Find("WeaponHud/CrosshairHolder/Crosshair");
        // Fetched once and asserted on at each stage, so the test needs this collection to follow
        // later changes.
        var controls = OnScreenControls.Of(host.Engine).Controls;
        var autoShoot = Find("Canvas/AutoShootToggle").GetComponent<UIToggle>()!;

        // The first-play tutorial holds the game.
        host.Frames(2);
        Assert.False(crosshair.ActiveInHierarchy);
        Assert.Empty(controls);
        Assert.False(autoShoot.Interactable);
        Assert.False(host.Click("Panels/PauseButton"));

        // Once it is dismissed the rifle is readied, and the crosshair and the controls come.
        Assert.True(host.Click("Canvas/TutorialPanel/OK"));
        host.Step(1f);
        Assert.True(crosshair.ActiveInHierarchy);
        Assert.Contains(controls, c => c is OnScreenButton { ButtonName: "Fire1" });
        Assert.True(autoShoot.Interactable);

        // Paused: held again until resumed.
        Assert.True(host.Click("Panels/PauseButton"));
        host.Frames(1);
        Assert.False(crosshair.ActiveInHierarchy);
        Assert.Empty(controls);
        Assert.False(host.Click("Canvas/AutoShootToggle"));
        Assert.True(host.Click("Panels/PausePanel/Resume"));
        host.Step(0.5f);
        Assert.True(crosshair.ActiveInHierarchy);
        Assert.NotEmpty(controls);

        // A panel holds the game with time running too.
        Find("Panels/MissionCompPanel").SetActive(true);
        host.Frames(1);
        Assert.False(crosshair.ActiveInHierarchy);
        Assert.Empty(controls);
        // The pause button was refused once, under the tutorial, and a warning naming its path
        // must be in the log.
        Assert.Contains(host.Warnings, w => w.Text.Contains("Panels/PauseButton"));
    }

    /// <summary>
    /// Both starts are needed: with the tutorial up the rifle is not yet readied, and the text must
    /// already be right.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hud_shows_the_rifles_rounds_from_the_first_frame(bool tutorialSeen)
    {
        using var host = StartLevel(tutorialSeen);
        var ammo = Find("WeaponHud/AmmoText").GetComponent<UIText>()!;

        host.Frames(1);
        Assert.Equal("20 / 200", ammo.Text);

        if (!tutorialSeen) Assert.True(host.Click("Canvas/TutorialPanel/OK"));
        // The rifle is readied within this second, which must not disturb the count.
        host.Step(1f);
        Assert.Equal("20 / 200", ammo.Text);
    }

    [Fact]
    public void The_tutorial_panel_leaves_the_auto_shoot_caption_whole()
    {
        using var host = StartLevel(tutorialSeen: false);
        host.Frames(1);
        var (panelMin, panelSize) = Find("Canvas/TutorialPanel").GetComponent<UIRect>()!.ScreenRect;
        var (captionMin, captionSize) = Find("Canvas/AutoShootCaption").GetComponent<UIRect>()!.ScreenRect;

        // The caption sits on the panel's rows, so only the space between them keeps it whole.
        Assert.True(captionMin.Y < panelMin.Y + panelSize.Y && panelMin.Y < captionMin.Y + captionSize.Y);
        // A rectangle's right edge is its minimum plus its size: a panel from 100 with width 300
        // ends at 400, and the caption must start beyond that. Touching edges fail.
        Assert.True(panelMin.X + panelSize.X < captionMin.X, $"the panel ends at {panelMin.X + panelSize.X}, the caption starts at {captionMin.X}");
    }
}
