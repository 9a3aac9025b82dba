using Fireline.Platform.Core;

namespace Fireline.Platform.UI;

/// <summary>An on/off switch; a change of state calls the handler bound in scene data.</summary>
public sealed class UIToggle : Behaviour
{
    private bool _isOn;

    public bool Interactable { get; set; } = true;
    public Action<bool>? OnValueChanged { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            _isOn = value;
            try { OnValueChanged?.Invoke(value); }
            catch (Exception e) { Log.Error($"Toggle '{Name}' handler failed: {e.GetType().Name}: {e.Message}"); }
        }
    }

    /// <summary>Flips the switch as a click would.</summary>
    public bool Click()
    {
        if (!IsActiveAndEnabled || !Interactable) return false;
        IsOn = !IsOn;
        return true;
    }
}
