/*
 * Assembles the character shop around one PlayerSelectionController: a 3D stand under the scene
 * root, a card with name, bars, price and buttons, and two question panels. Build creates the
 * pieces and fills the controller's fields, and the buttons for selecting, buying and answering
 * call back into the controller. The order of the Characters table ties it together, because one
 * index means the same character in each array handed over. Build reads the menu controller's
 * MainMenuPanel once, so that field has to be set before it runs.
 */
using System.Globalization;
using System.Numerics;
using Fireline.Game.Frontend;
using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.MenuProfilePanels;
using static Fireline.Game.Scenes.SceneKit;
using static Fireline.Game.Scenes.UiKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// Builds the character panel opened from the profile: the characters on a stand in front of the menu camera,
/// their bars, buttons, price and Buy with its confirmation and not-enough panels.
/// </summary>
public static class MenuCharacterPanel
{
    /// <summary>
    /// Cloth colours the body and arms, while Trousers colours the vest as well as the legs, so
    /// changing Trousers alters the torso too.
    /// </summary>
    private sealed record Character(string Name, int Price, float Range, float Damage, float FireRate, float Scope, Color Cloth, Color Trousers, Color Helmet);

    /// <summary>
    /// The position here is the character's index for names, prices, stats, buttons, figures and
    /// rings. Reordering the table moves them all together, but an index kept elsewhere would then
    /// mean another character.
    /// </summary>
    private static readonly Character[] Characters =
    [
        new("RECRUIT", 0, 40f, 35f, 45f, 30f, new(0.32f, 0.42f, 0.22f), new(0.25f, 0.3f, 0.18f), new(0.2f, 0.26f, 0.14f)),
        new("RANGER", 1500, 60f, 50f, 55f, 55f, new(0.55f, 0.45f, 0.3f), new(0.4f, 0.33f, 0.22f), new(0.3f, 0.22f, 0.12f)),
        new("SPECTRE", 3000, 75f, 60f, 70f, 85f, new(0.16f, 0.18f, 0.22f), new(0.1f, 0.11f, 0.14f), new(0.05f, 0.05f, 0.06f)),
        new("TITAN", 5000, 85f, 95f, 60f, 50f, new(0.2f, 0.3f, 0.55f), new(0.14f, 0.2f, 0.4f), new(0.7f, 0.72f, 0.75f)),
    ];

    /// <summary>
    /// Anchors to the middle of the parent's upper edge, from which y offsets grow downwards.
    /// Anchors with y = 1 sit on the lower edge and therefore take negative y offsets.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Color Track = new(0.06f, 0.08f, 0.12f);
    private static readonly Color ButtonColor = new(0.2f, 0.26f, 0.36f, 0.95f);
    private static readonly Color SelectedColor = new(0.2f, 0.34f, 0.2f, 0.95f);

    /// <summary>Builds the panel (inactive) beside the profile's content; BACK hides it and shows the content again.</summary>
    public static GameObject Build(MenuSceneParts parts, Transform parent, GameObject profileContent)
    {
        var panel = Empty("CharacterPanel", parent);
        // Hidden before the controller is added, so the panel cannot appear while the controller's
        // fields are still being filled. It is returned hidden, and the caller decides when to
        // show it.
        panel.SetActive(false);
        var controller = panel.AddComponent<PlayerSelectionController>();
        // The characters stand in the 3D view where the main panel's buttons are: the main panel steps aside meanwhile.
        panel.AddComponent<HidesWhileShown>().panel = parts.Controller.MainMenuPanel;
        // These are the shades the controller has for unselected and selected buttons. ButtonColor
        // is also what SmallButton paints at first, so an untouched button and a deselected one
        // can match.
        controller.ButtonColor = ButtonColor;
        controller.SelectedButtonColor = SelectedColor;
        var p = panel.Transform;

        Label(p, "Title", Top, new Vector2(0f, 48f), "CHARACTERS", 46f, Gold, width: 600f);
        GameplayPanels.Button(p, "Back", "", "BACK", new Vector2(0f, 0f), new Vector2(110f, 48f), new Vector2(180f, 56f), _ =>
        {
            panel.SetActive(false);
            profileContent.SetActive(true);
        });
        CoinTag(p, parts.Controller);

        // The stand hangs from the scene root and not from this panel, so the panel's SetActive
        // does not reach it through the hierarchy.
        Stand(parts.Root.Transform, controller);
        CharacterCard(p, controller);
        // YES leads to BuyNow, while NO here and OK on the other panel share the controller's OK
        // method. The answer buttons do not hide their panel themselves; that is left to these
        // handlers.
        controller.AreYouSurePanel = Question(p, "AreYouSurePanel", "BUY THIS CHARACTER?", ("Yes", "YES", controller.BuyNow), ("No", "NO", controller.OK));
        controller.NotEnoughPanel = Question(p, "NotEnoughPanel", "NOT ENOUGH COINS", ("OK", "OK", controller.OK));
        return panel;
    }

