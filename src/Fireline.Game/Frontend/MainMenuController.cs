using System.Globalization;
using Fireline.Game.Level;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;

namespace Fireline.Game.Frontend;

/// <summary>
/// The main menu's controller: owns the menu's panels, the button commands, the sound and music switches, the
/// normal and podium views, the profile card with the flag's bird and greeting, the coin labels and the back command.
/// </summary>
public sealed partial class MainMenuController : Behaviour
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

    // The maker's store page and the privacy policy: scene settings like the rating link, none unless the scene sets one.
    public string MoreGamesURL = "", PrivacyPolicyURL = "";

    public int charactNo;
    public string charctName = "";
    public int flagno;
    public AudioSource[] thisSources = [];

    private readonly SceneArrays _arrays = new(nameof(MainMenuController));

    /// <summary>Every coin label of the menu shows the balance.</summary>
    public void UpdateCashTexts()
    {
        string balance = Coins.Balance.ToString(CultureInfo.InvariantCulture);
        foreach (var label in TotalCashTexts)
            if (label.Alive()) label!.Text = balance;
    }

    /// <summary>The podium view: the gun models, the podium and its camera on, the menu camera off.</summary>
    public void changeCanvasoverlay()
    {
        guns?.SetActive(true);
        podium3D?.SetActive(true);
        gunsCam?.SetActive(true);
        menuCam?.SetActive(false);
    }

    /// <summary>The normal view: the podium, the gun models and the podium camera off, the menu camera on.</summary>
    public void changeCanvastocam()
    {
        podium3D?.SetActive(false);
        guns?.SetActive(false);
        gunsCam?.SetActive(false);
        menuCam?.SetActive(true);
    }

    /// <summary>The profile card: the stored avatar's picture and the stored name.</summary>
    public void characterCheck()
    {
        charactNo = Prefs.GetInt(PrefKeys.Avatar, 0);
        charctName = Prefs.GetString(PrefKeys.Name, "");
        if (nameText.Alive()) nameText!.Text = charctName;
        if (CharctImg.Alive()) CharctImg!.Sprite = _arrays.Picture(charctersImg, charactNo, nameof(charctersImg));
    }

    /// <summary>The stored flag's picture, its bird and its greeting.</summary>
    public void flagcheck()
    {
        flagno = Prefs.GetInt(PrefKeys.Flag, 0);
        if (flagimage.Alive()) flagimage!.Sprite = _arrays.Picture(flagimages, flagno, nameof(flagimages));
        var (bird, clip) = BirdOf(flagno);
        eagle?.SetActive(bird == eagle);
        phoenix?.SetActive(bird == phoenix);
        parrot?.SetActive(bird == parrot);
        if (!audioSourcenew.Alive()) return;
        if (_arrays.Entry(audioClips, clip, nameof(audioClips)) is { } greeting) audioSourcenew!.Clip = greeting;
        audioSourcenew!.Play();
    }

    /// <summary>The greeting stops and its source is hidden.</summary>
    public void stopsound()
    {
        if (!audioSourcenew.Alive()) return;
        audioSourcenew!.Stop();
        audioSourcenew.GameObject.SetActive(false);
    }

    /// <summary>The greeting plays again and its source is shown.</summary>
    public void playsound()
    {
        if (!audioSourcenew.Alive()) return;
        audioSourcenew!.GameObject.SetActive(true);
        audioSourcenew.Play();
    }

    /// <summary>Which bird greets for a flag, and with which clip.</summary>
    internal (GameObject? Bird, int Clip) BirdOf(int flag) => flag switch
    {
        0 => (eagle, 4),
        1 => (parrot, 0),
        2 => (eagle, 5),
        3 => (eagle, 3),
        4 or 5 => (phoenix, 4),
        6 => (eagle, 4),
        7 => (phoenix, 2),
        8 => (parrot, 1),
        _ => (phoenix, 4),
    };
}
