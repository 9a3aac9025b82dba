using System.Numerics;
using Fireline.Game.Frontend;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.MenuLook;
using static Fireline.Game.Scenes.UiKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// Builds the menu's wheel and daily panels ("FortunePanel", "SpinPanel", "DailyPanel" with the calendar and the
/// ladder) and the streak window; each panel is inactive under the canvas until the rewards strip opens it.
/// </summary>
public static class MenuRewardPanels
{
    public const string FortunePanel = "FortunePanel";
    public const string SpinPanel = "SpinPanel";
    public const string DailyPanel = "DailyPanel";

    public static readonly Texture Disc = new("Disc", Color.White, SurfacePattern.Vignette, new Color(0.82f, 0.82f, 0.86f));
    public static readonly Texture LightOff = new("LightOff", new Color(0.35f, 0.3f, 0.2f));
    public static readonly Texture LightOn = new("LightOn", new Color(1f, 0.95f, 0.6f), SurfacePattern.Vignette, Gold);

    public static void Build(MenuSceneParts parts)
    {
        MenuFortunePanel.Build(parts);
        MenuSpinPanel.Build(parts);
        MenuDailyPanels.Build(parts);
        DailyRewardsWindow.Build();
    }

    /// <summary>A full-screen panel that stands in for the main panel: backdrop, title, coins and its back button.</summary>
    internal static GameObject Screen(MenuSceneParts parts, string name, string title, out UIButton back, out UIText coins)
    {
        var panel = Rect(parts.CanvasTransform, name, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight));
        panel.SetActive(false);
        var backdrop = panel.AddComponent<UIImage>();
        backdrop.Color = new Color(0.05f, 0.06f, 0.09f, 0.96f);
        backdrop.RaycastTarget = true;
        var t = panel.Transform;
        SelectionUi.TitleStrip(t, "TitleStrip", title);
        var closer = panel.AddComponent<MenuPanelBack>();
        closer.mainPanel = parts.Controller.MainMenuPanel;
        back = MenuButton(t, "Back", "BACK", new Vector2(0f, 0f), new Vector2(110f, 45f), new Vector2(180f, 60f), closer.Close);
        closer.backbutton = back;
        var purse = Picture(t, "Coins", new Vector2(1f, 0f), new Vector2(-24f, 45f), new Vector2(230f, 60f), Card, new Vector2(1f, 0.5f)).Transform;
        coins = Label(purse, "TotalCash", new Vector2(1f, 0.5f), new Vector2(-16f, 0f), "0", 32f, Gold, TextAlign.Right, width: 200f);
        return panel;
    }

    /// <summary>The menu music: the controller's first audio source.</summary>
    internal static AudioSource? Music(MenuSceneParts parts) => parts.Controller.GameObject.GetComponent<AudioSource>();
}
