using System.Collections;
using Fireline.Platform.Core;
using Fireline.Platform.UI;

namespace Fireline.Game.Level;

/// <summary>A 3-2-1-"Play!" countdown in real time when it starts, after which its label is hidden.</summary>
public sealed class resume : Behaviour
{
    public UIText? countdownText;

    protected override void OnStart() => StartRoutine(Countdown());

    private IEnumerator Countdown()
    {
        if (countdownText is null || !countdownText.IsAlive) yield break;
        countdownText.GameObject.SetActive(true);
        countdownText.Text = "3";
        yield return WaitRealSeconds.For(1f);
        countdownText.Text = "2";
        yield return WaitRealSeconds.For(1f);
        countdownText.Text = "1";
        yield return WaitRealSeconds.For(1f);
        countdownText.Text = "Play!";
        yield return WaitRealSeconds.For(0.15f);
        // Stays hidden afterwards: nothing shows it again.
        if (countdownText.IsAlive) countdownText.GameObject.SetActive(false);
    }
}
