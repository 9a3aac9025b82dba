using Fireline.Platform.Core;

namespace Fireline.Platform.UI;

/// <summary>A clickable rectangle that hands its command string to a handler bound in scene data.</summary>
public sealed class UIButton : Behaviour
{
    public bool Interactable { get; set; } = true;

    /// <summary>The command passed to the handler ("restart", "pause", ...).</summary>
    public string Command { get; set; } = "";

    /// <summary>The handler bound in scene data.</summary>
    public Action<string>? OnClick { get; set; }

    /// <summary>Clicks the button as a player would; false when it cannot be clicked.</summary>
    public bool Click()
    {
        if (!IsActiveAndEnabled || !Interactable) return false;
        try { OnClick?.Invoke(Command); }
        catch (Exception e) { Log.Error($"Button '{Name}' handler failed: {e.GetType().Name}: {e.Message}"); }
        return true;
    }
}
