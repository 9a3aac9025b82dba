using Fireline.Platform.Core;

namespace Fireline.Game.Frontend;

/// <summary>
/// Hides a panel while the panel it sits on is shown, for a panel without a backdrop of its own that opens over it;
/// the hidden panel comes back as it was when this one hides.
/// </summary>
public sealed class HidesWhileShown : Behaviour
{
    /// <summary>The panel hidden while this one is shown.</summary>
    public GameObject? panel;

    private bool _hid;

    protected override void OnEnable()
    {
        _hid = panel.Alive() && panel!.ActiveSelf;
        if (_hid) panel!.SetActive(false);
    }

    protected override void OnDisable()
    {
        if (_hid && panel.Alive()) panel!.SetActive(true);
        _hid = false;
    }
}
