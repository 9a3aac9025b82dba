using System.Numerics;
using Fireline.Game.Level;
using Fireline.Game.Player;
using Fireline.Game.Scenes;
using Fireline.Game.Tests.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;
using Xunit.Abstractions;

namespace Fireline.Game.Tests.Player;

/// <summary>Each weapon of the level's list, held at the hip, sits at the edge of the view and leaves the crosshair clear.</summary>
public class HeldWeaponViewTests(ITestOutputHelper output)
{
    private const int Columns = 64, Rows = 36;

    /// <summary>The viewport rectangles (0-1, y up) of the parts the weapon camera draws, each from its shape's corners.</summary>
    private static List<(Vector2 Min, Vector2 Max)> HeldParts(Camera camera)
    {
        var parts = new List<(Vector2, Vector2)>();
        foreach (var renderer in GameObject.FindObjectsOfType<MeshRenderer>())
        {
            if (!renderer.IsActiveAndEnabled || renderer.GameObject.Layer != WeaponModels.WeaponLayer) continue;
            // Cylinders and capsules reach a unit above and below their centre, the other shapes half a unit.
            float height = renderer.Shape is PrimitiveShape.Cylinder or PrimitiveShape.Capsule ? 1f : 0.5f;
            var world = renderer.Transform.LocalToWorld;
            Vector2 min = new(float.MaxValue), max = new(float.MinValue);
            bool ahead = false;
            for (int corner = 0; corner < 8; corner++)
            {
                var local = new Vector3((corner & 1) == 0 ? -0.5f : 0.5f, (corner & 2) == 0 ? -height : height, (corner & 4) == 0 ? -0.5f : 0.5f);
                var view = camera.WorldToViewportPoint(Vector3.Transform(local, world));
                if (view.Z <= 0f) continue;
                ahead = true;
                min = Vector2.Min(min, new Vector2(view.X, view.Y));
                max = Vector2.Max(max, new Vector2(view.X, view.Y));
            }
            if (ahead) parts.Add((min, max));
        }
        return parts;
    }

    /// <summary>Share of a grid over the view that some part covers.</summary>
    private static float Covered(List<(Vector2 Min, Vector2 Max)> parts)
    {
        int covered = 0;
        for (int row = 0; row < Rows; row++)
            for (int column = 0; column < Columns; column++)
            {
                var point = new Vector2((column + 0.5f) / Columns, (row + 0.5f) / Rows);
                if (parts.Any(p => Inside(p, point))) covered++;
            }
        return covered / (float)(Columns * Rows);
    }

    private static bool Inside((Vector2 Min, Vector2 Max) part, Vector2 point) =>
        point.X >= part.Min.X && point.X <= part.Max.X && point.Y >= part.Min.Y && point.Y <= part.Max.Y;

    public static TheoryData<int> Guns() => [.. Enumerable.Range(0, 28)];

    [Theory]
    [MemberData(nameof(Guns))]
    public void The_weapon_in_hand_keeps_clear_of_the_crosshair_and_most_of_the_view(int gun)
    {
        using var play = LevelPlay.Start(0, 2, prefs => prefs.SetInt(PrefKeys.SelectedGun, gun));
        play.SkipIntro();
        play.KeepPlayerAlive();
        play.Host.Step(weaponselector.SwitchSeconds + LeftoverModels.ReadyLength + 0.5f);
        var camera = GameObject.FindObjectsOfType<Camera>().Single(c => c.IsActiveAndEnabled && c.OnlyLayer == WeaponModels.WeaponLayer);

        var parts = HeldParts(camera);
        Assert.NotEmpty(parts);
        float share = Covered(parts);
        output.WriteLine($"gun {gun}: {parts.Count} parts, {share:P0} of the view");
        // Nothing within a tenth of the view around the crosshair, where the player looks for targets.
        Assert.DoesNotContain(parts, p => p.Min.X < 0.55f && p.Max.X > 0.45f && p.Min.Y < 0.55f && p.Max.Y > 0.45f);
        Assert.True(share < 0.3f, $"gun {gun} covers {share:P0} of the view");
    }
}
