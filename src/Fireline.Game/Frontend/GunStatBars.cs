using System.Collections;
using System.Globalization;
using Fireline.Platform.Core;
using Fireline.Platform.UI;

namespace Fireline.Game.Frontend;

/// <summary>The gun screens' stat bars: filled from empty at one bar a second, each read as a whole percentage.</summary>
internal static class GunStatBars
{
    /// <summary>Fills a bar from empty, calling <paramref name="eachStep"/> every frame; the last step writes the target and calls nothing.</summary>
    public static IEnumerator Fill(UIImage bar, float target, Action eachStep)
    {
        float v = 0f;
        while (v < target)
        {
            bar.FillAmount = v;
            eachStep();
            v += Time.Delta;
            yield return null;
        }
        bar.FillAmount = target;
    }

    /// <summary>The bar's fill as a whole percentage ("46%"); a missing bar reads "0%".</summary>
    public static string Percent(UIImage? bar)
    {
        float fill = bar.Alive() ? bar!.FillAmount : 0f;
        return ((int)(fill * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
    }
}
