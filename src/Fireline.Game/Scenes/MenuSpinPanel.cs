/*
 * Builds the spin wheel screen: a wheel object driven by a SpinWheelManager, a side column with
 * the time label and two buttons, and a hidden result panel. The wheel's fields and slices are
 * filled before AutoGenerateSpin is called. A spintimer on the panel comes last, because it is
 * handed the buttons, arrow, labels and result panel made before it. The spin button calls the
 * wheel, and the result's OK button calls the spintimer.
 */
using System.Numerics;
using Fireline.Game.Frontend;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.GameplayPanels;
using static Fireline.Game.Scenes.MenuLook;
using static Fireline.Game.Scenes.UiKit;

namespace Fireline.Game.Scenes;

/// <summary>Builds "SpinPanel": the spin wheel of twelve slices drawn by its builder, the pointer handle, the gate and the result panel.</summary>
internal static class MenuSpinPanel
{
    /// <summary>The slices in payout order: label and weight (the big prizes are rare, the empty slice common).</summary>
    public static readonly (string Text, int Chance)[] Slices =
    [
        ("1000", 12), ("SORRY", 20), ("7500", 3), ("250", 16), ("10000", 2), ("200", 16),
        ("2500", 6), ("100", 18), ("5000", 4), ("50", 18), ("25000", 1), ("500", 14),
    ];

    /// <summary>
    /// Colours repeat every four slices. With twelve slices the last takes colour 3 and its
    /// neighbour, the first, colour 0; thirteen slices would put colour 0 twice side by side where
    /// the circle closes.
    /// </summary>
    private static readonly Color[] SliceColours =
    [
        new(0.78f, 0.22f, 0.18f), new(0.2f, 0.45f, 0.72f), new(0.92f, 0.68f, 0.16f), new(0.26f, 0.58f, 0.3f),
    ];

    public static void Build(MenuSceneParts parts)
    {
        var panel = MenuWheelPanels.Screen(parts, MenuWheelPanels.SpinPanel, "SPIN WHEEL", out var back, out _);
        var t = panel.Transform;

        var wheelObject = Rect(t, "Wheel", new Vector2(0.5f, 0.5f), new Vector2(-190f, 40f), new Vector2(470f, 470f));
        Picture(wheelObject.Transform, "Rim", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(510f, 510f), new Color(0.25f, 0.25f, 0.3f)).Sprite = MenuWheelPanels.Disc;
        // The rotor is the part given to the wheel to turn. The rim, hub and arrow are its
        // siblings, not its children, so they stay still; the creation order puts the rim behind
        // it and the hub and arrow in front.
        var rotor = Rect(wheelObject.Transform, "Rotor", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(470f, 470f));
        Picture(wheelObject.Transform, "Hub", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60f, 60f), Gold).Sprite = MenuWheelPanels.Disc;
        var arrow = Picture(wheelObject.Transform, "Arrow", new Vector2(0.5f, 0f), new Vector2(0f, -26f), new Vector2(30f, 52f), Color.White).GameObject;
        // An empty rectangle at the arrow's place. The wheel gets this one and the spintimer gets
        // the arrow picture, so hiding or moving one leaves the other alone.
        var handle = Rect(wheelObject.Transform, "Handle", new Vector2(0.5f, 0f), new Vector2(0f, -26f), new Vector2(30f, 52f)).Transform;

        var side = Rect(t, "Side", new Vector2(0.5f, 0.5f), new Vector2(330f, 40f), new Vector2(440f, 440f)).Transform;
        var time = Label(side, "TimeText", new Vector2(0.5f, 0f), new Vector2(0f, 120f), "", 30f, Color.White, width: 420f);
        // Added before the spin button, whose click is bound to this instance's method.
        var wheel = wheelObject.AddComponent<SpinWheelManager>();
        var spin = MenuButton(side, "SpinButton", "SPIN", new Vector2(0.5f, 0f), new Vector2(0f, 260f), new Vector2(300f, 80f), wheel.OnSpinButtonClick);
        // Has the same place and size as the spin button, so the two cover each other; both go to
        // the spintimer, which can show one at a time.
        var watch = RewardPanelKit.WatchButton(side, "WatchButton", "WATCH AD: SPIN", 14, new Vector2(0.5f, 0f), new Vector2(0f, 260f), new Vector2(300f, 80f));

        // The tick and the fanfare have separate sources, so each keeps its own clip and neither
        // has to be swapped during a spin.
        var beep = wheelObject.AddComponent<AudioSource>();
        beep.Clip = SoundBank.WheelTick();
        var fanfare = wheelObject.AddComponent<AudioSource>();
        fanfare.Clip = SoundBank.RewardFanfare();

        wheel.wheel = rotor.Transform;
        wheel.handle = handle;
        wheel.startButton = spin;
        wheel.beepAudio = beep;
        wheel.winAudio = fanfare;
        // The same rotor is both the turning part and the parent of the generated slices, so the
        // slices turn with it.
        wheel.autoGenerateParent = rotor;
        wheel.circleSprite = MenuWheelPanels.Disc;
        wheel.pinSprite = MenuWheelPanels.LightOn;
        wheel.randomColor = false;
        wheel.itemsTextSize = 24f;
        wheel.itemsTextPosition = 150f;
        wheel.generateItemsIcon = false;
        // The canvas draws no turned rectangles, so the thin spokes between slices are left out.
        wheel.hasItemSpace = false;
        // Slice order is kept, so an item's index is also its row in Slices. The chances add up to
        // 130, so they are relative weights and not percentages.
        for (int i = 0; i < Slices.Length; i++)
            wheel.items.Add(new SpinWheelManager.SpinItem { text = Slices[i].Text, chance = Slices[i].Chance, color = SliceColours[i % SliceColours.Length] });
        // Must follow the settings and the items above, since the wheel is generated from them.
        wheel.AutoGenerateSpin();

        // Created after the wheel and the side column, so it is drawn over both when shown.
        var result = Panel(t, "ResultPanel", new Vector2(620f, 320f));
        var r = result.Transform;
        Label(r, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 60f), "SPIN RESULT", 44f, Gold);
        var coinsText = Label(r, "coinstext", new Vector2(0.5f, 0f), new Vector2(0f, 140f), "", 34f, Color.White, width: 580f);
        var confetti = Label(r, "Confetti", new Vector2(0.5f, 0f), new Vector2(0f, 200f), "* * *  CONGRATULATIONS  * * *", 26f, Gold, width: 580f).GameObject;
        confetti.SetActive(false);
        result.SetActive(false);

        var gate = panel.AddComponent<spintimer>();
        gate.spinButton = spin.GameObject;
        gate.watchadforspin = watch.GameObject;
        gate.arrow = arrow;
        gate.congratspanel = result;
        gate.confetti = confetti;
        gate.backbutton = back;
        gate.timeText = time;
        gate.coinstext = coinsText;
        // This is null when the controller has no audio source.
        gate.audioSource = MenuWheelPanels.Music(parts);
        MenuButton(r, "OK", "OK", new Vector2(0.5f, 1f), new Vector2(0f, -55f), new Vector2(220f, 64f), gate.soundmainmenu);
    }
}
