/*
 * Builds the gun screen hidden under the shared canvas and fills the fields of its GunsSelection
 * component, which handles the button presses. Build turns the Guns table into GunsData through
 * Data, and Data wraps two models per gun through Model. The table, gunData, GunsSpawnPoint and
 * GunButtons share one index, so a gun keeps the same position in all four. The component is
 * published as parts.Guns, which Link and the main panel's Play button read later.
 */
using System.Numerics;
using Fireline.Game.Frontend;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.SceneKit;
using static Fireline.Game.Scenes.MenuLook;
using static Fireline.Game.Scenes.UiKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// The older gun screen over five gun data: the gun buttons with their locks on the left, the gun on the stand with
/// arrows either side, its five bars on the right, and the price with Buy or Select and Next below.
/// </summary>
internal static class OldGunScreen
{
    /// <summary>The five guns: the shape of the level's gun list each shows, its price in coins and its stats.</summary>
    private static readonly (int Shape, string Name, int Price, float Damage, float FireRate, float Mobility, float Ammo, float Range)[] Guns =
    [
        (0, "M4 ASSAULT RIFLE", 0, 40f, 60f, 70f, 50f, 55f),
        (3, "SCAR CARBINE", 800, 48f, 55f, 65f, 45f, 50f),
        (6, "TWIN PISTOLS", 1200, 30f, 75f, 90f, 40f, 25f),
        (4, "VIPER SMG", 1500, 32f, 90f, 80f, 65f, 35f),
        (1, "RPG LAUNCHER", 2500, 100f, 8f, 30f, 10f, 70f),
    ];

    /// <summary>
    /// Run this before parts.Link, which skips the gun screen's links while parts.Guns is null. The
    /// stand is the transform that Showroom returns, and the spawn points become its children.
    /// </summary>
    public static void Build(OldScreenParts parts, Transform stand)
    {
        var screen = Empty("GunScreen", parts.Canvas);
        screen.AddComponent<UIRect>().Size = new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight);
        // The screen is switched off before GunsSelection is attached, so the fields below are
        // filled while it is hidden; Play on the main panel shows it.
        screen.SetActive(false);
        var guns = screen.AddComponent<GunsSelection>();
        parts.Guns = guns;
        var t = screen.Transform;

        guns.gunData = Guns.Select(Data).ToArray();
        // There is one spawn point per table row, in table order, so adding a gun to the table
        // adds its point, data and button together.
        guns.GunsSpawnPoint = Guns.Select((_, i) => Empty($"GunsSpawnPoint{i}", stand).Transform).ToArray();

        SelectionUi.TitleStrip(t, "Title", "SELECT GUN");
        OldScreenParts.BackButton(t, guns.Back);
        guns.GunName = Label(t, "GunName", new Vector2(0.5f, 0f), new Vector2(0f, 130f), Guns[0].Name, 36f, Color.White, width: 560f);

        var list = Picture(t, "GunList", new Vector2(0f, 0.5f), new Vector2(20f, 20f), new Vector2(260f, 470f), Card, new Vector2(0f, 0.5f));
        list.RaycastTarget = true;
        guns.GunButtons = new GameObject?[Guns.Length];
        for (int i = 0; i < Guns.Length; i++)
        {
            // The handler needs its own copy, because a for loop's variable is shared by the
            // lambdas made in it. Capturing i would make all the buttons call SelectGuns(5) after
            // the loop ends.
            int index = i;
            // Rows are 90 apart and 76 high, leaving gaps of 14. Gun 0 sits at 55 and gun 4 at 55
            // + 4 * 90 = 415, inside the 470 high list; a sixth row would land at 505, past its
            // end.
            var button = MenuButton(list.Transform, $"Gun{i}", Guns[i].Name, new Vector2(0.5f, 0f), new Vector2(0f, 55f + i * 90f), new Vector2(230f, 76f),
                () => guns.SelectGuns(index));
            button.GetComponent<UIText>()!.FontSize = 18f;
            // The lock starts hidden even on guns with a price. While shown, its shade would take
            // the button's clicks, so SelectGuns would not be reached from there.
            OldScreenParts.Lock(button.Transform, new Vector2(230f, 76f), 26f, new Vector2(96f, -18f)).SetActive(false);
            guns.GunButtons[i] = button.GameObject;
        }

