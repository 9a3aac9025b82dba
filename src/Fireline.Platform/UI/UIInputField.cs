using Fireline.Platform.Core;

namespace Fireline.Platform.UI;

/// <summary>
/// A one-line text entry (the profile name). The host types into the focused field; control characters are
/// ignored and the text never grows past the character limit. Editing ends on submit, on losing focus and
/// when the field is disabled, each calling the end-of-editing handler bound in scene data.
/// </summary>
public sealed class UIInputField : Behaviour
{
    private string _text = "";
    private int _characterLimit;

    public bool Interactable { get; set; } = true;

    /// <summary>Shown greyed while the text is empty.</summary>
    public string Placeholder { get; set; } = "";

    public Action<string>? OnValueChanged { get; set; }
    public Action<string>? OnEndEdit { get; set; }

    /// <summary>The field the host's typing goes to, in the running engine; none when nothing is being edited.</summary>
    public static UIInputField? Focused
    {
        get
        {
            var focused = Engine.Current?.Get<UIFocus>()?.Field;
            return focused is { IsAlive: true } ? focused : null;
        }
    }

    public bool IsFocused => Focused == this;

    /// <summary>Most characters the text may hold; 0 means no limit. Lowering it cuts the text.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            SetText(_text);
        }
    }

    /// <summary>Setting the text drops control characters and cuts it to the limit.</summary>
    public string Text
    {
        get => _text;
        set => SetText(Clean(value ?? ""));
    }

    /// <summary>Starts editing this field (ending the edit of any other); false when it cannot be edited.</summary>
    public bool Focus()
    {
        if (!IsActiveAndEnabled || !Interactable) return false;
        var focus = Engine.GetOrCreate<UIFocus>();
        if (focus.Field == this) return true;
        var previous = focus.Field;
        focus.Field = this;
        if (previous is { IsAlive: true }) previous.EndEdit();
        return true;
    }

    /// <summary>Stops editing, calling the end-of-editing handler; nothing happens when the field was not focused.</summary>
    public void Blur()
    {
        if (!IsFocused) return;
        Engine.GetOrCreate<UIFocus>().Field = null;
        EndEdit();
    }

    /// <summary>Adds a typed character at the end; false when it was not taken (not focused, a control character, the limit reached).</summary>
    public bool TypeCharacter(char character)
    {
        if (!CanEdit() || char.IsControl(character)) return false;
        if (_characterLimit > 0 && _text.Length >= _characterLimit) return false;
        SetText(_text + character);
        return true;
    }

    /// <summary>Removes the last character (both halves of a surrogate pair).</summary>
    public bool Backspace()
    {
        if (!CanEdit() || _text.Length == 0) return false;
        int cut = _text.Length >= 2 && char.IsSurrogatePair(_text[^2], _text[^1]) ? 2 : 1;
        SetText(_text[..^cut]);
        return true;
    }

    /// <summary>Enter: ends editing with the text as it is.</summary>
    public bool Submit()
    {
        if (!IsFocused) return false;
        Blur();
        return true;
    }

    protected override void OnDisable() => Blur();

    private bool CanEdit() => IsFocused && IsActiveAndEnabled && Interactable;

    private void SetText(string text)
    {
        if (_characterLimit > 0 && text.Length > _characterLimit)
        {
            int cut = _characterLimit;
            if (char.IsHighSurrogate(text[cut - 1])) cut--;
            text = text[..cut];
        }
        if (text == _text) return;
        _text = text;
        try { OnValueChanged?.Invoke(text); }
        catch (Exception e) { Log.Error($"Input field '{Name}' handler failed: {e.GetType().Name}: {e.Message}"); }
    }

    private void EndEdit()
    {
        try { OnEndEdit?.Invoke(_text); }
        catch (Exception e) { Log.Error($"Input field '{Name}' end-of-editing handler failed: {e.GetType().Name}: {e.Message}"); }
    }

    private static string Clean(string text)
    {
        foreach (char c in text)
        {
            if (char.IsControl(c)) return string.Concat(text.Where(ch => !char.IsControl(ch)));
        }
        return text;
    }

    /// <summary>Which field of an engine has the focus.</summary>
    private sealed class UIFocus
    {
        public UIInputField? Field;
    }
}
