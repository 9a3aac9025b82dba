using System.Globalization;
using Fireline.Platform.Core;
using Fireline.Platform.UI;

namespace Fireline.Game.Level;

/// <summary>A countdown label from 7.5 s each time it is shown, in whole seconds followed by "  Sec"; it runs on below zero.</summary>
public sealed class timer : Behaviour
{
    public float starterTime = 7.5f;

    private UIText? _label;
    private int _shown = int.MinValue;

    protected override void OnEnable()
    {
        starterTime = 7.5f;
        _shown = int.MinValue;
    }

    protected override void OnFrame()
    {
        starterTime -= Time.Delta;
        _label ??= GetComponent<UIText>();
        if (_label is null || !_label.IsAlive) return;
        int whole = (int)MathF.Round(starterTime, MidpointRounding.ToEven);
        if (whole == _shown) return;
        _shown = whole;
        _label.Text = whole.ToString(CultureInfo.InvariantCulture) + "  Sec";
    }
}
