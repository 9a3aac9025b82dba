using Fireline.Game.Level;
using Fireline.Game.Services;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;

namespace Fireline.Game.Frontend;

/// <summary>
/// The profile panel: the player's name, avatar picture and country flag with its written and spoken greeting,
/// the rank and the progress bar. OK stores "open" = 1, after which the menu stops opening the panel by itself.
/// </summary>
public sealed class Avatar : Behaviour
{
    /// <summary>The name shown until the player types one.</summary>
    public const string DefaultName = "Orrin Paskel";

    /// <summary>Longest name kept, in characters.</summary>
    public const int NameLimit = 20;

    public UIInputField? InputField;
    public GameObject? tickcharct, tickflag;
    public GameObject?[] CharacterImg = [], flagimages = [];
    public GameObject? ContinueBtn;
    public Texture?[] charctersImg = [];
    public UIImage? CharctImg;
    public Texture?[] flagsprit = [];
    public UIImage? flagimage;
    public GameObject?[] greetings = [];
    public AudioClip?[] countrygreetings = [];
    public AudioSource? cntrygreetings;
    public UISlider? slider;
    public UIText? rank;

    public string InName = "";
    public int totalLevels = 30;
    public int currentlevel;
    public int CharctIndex, charactNo, falgindex, flagno, greetindex;

    private readonly SceneArrays _arrays = new(nameof(Avatar));

    protected override void OnCreate()
    {
        // A name stored by an earlier visit is what the field starts from, so OK does not put the default over it.
        InName = CleanName(Prefs.GetString(PrefKeys.Name, ""));
    }

    protected override void OnEnable()
    {
        var menu = MenuLinks.Controller;
        if (menu is not null) menu.stopsound();
        MenuLinks.ShowEnvironment(false);

        currentlevel = Prefs.GetInt(PrefKeys.LevelNo, 0);

        if (Prefs.GetInt(PrefKeys.Open, 0) != 0)
        {
            charactNo = Prefs.GetInt(PrefKeys.Avatar, 0);
            MoveTick(tickcharct, _arrays.Entry(CharacterImg, charactNo, nameof(CharacterImg)));
            flagno = Prefs.GetInt(PrefKeys.Flag, 0);
            MoveTick(tickflag, _arrays.Entry(flagimages, flagno, nameof(flagimages)));
            greetindex = Prefs.GetInt(PrefKeys.Greetings, 0);
            ShowGreeting(greetindex);
        }

        if (string.IsNullOrEmpty(InName)) InName = DefaultName;
        if (InputField.Alive()) InputField!.Text = InName;

        ShowProgress();
    }

    protected override void OnStart() => currentlevel = Prefs.GetInt(PrefKeys.LevelNo, 0);

    protected override void OnFrame()
    {
        if (CharctImg.Alive()) CharctImg!.Sprite = _arrays.Picture(charctersImg, Prefs.GetInt(PrefKeys.Avatar, 0), nameof(charctersImg));
        if (flagimage.Alive()) flagimage!.Sprite = _arrays.Picture(flagsprit, Prefs.GetInt(PrefKeys.Flag, 0), nameof(flagsprit));
    }

    protected override void OnDisable()
    {
        var menu = MenuLinks.Controller;
        if (menu is not null) menu.playsound();
        MenuLinks.ShowEnvironment(true);
    }

    /// <summary>An avatar button: its tick, and the stored "avatar".</summary>
    public void GetCharct(int index)
    {
        if (!Known(index, "avatar")) return;
        CharctIndex = index;
        MoveTick(tickcharct, _arrays.Entry(CharacterImg, index, nameof(CharacterImg)));
        Prefs.SetInt(PrefKeys.Avatar, index);
    }