    // The balance, redrawn with the menu's other coin labels.
    private static void CoinTag(Transform parent, MainMenuController menu)
    {
        var tag = Box(parent, "Coins", new Vector2(1f, 0f), new Vector2(-130f, 48f), new Vector2(200f, 52f), Card).Transform;
        Box(tag, "Coin", new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(34f, 34f), Color.White,
            new Texture("CoinIcon", new Color(1f, 0.9f, 0.4f), SurfacePattern.Vignette, new Color(0.85f, 0.55f, 0.05f)));
        // The text shows the balance at build time only. Later changes reach it because the next
        // line registers it with the menu.
        var balance = Label(tag, "Balance", new Vector2(0f, 0.5f), new Vector2(58f, 0f), Coins.Balance.ToString(CultureInfo.InvariantCulture), 28f, Gold, TextAlign.Left, 130f);
        // Builds a new collection from the labels registered so far plus this one. Assigning just
        // this label would cut the other screens' balances off from updates, and the spread needs
        // TotalCashTexts to be non-null already.
        menu.TotalCashTexts = [.. menu.TotalCashTexts, balance];
    }

    private static void CharacterCard(Transform parent, PlayerSelectionController controller)
    {
        var card = Box(parent, "Card", Top, new Vector2(330f, 380f), new Vector2(540f, 540f), Card).Transform;
        controller.PlayerNameText = Label(card, "PlayerName", Top, new Vector2(0f, 44f), Characters[0].Name, 40f, Gold, width: 480f);
        var locked = Box(card, "LockImage", Top, new Vector2(0f, 94f), new Vector2(150f, 36f), new Color(0.7f, 0.12f, 0.12f));
        Label(locked.Transform, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, "LOCKED", 24f, Color.White, width: 150f);
        controller.LockImage = locked.GameObject;

        controller.RangeSlider = Bar(card, "Range", "RANGE", 150f);
        controller.DamageSlider = Bar(card, "Damage", "DAMAGE", 200f);
        controller.FireRateSlider = Bar(card, "FireRate", "FIRE RATE", 250f);
        controller.ScopeSlider = Bar(card, "Scope", "SCOPE", 300f);

        // Six parallel arrays are copied from the table in one order, so entry 2 of each describes
        // SPECTRE: price 3000, range 75, damage 60.
        controller.PlayersName = [.. Characters.Select(c => c.Name)];
        controller.PlayersPrice = [.. Characters.Select(c => c.Price)];
        controller.Range = [.. Characters.Select(c => c.Range)];
        controller.Damage = [.. Characters.Select(c => c.Damage)];
        controller.FireRate = [.. Characters.Select(c => c.FireRate)];
        controller.Scope = [.. Characters.Select(c => c.Scope)];
        controller.PlayersBtns = new UIButton?[Characters.Length];
        for (int i = 0; i < Characters.Length; i++)
        {
            // Each handler needs its own copy of the index. The lambdas would share the loop
            // variable i, which is 4 once the loop ends, so each click would ask for a character
            // past the end of the arrays.
            int index = i;
            // The 1.5 centres exactly four buttons: x is -189, -63, 63 and 189, with 10 between
            // buttons 116 wide. A fifth would land at 315, beyond the card's half width of 270, so
            // a longer table needs a new layout.
            controller.PlayersBtns[i] = SmallButton(card, $"Player{i}", Characters[i].Name, new Vector2((i - 1.5f) * 126f, 384f), new Vector2(116f, 60f), () => controller.PlayersBtn(index));
        }

        var price = Box(card, "PriceTag", Top, new Vector2(-110f, 478f), new Vector2(200f, 56f), Track).Transform;
        Box(price, "Coin", new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(32f, 32f), Color.White,
            new Texture("PriceCoin", new Color(1f, 0.9f, 0.4f), SurfacePattern.Vignette, new Color(0.85f, 0.55f, 0.05f)));
        controller.PlayerPriceText = Label(price, "Price", new Vector2(0f, 0.5f), new Vector2(56f, 0f), "0", 30f, Gold, TextAlign.Left, 140f);
        // The price tag and the BUY button both start hidden, so the "0" put in the price above is
        // not seen before a real price replaces it.
        price.GameObject.SetActive(false);
        controller.BuyBtn = GameplayPanels.Button(card, "BuyBtn", "", "BUY", Top, new Vector2(130f, 478f), new Vector2(200f, 60f), _ => controller.Buy()).GameObject;
        controller.BuyBtn.SetActive(false);
    }

