using Fireline.Game.Effects;
using Fireline.Game.Level;
using Fireline.Game.Services;
using Fireline.Platform.Animation;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Fireline.Platform.UI;

namespace Fireline.Game.Frontend;

/// <summary>
/// The level map of the chosen mode: 29 level buttons with locks, the frontier's turning ring and guide arrow, the
/// path and stars of the open levels, the reward button on the first locked level, and the level button that starts
/// a level.
/// </summary>
public sealed class EpisodeSelectionController : Behaviour
{
    /// <summary>Levels on the map of a mode.</summary>
    public const int Levels = 29;

    /// <summary>The map last enabled: the reward dispatcher redraws it after a rewarded unlock.</summary>
    public static EpisodeSelectionController? Instance;

    public UIButton?[] LevelBtns = [];
    public GameObject?[] Locked = [], LockRing = [], LevelArrow = [], Connector = [], gainedStars = [], rwdBtn = [];
    public GameObject? cf_Canvas, tutorialpanel;

    private readonly SceneArrays _arrays = new(nameof(EpisodeSelectionController));

    protected override void OnEnable()
    {
        Instance = this;
        cf_Canvas?.SetActive(true);
        refreshlevels();
        AnalyticsEvents.Send("level_selection_enter");
        tutorialpanel?.SetActive(Prefs.GetInt(PrefKeys.Tutorial, 0) == 0);
    }

    /// <summary>Redraws the map from the stored frontier of the stored mode: level i is open when i &lt;= the frontier.</summary>
    public void refreshlevels()
    {
        int f = Frontier();
        for (int i = 0; i < Levels; i++)
        {
            var button = _arrays.Entry(LevelBtns, i, nameof(LevelBtns));
            var ring = _arrays.Entry(LockRing, i, nameof(LockRing));
            bool open = i <= f;
            SetActive(_arrays.Entry(Locked, i, nameof(Locked)), !open);
            if (button.Alive()) button!.Interactable = open;
            if (open)
            {
                SetEnabled(TurnerOf(ring), i == f);
                if (i == f) SetEnabled(TurnerOf(_arrays.Entry(LevelArrow, i, nameof(LevelArrow))), true);
            }
            else
            {
                SetEnabled(ring.Alive() ? ring!.GetComponent<Animator>() : null, false);
                SetActive(_arrays.Entry(rwdBtn, i, nameof(rwdBtn)), i == f + 1);
            }
        }
        for (int j = 0; j < Levels; j++)
        {
            var stars = _arrays.Entry(gainedStars, j, nameof(gainedStars));
            if (j > f)
            {
                var connector = _arrays.Entry(Connector, j, nameof(Connector));
                SetActive(connector, false);
                SetEnabled(connector.Alive() ? connector!.GetComponent<Animator>() : null, false);
                SetActive(stars, false);
            }
            else SetActive(stars, true);
        }
    }

    /// <summary>A level button: stores the level and asks the loader for the level scene.</summary>
    public void EpisodeSelect(int index)
    {
        if (index < 0 || index >= Levels)
        {
            Log.Warning($"EpisodeSelectionController: level {index} is not on the map; nothing is started.");
            return;
        }
        Prefs.SetInt(PrefKeys.LevelNo, index);
        Prefs.SetInt(PrefKeys.FromOpenWorld, 0);
        var loader = LoadingLevelController.instance.Alive()
            ? LoadingLevelController.instance
            : GameObject.FindObjectOfType<LoadingLevelController>(includeInactive: true);
        if (loader is null) Log.Warning("EpisodeSelectionController: there is no scene loader in the scene; \"Gameplay\" is not loaded.");
        else loader.LoadLevel("Gameplay");
        AnalyticsEvents.Send("level_selection", Fireline.Platform.Services.AnalyticsParameter.Of("_level_no_", (long)index));
        if (AdManagerAdmobMax.Instance.Alive()) AdManagerAdmobMax.Instance!.ShowInterstitial();
    }

    /// <summary>The stored frontier of the stored mode; an edited negative one reads as 0, so level 0 stays open.</summary>
    private int Frontier()
    {
        int stored = Prefs.GetInt(PrefKeys.LevelsUnlocked(Prefs.GetInt(PrefKeys.ModeSelected, 0)), 0);
        if (stored >= 0) return stored;
        Log.Warning($"EpisodeSelectionController: the stored frontier {stored} is negative; the map shows it as 0.");
        return 0;
    }

    private static Rotate? TurnerOf(GameObject? mark) => mark.Alive() ? mark!.GetComponent<Rotate>() : null;

    private static void SetActive(GameObject? target, bool active)
    {
        if (target.Alive()) target!.SetActive(active);
    }

    private static void SetEnabled(Behaviour? target, bool enabled)
    {
        if (target.Alive()) target!.Enabled = enabled;
    }
}
