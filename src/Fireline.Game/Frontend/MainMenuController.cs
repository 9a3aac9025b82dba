using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;

namespace Fireline.Game.Frontend;

/// <summary>
/// The main menu's controller: owns the menu's panels, the button commands, the sound and music switches, the
/// normal and podium views, the profile card with the flag's bird and greeting, the coin labels and the back command.
/// </summary>
public sealed class MainMenuController : Behaviour
{
    static MainMenuController() => StaticReset.Register(() => fromGameplay = false);

    public static MainMenuController? instance;

    /// <summary>Set by the level scene when the player leaves a level by "home" or "next".</summary>
    public static bool fromGameplay;

    // The 3D gun podium, its gun models and camera, and the menu camera.
    public GameObject? podium3D, guns, gunsCam, menuCam;
    public Canvas? uiCanvas;

    public GameObject? MainMenuPanel, GunsSelectionPanel, ModeSelectionPanel, LevelSelectionPanel, SettingsPanel, ExitPanel;
    public GameObject? avatarPanel, deathmatchpanel, LoadingWithBigBanner;
    public GameObject? MoreGames, lottery, tutorialpaneltwo;

    /// <summary>[0] the off picture, [1] the on picture.</summary>
    public GameObject?[] MusicToggle = [], SoundToggle = [];

    public GameObject?[] SettingTopButtons = [], SettingPanels = [];
    public UIText?[] TotalCashTexts = [];

    public Texture?[] charctersImg = [];
    public UIImage? CharctImg;
    public UIText? nameText;
    public Texture?[] flagimages = [];
    public UIImage? flagimage;
    public GameObject? eagle, phoenix, parrot;
    public AudioClip?[] audioClips = [];
    public AudioSource? audioSourcenew;
    public string RateUsURL = "";

    public int charactNo;
    public string charctName = "";
    public int flagno;
    public AudioSource[] thisSources = [];
}