        GameplayPanels.Button(t, "Prev", "", "<", new Vector2(0.5f, 0.5f), new Vector2(-230f, 0f), new Vector2(70f, 90f), _ => guns.onClickPrev());
        // This arrow steps through the guns; the object named NextButton further down calls
        // guns.NextButton instead.
        GameplayPanels.Button(t, "Next", "", ">", new Vector2(0.5f, 0.5f), new Vector2(230f, 0f), new Vector2(70f, 90f), _ => guns.onClickNext());

        var stats = Picture(t, "Stats", new Vector2(1f, 0.5f), new Vector2(-20f, 20f), new Vector2(300f, 340f), Card, new Vector2(1f, 0.5f));
        stats.RaycastTarget = true;
        // Rows step by 60 and StatBar puts the track 24 below its caption, so the last track is at
        // 276 + 24 = 300 in the 340 high card. RANGE is shown above AMMO although the table lists
        // ammo first; the fields are matched by name, not by order.
        var s = stats.Transform;
        (guns.DamageImage, guns.DamageValueText) = OldScreenParts.StatBar(s, "DAMAGE", 36f, 264f);
        (guns.FireRateImage, guns.FireRateText) = OldScreenParts.StatBar(s, "FIRE RATE", 96f, 264f);
        (guns.MobilityImage, guns.MobilityText) = OldScreenParts.StatBar(s, "MOBILITY", 156f, 264f);
        (guns.RangeImage, guns.RangeText) = OldScreenParts.StatBar(s, "RANGE", 216f, 264f);
        (guns.AmmoImage, guns.AmmoText) = OldScreenParts.StatBar(s, "AMMO", 276f, 264f);

        var price = Picture(t, "GunsPrice", new Vector2(0.5f, 1f), new Vector2(0f, -140f), new Vector2(260f, 50f), Strip);
        Label(price.Transform, "Caption", new Vector2(0f, 0.5f), new Vector2(16f, 0f), "COINS", 22f, Dim, TextAlign.Left, 100f);
        guns.PriceText = Label(price.Transform, "PriceText", new Vector2(1f, 0.5f), new Vector2(-16f, 0f), "0", 30f, Gold, TextAlign.Right, 140f);
        // GunsPrice is the whole strip, so switching it off hides the caption and the number
        // together.
        guns.GunsPrice = price.GameObject;

        // Buy and Select share one position and size, so they overlap unless one is hidden; guns
        // receives both objects for that. Select and Next run the same handler.
        var size = new Vector2(200f, 64f);
        guns.BuyButton = MenuButton(t, "BuyButton", "BUY", new Vector2(0.5f, 1f), new Vector2(0f, -64f), size, guns.BuyGuns).GameObject;
        guns.SelectButton = MenuButton(t, "SelectButton", "SELECT", new Vector2(0.5f, 1f), new Vector2(0f, -64f), size, guns.NextButton).GameObject;
        MenuButton(t, "NextButton", "NEXT", Vector2.One, new Vector2(-130f, -64f), size, guns.NextButton);
    }

    /// <summary>
    /// A price of 0 marks a gun as owned from the start. The M4 at 0 gets IsUnlocked true, locked
    /// false and Selected true, while the SCAR at 800 gets the opposite of all three. Selected
    /// follows the price as well, so a second free gun would also start selected.
    /// </summary>
    private static GunsData Data((int Shape, string Name, int Price, float Damage, float FireRate, float Mobility, float Ammo, float Range) gun, int index)
    {
        bool free = gun.Price == 0;
        return new GunsData
        {
            Name = gun.Name,
            SelectionModel = Model($"SelectionModel{index}", gun.Shape, turning: true),
            GamePlayModel = Model($"GamePlayModel{index}", gun.Shape, turning: false),
            IsUnlocked = free,
            locked = !free,
            Selected = free,
            Price = gun.Price,
            Damage = gun.Damage,
            FireRate = gun.FireRate,
            Mobility = gun.Mobility,
            Ammo = gun.Ammo,
            Range = gun.Range,
        };
    }

    /// <summary>A gun of the level's list as a model; the one on show turns on its stand.</summary>
    private static Template Model(string name, int shape, bool turning) => new(name, () =>
    {
        // This body is a factory held by the Template, so a run of it makes a new object. The
        // scale is set on the root and the shape is built beneath it, which enlarges the parts
        // together.
        var model = new GameObject(name);
        model.Transform.LocalScale = new Vector3(1.25f);
        GunShapes.Build(shape, model.Transform);
        if (turning) model.AddComponent<gunrotation>();
        return model;
    });
}