    /// <summary>
    /// Makes one stat bar as a caption, a dark track and a gold image with the track's exact place
    /// and size. The returned gold image fills horizontally, so the unfilled part leaves the track
    /// visible.
    /// </summary>
    private static UIImage Bar(Transform card, string name, string caption, float y)
    {
        Label(card, name + "Caption", Top, new Vector2(-100f, y), caption, 22f, Caption, TextAlign.Right, 160f);
        Box(card, name + "Track", Top, new Vector2(80f, y), new Vector2(300f, 22f), Track);
        var fill = Box(card, name + "Slider", Top, new Vector2(80f, y), new Vector2(300f, 22f), Gold);
        fill.FillMethod = FillMethod.Horizontal;
        return fill;
    }

    /// <summary>
    /// Puts image, text and button on one object, so the controller can reach the background to
    /// recolour it from the button it holds. The click argument is dropped to let callers pass a
    /// plain Action.
    /// </summary>
    private static UIButton SmallButton(Transform parent, string name, string caption, Vector2 offset, Vector2 size, Action onClick)
    {
        var image = Box(parent, name, Top, offset, size, ButtonColor);
        var text = image.GameObject.AddComponent<UIText>();
        text.Text = caption;
        text.FontSize = 20f;
        var button = image.GameObject.AddComponent<UIButton>();
        button.OnClick = _ => onClick();
        return button;
    }

    /// <summary>
    /// Builds a hidden panel with a question and one button for each answer, in the order given.
    /// </summary>
    private static GameObject Question(Transform parent, string name, string question, params (string Name, string Caption, Action Handler)[] answers)
    {
        var panel = GameplayPanels.Panel(parent, name, new Vector2(600f, 260f));
        Label(panel.Transform, "Text", Top, new Vector2(0f, 70f), question, 36f, Gold, width: 560f);
        for (int i = 0; i < answers.Length; i++)
        {
            var answer = answers[i];
            // Centres the row for whatever number of answers: two give x = -110 and 110, one gives
            // 0.
            float x = (i - (answers.Length - 1) / 2f) * 220f;
            GameplayPanels.Button(panel.Transform, answer.Name, "", answer.Caption, new Vector2(0.5f, 1f), new Vector2(x, -60f), new Vector2(180f, 60f), _ => answer.Handler());
        }
        panel.SetActive(false);
        return panel;
    }

