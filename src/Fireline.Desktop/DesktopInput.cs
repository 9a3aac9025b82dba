using System.Numerics;
using Fireline.Platform.Input;
using Fireline.Platform.UI;
using Raylib_cs;

namespace Fireline.Desktop;

/// <summary>
/// Reads the keyboard and mouse through Raylib once a frame and writes the held state of the game's
/// named inputs; also locks or frees the cursor and, while it is free, works the UI: presses, slider
/// drags, the mouse wheel over scroll lists, and typing into the focused input field. When the mouse stands for
/// a finger (--touch) the cursor stays free and the left button works the on-screen controls, not the trigger.
/// </summary>
internal sealed class DesktopInput
{
    private readonly bool _mouseIsFinger;
    private bool _cursorLocked;
    private bool _skipLookDelta = true;
    private bool _pressOnUi;
    private bool _wheelTaken;
    private bool _typing;
    private UISlider? _dragged;

    public DesktopInput(bool mouseIsFinger) => _mouseIsFinger = mouseIsFinger;

    /// <summary>True while the cursor is locked for mouse look.</summary>
    public bool CursorLocked => _cursorLocked;

    /// <summary>True while the left button's press landed on the UI.</summary>
    public bool PressOnUi => _pressOnUi;

    /// <summary>Set while the left button holds an on-screen control: that press is the control's, not a shot.</summary>
    public bool PressOnControl { get; set; }

    /// <summary>Writes this frame's held buttons, axes, wheel and mouse position. Call after <see cref="WorkUi"/>.</summary>
    public void Feed(InputState input)
    {
        bool leftMouse = Held(MouseButton.Left);
        if (!leftMouse) _pressOnUi = false;
        foreach (var binding in DesktopBindings.Buttons)
        {
            bool held = false;
            // Keys typed into a field are the field's.
            if (!_typing)
                foreach (var key in binding.Keys) held |= Held(key);
            foreach (var button in binding.MouseButtons) held |= Held(button);
            // A press that landed on the UI is the UI's, not a shot.
            if ((_pressOnUi || PressOnControl || _mouseIsFinger) && binding.Name == DesktopBindings.Fire) held = false;
            input.SetButton(binding.Name, held);
        }

        float horizontal = 0f, vertical = 0f;
        if (!_typing)
        {
            horizontal = (AnyHeld(DesktopBindings.Right) ? 1f : 0f) - (AnyHeld(DesktopBindings.Left) ? 1f : 0f);
            float forward = AnyHeld(DesktopBindings.Forward)
                ? (AnyHeld(DesktopBindings.Run) ? DesktopBindings.RunForward : DesktopBindings.WalkForward)
                : 0f;
            vertical = forward - (AnyHeld(DesktopBindings.Back) ? 1f : 0f);
        }
        input.SetAxis(DesktopBindings.Horizontal, horizontal);
        input.SetAxis(DesktopBindings.Vertical, vertical);

        var look = Vector2.Zero;
        if (_cursorLocked && !_skipLookDelta) look = Raylib.GetMouseDelta() * DesktopBindings.MouseSensitivity;
        // With the cursor free, a left-button drag that began off the UI moves the look axes (the menu's podium turns by it).
        else if (!_cursorLocked && leftMouse && !_pressOnUi && !PressOnControl && !_mouseIsFinger) look = Raylib.GetMouseDelta() * DesktopBindings.MouseSensitivity;
        _skipLookDelta = false;
        input.SetAxis(DesktopBindings.MouseX, look.X);
        input.SetAxis(DesktopBindings.MouseY, -look.Y);

        // A wheel turned over a scroll list scrolled it; it does not switch guns as well.
        float wheel = _wheelTaken ? 0f : Wheel();
        input.MouseWheel = wheel;
        input.SetButton(DesktopBindings.NextGun, wheel > 0f);
        input.SetButton(DesktopBindings.PreviousGun, wheel < 0f);

        input.MousePosition = Raylib.GetMousePosition();
    }

    /// <summary>
    /// While the cursor is free: a left press goes to what is topmost under it (a slider keeps following the
    /// mouse while the button stays down), the wheel scrolls the list under the mouse, and typed characters,
    /// Backspace and Enter go to the focused input field.
    /// </summary>
    public void WorkUi()
    {
        _wheelTaken = false;
        _typing = false;
        if (_cursorLocked)
        {
            _dragged = null;
            return;
        }
        var point = UIHitTest.WindowToReference(Raylib.GetMousePosition(), Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            var target = UIHitTest.Press(point);
            if (target is not null) _pressOnUi = true;
            _dragged = target as UISlider;
        }
        else if (_dragged is not null)
        {
            if (Raylib.IsMouseButtonDown(MouseButton.Left) && _dragged.IsAlive) _dragged.SetFromReferencePoint(point);
            else _dragged = null;
        }

        float wheel = Wheel();
        if (wheel != 0f && UIHitTest.ScrollListAt(point) is { } list)
        {
            list.ScrollWheel(wheel);
            _wheelTaken = true;
        }

        if (UIInputField.Focused is { } field)
        {
            _typing = true;
            Type(field);
        }
    }

    /// <summary>Locks the cursor while the game asks for it and time runs, unless the mouse is a finger; frees it otherwise.</summary>
    public void UpdateCursor(InputState input, float timeScale, bool focused)
    {
        bool wanted = input.CursorLocked && timeScale > 0f && focused && !_mouseIsFinger;
        input.MouseLooking = wanted;
        if (wanted == _cursorLocked) return;
        _cursorLocked = wanted;
        // The first delta after a lock or unlock is the jump of the cursor being moved, not a look.
        _skipLookDelta = true;
        if (wanted) Raylib.DisableCursor();
        else Raylib.EnableCursor();
    }

    private static void Type(UIInputField field)
    {
        for (int codepoint = Raylib.GetCharPressed(); codepoint > 0; codepoint = Raylib.GetCharPressed())
        {
            if (codepoint < 0x10000)
            {
                if (!char.IsSurrogate((char)codepoint)) field.TypeCharacter((char)codepoint);
                continue;
            }
            if (codepoint > 0x10FFFF) continue;
            // Both halves or neither: a lone half would be cut off at the character limit.
            if (field.CharacterLimit > 0 && field.Text.Length + 2 > field.CharacterLimit) continue;
            int offset = codepoint - 0x10000;
            field.TypeCharacter((char)(0xD800 + (offset >> 10)));
            field.TypeCharacter((char)(0xDC00 + (offset & 0x3FF)));
        }
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) field.Backspace();
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (!alt && (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))) field.Submit();
    }

    private static float Wheel()
    {
        float wheel = Raylib.GetMouseWheelMove();
        return float.IsFinite(wheel) ? wheel : 0f;
    }

    private static bool Held(KeyboardKey key) => Raylib.IsKeyDown(key) || Raylib.IsKeyPressed(key);

    private static bool Held(MouseButton button) => Raylib.IsMouseButtonDown(button) || Raylib.IsMouseButtonPressed(button);

    private static bool AnyHeld(KeyboardKey[] keys)
    {
        foreach (var key in keys)
            if (Raylib.IsKeyDown(key)) return true;
        return false;
    }
}
