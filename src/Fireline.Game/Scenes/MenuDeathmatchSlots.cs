/*
 * Adds a row of picture slots to the waiting panel and gives a deathmatch component what its
 * reveal needs: eight candidate textures, the four slots and a click sound. Fill only prepares
 * this; the slots show a shared waiting texture until the component replaces it.
 */
using System.Numerics;
using Fireline.Game.Frontend;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using static Fireline.Game.Scenes.MenuLook;
using static Fireline.Game.Scenes.SelectionUi;

namespace Fireline.Game.Scenes;

/// <summary>The deathmatch waiting panel's opponents: four slots revealed one by one from a pool of eight pictures.</summary>
internal static class MenuDeathmatchSlots
{
    /// <summary>
    /// Goes together with the 1.5 in the slot position, which centres exactly four.
    /// </summary>
    private const int SlotCount = 4;

    private static readonly Color[] Opponents =
    [
        new(0.85f, 0.25f, 0.2f), new(0.25f, 0.6f, 0.9f), new(0.35f, 0.8f, 0.35f), new(0.9f, 0.75f, 0.2f),
        new(0.7f, 0.35f, 0.85f), new(0.95f, 0.5f, 0.15f), new(0.3f, 0.85f, 0.8f), new(0.85f, 0.85f, 0.9f),
    ];

    /// <summary>Adds the slots and the <see cref="deathmatch"/> reveal to the menu's waiting panel.</summary>
    public static void Fill(GameObject panel)
    {
        var slots = Rect(panel.Transform, "Opponents", new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(720f, 170f));
        var waiting = new Texture("OpponentWaiting", new Color(0.16f, 0.17f, 0.2f), SurfacePattern.Noise, new Color(0.1f, 0.1f, 0.12f));
        var reveal = panel.AddComponent<deathmatch>();
        reveal.images = Opponents.Select((color, i) =>
            new Texture($"Opponent{i}", color, SurfacePattern.Vignette, new Color(0.05f, 0.05f, 0.06f))).ToArray<Texture?>();
        // Slots land at x = -270, -90, 90 and 270, inside the 720 wide row. ToArray matters: the
        // query is lazy, and this runs it once to create the pictures.
        reveal.imageDisplays = Enumerable.Range(0, SlotCount).Select(i =>
        {
            var slot = Picture(slots.Transform, $"Slot{i}", new Vector2(0.5f, 0.5f), new Vector2((i - 1.5f) * 180f, 0f), new Vector2(150f, 150f), Color.White);
            slot.Sprite = waiting;
            return slot;
        }).ToArray<Fireline.Platform.UI.UIImage?>();
        var sound = panel.AddComponent<AudioSource>();
        sound.Clip = SoundBank.UiClick();
        reveal.audioSource = sound;
    }
}
