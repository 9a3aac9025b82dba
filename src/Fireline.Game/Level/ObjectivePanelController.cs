/*
 * Reveals a message by showing a longer prefix each frame, then shows the OK button and stops game
 * time. ShowObjectivePanel starts that routine, and OK must follow it, because only OK sets the
 * time scale back to 1 here.
 */
using System.Collections;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;
using Fireline.Platform.UI;

namespace Fireline.Game.Level;

/// <summary>An older objective panel nothing calls: types a message a character per frame, then pauses the game for its OK.</summary>
public sealed class ObjectivePanelController : Behaviour
{
    static ObjectivePanelController() => StaticReset.Register(() => instance = null);

    public static ObjectivePanelController? instance;

    public GameObject? ObjectivePanel;
    public GameObject? OkBtn;
    public UIText? ObjText;
    public AudioClip? inPositionClip;
    public AudioSource? thisSource;

    protected override void OnEnable() => instance = this;

    public void ShowObjectivePanel(string message)
    {
        ObjectivePanel?.SetActive(true);
        if (ObjText is not null) ObjText.Text = "";
        StartRoutine(Type(message ?? ""));
    }

    private IEnumerator Type(string message)
    {
        for (int k = 1; k <= message.Length; k++)
        {
            // For "Go" this shows "G", then "Go"; an empty message skips the loop and goes
            // straight to the button and the pause.
            if (ObjText is not null) ObjText.Text = message[..k];
            yield return null;
        }
        OkBtn?.SetActive(true);
        Time.Scale = 0f;
    }

    public void OK()
    {
        Time.Scale = 1f;
        // The Sound preference defaults to 1, so the clip plays when nothing is stored.
        if (Prefs.GetInt(PrefKeys.Sound, 1) == 1 && inPositionClip is not null) thisSource?.PlayOneShot(inPositionClip);
        OkBtn?.SetActive(false);
        ObjectivePanel?.SetActive(false);
    }
}
