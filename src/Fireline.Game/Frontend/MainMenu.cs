using Fireline.Game.Level;
using Fireline.Game.Services;
using Fireline.Platform.Core;
using Fireline.Platform.Input;
using Fireline.Platform.Prefs;
using Fireline.Platform.Services;

namespace Fireline.Game.Frontend;

/// <summary>
/// The menu's add-on with the play, settings and exit buttons of a second button set; it also holds the menu's 3D
/// environment that the profile and lottery panels hide, and leaves the menu click audible at every start.
/// </summary>
public sealed class MainMenu : Behaviour
{
    public static MainMenu? instance;

    public GameObject? GunsSelection, MainMenuPanel, environment, MainMnu, ExitPanel, SettingPanel, GunSpawnPoint;

    protected override void OnEnable()
    {
        instance = this;
        Input.CursorLocked = false;
        var controller = MainMenuController.instance;
        if (controller.Alive() && controller!.guns is not null) controller.changeCanvastocam();
    }

    protected override void OnStart()
    {
        Time.Scale = 1f;
        if (Prefs.GetFloat(PrefKeys.MusicSlider, 0f) == 0f) Prefs.SetFloat(PrefKeys.MusicSlider, 0.6f);
        if (Prefs.GetFloat(PrefKeys.SoundSlider, 0f) == 0f) Prefs.SetFloat(PrefKeys.SoundSlider, 0.5f);
        Prefs.SetFloat(PrefKeys.SoundSlider, 0.5f);
    }

    public void PlayButton()
    {
        if (events_manager.instance.Alive()) AnalyticsEvents.Send("main_menu_play_btn_clicked");
        MainMenuPanel?.SetActive(false);
        GunsSelection?.SetActive(true);
        GunSpawnPoint?.SetActive(true);
    }

    public void Exit()
    {
        AnalyticsEvents.Send("exit_btn_clicked");
        if (AdManagerAdmobMax.Instance.Alive() && RemoteKeys.main_menu_exit_btn) AdManagerAdmobMax.Instance!.ShowInterstitial();
        ExitPanel?.SetActive(true);
    }

    public void Setting()
    {
        SettingPanel?.SetActive(true);
        MainMnu?.SetActive(false);
        if (AdManagerAdmobMax.Instance.Alive() && RemoteKeys.main_menu_setting_btn) AdManagerAdmobMax.Instance!.ShowInterstitial();
    }

    public void OpenPanel(GameObject? panel) => panel?.SetActive(true);

    public void ClosePanel(GameObject? panel) => panel?.SetActive(false);

    /// <summary>Opens a web link; anything but an http or https link is logged and not opened.</summary>
    public void OpenURL(string url) => Urls.Open(url);

    public void ButtonSound() => MainMenuSound.Click();
}
