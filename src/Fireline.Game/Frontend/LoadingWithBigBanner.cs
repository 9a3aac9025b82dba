using System.Collections;
using Fireline.Platform.Core;
using Fireline.Platform.UI;

namespace Fireline.Game.Frontend;

/// <summary>A timed overlay: each time it is shown its fill runs over 6 s (scaled), and 6 s (real) later it hides itself.</summary>
public sealed class LoadingWithBigBanner : Behaviour
{
    public const float FillSeconds = 6f, HideSeconds = 6f;

    public UIImage? loadingFill;

    protected override void OnEnable() => StartRoutine(Run());

    private IEnumerator Run()
    {
        if (loadingFill is not null)
        {
            float elapsed = 0f;
            while (elapsed < FillSeconds)
            {
                elapsed += Time.Delta;
                loadingFill.FillAmount = Math.Clamp(elapsed / FillSeconds, 0f, 1f);
                yield return null;
            }
        }
        yield return WaitRealSeconds.For(HideSeconds);
        GameObject.SetActive(false);
    }
}
