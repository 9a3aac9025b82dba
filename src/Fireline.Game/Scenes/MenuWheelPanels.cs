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
public static class MenuWheelPanels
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

    /// <summary>A full-screen rewards panel from the shared shell; the label of its balance comes back beside it.</summary>
    internal static GameObject Screen(MenuSceneParts parts, string name, string title, out UIButton back, out UIText coins)
    {
        var (panel, button) = RewardPanelKit.Shell(parts.CanvasTransform, name, title);
        back = button;
        coins = panel.Transform.Find("Coins/TotalCash")!.GameObject.GetComponent<UIText>()!;
        return panel;
    }

    /// <summary>Opens a panel through the rewards strip's opener, so the main panel comes back when it closes.</summary>
    internal static void Open(MenuSceneParts parts, string name)
    {
        var opener = parts.Canvas.GameObject.GetComponent<RewardPanelOpener>();
        if (opener is not null)
        {
            opener.Open(name);
            return;
        }
        Log.Warning($"There is no rewards panel opener on the menu's canvas; '{name}' is opened as it is.");
        parts.CanvasTransform.Find(name)?.GameObject.SetActive(true);
    }

    /// <summary>The menu music: the controller's first audio source.</summary>
    internal static AudioSource? Music(MenuSceneParts parts) => parts.Controller.GameObject.GetComponent<AudioSource>();
}
