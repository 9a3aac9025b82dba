/*
 * Builds the gun, med kit and reward-offer buttons on a canvas of their own and stores the parts
 * the controller needs in its fields. Build takes the finished player and weapon rigs, so both
 * must exist first. It makes the buttons, then calls BindGuns, which turns the inventory into
 * index-aligned arrays of guns and pictures. GunButtonKeys receives the same buttons, so a key
 * press and a mouse click run the same OnClick handler. Lastly the hands and the aim assist are
 * attached to the player.
 */
using System.Numerics;
using Fireline.Game.Level;
using Fireline.Game.Player;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// The level's gun buttons at the bottom of the HUD (the primary gun and the secondary guns, each with its picture
/// and glow), the MED KIT button, the reward pickups' offer panel with WATCH AD, and the player's hands and aim
/// assist; hands them to the level controller.
/// </summary>
public static class GunButtonsHud
{
    public const string CanvasName = "GunButtonsHud";

    /// <summary>The level's gun list by index: the names their pictures show.</summary>
    public static readonly string[] GunNames =
    [
        "RIFLE", "RPG", "MINIGUN", "CARBINE", "MACHINE GUN", "LMG HALOWEEN", "TWIN PISTOLS", "ARACHNID G36",
        "JOKER M134", "PHARAOH SHOT GUN", "FLAMETHROWER", "MACHINE GUN", "MOLOTOV", "CROSSBOW",
        "BLASTER", "KNIFE", "SNIPER", "REVOLVER", "AUTOSHOOTER", "SLUGGER", "THUMPER", "PULSER", "REMOTER", "SHIELD", "BOW",
        "CHAINSAW", "BASEBALL BAT", "FLASHLIGHT",
    ];

    /// <summary>Gun indices of the secondary guns, in the secondary button's order: the minigun, then the rocket launcher.</summary>
    public static readonly int[] SecondaryGuns = [2, 1];

    /// <summary>
    /// Glow colours both the frame behind a gun button and the key digit on it.
    /// </summary>
    private static readonly Color Back = new(0.06f, 0.07f, 0.08f, 0.78f), Glow = new(1f, 0.78f, 0.25f, 0.9f);
    /// <summary>
    /// Picture picks from these seven colours by gun index modulo the length, so guns 2 and 9 share
    /// one. Entries can be added or removed without touching the gun names.
    /// </summary>
    private static readonly Color[] Palette =
    [
        new(0.55f, 0.6f, 0.45f), new(0.6f, 0.35f, 0.25f), new(0.45f, 0.5f, 0.6f), new(0.5f, 0.45f, 0.35f),
        new(0.4f, 0.42f, 0.45f), new(0.6f, 0.4f, 0.15f), new(0.5f, 0.5f, 0.55f),
    ];

    public static void Build(GameManager gm, PlayerRig.Parts player, WeaponRig.Parts weapons)
    {
        var root = Empty(CanvasName);
        root.AddComponent<Canvas>().SortOrder = UiKit.LevelHudSortOrder;
        root.AddComponent<UIRect>().Size = new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight);
        var c = root.Transform;

        var inventory = weapons.Inventory;
        // The two offsets are 140 apart. Buttons 130 wide leave a gap of 10, and their glows, 140
        // wide, just meet without overlapping.
        var (primary, primaryPicture, glow1) = GunButton(c, "PrimaryButton", "1", new Vector2(-70f, -95f));
        var (secondary, secondaryPicture, glow2) = GunButton(c, "SecondaryButton", "2", new Vector2(70f, -95f));
        primary.OnClick = _ => gm.realgun();
        secondary.OnClick = _ => gm.minigun();
        // Leaves just the primary button lit at the start; the controller gets both glows to
        // switch later.
        glow2.SetActive(false);
        gm.primary = primary.GameObject;
        gm.secondary = secondary.GameObject;
        gm.gunsimage = primaryPicture;
        gm.secndrygunsimg = secondaryPicture;
        gm.glow1 = glow1;
        gm.glow2 = glow2;
        // Must follow the assignments above: BindGuns reads gm.secndrygunsimg and gm.secondary
        // with null checks, so if they were unset it would skip the first picture and the hiding
        // of the button without any error.
        BindGuns(gm, inventory);

