using System.Collections;
using System.Globalization;
using Fireline.Platform.Core;
using Fireline.Platform.UI;
using SceneLoads = Fireline.Platform.Core.Scenes;

namespace Fireline.Game.Frontend;

/// <summary>An older loading screen: loads build index 1 in the background, showing the raw progress on a slider and a label.</summary>
public sealed class LoadScene : Behaviour
{
    /// <summary>The build index it loads: the second boot scene.</summary>
    public const int SceneIndex = 1;

    public GameObject? LoadingScreen;
    public UISlider? ProgressbarSlider;
    public UIText? progressText;

    public void StartLoading()
    {
        LoadingScreen?.SetActive(true);
        if (!Loadings.InBuildList(SceneIndex, nameof(LoadScene))) return;
        if (SceneLoads.LoadAsync(SceneIndex) is { } load) StartRoutine(Show(load));
    }

    private IEnumerator Show(SceneLoad load)
    {
        while (!load.IsDone)
        {
            float progress = load.Progress;
            if (ProgressbarSlider.Alive()) ProgressbarSlider!.Value = progress;
            if (progressText.Alive()) progressText!.Text = progress.ToString(CultureInfo.InvariantCulture) + "%";
            yield return WaitNextFrame.Instance;
        }
    }
}
