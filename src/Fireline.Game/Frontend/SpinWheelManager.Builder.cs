/*
 * Turns the slice list into the wheel's UI pieces. Edits to the list go through Rebuild, which
 * sets the angles to zero and runs AutoGenerateSpin; that method first checks the list and the
 * parent, then clears the parent and makes the new pieces through the small node helpers. It
 * shares items and itemDegree with the spinning half of the class. A slice's index ties everything
 * together: its place on the wheel, PickItem's result and its entry in SliceCoins, so the angles
 * laid out here must agree with the stopping angle Spin works out.
 */
using System.Globalization;
using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;

namespace Fireline.Game.Frontend;

/// <summary>The spin wheel's builder: slices, spaces, pins and item labels made under the generated parent from the slice list.</summary>
public partial class SpinWheelManager
{
    /// <summary>
    /// Each build destroys everything under this parent, so objects placed there by hand do not
    /// survive it.
    /// </summary>
    public GameObject? autoGenerateParent;
    public Texture? circleSprite, pinSprite;
    public bool randomColor = true;
    public bool hasItemSpace = true;
    public float spaceSize = 5f;
    public Color spaceColor = Color.White;
    /// <summary>
    /// Switches text and icons off together; the two flags below matter only while it is on.
    /// </summary>
    public bool generateItemsContent = true;
    public bool generateItemsText = true;
    public float itemsTextPosition = 100f;
    public Color itemsTextColor = Color.White;
    public float itemsTextSize = 35f;
    public TextAlign itemsTextAlignment = TextAlign.Center;
    public bool itemsHasOutline = true;
    public Color itemsOutlineColor = new(0f, 0f, 0f, 1f);
    public bool generateItemsIcon = true;
    public float itemsIconPosition = 190f;
    public float itemsIconSize = 45f;

    /// <summary>
    /// The slice goes to the end, so the others keep their index and payout. The chance is a weight
    /// and not a percentage: 3 beside three slices of 1 takes 500 of PickItem's 1000 draws.
    /// </summary>
    public void AddSlice(string text, Texture? icon, int chance, Color color)
    {
        items.Add(new SpinItem { text = text, icon = icon, chance = chance, color = color });
        Rebuild();
    }

    public void RemoveSlice(int index)
    {
        if (index < 0 || index >= items.Count)
        {
            Log.Warning($"SpinWheelManager on '{Name}': there is no slice {index} to remove.");
            return;
        }
        // Later slices move down one index, and with it they take the payout of their new place,
        // because Pay goes by index.
        items.RemoveAt(index);
        Rebuild();
    }

    public void TestAddRandomSlice()
    {
        // With an empty list there is no icon to borrow; the build then shows circleSprite
        // instead.
        var icon = items.Count > 0 ? items[Rand.Range(0, items.Count)].icon : null;
        AddSlice("test" + Rand.Range(0, 1000).ToString(CultureInfo.InvariantCulture), icon, 1, new Color(Rand.Value, Rand.Value, Rand.Value, 1f));
    }

    public void TestRemoveLastSlice() => RemoveSlice(items.Count - 1);

    /// <summary>Resizes a rectangle about its pivot.</summary>
    public static void SetRectSize(UIRect rect, float width, float height) => rect.Size = new Vector2(width, height);

