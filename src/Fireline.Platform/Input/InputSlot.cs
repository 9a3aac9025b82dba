namespace Fireline.Platform.Input;

/// <summary>
/// A control's named input, looked up in an input state once: while the control keeps the same name string and feeds
/// the same state, the slot is found again without hashing the name each frame.
/// </summary>
internal struct InputSlot
{
    private string? _name;
    private InputState? _state;
    private int _slot;

    public int Axis(InputState state, string name)
    {
        if (!ReferenceEquals(name, _name) || !ReferenceEquals(state, _state)) Remember(state, name, state.AxisSlot(name));
        return _slot;
    }

    public int Button(InputState state, string name)
    {
        if (!ReferenceEquals(name, _name) || !ReferenceEquals(state, _state)) Remember(state, name, state.ButtonSlot(name));
        return _slot;
    }

    private void Remember(InputState state, string name, int slot)
    {
        _name = name;
        _state = state;
        _slot = slot;
    }
}
