/*
 * Assembles the menu's front screen and wires it to two components: the MainMenuController from
 * the scene parts, and a MainMenu that Build adds to the same game object. Build calls one builder
 * after another, stores each finished panel on the controller, then copies the references to
 * MainMenu. The private builders return a panel and also fill controller fields as they go. Many
 * buttons only pass a command string to MainMenuBtnAction, so those strings must stay in step with
 * what the controller handles.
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

/// <summary>
/// Builds the menu's main panel (Play, Settings, Exit, the links, the coins and the profile card), the settings, the
/// exit question, the more-games panel, the overlays, the 3D environment with the flag birds and the menu music.
/// </summary>
public static class MenuMainPanels
{
    private static readonly Texture CoinPicture = new("Coin", new Color(1f, 0.86f, 0.3f), SurfacePattern.Vignette, new Color(0.7f, 0.48f, 0.08f));

    public static void Build(MenuSceneParts parts)
    {
        var controller = parts.Controller;
        // Added before anything is built, because the environment builder takes it and the MORE
        // GAMES button captures it.
        var addOn = controller.GameObject.AddComponent<MainMenu>();
        MenuEnvironment.Build(parts, addOn);

        var panel = MainPanel(parts.CanvasTransform, controller, addOn);
        controller.MainMenuPanel = panel;
        controller.SettingsPanel = MenuSettingsPanel.Build(parts.CanvasTransform, controller);
        controller.ExitPanel = ExitQuestion(parts.CanvasTransform, controller);
        MenuOverlayPanels.Build(controller);
        // The promotion builder needs the main panel's transform, so it can only run after
        // MainPanel has returned.
        MenuPromotionPanel.Build(parts.CanvasTransform, panel.Transform);

        // MainMenu holds the same panel objects as the controller, the main panel under two
        // fields. The settings and exit panels are read back from the controller, so these lines
        // must stay below the assignments above.
        addOn.MainMenuPanel = panel;
        addOn.MainMnu = panel;
        addOn.SettingPanel = controller.SettingsPanel;
        addOn.ExitPanel = controller.ExitPanel;
    }

    /// <summary>
    /// Returns the full-screen main panel and, as side effects, sets the controller's balance text,
    /// hint, profile fields and MoreGames. Y runs downward here: anchor 0 is the top edge and 1 the
    /// bottom, so the title at 215 stands above PLAY at 350.
    /// </summary>
    private static GameObject MainPanel(Transform canvas, MainMenuController controller, MainMenu addOn)
    {
        var panel = Rect(canvas, "MainMenuPanel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight));
        var t = panel.Transform;
        // The pivot at the middle of its left side makes the strip start at the screen's left
        // edge. It is 440 wide, so its centre line is x = 220, the offset used for the title and
        // the buttons below.
        Picture(t, "LeftStrip", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(440f, UIRect.ReferenceHeight), Strip, new Vector2(0f, 0.5f));

        ProfileCard(t, controller);
        Label(t, "Title", new Vector2(0f, 0f), new Vector2(220f, 215f), "FIRELINE", 76f, Gold, width: 420f);
        Label(t, "Tagline", new Vector2(0f, 0f), new Vector2(220f, 268f), "HOLD THE LINE", 24f, Dim, width: 420f);

        MenuButton(t, "Play", "start", "PLAY", new Vector2(0f, 0f), new Vector2(220f, 350f), new Vector2(340f, 84f), controller.MainMenuBtnAction);
        MenuButton(t, "Settings", "Settings", "SETTINGS", new Vector2(0f, 0f), new Vector2(220f, 452f), new Vector2(340f, 64f), controller.MainMenuBtnAction);
        MenuButton(t, "Exit", "exit", "EXIT", new Vector2(0f, 0f), new Vector2(220f, 532f), new Vector2(340f, 64f), controller.MainMenuBtnAction);

        // The lambda reads controller.MoreGames at click time. That field is only assigned at the
        // end of this method, so reading it here would pass on whatever it held before. The three
        // buttons of this row stand 225 apart and are 210 wide, which leaves gaps of 15.
        MenuButton(t, "More", "MORE GAMES", new Vector2(1f, 1f), new Vector2(-590f, -50f), new Vector2(210f, 56f), () => addOn.OpenPanel(controller.MoreGames));
        MenuButton(t, "Rate", "rate", "RATE US", new Vector2(1f, 1f), new Vector2(-365f, -50f), new Vector2(210f, 56f), controller.MainMenuBtnAction);
        MenuButton(t, "Privacy", "policy", "PRIVACY", new Vector2(1f, 1f), new Vector2(-140f, -50f), new Vector2(210f, 56f), controller.MainMenuBtnAction);

        // Anchor and pivot are both the top-right corner, so the card's own corner lies 24 units
        // in from the screen's, whatever size the card is given.
        var coins = Picture(t, "Coins", new Vector2(1f, 0f), new Vector2(-24f, 24f), new Vector2(230f, 60f), Card, new Vector2(1f, 0f)).Transform;
        Picture(coins, "CoinIcon", new Vector2(0f, 0.5f), new Vector2(34f, 0f), new Vector2(38f, 38f), Color.White).Sprite = CoinPicture;
        var balance = Label(coins, "TotalCash", new Vector2(1f, 0.5f), new Vector2(-16f, 0f), "0", 32f, Gold, TextAlign.Right, width: 160f);
        controller.TotalCashTexts = [balance];

        // The first-run hint: shown by the controller while "tutorial" is 0, beside PLAY.
        var hint = Picture(t, "tutorialpaneltwo", new Vector2(0f, 0f), new Vector2(420f, 350f), new Vector2(230f, 60f), Gold, new Vector2(0f, 0.5f));
        Label(hint.Transform, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, "< START HERE", 26f, Strip, width: 220f);
        hint.GameObject.SetActive(false);
        controller.tutorialpaneltwo = hint.GameObject;

        // Built on the canvas and not inside the main panel, so hiding the main panel leaves it
        // alone. Coming later among the canvas's children, it is drawn over the main panel.
        controller.MoreGames = MoreGames(canvas, controller);
        return panel;
    }

    // The stored avatar, name and flag; the flag's bird stands in the 3D view beside the menu.
    private static void ProfileCard(Transform parent, MainMenuController controller)
    {
        // The zero pivot puts the card's top-left corner at (20, 20), so it reaches to (420, 132).
        var card = Picture(parent, "ProfileCard", new Vector2(0f, 0f), new Vector2(20f, 20f), new Vector2(400f, 112f), Card, Vector2.Zero).Transform;
        // MenuProfilePanels.Build assigns these same two arrays only if they are still empty, so
        // setting them here takes precedence when this builder runs first.
        controller.charctersImg = ProfilePictures.Avatars;
        controller.flagimages = ProfilePictures.Flags;
        // The avatar, name and flag are built blank, without a sprite or text; the controller
        // receives the references to fill them.
        controller.CharctImg = Picture(card, "CharctImg", new Vector2(0f, 0.5f), new Vector2(56f, 0f), new Vector2(92f, 92f), Color.White);
        Label(card, "Caption", new Vector2(0f, 0f), new Vector2(116f, 28f), "SOLDIER", 20f, Dim, TextAlign.Left, width: 270f);
        controller.nameText = Label(card, "nameText", new Vector2(0f, 0f), new Vector2(116f, 58f), "", 30f, Color.White, TextAlign.Left, width: 270f);
        controller.flagimage = Picture(card, "flagimage", new Vector2(1f, 1f), new Vector2(-44f, -28f), new Vector2(60f, 38f), Color.White);
    }

    /// <summary>
    /// The answers go to an Exitmenu on the panel itself. YES drops its command and only calls
    /// GameExit, while NO involves the controller too.
    /// </summary>
    private static GameObject ExitQuestion(Transform canvas, MainMenuController controller)
    {
        var panel = Panel(canvas, "ExitPanel", new Vector2(620f, 300f));
        var t = panel.Transform;
        var answers = panel.AddComponent<Exitmenu>();
        Label(t, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 62f), "EXIT GAME?", 46f, Gold);
        Label(t, "Question", new Vector2(0.5f, 0f), new Vector2(0f, 128f), "Do you really want to leave the front line?", 26f, Color.White, width: 580f);
        MenuButton(t, "Yes", "yes", "YES", new Vector2(0.5f, 1f), new Vector2(-140f, -62f), new Vector2(220f, 64f), _ => answers.GameExit());
        MenuButton(t, "No", "no", "NO", new Vector2(0.5f, 1f), new Vector2(140f, -62f), new Vector2(220f, 64f), c =>
        {
            // NO tells Exitmenu first, then passes its "no" command to the controller's
            // ExitBtnAction.
            answers.ExitGameNo();
            controller.ExitBtnAction(c);
        });
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The panel has no component of its own: both buttons send commands to MainMenuBtnAction. It
    /// starts hidden and is opened through MainMenu.OpenPanel by the MORE GAMES button.
    /// </summary>
    private static GameObject MoreGames(Transform canvas, MainMenuController controller)
    {
        var panel = Panel(canvas, "MoreGames", new Vector2(640f, 340f));
        var t = panel.Transform;
        Label(t, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 60f), "MORE GAMES", 44f, Gold);
        Label(t, "Text", new Vector2(0.5f, 0f), new Vector2(0f, 130f), "Find our other games on the store page.", 26f, Color.White, width: 600f);
        MenuButton(t, "Store", "openURL", "STORE PAGE", new Vector2(0.5f, 1f), new Vector2(-140f, -60f), new Vector2(240f, 64f), controller.MainMenuBtnAction);
        MenuButton(t, "Close", "closeMore", "CLOSE", new Vector2(0.5f, 1f), new Vector2(140f, -60f), new Vector2(240f, 64f), controller.MainMenuBtnAction);
        panel.SetActive(false);
        return panel;
    }
}
