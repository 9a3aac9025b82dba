/*
 * Switches between three views in cameraTargets, index 0 being the interior one. Each enable
 * starts a routine that hides views 1 and 2 after 0.3 s and leaves view 0 as it is.
 */
using System.Collections;
using Fireline.Game.Frontend;
using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Utilities;

/// <summary>A train scene's camera switch between three views, with the interior and its lights following. No scene carries it.</summary>
public sealed class CameraChaing : Behaviour
{
    public GameObject?[] cameraTargets = [];
    public GameObject? TrainInteror, TrainInteriorLights, TrainExteriorLights;

    protected override void OnEnable() => StartRoutine(HideSideViews());

    private IEnumerator HideSideViews()
    {
        yield return WaitSeconds.For(0.3f);
        Show(1, false);
        Show(2, false);
    }

    public void CameraSwitching(int num)
    {
        GamePlaySound.Click();
        if (num is < 0 or > 2) return;
        // With num 2, views 0 and 1 go off, view 2 comes on and the interior is hidden.
        for (int i = 0; i < 3; i++) Show(i, i == num);
        bool inside = num == 0;
        if (TrainInteror.Alive()) TrainInteror!.SetActive(inside);
        // The lights follow only in stored mode 4; an absent key reads 0 and leaves them
        // untouched.
        if (Prefs.GetInt(PrefKeys.Mode_no, 0) != 4) return;
        if (TrainInteriorLights.Alive()) TrainInteriorLights!.SetActive(inside);
        if (TrainExteriorLights.Alive()) TrainExteriorLights!.SetActive(!inside);
    }

    private void Show(int index, bool shown)
    {
        // The cast makes a negative index huge, so one comparison checks both bounds.
        if ((uint)index < (uint)cameraTargets.Length && cameraTargets[index].Alive()) cameraTargets[index]!.SetActive(shown);
    }
}