    /// <summary>A flag button: its tick, the stored "flag" and "greetings", the written and spoken greeting, the emblem.</summary>
    public void GetFlag(int index)
    {
        if (!Known(index, "flag")) return;
        falgindex = index;
        MoveTick(tickflag, _arrays.Entry(flagimages, index, nameof(flagimages)));
        Prefs.SetInt(PrefKeys.Flag, index);
        ShowGreeting(index);
        Prefs.SetInt(PrefKeys.Greetings, index);
        greetindex = index;
        var clip = _arrays.Entry(countrygreetings, index, nameof(countrygreetings));
        if (clip is not null && cntrygreetings.Alive())
        {
            cntrygreetings!.Clip = clip;
            cntrygreetings.Play();
        }
        if (spriterender.instance.Alive()) spriterender.instance!.ChangeSprite();
    }

    /// <summary>The name field's end of editing: the typed name is kept and stored (an empty one as empty).</summary>
    public void GetName()
    {
        if (!InputField.Alive()) return;
        InName = CleanName(InputField!.Text);
        Prefs.SetString(PrefKeys.Name, InName);
    }

    /// <summary>The name field's change: OK shows.</summary>
    public void CheckState()
    {
        if (InputField.Alive() && ContinueBtn.Alive()) ContinueBtn!.SetActive(true);
    }

    /// <summary>OK: the profile is confirmed and stored, the menu's card redrawn, the panel closed.</summary>
    public void ContinueAvatar()
    {
        AnalyticsEvents.Send("avatar_ok_btn_clicked");
        Prefs.SetInt(PrefKeys.Open, 1);
        GetName();
        var menu = MenuLinks.Controller;
        if (menu is not null)
        {
            menu.characterCheck();
            menu.flagcheck();
        }
        else Log.Warning("Avatar: no menu controller; the profile card was not redrawn.");
        GameObject.SetActive(false);
        if (RemoteKeys.player_profile_ok && AdManagerAdmobMax.Instance.Alive()) AdManagerAdmobMax.Instance!.ShowInterstitial();
    }

    /// <summary>The rank for the stored mode's unlock frontier; a negative frontier leaves the label as it was.</summary>
    public void checkrank()
    {
        if (!rank.Alive()) return;
        if (RankOf(Prefs.GetInt(PrefKeys.ModeSelected, 0), out string label)) rank!.Text = label;
    }

    /// <summary>The rank label for a stored mode and its frontier; false when the frontier is negative.</summary>
    internal static bool RankOf(int mode, out string label)
    {
        label = "RANK 05";
        if (mode != 0 && mode != 1) return true;
        int frontier = Prefs.GetInt(PrefKeys.LevelsUnlocked(mode), 0);
        if (frontier < 0) return false;
        label = frontier switch
        {
            <= 5 => "RANK 01",
            <= 10 => "RANK 02",
            <= 15 => "RANK 03",
            <= 20 => "RANK 04",
            _ => "RANK 05",
        };
        return true;
    }

    /// <summary>A name as kept: no control characters, at most <see cref="NameLimit"/> characters (never half a pair).</summary>
    public static string CleanName(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var kept = new System.Text.StringBuilder(Math.Min(text.Length, NameLimit));
        foreach (char c in text)
        {
            if (char.IsControl(c)) continue;
            if (kept.Length == NameLimit) break;
            kept.Append(c);
        }
        if (kept.Length > 0 && char.IsHighSurrogate(kept[^1])) kept.Length--;
        return kept.ToString();
    }

    private void ShowProgress()
    {
        if (slider.Alive()) slider!.Value = totalLevels > 0 ? (float)currentlevel / totalLevels : 0f;
        checkrank();
    }

    private void ShowGreeting(int index)
    {
        foreach (var greeting in greetings)
            if (greeting.Alive()) greeting!.SetActive(false);
        _arrays.Entry(greetings, index, nameof(greetings))?.SetActive(true);
    }

    // The tick becomes the button's child, centred on it.
    private static void MoveTick(GameObject? tick, GameObject? button)
    {
        if (!tick.Alive() || !button.Alive()) return;
        tick!.Transform.SetParent(button!.Transform, keepWorldPose: false);
        if (tick.GetComponent<UIRect>() is { } rect) rect.Offset = System.Numerics.Vector2.Zero;
    }

    private static bool Known(int index, string what)
    {
        if (index >= 0) return true;
        Log.Warning($"Avatar: {what} {index} is not a choice; ignored.");
        return false;
    }
}
