using System.Numerics;
using Fireline.Game.Frontend;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.SceneKit;
using static Fireline.Game.Scenes.UiKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// The gun-unlock progress on the level-completion panels: the picture of each gun to earn, the two layouts, the
/// remaining-wins line, the level number, skin and gun names and the unlock sound; and the earned gun's picture and
/// name. Added while a panel is hidden, so each acts only when the level shows its panel.
/// </summary>
public static class GunUnlockProgress
{
    private static readonly Color Gold = new(1f, 0.82f, 0.2f);
    private static readonly Color Dim = new(0.72f, 0.75f, 0.8f);

    // The guns earned by the bands, in the order of the progress table: the first level's, then the three bands'.
    private static readonly (string Name, Color Body, Color Trim)[] GunLooks =
    [
        ("FirstGun", new Color(0.45f, 0.5f, 0.55f), new Color(0.2f, 0.22f, 0.25f)),
        ("JokerGun", new Color(0.55f, 0.2f, 0.7f), new Color(0.15f, 0.75f, 0.3f)),
        ("ArachnidGun", new Color(0.2f, 0.2f, 0.22f), new Color(0.85f, 0.15f, 0.12f)),
        ("PharaohGun", new Color(0.9f, 0.72f, 0.25f), new Color(0.1f, 0.35f, 0.6f)),
    ];

    /// <summary>Adds the pictures, texts, sound and the progress component to a hidden panel; returns the pictures.</summary>
    public static GameObject?[] Build(GameObject panel)
    {
        if (panel.ActiveSelf) panel.SetActive(false);
        var t = panel.Transform;
        var wide = Layout(t, "percnetage", new Color(0.12f, 0.16f, 0.22f, 0.9f));
        var first = Layout(t, "percnetageone", new Color(0.2f, 0.12f, 0.24f, 0.9f));
        var pictures = Pictures(t, new Vector2(0f, 0f), new Vector2(140f, 235f));

        var progress = panel.AddComponent<gununlockpercentage>();
        progress.guns = pictures;
        progress.percnetage = wide;
        progress.percnetageone = first;
        Label(t, "LevelCaption", new Vector2(0f, 0f), new Vector2(70f, 314f), "LEVEL", 18f, Dim, width: 110f);
        progress.leveltext = Label(t, "leveltext", new Vector2(0f, 0f), new Vector2(70f, 342f), "", 30f, Gold, width: 110f);
        progress.skiname = Label(t, "skiname", new Vector2(0f, 0f), new Vector2(260f, 218f), "", 22f, Dim, TextAlign.Left, width: 340f);
        progress.guname = Label(t, "guname", new Vector2(0f, 0f), new Vector2(260f, 252f), "", 28f, Color.White, TextAlign.Left, width: 340f);
        progress.percntagetext = Label(t, "percntagetext", new Vector2(0.5f, 0f), new Vector2(0f, 330f), "", 32f, Gold, width: 560f);
        var sound = panel.AddComponent<AudioSource>();
        sound.Clip = SoundBank.RewardFanfare();
        progress.audioSource = sound;
        panel.AddComponent<gunsunlockpercentage>();
        return pictures;
    }

    /// <summary>
    /// Adds the earned gun's picture and name to a hidden panel: with the given pictures and name label when the
    /// panel already shows them, else with a set of its own under the panel's title.
    /// </summary>
    public static void Names(GameObject panel, GameObject?[]? pictures = null, UIText? name = null)
    {
        if (panel.ActiveSelf) panel.SetActive(false);
        var t = panel.Transform;
        var names = panel.AddComponent<unlockguns>();
        names.guns = pictures ?? Pictures(t, new Vector2(0.5f, 1f), new Vector2(-150f, -70f));
        names.textname = name ?? Label(t, "textname", new Vector2(0.5f, 1f), new Vector2(80f, -70f), "", 30f, Color.White, width: 300f);
    }

    private static GameObject?[] Pictures(Transform parent, Vector2 anchor, Vector2 offset)
    {
        var pictures = new GameObject?[GunLooks.Length];
        for (int i = 0; i < GunLooks.Length; i++)
        {
            var (name, body, trim) = GunLooks[i];
            var picture = Empty(name, parent);
            var rect = picture.AddComponent<UIRect>();
            rect.Anchor = anchor;
            rect.Offset = offset;
            rect.Size = new Vector2(170f, 70f);
            picture.AddComponent<UIImage>().Sprite = new Texture(name, body, SurfacePattern.Stripes, trim);
            picture.SetActive(false);
            pictures[i] = picture;
        }
        return pictures;
    }

    // A tinted band behind the texts; the first band's levels use their own.
    private static GameObject Layout(Transform parent, string name, Color color)
    {
        var layout = Empty(name, parent);
        var rect = layout.AddComponent<UIRect>();
        rect.Anchor = new Vector2(0.5f, 0f);
        rect.Offset = new Vector2(0f, 235f);
        rect.Size = new Vector2(600f, 96f);
        layout.AddComponent<UIImage>().Color = color;
        layout.SetActive(false);
        return layout;
    }
}
