using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.UI;

namespace Fireline.Platform.Input;

/// <summary>
/// A control drawn over the view that feeds named inputs while a pointer works it. It sits in the
/// <see cref="UIRect"/> of its object and takes part only while enabled on an active object; disabling it
/// lets go of its pointer.
/// </summary>
public abstract class OnScreenControl : Behaviour
{
    private UIRect? _rect;
    private OnScreenControls? _owner;

    /// <summary>True while a pointer holds the control.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Where the control is on the reference canvas (top-left and size); empty without a rectangle.</summary>
    public (Vector2 Min, Vector2 Size) ScreenRect => Rect is { } rect ? rect.ScreenRect : (Vector2.Zero, Vector2.Zero);

    /// <summary>Look areas yield to the buttons and sticks drawn over them.</summary>
    internal virtual bool IsArea => false;

    private UIRect? Rect => _rect is not null && _rect.IsAlive ? _rect : _rect = GetComponent<UIRect>();

    protected override void OnEnable()
    {
        if (Rect is null) Log.Warning($"On-screen control '{Name}' has no rectangle; it cannot be pressed.");
        _owner = OnScreenControls.Of(GameObject.Engine);
        _owner.Add(this);
    }

    protected override void OnDisable()
    {
        if (IsPressed) Release();
        _owner?.Remove(this);
        // One last feed, so nothing stays held or deflected after the control goes.
        if (_owner is not null) Feed(InputState.Of(GameObject.Engine));
    }

    internal bool Contains(Vector2 point) => Rect is { } rect && rect.Contains(point);

    internal void Press(Vector2 point)
    {
        IsPressed = true;
        Pressed(point);
    }

    internal void Drag(Vector2 point)
    {
        if (IsPressed) Dragged(point);
    }

    internal void Release()
    {
        IsPressed = false;
        Released();
    }

    protected abstract void Pressed(Vector2 point);
    protected abstract void Dragged(Vector2 point);
    protected abstract void Released();

    /// <summary>Writes this frame's values into the on-screen layer of the inputs.</summary>
    internal abstract void Feed(InputState input);
}
