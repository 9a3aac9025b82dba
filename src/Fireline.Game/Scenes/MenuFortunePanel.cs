/*
 * Lays out the fortune wheel screen and hands its pieces to the components that run it; no
 * spinning is done here. Build takes the panel, back button and balance label from
 * MenuWheelPanels.Screen, then adds the settings, the wheel and the side column. Everything that
 * must turn hangs under the rotor, while rim, lights, hub and pointer hang beside it. The finished
 * references go last to adspin and FortuneWheel, so an object must exist before the block that
 * assigns it.
 */
using System.Numerics;
using Fireline.Game.Frontend;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using Vantrel;
using static Fireline.Game.Scenes.MenuLook;
using static Fireline.Game.Scenes.SceneKit;
using static Fireline.Game.Scenes.UiKit;

namespace Fireline.Game.Scenes;

/// <summary>Builds "FortunePanel": the fortune wheel of eight prizes in a ring of lights, its spin and watch buttons and the gate's text.</summary>
internal static class MenuFortunePanel
{
    /// <summary>The prize of each segment, in segment order.</summary>
    public static readonly int[] Prizes = [100, 500, 250, 1000, 50, 2000, 150, 5000];

    /// <summary>
    /// Two lights for each of the eight prizes. The number is not derived from Prizes, so a change
    /// there alters the ratio.
    /// </summary>
    public const int Lights = 16;
    private const float WheelSize = 440f;

    /// <summary>
    /// Segments take these in turn by index modulo 4, so 0 and 4 share a colour. With eight prizes
    /// the ring closes evenly: segment 7 gets colour 3 and its neighbour 0 gets colour 0. A count
    /// such as nine would put two equal colours side by side.
    /// </summary>
    private static readonly Color[] SegmentColours =
    [
        new(0.75f, 0.2f, 0.16f), new(0.95f, 0.7f, 0.15f), new(0.2f, 0.5f, 0.75f), new(0.25f, 0.6f, 0.3f),
    ];

