using System.Collections;
using System.Globalization;
using Fireline.Game.Level;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Fireline.Platform.UI;

namespace Fireline.Game.Frontend;

/// <summary>
/// The gun-unlock progress of a level-completion panel: each time it is shown it fills the level's bar toward the
/// next gun, writes how many wins are left, and grants the gun when the band is complete (levels 0, 3, 8 and 13).
/// </summary>
public sealed class gununlockpercentage : Behaviour
{
    /// <summary>One row of the progress table: bar target, remaining-wins line, skin and gun names (null keeps the text), picture and granted gun (-1 none).</summary>
    private readonly record struct Step(float Target, string Line, string? Skin, string? Gun, int Picture, int Grant);

    private const string Unlocked = "GunsUnlocked";
    private const string JokerSkin = "JOKER SKIN", JokerGun = "JOKER M134";
    private const string ArachnidSkin = "ARACHNID SKIN", ArachnidGun = "ARACHNID G36";
    private const string PharaohSkin = "PHARAOH SKIN", PharaohGun = "PHARAOH SHOT GUN";

    private static readonly Step?[] Steps =
    [
        new Step(0f, Unlocked, null, null, 0, 6),
        new Step(0.5f, "WIN 2 MORE LEVELS", JokerSkin, JokerGun, 1, -1),
        new Step(0.75f, "WIN 1MORE LEVELS", JokerSkin, JokerGun, 1, -1),
        new Step(1f, Unlocked, JokerSkin, JokerGun, 1, 8),
        null,
        new Step(0.25f, "WIN 3 MORE LEVELS", ArachnidSkin, ArachnidGun, 2, -1),
        new Step(0.5f, "WIN 2 MORE LEVELS", ArachnidSkin, ArachnidGun, 2, -1),
        new Step(0.75f, "WIN 1 MORE LEVELS", ArachnidSkin, ArachnidGun, 2, -1),
        new Step(1f, Unlocked, ArachnidSkin, ArachnidGun, 2, 7),
        null,
        new Step(0.25f, "WIN 3 MORE LEVELS", PharaohSkin, PharaohGun, 3, -1),
        new Step(0.5f, "WIN 2 MORE LEVELS", PharaohSkin, PharaohGun, 3, -1),
        new Step(0.75f, "WIN 1 MORE LEVELS", PharaohSkin, PharaohGun, 3, -1),
        new Step(1f, Unlocked, PharaohSkin, PharaohGun, 3, 9),
    ];

    public int levelNo;
    public GameObject?[] guns = [];
    public GameObject? percnetage, percnetageone;
    public float fillDuration = 2f;
    public UIText? percntagetext, leveltext, skiname, guname;
    public AudioSource? audioSource;
    public int index;

    protected override void OnStart()
    {
        if (Bar() is { } bar) bar.Value = 0f;
    }

    protected override void OnEnable() => gunsunlockafterallfill();

    /// <summary>Shows the step of the stored level index: bar, texts, picture, and the gun when the band is complete.</summary>
    public void gunsunlockafterallfill()
    {
        levelNo = Prefs.GetInt(PrefKeys.LevelNo, 0);
        bool firstBand = levelNo is >= 1 and <= 3;
        if (firstBand) percnetageone?.SetActive(true);
        else percnetage?.SetActive(true);
        if (levelNo < 0 || levelNo >= Steps.Length || Steps[levelNo] is not { } step) return;

        if (Bar() is { } bar) StartRoutine(Fill(bar, step.Target));
        if (percntagetext.Alive()) percntagetext!.Text = step.Line;
        if (step.Skin is not null && skiname.Alive()) skiname!.Text = step.Skin;
        if (step.Gun is not null && guname.Alive()) guname!.Text = step.Gun;
        if (leveltext.Alive()) leveltext!.Text = (levelNo + 1).ToString(CultureInfo.InvariantCulture);
        if (step.Picture < guns.Length && guns[step.Picture].Alive()) guns[step.Picture]!.SetActive(true);
        else Log.Warning($"gununlockpercentage on '{Name}': there is no gun picture {step.Picture}; it is not shown.");
        if (step.Grant >= 0) Grant(step.Grant);
        levelNo++;
        if (audioSource.Alive()) audioSource!.Play();
    }

    /// <summary>Owns and equips a gun the way a gun pickup does, so the next level starts with it.</summary>
    private static void Grant(int gun)
    {
        Prefs.SetInt(PrefKeys.GunUnlocked(gun), 1);
        Prefs.SetInt(PrefKeys.SelectedGun, gun);
        GameManager.pickedupgun = true;
        Prefs.SetInt(PrefKeys.PreviousGun, gun);
    }

    private UISlider? Bar()
    {
        var bar = GameManager.instance.Alive() ? GameManager.instance!.slider : null;
        if (bar.Alive()) return bar;
        Log.Warning("gununlockpercentage: the level controller has no progress bar; the bar is not filled.");
        return null;
    }

    // The timer starts half a second in, so the bar jumps a quarter of the way at once with the default 2 s.
    private IEnumerator Fill(UISlider bar, float target)
    {
        float start = bar.Value;
        float timer = 0.5f;
        while (timer < fillDuration)
        {
            timer += Time.Delta;
            if (!bar.Alive()) yield break;
            bar.Value = start + (target - start) * Math.Clamp(fillDuration > 0f ? timer / fillDuration : 1f, 0f, 1f);
            yield return null;
        }
        if (bar.Alive()) bar.Value = target;
    }
}
