/*
 * Assembles the gun selection screen in two halves: a 3D showroom far from the menu scene and a
 * flat panel on the canvas. Build creates the showroom first, because the gun models are made
 * under its holder, then fills the GunSelectionController with models, table columns and widgets.
 * The helper methods each lay out one area and store its labels, bars and buttons in that
 * controller, or in the menu controller for navigation and the coin total. Nothing is shown by
 * this code: panel, podium, holder and camera are all left inactive. Clicks later go to the two
 * controllers, which own the behaviour.
 */
using System.Numerics;
using Fireline.Game.Frontend;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.SceneKit;
using static Fireline.Game.Scenes.UiKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// Builds the menu's gun panel over its 3D podium: the gun buttons with their locks and ticks on the left, the
/// gun's name above the podium, the five stat bars on the right, the price with Buy, Watch and Select
/// below, the coin store alert and the first-visit hint. The podium, its turning gun models and its camera stand
/// apart from the menu's view and are shown by the menu's podium view.
/// </summary>
public static class MenuGunPanel
{
    /// <summary>The reward id of the advertisement that unlocks the gun on the podium.</summary>
    public const int GunRewardId = 1;

    /// <summary>Where the podium stands, away from whatever the menu camera looks at.</summary>
    public static readonly Vector3 ShowroomPosition = new(400f, 0f, 0f);

    private static readonly Color Backdrop = new(0.04f, 0.05f, 0.07f, 0.82f);
    private static readonly Color Gold = new(1f, 0.82f, 0.2f);
    private static readonly Color Track = new(0.15f, 0.15f, 0.18f, 0.95f);
    private static readonly Color BarFill = new(1f, 0.62f, 0.15f);
    private static readonly Color TickGreen = new(0.35f, 0.95f, 0.35f);
    private static readonly Color LockGlow = new(1f, 0.55f, 0.1f, 0.45f);

    /// <summary>
    /// Expects the canvas and menu controller in parts to exist already. The mode panel is
    /// optional, but it has to be built before this call for the last step to find it.
    /// </summary>
    public static void Build(MenuSceneParts parts)
    {
        var menu = parts.Controller;
        var (podium, holder, camera) = Showroom(parts.Root.Transform);
        menu.podium3D = podium;
        menu.guns = holder.GameObject;
        menu.gunsCam = camera;

        var panel = Empty("GunsSelectionPanel", parts.CanvasTransform);
        // Switched off before its components and children are added, and not switched on again
        // here; the menu controller gets the reference to show it.
        panel.SetActive(false);
        panel.AddComponent<UIRect>().Size = new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight);
        var gs = panel.AddComponent<GunSelectionController>();
        menu.GunsSelectionPanel = panel;

        var (models, paint) = PodiumGuns.Build(holder);
        gs.Guns = models;
        gs.PainPArts = paint;
        // The table is split into parallel arrays, so one index means the same gun in each. Index
        // 1, for example, gives RPG LAUNCHER, price 2500, range 70 and damage 100. Adding or
        // moving a row shifts them all together, but the models from PodiumGuns have to keep the
        // same order.
        var table = MenuGunTable.Guns;
        gs.GunsName = table.Select(g => g.Name).ToArray();
        gs.GunsPrice = table.Select(g => g.Price).ToArray();
        gs.Range = table.Select(g => g.Range).ToArray();
        gs.Damage = table.Select(g => g.Damage).ToArray();
        gs.FireRate = table.Select(g => g.FireRate).ToArray();
        gs.Scope = table.Select(g => g.Scope).ToArray();
        gs.AmmoRate = table.Select(g => g.AmmoRate).ToArray();

        var t = panel.Transform;
        TopBar(t, gs, menu);
        // The button count comes from the table, so the lock, glow and tick arrays are as long as
        // the name and price arrays.
        GunList(t, gs, table.Length);
        Stats(t, gs);
        BuyRow(t, gs, menu);
        gs.shopstore = ShopStore(t, gs);
        gs.tutorialpanel = Hint(t);

