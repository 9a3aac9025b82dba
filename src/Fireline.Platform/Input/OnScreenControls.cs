using System.Numerics;
using Fireline.Platform.Core;

namespace Fireline.Platform.Input;

/// <summary>
/// The on-screen controls of an engine and the pointers working them (touches, or the mouse on the desktop).
/// A pointer pressed on a control stays with it until released; each frame the controls feed their layer
/// of the named inputs. Points are on the 1280x720 reference canvas.
/// </summary>
public sealed class OnScreenControls
{
    private readonly List<OnScreenControl> _controls = new(8);
    private readonly List<(int Pointer, OnScreenControl Control)> _captured = new(4);

    private OnScreenControls() { }

    /// <summary>The live controls in the order they were enabled, for hosts to draw.</summary>
    public IReadOnlyList<OnScreenControl> Controls => _controls;

    /// <summary>The controls of an engine, made on first use and fed at the start of every frame.</summary>
    public static OnScreenControls Of(Engine engine)
    {
        var input = InputState.Of(engine);
        return input.OnScreen ??= new OnScreenControls();
    }

    /// <summary>
    /// A pointer went down: the topmost control under it takes it (buttons and sticks before look areas, the
    /// latest enabled first). False when no control is there, so the press is the host's to use.
    /// </summary>
    public bool PointerDown(int pointer, Vector2 referencePoint)
    {
        PointerUp(pointer);
        var control = ControlAt(referencePoint, areas: false) ?? ControlAt(referencePoint, areas: true);
        if (control is null) return false;
        _captured.Add((pointer, control));
        control.Press(referencePoint);
        return true;
    }

    public void PointerMove(int pointer, Vector2 referencePoint)
    {
        int i = Find(pointer);
        if (i >= 0) _captured[i].Control.Drag(referencePoint);
    }

    public void PointerUp(int pointer)
    {
        int i = Find(pointer);
        if (i < 0) return;
        var control = _captured[i].Control;
        _captured.RemoveAt(i);
        control.Release();
    }

    /// <summary>True while the pointer is held on a control.</summary>
    public bool IsCaptured(int pointer) => Find(pointer) >= 0;

    internal void Add(OnScreenControl control)
    {
        if (!_controls.Contains(control)) _controls.Add(control);
    }

    internal void Remove(OnScreenControl control)
    {
        _controls.Remove(control);
        for (int i = _captured.Count - 1; i >= 0; i--)
            if (_captured[i].Control == control) _captured.RemoveAt(i);
    }

    internal void Feed(InputState input)
    {
        for (int i = 0; i < _controls.Count; i++) _controls[i].Feed(input);
    }

    private OnScreenControl? ControlAt(Vector2 point, bool areas)
    {
        for (int i = _controls.Count - 1; i >= 0; i--)
        {
            var control = _controls[i];
            if (control.IsArea == areas && control.Contains(point)) return control;
        }
        return null;
    }

    private int Find(int pointer)
    {
        for (int i = 0; i < _captured.Count; i++)
            if (_captured[i].Pointer == pointer) return i;
        return -1;
    }
}