    public static void Build(MenuSceneParts parts)
    {
        var panel = MenuWheelPanels.Screen(parts, MenuWheelPanels.FortunePanel, "FORTUNE WHEEL", out var back, out var coins);
        var t = panel.Transform;
        // The wheel writes its balance label itself, counting the prize up.
        t.Find("Coins")!.GameObject.GetComponent<CoinsManager>()!.Enabled = false;

        var config = Empty("WheelConfig", t).AddComponent<FortuneWheelConfig>();
        // A copy, so a write to the config's array cannot change the shared Prizes.
        config.prizes = (int[])Prizes.Clone();
        config.tingSound = SoundBank.WheelTick();
        config.speedMultiplier = 5;
        config.duration = 5;
        // A cubic ease-out: fast at first, then slowing to a stop. At x = 0.5 it gives 1 - 0.125 =
        // 0.875, and the clamp holds it at 1 past the end.
        config.animationCurve = x => 1f - MathF.Pow(1f - Mathx.Clamp01(x), 3f);
        config.illuminatiDots = [MenuWheelPanels.LightOff, MenuWheelPanels.LightOn];

        var wheelObject = Rect(t, "Wheel", new Vector2(0.5f, 0.5f), new Vector2(-190f, 40f), new Vector2(WheelSize, WheelSize));
        Picture(wheelObject.Transform, "Rim", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(WheelSize + 50f, WheelSize + 50f), new Color(0.3f, 0.2f, 0.1f)).Sprite = MenuWheelPanels.Disc;
        var rotor = Rect(wheelObject.Transform, "Rotor", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(WheelSize, WheelSize)).Transform;
        // Slices and labels sit below the rotor, so turning that one transform carries them all.
        var partsParent = Rect(rotor, "Parts", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(WheelSize, WheelSize)).Transform;
        for (int i = 0; i < Prizes.Length; i++) Segment(partsParent, i);
        var lights = Rect(wheelObject.Transform, "Lights", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(WheelSize, WheelSize)).Transform;
        // The lights are children of the wheel object and not of the rotor, so they stay in place
        // during a spin.
        for (int i = 0; i < Lights; i++)
        {
            var image = Picture(lights, "Light " + i.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(18f, 18f), Color.White);
            image.Sprite = MenuWheelPanels.LightOff;
            image.GameObject.AddComponent<DotLight>().spRend = image;
            // 440 / 2 + 14 = 234, between the wheel's edge at 220 and the rim's at 245.
            image.GameObject.AddComponent<RingPlacement>().radius = WheelSize / 2f + 14f;
        }
        Picture(wheelObject.Transform, "Hub", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(70f, 70f), Gold).Sprite = MenuWheelPanels.Disc;
        Picture(wheelObject.Transform, "Pointer", new Vector2(0.5f, 0f), new Vector2(0f, -22f), new Vector2(26f, 44f), Color.White);

        var side = Rect(t, "Side", new Vector2(0.5f, 0.5f), new Vector2(330f, 40f), new Vector2(440f, 440f)).Transform;
        var selected = Label(side, "Selected", new Vector2(0.5f, 0f), new Vector2(0f, 40f), "", 54f, Gold, width: 420f);
        var time = Label(side, "TimeText", new Vector2(0.5f, 0f), new Vector2(0f, 140f), "", 30f, Color.White, width: 420f);
        time.FontSize = 30f;
        // The click does nothing here; the button itself is handed to the FortuneWheel and to the
        // gate below.
        var spin = MenuButton(side, "SpinButton", "SPIN", new Vector2(0.5f, 0f), new Vector2(0f, 260f), new Vector2(300f, 80f), () => { });
        // Shares position and size with the spin button, so only one of the two should show at a
        // time; the gate receives both.
        var watch = RewardPanelKit.WatchButton(side, "WatchButton", "WATCH AD: SPIN", 6, new Vector2(0.5f, 0f), new Vector2(0f, 260f), new Vector2(300f, 80f));
        var win = Label(side, "WinParticles", new Vector2(0.5f, 0f), new Vector2(0f, 370f), "* YOU WIN *", 40f, Gold, width: 420f).GameObject;
        win.SetActive(false);

        var gate = panel.AddComponent<adspin>();
        gate.spinButton = spin.GameObject;
        gate.watchadforspin = watch.GameObject;
        gate.timeText = time;
        gate.audioSource = MenuWheelPanels.Music(parts);

        // Sits on the fixed wheel object and gets the rotor by reference, so the component's own
        // object need not turn.
        var wheel = wheelObject.AddComponent<FortuneWheel>();
        wheel.spinButton = spin;
        wheel.backbutton = back;
        wheel.coinsText = coins;
        wheel.selectedText = selected;
        wheel.wheelToRotate = rotor;
        wheel.wheelPartsParent = partsParent;
        wheel.lightsParent = lights;
        wheel.winParticles = win;
    }

    /// <summary>
    /// Index sets only the name and colour. Each segment is created unrotated with an empty label;
    /// the WheelPart holds the slice and text to be filled in.
    /// </summary>
    private static void Segment(Transform parent, int index)
    {
        var segment = Rect(parent, "Part " + index.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(WheelSize, WheelSize));
        var slice = Picture(segment.Transform, "Slice", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(WheelSize, WheelSize), SegmentColours[index % SegmentColours.Length]);
        slice.FillMethod = FillMethod.Radial360;
        slice.FillOrigin = FillOrigin.Top;
        // One eighth of the circle, 45 degrees, for eight prizes; the turn below is then 22.5
        // degrees.
        slice.FillAmount = 1f / Prizes.Length;
        // The slice's fill starts at its left edge, half a segment anticlockwise of the segment's centre line.
        slice.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f / Prizes.Length);
        var value = Label(segment.Transform, "Value", new Vector2(0.5f, 0.5f), Vector2.Zero, "", 30f, Color.White, width: 120f);
        value.GameObject.AddComponent<RingPlacement>().radius = WheelSize * 0.33f;
        var part = segment.AddComponent<WheelPart>();
        part.spRend = slice;
        part.valueText = value;
    }
}
