/*
 * Measures how objects turn under a mouse drag, frame by frame, in a headless host opened through
 * GunPanel. Each test sets the button and the axis, which keep their values until set again, then
 * lets frames pass and reads the heading. Three behaviours are compared: the podium guns idle,
 * follow a drag and coast, a Spinner turns only during a drag, and a SpinSystem holds an absolute
 * heading.
 */
using System.Numerics;
using Fireline.Game.Frontend;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;

namespace Fireline.Game.Tests.Frontend;

public sealed class PodiumDragTests
{
    private const string Button = "Fire1";
    private const string Axis = "Mouse X";

    /// <summary>
    /// Heading about the vertical axis: 0 when facing +Z, 90 when facing +X, within -180 to 180.
    /// </summary>
    private static float Heading(Transform t) => MathF.Atan2(t.Forward.X, t.Forward.Z) * Mathx.Rad2Deg;

    /// <summary>The signed turn of the object over some frames, in degrees.</summary>
    private static float TurnOver(HeadlessHost host, Transform t, int frames)
    {
        float total = 0f;
        for (int i = 0; i < frames; i++)
        {
            float before = Heading(t);
            host.Frames(1);
            // Adding the shortest difference for each frame keeps the sum right across the wrap:
            // from 179 to -179 counts as 2, not -358. This holds while a single frame turns less
            // than 180 degrees.
            total += Mathx.DeltaAngle(before, Heading(t));
        }
        return total;
    }

    [Fact]
    public void The_podium_guns_turn_half_a_degree_a_frame_when_untouched()
    {
        using var gp = GunPanel.Open();
        var guns = gp.Menu.guns!.Transform;
        Assert.Equal(30f, TurnOver(gp.Host, guns, 60), 0.01f);
    }

    /// <summary>Held with the axis at a: the first frame turns by a, every later one by 2a, against the axis's sign.</summary>
    [Theory]
    [InlineData(1f, -19f)]
    [InlineData(-1f, 19f)]
    [InlineData(0.5f, -9.5f)]
    public void A_drag_turns_the_podium_guns_and_they_coast_on_in_its_direction(float axis, float dragTurn)
    {
        using var gp = GunPanel.Open();
        var guns = gp.Menu.guns!.Transform;
        gp.Host.SetButton(Button, true);
        gp.Host.SetAxis(Axis, axis);

        // Ten frames at axis 1 give 1 + 9 × 2 = 19 degrees, negated; at 0.5 they give 0.5 + 9 × 1
        // = 9.5.
        Assert.Equal(dragTurn, TurnOver(gp.Host, guns, 10), 0.01f);

        gp.Host.SetButton(Button, false);
        gp.Host.SetAxis(Axis, 0f);
        float firstCoast = TurnOver(gp.Host, guns, 1);
        Assert.Equal(MathF.Sign(dragTurn), MathF.Sign(firstCoast));
        // The first frame after release must already be slower than a full drag frame, which turns
        // by twice the axis.
        Assert.True(MathF.Abs(firstCoast) < 2f * MathF.Abs(axis));
        gp.Host.Frames(100);
        // Eased back to about half a degree a frame, still the drag's way.
        Assert.Equal(MathF.Sign(dragTurn) * 0.5f, TurnOver(gp.Host, guns, 1), 0.06f);
    }

    [Fact]
    public void A_spinner_turns_only_while_dragged()
    {
        using var host = GunPanel.Open(open: false).Host;
        var spinner = new GameObject("Spinner").AddComponent<Spinner>();
        host.Frames(5);
        Assert.Equal(0f, Heading(spinner.Transform), 0.001f);

        host.SetButton(Button, true);
        host.SetAxis(Axis, 1f);
        Assert.Equal(-19f, TurnOver(host, spinner.Transform, 10), 0.01f);

        // The axis stays at 1, so the stillness that follows comes from the button alone.
        host.SetButton(Button, false);
        Assert.Equal(0f, TurnOver(host, spinner.Transform, 30), 0.001f);
    }

    [Fact]
    public void A_spin_system_sets_an_upright_heading_from_the_drag()
    {
        using var host = GunPanel.Open(open: false).Host;
        var spin = new GameObject("Spin").AddComponent<SpinSystem>();
        // Starts pitched by 20 degrees so that the level Forward checked below proves the drag
        // replaces the whole rotation and does not add to it.
        spin.Transform.Rotation = Mathx.Euler(20f, 0f, 0f);
        host.Frames(1);

        host.SetButton(Button, true);
        host.SetAxis(Axis, 0.5f);
        host.Frames(6);
        Assert.True(spin.isRotating);
        // Six frames at 0.5 reach 30, which works out at 10 degrees a frame for a full axis. The
        // sign follows the axis, unlike that of the guns.
        Assert.Equal(30f, spin.rotationX, 0.001f);
        Assert.Equal(30f, Heading(spin.Transform), 0.01f);
        Assert.Equal(0f, spin.Transform.Forward.Y, 0.001f);

        host.SetButton(Button, false);
        host.Frames(3);
        Assert.False(spin.isRotating);
        Assert.Equal(30f, Heading(spin.Transform), 0.01f);
    }

    [Fact]
    public void Moving_the_pointer_without_the_button_turns_nothing_beyond_the_idle_turn()
    {
        using var gp = GunPanel.Open();
        var guns = gp.Menu.guns!.Transform;
        gp.Host.SetAxis(Axis, 3f);
        // Ten idle frames of half a degree make 5, so the axis value of 3 adds nothing.
        Assert.Equal(5f, TurnOver(gp.Host, guns, 10), 0.01f);
    }
}
