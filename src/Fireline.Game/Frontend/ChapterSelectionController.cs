using System.Collections;
using System.Globalization;
using Fireline.Game.Level;
using Fireline.Game.Services;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Fireline.Platform.UI;

namespace Fireline.Game.Frontend;

/// <summary>
/// The mode panel: four chapters (chapter k is mode k) with progress bars that fill at one bar a second, locks that
/// open when the chapter before is complete, two arrangements of the chapter buttons, and the chapter buttons that
/// store the chosen mode.
/// </summary>
public sealed class ChapterSelectionController : Behaviour
{
    /// <summary>The remote-configured switch to the swapped arrangement.</summary>
    public const string SwapLevelKey = Fireline.Game.Services.RemoteKeys.ToSwapLevel;

    /// <summary>Levels of each chapter, the divisor of its progress.</summary>
    public int[] ChapterTotalEpisodes = [];
    public UIImage?[] ChapterImageProgress = [];
    public UIText?[] ChapterTextProgress = [];

    public GameObject? ModeTwoLock, ModeThreeLock, ModeFourLock;
    public UIButton? ModeTwoBtn, ModeThreeBtn, ModeFourBtn;

    public GameObject? tutorialpanel, cf_Canvas;
    public GameObject? defaultSortedModes, defaultSortedModesTutorial, swapedModes, swapedModesTutorial;

    private const int Chapters = 4;

    /// <summary>A chapter opens once the frontier of the chapter before is above this.</summary>
    private const int LastLevel = 28;

    private readonly SceneArrays _arrays = new(nameof(ChapterSelectionController));
    private readonly HashSet<int> _emptyChaptersWarned = new();

    protected override void OnEnable()
    {
        AnalyticsEvents.Send("mode_selection_enter");
        ShowFirstVisitHint();
        Arrange(RemoteKeys.SwapLevel);
        if (MainMenuController.instance.Alive()) MainMenuController.instance!.changeCanvastocam();
        cf_Canvas?.SetActive(true);
        OpenChapters();
        StartProgress();
    }

    protected override void OnStart() => StartProgress();

    /// <summary>A chapter button: stores the mode; the menu's "gun" command then opens what the mode plays.</summary>
    public void ModeBtnAction(int index)
    {
        Prefs.SetInt(PrefKeys.SelectedMode, index);
        if (MainMenuController.instance.Alive()) MainMenuController.instance!.ClickEffect();
        Prefs.SetInt(PrefKeys.ModeSelected, index);
        Prefs.SetInt(PrefKeys.SelectedMode, index);
        string? chosen = index switch
        {
            0 => "modeselected_3",
            1 => "modeselected_2",
            2 => "modeselected_1",
            _ => null,
        };
        if (chosen is not null) AnalyticsEvents.Send(chosen);
        // Nothing stores "FromGameFirst" yet, so this interstitial waits for whichever step of the game will.
        if (Prefs.GetInt(PrefKeys.FromGameFirst, 0) == 1 && Prefs.GetInt(PrefKeys.Tutorial, 0) == 1 && AdManagerAdmobMax.Instance.Alive())
            AdManagerAdmobMax.Instance!.ShowInterstitial();
    }

    private void ShowFirstVisitHint()
    {
        bool first = Prefs.GetInt(PrefKeys.Tutorial, 0) == 0;
        tutorialpanel?.SetActive(first);
        if (first) Prefs.SetInt(PrefKeys.Tutorial, 1);
    }

    private void Arrange(bool swapped)
    {
        swapedModes?.SetActive(swapped);
        swapedModesTutorial?.SetActive(swapped);
        defaultSortedModes?.SetActive(!swapped);
        defaultSortedModesTutorial?.SetActive(!swapped);
    }

    /// <summary>Chapter k + 1 opens when chapter k is complete; nothing here locks a chapter again.</summary>
    private void OpenChapters()
    {
        for (int k = 0; k < Chapters - 1; k++)
        {
            if (Prefs.GetInt(PrefKeys.LevelsUnlocked(k), 0) <= LastLevel) continue;
            var (lockPicture, button) = k switch
            {
                0 => (ModeTwoLock, ModeTwoBtn),
                1 => (ModeThreeLock, ModeThreeBtn),
                _ => (ModeFourLock, ModeFourBtn),
            };
            lockPicture?.SetActive(false);
            if (button.Alive()) button!.Interactable = true;
        }
    }

    private void StartProgress()
    {
        for (int i = 0; i < ChapterTextProgress.Length; i++)
        {
            var label = ChapterTextProgress[i];
            if (label.Alive()) label!.Text = Percent(0f);
            var fill = _arrays.Entry(ChapterImageProgress, i, nameof(ChapterImageProgress));
            if (fill.Alive()) fill!.FillAmount = 0f;
        }
        for (int k = 0; k < Chapters; k++)
            if (Progress(k) is { } routine) StartRoutine(routine);
    }

    /// <summary>The bar of chapter k rising to the share of its levels passed; it stops at its last value below that share.</summary>
    private IEnumerator? Progress(int k)
    {
        var label = _arrays.Entry(ChapterTextProgress, k, nameof(ChapterTextProgress));
        var fill = _arrays.Entry(ChapterImageProgress, k, nameof(ChapterImageProgress));
        if (!_arrays.TryValue(ChapterTotalEpisodes, k, nameof(ChapterTotalEpisodes), out int total)) return null;
        if (total <= 0)
        {
            if (_emptyChaptersWarned.Add(k)) Log.Warning($"ChapterSelectionController: chapter {k} has {total} levels; its bar is skipped.");
            return null;
        }
        float target = (Prefs.GetInt(PrefKeys.LevelsUnlocked(k), 1) - 1) / (float)total;
        return Rise(target, label, fill);
    }

    internal static IEnumerator Rise(float target, UIText? label, UIImage? fill)
    {
        float j = 0f;
        while (j < target)
        {
            if (label.Alive()) label!.Text = Percent(j);
            if (fill.Alive()) fill!.FillAmount = j;
            j += Time.Delta;
            yield return WaitNextFrame.Instance;
        }
    }

    /// <summary>The bar's label: the whole percent, two digits at least ("05%", "42%", "100%").</summary>
    internal static string Percent(float share) =>
        string.Format(CultureInfo.InvariantCulture, "{00:00}%", (int)MathF.Min(share * 100f, 100f));
}
