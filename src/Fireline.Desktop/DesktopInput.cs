using System.Numerics;
using Fireline.Platform.Input;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using Raylib_cs;

namespace Fireline.Desktop;

/// <summary>
/// Reads the keyboard and mouse through Raylib once a frame and writes the held state of the game's
/// named inputs; also locks or frees the cursor and clicks the UI button under the mouse.
/// </summary>
internal sealed class DesktopInput
{
    private bool _cursorLocked;
    private bool _skipLookDelta = true;
    private bool _pressOnButton;

    /// <summary>Writes this frame's held buttons, axes, wheel and mouse position.</summary>
    public void Feed(InputState input)
    {
        bool leftMouse = Held(MouseButton.Left);
        if (!leftMouse) _pressOnButton = false;
        foreach (var binding in DesktopBindings.Buttons)
        {
            bool held = false;
            foreach (var key in binding.Keys) held |= Held(key);
            foreach (var button in binding.MouseButtons) held |= Held(button);
            // A press that clicked a UI button is the button's, not a shot.
            if (_pressOnButton && binding.Name == DesktopBindings.Fire) held = false;
            input.SetButton(binding.Name, held);
        }

        float horizontal = (AnyHeld(DesktopBindings.Right) ? 1f : 0f) - (AnyHeld(DesktopBindings.Left) ? 1f : 0f);
        float forward = AnyHeld(DesktopBindings.Forward)
            ? (AnyHeld(DesktopBindings.Run) ? DesktopBindings.RunForward : DesktopBindings.WalkForward)
            : 0f;
        float vertical = forward - (AnyHeld(DesktopBindings.Back) ? 1f : 0f);
        input.SetAxis(DesktopBindings.Horizontal, horizontal);
        input.SetAxis(DesktopBindings.Vertical, vertical);

        var look = Vector2.Zero;
        if (_cursorLocked && !_skipLookDelta) look = Raylib.GetMouseDelta() * DesktopBindings.MouseSensitivity;
        _skipLookDelta = false;
        input.SetAxis(DesktopBindings.MouseX, look.X);
        input.SetAxis(DesktopBindings.MouseY, -look.Y);

        float wheel = Raylib.GetMouseWheelMove();
        if (!float.IsFinite(wheel)) wheel = 0f;
        input.MouseWheel = wheel;
        input.SetButton(DesktopBindings.NextGun, wheel > 0f);
        input.SetButton(DesktopBindings.PreviousGun, wheel < 0f);

        input.MousePosition = Raylib.GetMousePosition();
    }

    /// <summary>A left press on a UI button or toggle clicks the topmost one. Only while the cursor is free.</summary>
    public void ClickUi(DrawList drawn)
    {
        if (_cursorLocked || !Raylib.IsMouseButtonPressed(MouseButton.Left)) return;
        var point = UIHitTest.WindowToReference(Raylib.GetMousePosition(), Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var target = UIHitTest.TargetAt(drawn.Clickables, point);
        if (target is null) return;
        _pressOnButton = true;
        UIHitTest.Click(target);
    }

    /// <summary>Locks the cursor while the game asks for it and time runs; frees it otherwise.</summary>
    public void UpdateCursor(InputState input, float timeScale, bool focused)
    {
        bool wanted = input.CursorLocked && timeScale > 0f && focused;
        if (wanted == _cursorLocked) return;
        _cursorLocked = wanted;
        // The first delta after a lock or unlock is the jump of the cursor being moved, not a look.
        _skipLookDelta = true;
        if (wanted) Raylib.DisableCursor();
        else Raylib.EnableCursor();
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