        var medKit = Button(c, "MedKitButton", new Vector2(-230f, -95f), new Vector2(130f, 64f), new Color(0.55f, 0.08f, 0.08f, 0.85f));
        UiKit.Label(medKit.Transform, "Caption", new Vector2(0.5f, 0.5f), new Vector2(0f, -6f), "MED KIT", 22f, Color.White, width: 126f);
        UiKit.Label(medKit.Transform, "Key", new Vector2(0.5f, 1f), new Vector2(0f, -12f), "H", 16f, new Color(1f, 0.85f, 0.85f), width: 126f);
        medKit.OnClick = _ => gm.gethealth();

        var watchAd = Offer(c, gm);

        // The digits and the H on the buttons are plain labels. The keys come from the input names
        // in GunButtonKeys, so a changed binding needs its label changed by hand.
        var keys = root.AddComponent<GunButtonKeys>();
        keys.Primary = primary;
        keys.Secondary = secondary;
        keys.MedKit = medKit;
        keys.WatchAd = watchAd;

        var eye = player.Camera.Transform;
        // The hands go under the camera's WeaponRoot child, or under the camera itself when no
        // such child is found.
        LevelHands.Build(eye, eye.Find("WeaponRoot") ?? eye, inventory, player.ArmMaterial, medKit);
        // The assist sits on the player's root but is given the camera object, so the two are not
        // interchangeable.
        var assist = player.Root.AddComponent<myPlayerAi>();
        assist.fpcamera = eye.GameObject;
    }

    /// <summary>
    /// Hands the inventory's guns to the buttons: <c>Guns</c> by gun index with a picture each, the secondary guns
    /// present with theirs; with no secondary gun the secondary button is hidden.
    /// </summary>
    public static void BindGuns(GameManager gm, weaponselector inventory)
    {
        var guns = inventory.GamePlayGuns;
        // Empty inventory slots stay as null entries, so a position in this array is still the gun
        // index. Code that walks it has to expect nulls.
        gm.Guns = guns.Select(g => g?.GameObject).ToArray();
        // Each slot gets a picture, even an empty one, which keeps this array in step with Guns.
        gm.gunsimages = guns.Select((_, i) => Picture(i)).ToArray();
        // Keeps the order of SecondaryGuns and drops indices that are out of range or empty. With
        // guns 1 and 2 present the result is [2, 1]; with a list of two guns, index 2 is out of
        // range and [1] remains.
        var secondaries = SecondaryGuns.Where(i => i < guns.Length && guns[i] is not null).ToArray();
        gm.secndryguns = secondaries.Select(i => guns[i]!.GameObject).ToArray();
        // Runs parallel to secndryguns: the same position means the same gun in both.
        gm.secndrygunsimgs = secondaries.Select(Picture).ToArray();
        var picture = gm.secndrygunsimg?.GetComponent<UIImage>();
        // The button starts with the first secondary gun present. Without one the sprite is left
        // as it was, and the next line hides the button.
        if (picture is not null && gm.secndrygunsimgs.Length > 0) picture.Sprite = gm.secndrygunsimgs[0];
        gm.secondary?.SetActive(secondaries.Length > 0);
    }

    /// <summary>A gun's picture on its button, named by the gun.</summary>
    private static Texture Picture(int gun)
    {
        // Indices past the name table get a numbered name, so index 28 becomes "GUN 28"; the
        // invariant culture keeps that text the same under any system language.
        string name = gun < GunNames.Length ? GunNames[gun] : "GUN " + gun.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var color = Palette[gun % Palette.Length];
        // The second colour is the first at 70 percent brightness, for example 0.5 becomes 0.35.
        return new Texture(name, color, SurfacePattern.Stripes, new Color(color.R * 0.7f, color.G * 0.7f, color.B * 0.7f));
    }

    /// <summary>
    /// Returns the button with its picture and glow as separate objects, because the controller
    /// stores each on its own. The caller sets OnClick.
    /// </summary>
    private static (UIButton Button, GameObject Picture, GameObject Glow) GunButton(Transform parent, string name, string key, Vector2 offset)
    {
        var size = new Vector2(130f, 64f);
        // The glow is a sibling created before the button, so it lies beneath, and it is 10 units
        // larger each way, leaving a rim of 5 on each side.
        var glow = Empty(name + "Glow", parent);
        var glowRect = glow.AddComponent<UIRect>();
        glowRect.Anchor = new Vector2(0.5f, 1f);
        glowRect.Offset = offset;
        glowRect.Size = size + new Vector2(10f, 10f);
        glow.AddComponent<UIImage>().Color = Glow;
        var button = Button(parent, name, offset, size, Back);
        var picture = Empty("Picture", button.Transform);
        var pictureRect = picture.AddComponent<UIRect>();
        // Leaves a margin of 6 on each side, making the picture 118 by 52. No sprite is set here.
        pictureRect.Size = size - new Vector2(12f, 12f);
        var image = picture.AddComponent<UIImage>();
        image.Color = new Color(1f, 1f, 1f, 0.55f);
        // The caption starts empty and goes with the image to SpriteCaption, so no gun name is
        // written in this method.
        var caption = UiKit.Label(button.Transform, "GunName", new Vector2(0.5f, 0.5f), new Vector2(0f, 4f), "", 17f, Color.White, width: 126f);
        var names = button.GameObject.AddComponent<SpriteCaption>();
        names.Source = image;
        names.Caption = caption;
        UiKit.Label(button.Transform, "Key", new Vector2(0f, 0f), new Vector2(14f, 12f), key, 16f, Glow, width: 20f);
        return (button, picture, glow);
    }

    /// <summary>
    /// The anchor is the bottom centre, so a negative Y offset lifts the button off the lower edge.
    /// No click handler is set, so each caller must assign one.
    /// </summary>
    private static UIButton Button(Transform parent, string name, Vector2 offset, Vector2 size, Color color)
    {
        var go = Empty(name, parent);
        var rect = go.AddComponent<UIRect>();
        rect.Anchor = new Vector2(0.5f, 1f);
        rect.Offset = offset;
        rect.Size = size;
        var image = go.AddComponent<UIImage>();
        image.Color = color;
        image.RaycastTarget = true;
        return go.AddComponent<UIButton>();
    }

    /// <summary>The reward pickups' offer: the reward's name and WATCH AD; hidden until a pickup is touched.</summary>
    private static UIButton Offer(Transform parent, GameManager gm)
    {
        var panel = Empty("inGamePanel", parent);
        // The panel has its own canvas with the panels' sort order, although its parent canvas
        // uses the lower-level HUD's order.
        panel.AddComponent<Canvas>().SortOrder = UiKit.PanelSortOrder;
        var rect = panel.AddComponent<UIRect>();
        rect.Offset = new Vector2(0f, 140f);
        rect.Size = new Vector2(440f, 170f);
        var back = panel.AddComponent<UIImage>();
        back.Color = new Color(0.05f, 0.06f, 0.08f, 0.92f);
        back.RaycastTarget = true;
        var p = panel.Transform;
        UiKit.Label(p, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 24f), "WATCH AN AD FOR", 20f, new Color(1f, 0.84f, 0.3f), width: 420f);
        // The reward's name is blank until it is filled in through this controller field.
        gm.inGamePanelName = UiKit.Label(p, "RewardName", new Vector2(0.5f, 0f), new Vector2(0f, 58f), "", 32f, Color.White, width: 420f);
        var watch = Empty("WatchAdButton", p);
        var watchRect = watch.AddComponent<UIRect>();
        watchRect.Anchor = new Vector2(0.5f, 1f);
        // Anchor and pivot are both at the bottom centre, so the offset is the gap under the
        // button: in a panel 170 high it spans 102 to 154 from the top.
        watchRect.Pivot = new Vector2(0.5f, 1f);
        watchRect.Offset = new Vector2(0f, -16f);
        watchRect.Size = new Vector2(220f, 52f);
        var watchImage = watch.AddComponent<UIImage>();
        watchImage.Color = new Color(0.15f, 0.55f, 0.2f);
        watchImage.RaycastTarget = true;
        UiKit.Label(watch.Transform, "Caption", new Vector2(0.5f, 0.5f), Vector2.Zero, "WATCH AD (E)", 24f, Color.White, width: 216f);
        var button = watch.AddComponent<UIButton>();
        button.OnClick = _ => gm.WatchAd();
        panel.SetActive(false);
        gm.inGamePanel = panel;
        // Returned so that Build can give it to GunButtonKeys as the target of the "Action" key.
        return button;
    }
}