        // Opening the mode panel puts the podium's guns away.
        if (menu.ModeSelectionPanel.Alive()) menu.ModeSelectionPanel!.AddComponent<Gunspnl>().guns = holder.GameObject;
    }

    /// <summary>The podium with its light, the turning gun holder and the camera looking at it; all hidden until the podium view.</summary>
    private static (GameObject Podium, Transform Holder, GameObject Camera) Showroom(Transform root)
    {
        // The showroom object itself stays active; only its three children are switched. Positions
        // below are local to it, so moving ShowroomPosition moves the whole set.
        var showroom = Empty("GunShowroom", root, ShowroomPosition);
        var podium = Empty("podium3D", showroom.Transform);
        var p = podium.Transform;
        Part(p, "Floor", PrimitiveShape.Cube, new(0f, -0.05f, 2f), new(14f, 0.1f, 14f), new Color(0.1f, 0.11f, 0.13f));
        Part(p, "BackWall", PrimitiveShape.Cube, new(0f, 3f, 3.5f), new(16f, 8f, 0.2f), new Color(0.13f, 0.15f, 0.19f));
        // Positions are centres: the base at 0.17 with height 0.34 spans 0 to 0.34, and the top at
        // 0.355 with height 0.03 rests on it, from 0.34 to 0.37. Change one height and the other's
        // centre has to follow.
        Part(p, "Base", PrimitiveShape.Cylinder, new(0f, 0.17f, 0f), new(1.5f, 0.34f, 1.5f), new Color(0.2f, 0.21f, 0.24f));
        Part(p, "Top", PrimitiveShape.Cylinder, new(0f, 0.355f, 0f), new(1.3f, 0.03f, 1.3f), new Color(0.32f, 0.33f, 0.36f));
        // Slightly wider than the base, 1.54 against 1.5, so it shows as a band around the upper
        // edge.
        var rim = Part(p, "Rim", PrimitiveShape.Cylinder, new(0f, 0.33f, 0f), new(1.54f, 0.03f, 1.54f), new Color(0.85f, 0.42f, 0.08f));
        rim.GetComponent<MeshRenderer>()!.Material.Emission = 0.25f;
        // A child of the podium, so the light goes on and off with it and does not light the rest
        // of the menu while the podium is hidden.
        var lightObject = Empty("PodiumLight", p);
        lightObject.Transform.LocalRotation = Mathx.Euler(45f, -30f, 0f);
        lightObject.AddComponent<Light>().Intensity = 1.1f;
        podium.SetActive(false);

        // A sibling of the podium and not its child, so the guns can be put away without hiding
        // the podium. The scale applies to every model parented under it.
        var holder = Empty("guns", showroom.Transform, new Vector3(0f, 0.95f, 0f));
        holder.Transform.LocalScale = new Vector3(1.25f);
        holder.AddComponent<gunrotation>();
        holder.SetActive(false);

        var camera = Empty("gunsCam", showroom.Transform, new Vector3(0f, 1.4f, -3.6f));
        // LookAt is given a world point, hence the TransformPoint: with the root at the origin,
        // the local (0, 0.9, 0) becomes (400, 0.9, 0). The camera stands at height 1.4, so it
        // looks slightly down at the guns.
        camera.Transform.LookAt(showroom.Transform.TransformPoint(new Vector3(0f, 0.9f, 0f)));
        camera.AddComponent<Camera>().FieldOfView = 40f;
        camera.SetActive(false);
        return (podium, holder.Transform, camera);
    }

    private static void TopBar(Transform t, GunSelectionController gs, MainMenuController menu)
    {
        var back = MenuLook.MenuButton(t, "Back", "", "BACK", new Vector2(0f, 0f), new Vector2(96f, 46f), new Vector2(150f, 56f), _ => menu.BackBtnAction());
        back.GetComponent<UIText>()!.FontSize = 26f;
        gs.GunNameText = Label(t, "GunNameText", new Vector2(0.5f, 0f), new Vector2(0f, 46f), MenuGunTable.Guns[0].Name, 40f, Gold, width: 560f);
        Label(t, "CoinsCaption", new Vector2(1f, 0f), new Vector2(-150f, 46f), "COINS", 24f, Color.White, TextAlign.Right, 120f);
        var coins = Label(t, "TotalCashText", new Vector2(1f, 0f), new Vector2(-24f, 46f), "0", 28f, Gold, TextAlign.Right, 120f);
        // Builds a new collection from the existing labels plus this one, so labels registered
        // earlier by other panels are kept. It needs TotalCashTexts to be non-null, and calling
        // Build twice would add a second label.
        menu.TotalCashTexts = [.. menu.TotalCashTexts, coins];
    }

    /// <summary>Two columns of gun buttons, each with its tick (the gun on the podium) and its lock with a glow (not owned).</summary>
    private static void GunList(Transform t, GunSelectionController gs, int count)
    {
        // The size is fixed and does not follow the number of guns; see the grid positions below.
        var list = Box(t, "GunList", new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(16f, 96f), new Vector2(340f, 608f));
        var locks = new GameObject?[count];
        var glows = new GameObject?[count];
        var ticks = new GameObject?[count];
        for (int i = 0; i < count; i++)
        {
            // A for loop has one variable shared by all its lambdas. Without this copy every
            // button would pass the final value, count, which is past the last gun.
            int index = i;
            // The remainder picks the column and the integer division the row: gun 5 lands in
            // column 1, row 2, at (254, 218). The last of 14 guns is in row 6 at y 558, whose
            // button ends at 596 inside the 608 high box. A fifteenth would start row 7 at y 643,
            // outside it.
            var centre = new Vector2(86f + i % 2 * 168f, 48f + i / 2 * 85f);
            var button = MenuLook.MenuButton(list, $"Gun{i}", "", MenuGunTable.Guns[i].Name, Vector2.Zero, centre, new Vector2(156f, 76f), _ => gs.GunsBtn(index));
            button.GetComponent<UIText>()!.FontSize = 14f;
            var b = button.Transform;

            var tick = Empty("selecttick", b);
            Rect(tick, new Vector2(0.5f, 1f), new Vector2(0f, -3f), new Vector2(156f, 6f)).Color = TickGreen;
            // Parented to the tick bar, so the controller switches both marks with one object.
            Rect(Empty("Corner", tick.Transform), new Vector2(0f, 0f), new Vector2(8f, -70f), new Vector2(10f, 10f)).Color = TickGreen;
            tick.SetActive(false);
            ticks[i] = tick;

            // Unlike the tick, glow and padlock are left active, so a gun looks locked until the
            // controller says otherwise.
            var glow = Empty("glowLock", b);
            Rect(glow, new Vector2(1f, 0f), new Vector2(-16f, 16f), new Vector2(30f, 30f)).Color = LockGlow;
            glows[i] = glow;
            locks[i] = Padlock(b);
        }
        gs.LocksImg = locks;
        gs.glowLock = glows;
        gs.selecttick = ticks;
    }

    /// <summary>A small padlock in the button's top-right corner: a shackle over a body.</summary>
    private static GameObject Padlock(Transform button)
    {
        // The other pieces are children of this body, so hiding the returned object hides the
        // whole padlock.
        var padlock = Empty("LocksImg", button);
        Rect(padlock, new Vector2(1f, 0f), new Vector2(-16f, 20f), new Vector2(16f, 12f)).Color = Gold;
        var p = padlock.Transform;
        var shackle = new Color(0.75f, 0.62f, 0.2f);
        // Offsets grow downwards, so the negative y values lift the shackle's pieces above the
        // body's top edge.
        Rect(Empty("ShackleL", p), new Vector2(0f, 0f), new Vector2(3f, -3f), new Vector2(3f, 8f)).Color = shackle;
        Rect(Empty("ShackleR", p), new Vector2(1f, 0f), new Vector2(-3f, -3f), new Vector2(3f, 8f)).Color = shackle;
        Rect(Empty("ShackleTop", p), new Vector2(0.5f, 0f), new Vector2(0f, -7f), new Vector2(12f, 3f)).Color = shackle;
        Rect(Empty("Keyhole", p), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(3f, 5f)).Color = new Color(0.2f, 0.15f, 0.05f);
        return padlock;
    }

    /// <summary>The five bars with their captions and percentage labels, under the gun's second name label.</summary>
    private static void Stats(Transform t, GunSelectionController gs)
    {
        var box = Box(t, "Stats", new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-16f, 96f), new Vector2(340f, 380f));
        gs.GunNameText1 = Label(box, "GunNameText1", new Vector2(0.5f, 0f), new Vector2(0f, 34f), MenuGunTable.Guns[0].Name, 24f, Gold, width: 320f);
        (UIImage Bar, UIText Value) Row(int row, string caption)
        {
            // Rows are 60 apart, at 86, 146, 206, 266 and 326. The last track lies at 350 in a box
            // 380 high, so a sixth row needs a taller box.
            float y = 86f + row * 60f;
            Label(box, caption + "Caption", new Vector2(0f, 0f), new Vector2(18f, y), caption, 18f, Color.White, TextAlign.Left, 200f);
            var value = Label(box, caption + "Value", new Vector2(1f, 0f), new Vector2(-18f, y), "0%", 18f, Gold, TextAlign.Right, 100f);
            var track = Empty(caption + "Track", box);
            Rect(track, new Vector2(0.5f, 0f), new Vector2(0f, y + 24f), new Vector2(304f, 14f)).Color = Track;
            // The fill has exactly the track's size and is centred on it, so at FillAmount 1 it
            // covers the track and at 0.55 it covers 55 percent of it.
            var fill = Rect(Empty(caption + "Bar", track.Transform), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(304f, 14f));
            fill.Color = BarFill;
            fill.FillMethod = FillMethod.Horizontal;
            // Starts empty to agree with the "0%" label until the controller writes real values.
            fill.FillAmount = 0f;
            return (fill, value);
        }
        (gs.RangeSlider, gs.Rangetext) = Row(0, "RANGE");
        (gs.DamageSlider, gs.DamageValue) = Row(1, "DAMAGE");
        (gs.FireRateSlider, gs.Firerate) = Row(2, "FIRE RATE");
        (gs.ScopeSlider, gs.Mobility) = Row(3, "SCOPE");
        (gs.AmmoRateImage, gs.Ammo) = Row(4, "AMMO");
    }

    /// <summary>The price plate and the Buy, Watch and Select buttons under the podium.</summary>
    private static void BuyRow(Transform t, GunSelectionController gs, MainMenuController menu)
    {
        var plate = Empty("PricePlate", t);
        Rect(plate, new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(300f, 52f)).Color = Backdrop;
        // The plate starts with the controller's own Equiped text in place of a price, which fits
        // the first gun's price of 0.
        gs.GunPriceText = Label(plate.Transform, "GunPriceText", new Vector2(0.5f, 0.5f), Vector2.Zero, GunSelectionController.Equiped, 32f, Gold, width: 280f);

        var size = new Vector2(170f, 64f);
        gs.BuyBtn = MenuLook.MenuButton(t, "BuyBtn", "", "BUY", new Vector2(0.5f, 1f), new Vector2(-185f, -70f), size, _ => gs.BuyNow()).GameObject;
        // The button needs its click handler before the Id_Setter can be added to the button. The
        // lambda captures the variable and not its present null, so by the time of a click it sees
        // the component assigned below.
        Id_Setter? setter = null;
        gs.rwdsbtn = MenuLook.MenuButton(t, "rwdsbtn", "", "WATCH AD", new Vector2(0.5f, 1f), new Vector2(0f, -70f), size, _ =>
        {
            // The setter, carrying GunRewardId, is called before the advertisement is requested;
            // keep this order so that the request follows the id.
            setter!.GetID();
            RewardedAdRequest.Ask();
        }).GameObject;
        setter = gs.rwdsbtn.AddComponent<Id_Setter>();
        setter.id = GunRewardId;
        // Select goes to the menu controller, while Buy goes to the gun controller.
        gs.SelectBtn = MenuLook.MenuButton(t, "SelectBtn", "start", "SELECT", new Vector2(0.5f, 1f), new Vector2(185f, -70f), size,
            menu.GunSelectionBtnAction).GameObject;
        // Only Select is left visible, in keeping with the Equiped text on the plate.
        gs.BuyBtn.SetActive(false);
        gs.rwdsbtn.SetActive(false);
    }

    /// <summary>The alert shown when the coins do not cover a price; its OK closes it and brings the models back.</summary>
    private static GameObject ShopStore(Transform t, GunSelectionController gs)
    {
        var store = GameplayPanels.Panel(t, "shopstore", new Vector2(600f, 300f));
        var s = store.Transform;
        Label(s, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 60f), "NOT ENOUGH COINS", 40f, Gold, width: 560f);
        Label(s, "Text", new Vector2(0.5f, 0f), new Vector2(0f, 130f), "WIN LEVELS TO EARN MORE COINS", 24f, Color.White, width: 560f);
        // The click only calls the controller's OK, which has more to do than close the alert; the
        // hint's button below hides its panel directly.
        var ok = MenuLook.MenuButton(s, "OK", "", "OK", new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(200f, 64f), _ => gs.OK());
        store.AddComponent<AlertPanelController>().dismissButton = ok;
        store.SetActive(false);
        return store;
    }

    /// <summary>The first-visit hint; its OK puts it away.</summary>
    private static GameObject Hint(Transform t)
    {
        var hint = GameplayPanels.Panel(t, "tutorialpanel", new Vector2(520f, 130f));
        // Moves the panel through the UIRect that GameplayPanels.Panel put on it; the negative y
        // shifts it upwards.
        hint.GetComponent<UIRect>()!.Offset = new Vector2(0f, -195f);
        var h = hint.Transform;
        Label(h, "Tap", new Vector2(0.5f, 0f), new Vector2(0f, 26f), "TAP A GUN TO SEE IT", 26f, Gold, width: 500f);
        Label(h, "Drag", new Vector2(0.5f, 0f), new Vector2(0f, 58f), "DRAG ACROSS THE SCREEN TO TURN IT", 20f, Color.White, width: 500f);
        // The lambda holds the hint itself, so closing it does not involve the controller.
        MenuLook.MenuButton(h, "OK", "", "OK", new Vector2(0.5f, 1f), new Vector2(0f, -28f), new Vector2(120f, 40f), _ => hint.SetActive(false));
        hint.SetActive(false);
        return hint;
    }

    /// <summary>A dark box that takes the clicks on it, so a press there does not turn the podium.</summary>
    private static Transform Box(Transform parent, string name, Vector2 anchor, Vector2 pivot, Vector2 offset, Vector2 size)
    {
        var box = Empty(name, parent);
        var image = Rect(box, anchor, offset, size);
        // Set after Rect, which adds the UIRect but leaves the pivot alone. Both boxes use the
        // same value for anchor and pivot, so the offset is measured corner to corner: (-16, 96)
        // puts the right edge 16 in from the panel's right side.
        box.GetComponent<UIRect>()!.Pivot = pivot;
        image.Color = Backdrop;
        image.RaycastTarget = true;
        return box.Transform;
    }

    /// <summary>
    /// Adds both components, so the object passed in should not have a UIRect yet. The image comes
    /// back without a colour set, and each caller gives it one.
    /// </summary>
    private static UIImage Rect(GameObject gameObject, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var rect = gameObject.AddComponent<UIRect>();
        rect.Anchor = anchor;
        rect.Offset = offset;
        rect.Size = size;
        return gameObject.AddComponent<UIImage>();
    }
}
