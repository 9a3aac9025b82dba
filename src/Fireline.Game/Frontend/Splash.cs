using System.Collections;
using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Input;
using Fireline.Platform.Prefs;
using Fireline.Platform.UI;
using SceneLoads = Fireline.Platform.Core.Scenes;

namespace Fireline.Game.Frontend;

/// <summary>The older splash: a privacy panel until its OK has been pressed once, then a 100-step bar and the menu.</summary>
public sealed class Splash : Behaviour
{
    public const string MenuScene = "MainMenu";

    public static Splash? instance;

    public UIImage? imgLoading;
    public UIText? txtLoading;
    public GameObject? PrivacypolicyPanel, LoadingScreen;
    public float fillMount;

    protected override void OnStart()
    {
        Input.CursorLocked = false;
        instance = this;
        // Only whether the key exists counts: any stored value means the panel was answered.
        if (!Prefs.HasKey(PrefKeys.PrivacyChecked))
        {
            if (PrivacypolicyPanel is null) Log.Warning("Splash has no privacy panel to show.");
            PrivacypolicyPanel?.SetActive(true);
            return;
        }
        PrivacypolicyPanel?.SetActive(false);
        LoadingScreen?.SetActive(true);
        StartRoutine(Delay());
    }

    /// <summary>The privacy panel's OK.</summary>
    public void OK()
    {
        Prefs.SetInt(PrefKeys.PrivacyChecked, 1);
        PrivacypolicyPanel?.SetActive(false);
        LoadingScreen?.SetActive(true);
        StartRoutine(Delay());
    }

    /// <summary>Restarts the progress bar from 0.</summary>
    public void myCo()
    {
        fillMount = 0f;
        StartRoutine(Progress());
    }

    private IEnumerator Delay()
    {
        yield return WaitSeconds.For(0.3f);
        fillMount = 0f;
        yield return Progress();
        yield return WaitSeconds.For(0.2f);
        SceneLoads.LoadAsync(MenuScene);
    }

    private IEnumerator Progress()
    {
        for (int i = 0; i < 100; i++)
        {
            fillMount += 0.01f;
            if (imgLoading.Alive()) imgLoading!.FillAmount = fillMount;
            if (txtLoading.Alive()) txtLoading!.Text = Loading.Label(fillMount);
            yield return WaitSeconds.For(0f);
        }
    }
}
