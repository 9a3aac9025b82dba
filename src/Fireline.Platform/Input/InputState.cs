using System.Numerics;
using Fireline.Platform.Core;

namespace Fireline.Platform.Input;

/// <summary>
/// Named axes and buttons as the game reads them. Hosts and bindings write the raw state, on-screen controls
/// a layer of their own beside it; at the start of each frame the controls feed their layer and the press and
/// release edges are worked out. A button is held while either layer holds it; an axis reads the on-screen
/// value while a control moves it off zero, the bindings' value otherwise.
/// </summary>
public sealed class InputState
{
    private readonly Dictionary<string, int> _buttonSlots = new(StringComparer.Ordinal);
    private bool[] _held = new bool[16];
    private bool[] _touchHeld = new bool[16];
    private bool[] _heldBefore = new bool[16];
    private bool[] _pressedLatch = new bool[16];
    private bool[] _down = new bool[16];
    private bool[] _up = new bool[16];
    private readonly Dictionary<string, int> _axisSlots = new(StringComparer.Ordinal);
    private float[] _axes = new float[8];
    private float[] _touchAxes = new float[8];

    /// <summary>The on-screen controls feeding this state, once any were made.</summary>
    internal OnScreenControls? OnScreen { get; set; }

    /// <summary>Mouse position in window pixels, origin top-left.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>Mouse wheel movement of this frame (positive away from the user).</summary>
    public float MouseWheel { get; set; }

    /// <summary>True while the cursor is hidden and held in the window for mouse look.</summary>
    public bool CursorLocked { get; set; }

    /// <summary>
    /// True while the host really turns the view by the mouse (the cursor held in the window); false headless and
    /// while the mouse stands for a finger on the on-screen controls.
    /// </summary>
    public bool MouseLooking { get; set; }

    public void SetAxis(string name, float value) => _axes[AxisSlot(name)] = float.IsNaN(value) ? 0f : value;

    public float GetAxis(string name)
    {
        if (!_axisSlots.TryGetValue(name, out int slot)) return 0f;
        float touch = _touchAxes[slot];
        return touch != 0f ? touch : _axes[slot];
    }

    /// <summary>Sets whether a named button is held. A press and release between two frames still counts once.</summary>
    public void SetButton(string name, bool held) => Write(name, held, touch: false);

    /// <summary>The on-screen controls' layer of an axis, by its slot; zero hands the axis back to the bindings.</summary>
    internal void SetTouchAxis(int slot, float value) => _touchAxes[slot] = float.IsFinite(value) ? value : 0f;

    /// <summary>The on-screen controls' layer of a button, by its slot.</summary>
    internal void SetTouchButton(int slot, bool held) => Write(slot, held, touch: true);

    private void Write(string name, bool held, bool touch) => Write(ButtonSlot(name), held, touch);

    private void Write(int slot, bool held, bool touch)
    {
        bool before = _held[slot] || _touchHeld[slot];
        if (touch) _touchHeld[slot] = held;
        else _held[slot] = held;
        if (!before && (_held[slot] || _touchHeld[slot])) _pressedLatch[slot] = true;
    }

    private bool Held(int slot) => _held[slot] || _touchHeld[slot];

    public bool GetButton(string name) => _buttonSlots.TryGetValue(name, out int s) && (Held(s) || _down[s]);
    public bool GetButtonDown(string name) => _buttonSlots.TryGetValue(name, out int s) && _down[s];
    public bool GetButtonUp(string name) => _buttonSlots.TryGetValue(name, out int s) && _up[s];

    /// <summary>Works out this frame's edges; run once at the start of a frame.</summary>
    internal void BeginFrame()
    {
        OnScreen?.Feed(this);
        int n = _buttonSlots.Count;
        for (int i = 0; i < n; i++)
        {
            bool held = Held(i);
            bool pressed = _pressedLatch[i] || (held && !_heldBefore[i]);
            _down[i] = pressed;
            _up[i] = !held && (_heldBefore[i] || pressed);
            _heldBefore[i] = held;
            _pressedLatch[i] = false;
        }
    }

    /// <summary>Clears per-frame values the host feeds each frame (wheel).</summary>
    internal void EndFrame() => MouseWheel = 0f;

    /// <summary>An axis's place in the value arrays, given on first use and kept.</summary>
    internal int AxisSlot(string name)
    {
        if (_axisSlots.TryGetValue(name, out int slot)) return slot;
        slot = _axisSlots.Count;
        _axisSlots[name] = slot;
        if (slot >= _axes.Length)
        {
            Array.Resize(ref _axes, _axes.Length * 2);
            Array.Resize(ref _touchAxes, _touchAxes.Length * 2);
        }
        return slot;
    }

    /// <summary>A button's place in the state arrays, given on first use and kept.</summary>
    internal int ButtonSlot(string name)
    {
        if (_buttonSlots.TryGetValue(name, out int slot)) return slot;
        slot = _buttonSlots.Count;
        _buttonSlots[name] = slot;
        if (slot >= _held.Length)
        {
            int size = _held.Length * 2;
            Array.Resize(ref _held, size);
            Array.Resize(ref _touchHeld, size);
            Array.Resize(ref _heldBefore, size);
            Array.Resize(ref _pressedLatch, size);
            Array.Resize(ref _down, size);
            Array.Resize(ref _up, size);
        }
        return slot;
    }

    /// <summary>The state of an engine, made and hooked into its input phase on first use.</summary>
    public static InputState Of(Engine engine)
    {
        var state = engine.Get<InputState>();
        if (state is not null) return state;
        state = new InputState();
        engine.Set(state);
        engine.AddSystem(FramePhase.Input, state.BeginFrame);
        engine.FrameEnded += state.EndFrame;
        return state;
    }
}

/// <summary>Static access to the running engine's named inputs.</summary>
public static class Input
{
    private static InputState S => InputState.Of(Engine.Require());

    public static float GetAxis(string name) => S.GetAxis(name);
    public static bool GetButton(string name) => S.GetButton(name);
    public static bool GetButtonDown(string name) => S.GetButtonDown(name);
    public static bool GetButtonUp(string name) => S.GetButtonUp(name);
    public static Vector2 MousePosition => S.MousePosition;
    public static float MouseWheel => S.MouseWheel;

    /// <summary>True while the host turns the view by the mouse.</summary>
    public static bool MouseLooking => S.MouseLooking;

    public static bool CursorLocked
    {
        get => S.CursorLocked;
        set => S.CursorLocked = value;
    }
}
