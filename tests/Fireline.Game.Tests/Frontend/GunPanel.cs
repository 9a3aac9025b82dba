using Fireline.Game.Frontend;
using Fireline.Game.Level;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;
using Fireline.Platform.UI;

namespace Fireline.Game.Tests.Frontend;

/// <summary>The menu scene with its gun panel, and the paths and reads a player's view of the panel needs.</summary>
internal sealed class GunPanel : IDisposable
{
    public const string Path = "Canvas/GunsSelectionPanel";

    public HeadlessHost Host { get; }

    private GunPanel(HeadlessHost host) => Host = host;

    /// <summary>Starts the menu with the given balance (and further keys), then opens the gun panel.</summary>
    public static GunPanel Open(int coins = 0, Action<MemoryPrefsStore>? prefs = null, bool open = true)
    {
        var store = new MemoryPrefsStore();
        store.SetInt(PrefKeys.TotalCash, coins);
        prefs?.Invoke(store);
        var panel = new GunPanel(HeadlessHost.Start(GameScenes.MainMenu, GameScenes.Register, store));
        panel.Host.Frames(1);
        if (open) panel.Show();
        return panel;
    }

    public MainMenuController Menu => GameObject.FindObjectOfType<MainMenuController>()!;

    public GameObject PanelObject => Menu.GunsSelectionPanel!;

    public GunSelectionController Controller => PanelObject.GetComponent<GunSelectionController>()!;

    /// <summary>Opens the gun panel as the menu does, from the mode panel (the main panel put away before).</summary>
    public void Show()
    {
        Menu.MainMenuPanel?.SetActive(false);
        Menu.Mode_to_GunSelection();
        Host.Frames(1);
    }

    public void Hide()
    {
        PanelObject.SetActive(false);
        Host.Frames(1);
    }

    public void Tap(int gun) => Assert.True(Host.Click($"{Path}/GunList/Gun{gun}"));

    public bool Buy() => Host.Click($"{Path}/BuyBtn");

    public bool Active(string child) => GameObject.Find($"{Path}/{child}") is not null;

    public string Text(string child) => GameObject.Find($"{Path}/{child}")!.GetComponent<UIText>()!.Text;

    public string Price => Text("PricePlate/GunPriceText");

    public bool Locked(int gun) => Active($"GunList/Gun{gun}/LocksImg");

    public bool Glowing(int gun) => Active($"GunList/Gun{gun}/glowLock");

    public bool Ticked(int gun) => Active($"GunList/Gun{gun}/selecttick");

    /// <summary>The gun models shown on the podium.</summary>
    public int[] ModelsShown => Controller.Guns.Select((m, i) => (m, i)).Where(x => x.m!.ActiveInHierarchy).Select(x => x.i).ToArray();

    public void Dispose() => Host.Dispose();
}