    /// <summary>Builds the wheel's pieces from the slice list; nothing with under three slices or a negative chance.</summary>
    public void AutoGenerateSpin()
    {
        // Tested before anything is touched: on a refusal the pieces already built and itemDegree
        // stay as they were, though the list has changed.
        if (items.Count < 3 || items.Exists(i => i.chance < 0))
        {
            Log.Warning($"SpinWheelManager on '{Name}': {items.Count} slices, or a negative chance; the wheel is not built.");
            return;
        }
        // Only a list with nothing but zeros is evened out, and the 1s are written into the items.
        // In a mixed list a 0 stays.
        if (items.TrueForAll(i => i.chance == 0)) items.ForEach(i => i.chance = 1);
        if (!randomColor)
            foreach (var item in items)
                if (item.color.A == 0f) item.color = new Color(item.color.R, item.color.G, item.color.B, 1f);
        if (!autoGenerateParent.Alive())
        {
            Log.Warning($"SpinWheelManager on '{Name}': there is no parent to build the wheel under.");
            return;
        }
        var parent = autoGenerateParent!.Transform;
        // Runs backwards because detaching a child shortens the list. Detaching before Destroy
        // leaves the parent empty for the new holders, whenever the destruction takes effect.
        for (int i = parent.ChildCount - 1; i >= 0; i--)
        {
            var old = parent.GetChild(i).GameObject;
            old.Transform.SetParent(null, keepWorldPose: false);
            GameObject.Destroy(old);
        }
        int count = items.Count;
        itemDegree = 360f / count;

        var slices = Holder(parent, "slices");
        var spaces = hasItemSpace ? Holder(parent, "spaces") : null;
        var pins = Holder(parent, "pins");
        var labels = generateItemsContent ? Holder(parent, "items") : null;
        for (int i = 0; i < count; i++)
        {
            // Slice i is turned i + 1 steps, but its space and pin only i: with 12 slices, slice 0
            // stands at 30 degrees, its space and pin at 0 and its label's centre at 15.
            var slice = Image(slices, "slice " + i.ToString(CultureInfo.InvariantCulture), new Vector2(470f, 470f), Vector2.Zero, itemDegree * (i + 1));
            slice.Sprite = circleSprite;
            slice.FillMethod = FillMethod.Radial360;
            slice.FillOrigin = FillOrigin.Top;
            slice.FillAmount = 1f / count;
            slice.Color = randomColor ? new Color(Rand.Value, Rand.Value, Rand.Value, 1f) : items[i].color;

            if (spaces is not null)
            {
                var space = Image(spaces, "space " + i.ToString(CultureInfo.InvariantCulture), new Vector2(spaceSize, 234f), Vector2.Zero, itemDegree * i);
                // The strip turns about the middle of its end, not its centre. Its length of 234
                // is just under half the slice's 470, so it covers one radius.
                space.GameObject.GetComponent<UIRect>()!.Pivot = new Vector2(0.5f, 0f);
                space.Color = spaceColor;
            }

            var pin = Node(pins, "pin " + i.ToString(CultureInfo.InvariantCulture), itemDegree * i);
            var pinImage = Image(pin, "image", new Vector2(30f, 30f), Vector2.Zero, 0f);
            pinImage.Sprite = pinSprite;
            // The rim lies at 235, so a pin 30 wide centred on 255 covers 240 to 270, just outside
            // it.
            OnRing(pinImage.GameObject, 255f, 0f);

            if (labels is null) continue;
            float d = itemDegree;
            // Comes to 90 + d * (i + 0.5). With 12 slices, slice 0 gets 105; the -90 given to
            // OnRing leaves 15, the slice's centre, which Spin's final rotation of -15 cancels.
            float turn = 90f - d + d / 2f + d * (i + 1);
            var label = Node(labels, "item " + i.ToString(CultureInfo.InvariantCulture), turn);
            if (generateItemsText)
            {
                var text = Empty(label, "item text " + i.ToString(CultureInfo.InvariantCulture));
                var rect = text.AddComponent<UIRect>();
                rect.Size = new Vector2(1f, 1f);
                OnRing(text, itemsTextPosition, -90f);
                var ui = text.AddComponent<UIText>();
                ui.Text = string.IsNullOrEmpty(items[i].text) ? "item " + i.ToString(CultureInfo.InvariantCulture) : items[i].text;
                ui.Color = itemsTextColor;
                ui.Align = itemsTextAlignment;
                ui.FontSize = itemsTextSize;
            }
            if (generateItemsIcon)
            {
                var icon = Image(label, "item icon " + i.ToString(CultureInfo.InvariantCulture), new Vector2(itemsIconSize, itemsIconSize), Vector2.Zero, 0f);
                OnRing(icon.GameObject, itemsIconPosition, -90f);
                icon.Sprite = items[i].icon ?? circleSprite;
                icon.PreserveAspect = true;
            }
        }
    }

    private void Rebuild()
    {
        ResetAngles();
        AutoGenerateSpin();
    }

    // The canvas does not turn a child's rectangle with its parent: the piece is kept on its circle instead.
    private static void OnRing(GameObject piece, float radius, float degrees)
    {
        var ring = piece.AddComponent<RingPlacement>();
        ring.radius = radius;
        ring.degrees = degrees;
    }

    private static Transform Holder(Transform parent, string name) => Node(parent, name, 0f);

    /// <summary>
    /// Returns a turned, otherwise empty frame of the slices' size; the angles of pieces hung under
    /// it count from its own.
    /// </summary>
    private static Transform Node(Transform parent, string name, float degrees)
    {
        var node = Empty(parent, name);
        node.AddComponent<UIRect>().Size = new Vector2(470f, 470f);
        node.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        return node.Transform;
    }

    private static UIImage Image(Transform parent, string name, Vector2 size, Vector2 offset, float degrees)
    {
        var node = Empty(parent, name);
        var rect = node.AddComponent<UIRect>();
        rect.Size = size;
        rect.Offset = offset;
        node.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        return node.AddComponent<UIImage>();
    }

    private static GameObject Empty(Transform parent, string name)
    {
        var node = new GameObject(name);
        node.Transform.SetParent(parent, keepWorldPose: false);
        return node;
    }
}