    // The stand sits left of the card in front of the menu camera; hidden until the panel opens.
    private static void Stand(Transform root, PlayerSelectionController controller)
    {
        var stand = Empty("CharacterStand", root, new Vector3(-1.9f, 0.45f, -2.4f));
        stand.SetActive(false);
        Glowing(Part(stand.Transform, "Podium", PrimitiveShape.Cylinder, new Vector3(0f, -0.08f, 0f), new Vector3(1.5f, 0.08f, 1.5f), new Color(0.22f, 0.26f, 0.32f)), 0.3f);
        // Rings and figures are stored at the character's index. All of them share the stand's
        // centre and start hidden, so showing two figures at once would make them overlap.
        controller.Players = new GameObject?[Characters.Length];
        controller.HighLighters = new GameObject?[Characters.Length];
        for (int i = 0; i < Characters.Length; i++)
        {
            var ring = Part(stand.Transform, $"HighLighter{i}", PrimitiveShape.Cylinder, new Vector3(0f, 0.005f, 0f), new Vector3(0.95f, 0.01f, 0.95f), Gold);
            Glowing(ring, 0.6f);
            ring.SetActive(false);
            controller.HighLighters[i] = ring;
            var figure = Figure(stand.Transform, $"Player{i}", Characters[i]);
            figure.SetActive(false);
            controller.Players[i] = figure;
        }
    }

    /// <summary>
    /// Builds a figure from primitives around an origin at its feet: the legs are 0.8 high and
    /// centred at 0.4, so they end at y = 0. The rifle marks +z as the front, while the menu camera
    /// is on the stand's -z side, hence the turn of 160.
    /// </summary>
    private static GameObject Figure(Transform stand, string name, Character look)
    {
        var figure = Empty(name, stand, Vector3.Zero, 160f);
        var t = figure.Transform;
        var skin = new Color(0.85f, 0.64f, 0.48f);
        Glowing(Part(t, "Body", PrimitiveShape.Cube, new(0f, 1.15f, 0f), new(0.55f, 0.7f, 0.32f), look.Cloth), 0.35f);
        Glowing(Part(t, "Vest", PrimitiveShape.Cube, new(0f, 1.2f, 0.02f), new(0.5f, 0.42f, 0.36f), look.Trousers), 0.35f);
        Glowing(Part(t, "Head", PrimitiveShape.Sphere, new(0f, 1.66f, 0f), new(0.3f, 0.3f, 0.3f), skin), 0.35f);
        Glowing(Part(t, "Helmet", PrimitiveShape.Sphere, new(0f, 1.75f, 0f), new(0.34f, 0.2f, 0.36f), look.Helmet), 0.35f);
        Glowing(Part(t, "LegL", PrimitiveShape.Cube, new(-0.14f, 0.4f, 0f), new(0.2f, 0.8f, 0.22f), look.Trousers), 0.35f);
        Glowing(Part(t, "LegR", PrimitiveShape.Cube, new(0.14f, 0.4f, 0f), new(0.2f, 0.8f, 0.22f), look.Trousers), 0.35f);
        Glowing(Part(t, "ArmL", PrimitiveShape.Cube, new(-0.36f, 1.15f, 0.12f), new(0.14f, 0.6f, 0.14f), look.Cloth, new(-60f, 0f, 0f)), 0.35f);
        Glowing(Part(t, "ArmR", PrimitiveShape.Cube, new(0.36f, 1.15f, 0.12f), new(0.14f, 0.6f, 0.14f), look.Cloth, new(-60f, 0f, 0f)), 0.35f);
        Glowing(Part(t, "Rifle", PrimitiveShape.Cube, new(0.1f, 1.2f, 0.45f), new(0.08f, 0.1f, 0.8f), new Color(0.08f, 0.08f, 0.08f)), 0.2f);
        return figure;
    }

    /// <summary>
    /// Sets the emission on the part's own renderer material; a part without a MeshRenderer is
    /// returned unchanged.
    /// </summary>
    private static GameObject Glowing(GameObject part, float emission)
    {
        if (part.GetComponent<MeshRenderer>() is { } renderer) renderer.Material.Emission = emission;
        return part;
    }
}
