/*
 * Builds the weapon HUD's object tree once and hands back references to the parts that change in
 * play. Build lays out a canvas of the reference size, makes the crosshair bars through Image and
 * the texts through Label, then stores the results in a WeaponHud. There is no update code here:
 * WeaponRig.Build passes the parts to the hit resolver and the inventory, and WeaponRig.Bind
 * offers the grenade invitation to the level controller.
 */
using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// The weapons' part of the HUD: the crosshair (a centre dot, a bar across and a bar up, which turn red over an
/// enemy) inside a holder that is hidden while a panel holds the game, the rounds and reserve, the grenades in hand, the invitation to watch an advertisement for grenades
/// and the head-shot banner.
/// </summary>
public sealed class WeaponHud
{
    /// <summary>
    /// The null! defaults only quiet the compiler. The setters are private init, so an instance is
    /// filled in Build and its references stay fixed afterwards; a new property must be added to
    /// Build's initializer too, or it stays null.
    /// </summary>
    public GameObject CrosshairHolder { get; private init; } = null!;
    public GameObject Crosshair { get; private init; } = null!;
    public UIImage Centre { get; private init; } = null!;
    public UIImage Across { get; private init; } = null!;
    public UIImage Upright { get; private init; } = null!;
    public UIText Ammo { get; private init; } = null!;
    public UIText Grenades { get; private init; } = null!;
    public GameObject GrenadeInvitation { get; private init; } = null!;
    public GameObject HeadShotBanner { get; private init; } = null!;

    public static WeaponHud Build()
    {
        var canvas = Empty("WeaponHud");
        canvas.AddComponent<Canvas>().SortOrder = UiKit.WeaponHudSortOrder;
        var rect = canvas.AddComponent<UIRect>();
        rect.Size = new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight);
        var c = canvas.Transform;

        // Holder and crosshair are separate objects so that two owners can hide them
        // independently: the dot and bars appear only while both are active. The inventory
        // receives the inner object, which starts hidden; the holder starts active.
        var holder = Empty("CrosshairHolder", c);
        holder.AddComponent<UIRect>().Size = new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight);
        var crosshair = Empty("Crosshair", holder.Transform);
        crosshair.AddComponent<UIRect>().Size = new Vector2(40f, 40f);
        var across = Image(crosshair.Transform, "RotateImage", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(30f, 2f), Color.White);
        var upright = Image(crosshair.Transform, "AimEdges", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(2f, 30f), Color.White);
        var centre = Image(crosshair.Transform, "AIM", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(4f, 4f), Color.White);
        crosshair.SetActive(false);

        Label(c, "AmmoCaption", new Vector2(1f, 1f), new Vector2(-40f, -196f), "AMMO", 18f, TextAlign.Right);
        var ammo = Label(c, "AmmoText", new Vector2(1f, 1f), new Vector2(-40f, -166f), "", 40f, TextAlign.Right);
        Label(c, "GrenadeCaption", new Vector2(1f, 1f), new Vector2(-40f, -118f), "GRENADES", 18f, TextAlign.Right);
        // The count's right edge lies 110 units left of the caption's (-150 against -40), which
        // leaves room for the word GRENADES on the same row.
        var grenades = Label(c, "GrenadeText", new Vector2(1f, 1f), new Vector2(-150f, -120f), "", 28f, TextAlign.Right);

        var invitation = Label(c, "GrenadeAdText", new Vector2(1f, 1f), new Vector2(-40f, -226f), "No grenades left - watch an ad for more", 18f, TextAlign.Right).GameObject;
        invitation.SetActive(false);
        var banner = Label(c, "HeadImage", new Vector2(0.5f, 0.3f), Vector2.Zero, "HEADSHOT", 48f, TextAlign.Center).GameObject;
        // Label paints its text white, so the red has to be set after the call.
        banner.GetComponent<UIText>()!.Color = new Color(1f, 0.25f, 0.2f);
        banner.SetActive(false);

        return new WeaponHud
        {
            CrosshairHolder = holder,
            Crosshair = crosshair,
            Centre = centre,
            Across = across,
            Upright = upright,
            Ammo = ammo,
            Grenades = grenades,
            GrenadeInvitation = invitation,
            HeadShotBanner = banner,
        };
    }

    private static UIImage Image(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color color)
    {
        var image = Empty(name, parent);
        var rect = image.AddComponent<UIRect>();
        rect.Anchor = anchor;
        rect.Offset = offset;
        rect.Size = size;
        var ui = image.AddComponent<UIImage>();
        ui.Color = color;
        return ui;
    }

    private static UIText Label(Transform parent, string name, Vector2 anchor, Vector2 offset, string text, float size, TextAlign align)
    {
        var label = Empty(name, parent);
        var rect = label.AddComponent<UIRect>();
        rect.Anchor = anchor;
        // The pivot follows the alignment, so the offset places the edge or centre the text is
        // aligned to. With Right, anchor x 1 and offset -40, the text ends 40 units inside the
        // right side and longer text grows leftwards.
        rect.Pivot = new Vector2(align == TextAlign.Left ? 0f : align == TextAlign.Right ? 1f : 0.5f, 0.5f);
        rect.Offset = offset;
        // The width is fixed and the height follows the font: size 40 gives a box 52 high.
        rect.Size = new Vector2(520f, size * 1.3f);
        var ui = label.AddComponent<UIText>();
        ui.Text = text;
        ui.FontSize = size;
        ui.Align = align;
        ui.Color = Color.White;
        return ui;
    }
}
