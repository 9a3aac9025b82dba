using System.Globalization;
using Fireline.Platform.Core;
using Fireline.Platform.UI;

namespace Vantrel;

/// <summary>One segment of the fortune wheel: its picture, its prize label and its place among its siblings.</summary>
public sealed class WheelPart : Behaviour
{
    public UIImage? spRend;
    public UIText? valueText;

    /// <summary>The pegs at the segment's border (the wheel sweeps them by angle).</summary>
    public GameObject? pointCollider;

    public int myIndex;

    protected override void OnStart()
    {
        myIndex = Transform.Parent is { } parent ? IndexIn(parent) : 0;
        var prizes = FortuneWheelConfig.Instance?.prizes;
        if (valueText.Alive() && prizes is not null && myIndex < prizes.Length)
            valueText!.Text = prizes[myIndex].ToString(CultureInfo.InvariantCulture);
    }

    private int IndexIn(Transform parent)
    {
        for (int i = 0; i < parent.ChildCount; i++)
            if (parent.GetChild(i) == Transform) return i;
        return 0;
    }
}
