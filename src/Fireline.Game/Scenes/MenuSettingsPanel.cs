/*
 * Builds the menu's settings panel and returns it hidden. Build makes the pages first, fills them
 * through the page methods, then makes one tab per page and gives the controller both arrays. A
 * tab's click hands its own highlight and page to the controller, which does the switching; index
 * i means the same tab in the captions, pages and highlights. The audio page stores its switch
 * pictures in the controller and wires their clicks to it.
 */
using System.Numerics;
using Fireline.Game.Frontend;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.GameplayPanels;
using static Fireline.Game.Scenes.MenuLook;
using static Fireline.Game.Scenes.UiKit;

namespace Fireline.Game.Scenes;

/// <summary>Builds the settings panel: three tabs over three pages (sound and music switches, the controls, about).</summary>
internal static class MenuSettingsPanel
{
    /// <summary>
    /// The length sets the number of tabs and pages, but the filling calls and the tab positions
    /// assume three. A fourth caption would get an empty page and a tab centred at x 500, outside
    /// the panel's half width of 410.
    /// </summary>
    private static readonly string[] TabCaptions = ["AUDIO", "CONTROLS", "ABOUT"];

    /// <summary>
    /// Display text only: nothing here binds a key, so these rows must be kept in step with the
    /// input code by hand.
    /// </summary>
    private static readonly (string Key, string Action)[] Controls =
    [
        ("W A S D", "move (Shift runs)"),
        ("MOUSE", "look, left button fires"),
        ("RIGHT BUTTON", "aim"),
        ("R / G / V", "reload / grenade / melee"),
        ("SPACE / C", "jump / crouch"),
        ("1 / 2, WHEEL", "change gun"),
        ("ESC", "pause in a level, back in the menu"),
    ];

    public static GameObject Build(Transform canvas, MainMenuController controller)
    {
        var panel = Panel(canvas, "SettingsPanel", new Vector2(820f, 560f));
        var t = panel.Transform;
        Label(t, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 48f), "SETTINGS", 46f, Gold);

        var pages = new GameObject?[TabCaptions.Length];
        var highlights = new GameObject?[TabCaptions.Length];
        for (int i = 0; i < TabCaptions.Length; i++)
        {
            pages[i] = Rect(t, $"Page{i}", new Vector2(0.5f, 0f), new Vector2(0f, 320f), new Vector2(760f, 300f));
            // All pages share one rectangle, so just one may be active. The first page starts
            // shown, matching the first highlight below.
            pages[i]!.SetActive(i == 0);
        }
        AudioPage(pages[0]!.Transform, controller);
        ControlsPage(pages[1]!.Transform);
        AboutPage(pages[2]!.Transform);

        for (int i = 0; i < TabCaptions.Length; i++)
        {
            // Declared inside the loop so each tab's handler keeps its own page; reading pages[i]
            // at click time would use index 3 and throw.
            var page = pages[i];
            // The highlight is a child of the tab, so it cannot exist until MenuButton returns.
            // The handler captures the variable and reads it at click time, when it has been set.
            GameObject? highlight = null;
            var tab = MenuButton(t, TabCaptions[i] + "Tab", TabCaptions[i], new Vector2(0.5f, 0f), new Vector2((i - 1) * 250f, 118f), new Vector2(230f, 54f), () =>
            {
                controller.ActiveArea(highlight);
                controller.ActivePAnels(page);
            });
            highlight = Picture(tab.Transform, "Highlight", new Vector2(0.5f, 1f), new Vector2(0f, 6f), new Vector2(230f, 6f), Gold).GameObject;
            highlight.SetActive(i == 0);
            highlights[i] = highlight;
        }
        // Both arrays are handed over complete and in tab order, so entry i of one belongs to
        // entry i of the other.
        controller.SettingTopButtons = highlights;
        controller.SettingPanels = pages;

        // Leaving goes through the controller rather than hiding the panel here, so the controller
        // decides what is shown next.
        MenuButton(t, "Back", "BACK", new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(240f, 60f), controller.BackBtnAction);
        panel.SetActive(false);
        return panel;
    }

    private static void AudioPage(Transform page, MainMenuController controller)
    {
        // The click handler and the picture pair both belong to the controller, which can
        // therefore flip the setting and show the matching picture.
        controller.SoundToggle = Switch(page, "Sound", "SOUND", 70f, controller.SoundToggleFunction);
        controller.MusicToggle = Switch(page, "Music", "MUSIC", 170f, controller.MusicToggleFunction);
        OldScreensScene.SettingsButton(page);
    }

    // A labelled switch whose off and on pictures are its children; [0] off, [1] on.
    private static GameObject?[] Switch(Transform page, string name, string caption, float y, Action flip)
    {
        Label(page, name + "Caption", new Vector2(0.5f, 0f), new Vector2(-60f, y), caption, 32f, Color.White, TextAlign.Right, width: 300f);
        // The button has no caption of its own because the pictures, exactly its size, cover it
        // and carry the words.
        var button = MenuButton(page, name + "Switch", "", new Vector2(0.5f, 0f), new Vector2(110f, y), new Vector2(160f, 56f), flip);
        var off = Picture(button.Transform, "Off", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(160f, 56f), SwitchOff);
        Label(off.Transform, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, "OFF", 28f, Color.White, width: 150f);
        // Lies exactly over the off picture, and neither is deactivated here; which one shows is
        // left to the holder of the returned pair.
        var on = Picture(button.Transform, "On", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(160f, 56f), SwitchOn);
        Label(on.Transform, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, "ON", 28f, Color.White, width: 150f);
        return [off.GameObject, on.GameObject];
    }

    private static void ControlsPage(Transform page)
    {
        for (int i = 0; i < Controls.Length; i++)
        {
            // Seven rows run from 20 to 260 inside a page 300 high; an eighth would be centred on
            // the page's edge at 300.
            float y = 20f + i * 40f;
            Label(page, $"Key{i}", new Vector2(0.5f, 0f), new Vector2(-80f, y), Controls[i].Key, 24f, Gold, TextAlign.Right, width: 300f);
            Label(page, $"Action{i}", new Vector2(0.5f, 0f), new Vector2(-50f, y), Controls[i].Action, 24f, Color.White, TextAlign.Left, width: 420f);
        }
    }

    private static void AboutPage(Transform page)
    {
        Label(page, "Name", new Vector2(0.5f, 0f), new Vector2(0f, 60f), "FIRELINE", 40f, Gold);
        Label(page, "Line1", new Vector2(0.5f, 0f), new Vector2(0f, 130f), "A first-person shooter made entirely in code.", 26f, Color.White, width: 720f);
        Label(page, "Line2", new Vector2(0.5f, 0f), new Vector2(0f, 175f), "Sound, music and every picture are made as you play.", 24f, Dim, width: 720f);
        MenuShareButtons.Build(page);
    }
}
