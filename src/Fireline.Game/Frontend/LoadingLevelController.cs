using System.Collections;
using Fireline.Platform.Core;
using Fireline.Platform.UI;
using SceneLoads = Fireline.Platform.Core.Scenes;

namespace Fireline.Game.Frontend;

/// <summary>
/// The scene loader of the menu and the level: a background load behind a loading image and its fill, the new scene
/// held back until 3 s (scaled) after the fill is all but full. The level scene gets a 2 s real-time pause first.
/// One load at a time: a request while any load is under way is ignored.
/// </summary>
public sealed class LoadingLevelController : Behaviour
{
    public const string LevelScene = "Gameplay";

    /// <summary>Real seconds the level scene waits before its load starts.</summary>
    public const float LevelPauseSeconds = 2f;

    /// <summary>Scaled seconds from the fill reaching <see cref="ActivationFill"/> to the new scene.</summary>
    public const float ActivationSeconds = 3f;

    public const double ActivationFill = 0.95;

    public static LoadingLevelController? instance;

    public GameObject? LoadingImage;
    public UIImage? LoadingSlider;
    public SceneLoad? operations;

    private bool _requested;

    protected override void OnStart() => instance = this;

    /// <summary>Starts loading the named scene behind the loading image; returns at once.</summary>
    public void LoadLevel(string name)
    {
        if (_requested || SceneLoads.IsLoading)
        {
            Log.Warning($"A scene load is already under way; the request for \"{name}\" is ignored.");
            return;
        }
        if (string.IsNullOrEmpty(name) || !SceneLoads.IsRegistered(name))
        {
            Log.Error($"The loader was asked for scene \"{name}\", which is not in the build list; nothing is loaded.");
            return;
        }
        _requested = true;
        StartRoutine(string.Equals(name, LevelScene, StringComparison.Ordinal) ? LoadAfterPause(name) : Load(name));
    }

    private IEnumerator LoadAfterPause(string name)
    {
        LoadingImage?.SetActive(true);
        yield return WaitRealSeconds.For(LevelPauseSeconds);
        // Whatever began loading during the pause was asked for later than this, but reaches the screen first.
        if (SceneLoads.IsLoading)
        {
            Log.Warning($"Another scene began loading during the pause; \"{name}\" is not loaded.");
            yield break;
        }
        yield return Progress(name);
    }

    private IEnumerator Load(string name)
    {
        LoadingImage?.SetActive(true);
        return Progress(name);
    }

    private IEnumerator Progress(string name)
    {
        var load = SceneLoads.LoadAsync(name);
        if (load is null) yield break;
        load.AllowActivation = false;
        operations = load;
        // The activation wait is scaled: a load asked for from a paused screen must still end.
        Time.Scale = 1f;
        bool timerStarted = false;
        while (!load.IsDone)
        {
            float fill = Math.Clamp(load.Progress / 0.9f, 0f, 1f);
            if (LoadingSlider is not null) LoadingSlider.FillAmount = fill;
            if (!timerStarted && fill >= ActivationFill)
            {
                timerStarted = true;
                StartRoutine(Activate(load));
            }
            yield return null;
        }
    }

    private static IEnumerator Activate(SceneLoad load)
    {
        yield return WaitSeconds.For(ActivationSeconds);
        load.AllowActivation = true;
    }
}
