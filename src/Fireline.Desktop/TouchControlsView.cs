using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Input;
using Fireline.Platform.UI;
using Raylib_cs;

namespace Fireline.Desktop;

/// <summary>
/// The on-screen controls in the window. Hidden while the keyboard and mouse play the game; shown with --touch,
/// when the left mouse button works them as a finger would (the cursor stays free). They are drawn at their
/// canvas's place in the UI, so the panels above cover them: the stick's ring and knob, round labelled buttons
/// (brighter while held). Look areas are not drawn.
/// </summary>
internal sealed class TouchControlsView
{
    private const int MousePointer = 0;
    private const int Segments = 36;

    private static readonly Color Fill = new(255, 255, 255, 40);
    private static readonly Color HeldFill = new(255, 255, 255, 110);
    private static readonly Color Edge = new(255, 255, 255, 120);
    private static readonly Color Knob = new(255, 255, 255, 150);
    private static readonly Color LabelColor = new(255, 255, 255, 210);

    private readonly TextPainter _text = new();

    public TouchControlsView(bool shown) => Shown = shown;

    /// <summary>True while the controls are shown and take the mouse.</summary>
    public bool Shown { get; }

    /// <summary>Controls drawn since <see cref="BeginFrame"/>.</summary>
    public int Drawn { get; private set; }

    public void BeginFrame()
    {
        Drawn = 0;
        _text.NextFrame();
    }

    /// <summary>
    /// Hands this frame's left button to the controls while they are shown, the cursor is free and the press did
    /// not land on the UI; true while the current press is held on a control, so it is not also a shot.
    /// </summary>
    public bool Feed(Engine engine, bool cursorLocked, bool pressOnUi)
    {
        var controls = OnScreenControls.Of(engine);
        if (!Shown || cursorLocked || !Raylib.IsMouseButtonDown(MouseButton.Left) && !Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            controls.PointerUp(MousePointer);
            return false;
        }
        var point = UIHitTest.WindowToReference(Raylib.GetMousePosition(), Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (Raylib.IsMouseButtonPressed(MouseButton.Left) && !pressOnUi) controls.PointerDown(MousePointer, point);
        else controls.PointerMove(MousePointer, point);
        return controls.IsCaptured(MousePointer);
    }

    /// <summary>Draws one control in its rectangle (window pixels) while the controls are shown.</summary>
    public void Draw(OnScreenControl control, Vector2 min, Vector2 size, float scale)
    {
        if (!Shown || !control.IsActiveAndEnabled) return;
        var centre = min + size * 0.5f;
        switch (control)
        {
            case OnScreenStick stick:
                float reach = stick.Reach * scale;
                UiDrawRuns.Shapes();
                Raylib.DrawCircleV(centre, reach, Fill);
                Raylib.DrawRing(centre, reach - 3f * scale, reach, 0f, 360f, Segments, Edge);
                var knob = centre + new Vector2(stick.Value.X, -stick.Value.Y) * reach;
                UiDrawRuns.Shapes();
                Raylib.DrawCircleV(knob, reach * 0.38f, Knob);
                Drawn++;
                break;
            case OnScreenButton button:
                float radius = MathF.Min(size.X, size.Y) * 0.5f;
                UiDrawRuns.Shapes();
                Raylib.DrawCircleV(centre, radius, button.IsPressed ? HeldFill : Fill);
                Raylib.DrawRing(centre, radius - 3f * scale, radius, 0f, 360f, Segments, Edge);
                float fontSize = MathF.Max(10f, radius * 0.42f);
                _text.Draw(button, button.Label, centre - new Vector2(radius, radius), new Vector2(radius * 2f, radius * 2f), fontSize, TextAlign.Center, LabelColor);
                Drawn++;
                break;
        }
    }
}
