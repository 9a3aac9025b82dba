/*
 * Builds the screen where the player picks one of four chapters and moves on. Build creates the
 * cards once, and Card writes each card's progress widgets and selection frame into arrays on
 * ChapterSelectionController and ChapterMarks, indexed by chapter. Two ChapterArrangement objects
 * then share those cards and the same slots, differing only in which slot each chapter takes. A
 * click on a card goes to the chapter controller, while Back, Story and Next go to the
 * MainMenuController.
 */
using System.Numerics;
using Fireline.Game.Frontend;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.SceneKit;
using static Fireline.Game.Scenes.MenuLook;
using static Fireline.Game.Scenes.SelectionUi;
using static Fireline.Game.Scenes.UiKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// The menu's mode panel: four chapter cards with their progress bars and the locks of chapters 1-3, in the default
/// or the swapped arrangement, the first-visit hint, and Back, Story and Next (the menu's "gun" command).
/// </summary>
internal static class MenuModePanel
{
    private static readonly Vector2 CardSize = new(270f, 340f);
    /// <summary>
    /// Card centres measured from the middle of the screen. They stand 300 apart and cards are 270
    /// wide, which leaves gaps of 30 and puts the outer edges at -585 and 585.
    /// </summary>
    private static readonly Vector2[] Slots = [new(-450f, 10f), new(-150f, 10f), new(150f, 10f), new(450f, 10f)];

    /// <summary>The swapped arrangement trades the places of the first two chapters.</summary>
    private static readonly int[] DefaultOrder = [0, 1, 2, 3];
    /// <summary>
    /// The index is the chapter and the value is its slot. Here chapter 0 takes slot 1 at x = -150
    /// and chapter 1 takes slot 0 at x = -450; chapters 2 and 3 stay where they are.
    /// </summary>
    private static readonly int[] SwappedOrder = [1, 0, 2, 3];

    /// <summary>
    /// The table's length sizes the arrays and the loop in Build, but Slots, both orders and the
    /// button and lock fields are written out for four chapters, so a new row needs changes there
    /// as well. Line is display text only; the episode total comes from
    /// EpisodeSelectionController.Levels.
    /// </summary>
    private static readonly (string Name, string Line, Color Card, Color Picture)[] Chapters =
    [
        ("TERRORIST HUNT", "29 LEVELS", new Color(0.42f, 0.2f, 0.12f, 0.96f), new Color(0.85f, 0.45f, 0.2f)),
        ("ZOMBIE WAVES", "29 LEVELS", new Color(0.16f, 0.32f, 0.14f, 0.96f), new Color(0.45f, 0.8f, 0.3f)),
        ("DEATHMATCH", "FREE FOR ALL", new Color(0.14f, 0.22f, 0.38f, 0.96f), new Color(0.35f, 0.55f, 0.9f)),
        ("TEAM BATTLE", "SQUAD FIGHT", new Color(0.3f, 0.16f, 0.36f, 0.96f), new Color(0.7f, 0.4f, 0.85f)),
    ];

    /// <summary>
    /// Returns the panel and also stores it in controller.ModeSelectionPanel, hidden until it is
    /// opened.
    /// </summary>
    public static GameObject Build(Transform canvas, MainMenuController controller)
    {
        var panel = GameplayPanels.Panel(canvas, "ModeSelectionPanel", new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight));
        var t = panel.Transform;
        var chapters = panel.AddComponent<ChapterSelectionController>();
        var marks = panel.AddComponent<ChapterMarks>();
        chapters.cf_Canvas = TitleStrip(t, "cf_Canvas", "SELECT MODE");

        var cards = Rect(t, "Chapters", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight)).Transform;
        var rects = new UIRect?[Chapters.Length];
        // These arrays must exist before the loop, because Card writes into entry k of each of
        // them.
        chapters.ChapterTotalEpisodes = new int[Chapters.Length];
        chapters.ChapterImageProgress = new UIImage?[Chapters.Length];
        chapters.ChapterTextProgress = new UIText?[Chapters.Length];
        marks.Frames = new GameObject?[Chapters.Length];
        for (int k = 0; k < Chapters.Length; k++)
        {
            // A for loop has a single k that all its lambdas would share. Without this copy, a
            // click on any card would send 4, the value k holds after the loop.
            int chapter = k;
            var card = Card(cards, k, chapters, marks);
            // The handler is set here and not in Card, because it needs the chapter copy. The
            // marks are refreshed last, after the controller has taken the new choice.
            card.OnClick = _ =>
            {
                MainMenuSound.Click();
                chapters.ModeBtnAction(chapter);
                marks.Show();
            };
            rects[k] = card.GetComponent<UIRect>();
        }
        // Card puts the button and the rectangle on one object, so these lookups find it. Chapter
        // 0 is left out because it is never locked.
        chapters.ModeTwoBtn = rects[1]!.GetComponent<UIButton>();
        chapters.ModeThreeBtn = rects[2]!.GetComponent<UIButton>();
        chapters.ModeFourBtn = rects[3]!.GetComponent<UIButton>();
        // Found by name: "Lock" must match the child that Card creates for chapters 1 to 3, or
        // these fields would silently become null.
        chapters.ModeTwoLock = Find(rects[1], "Lock");
        chapters.ModeThreeLock = Find(rects[2], "Lock");
        chapters.ModeFourLock = Find(rects[3], "Lock");

        // Both arrangements receive the same card array, not copies of the cards, so a card has
        // one position at a time. Card has already placed chapter k in slot k, which is the
        // default order.
        chapters.defaultSortedModes = Arrangement(t, "defaultSortedModes", rects, DefaultOrder);
        chapters.swapedModes = Arrangement(t, "swapedModes", rects, SwappedOrder);

        var hint = Rect(t, "tutorialpanel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight));
        Label(hint.Transform, "Text", new Vector2(0.5f, 1f), new Vector2(0f, -128f), "CHOOSE A MODE, THEN PRESS NEXT", 26f, Color.White, width: 700f);
        // Each arrangement has its own START HERE label, since chapter 0 stands in a different
        // slot in each.
        chapters.defaultSortedModesTutorial = StartHere(hint.Transform, "defaultSortedModesTutorial", DefaultOrder);
        chapters.swapedModesTutorial = StartHere(hint.Transform, "swapedModesTutorial", SwappedOrder);
        chapters.tutorialpanel = hint;

        // This is the bottom-left corner, and Vector2.One is the bottom-right, so the negative y
        // offsets lift the buttons up into the screen.
        var bottom = new Vector2(0f, 1f);
        MenuButton(t, "Back", "", "BACK", bottom, new Vector2(130f, -56f), new Vector2(200f, 64f), _ => controller.BackBtnAction());
        MenuButton(t, "Story", "Story", "STORY", new Vector2(0.5f, 1f), new Vector2(0f, -56f), new Vector2(220f, 64f), controller.ModeSelectionBtnAction);
        MenuButton(t, "Next", "gun", "NEXT", Vector2.One, new Vector2(-130f, -56f), new Vector2(200f, 64f), controller.ModeSelectionBtnAction);

        panel.SetActive(false);
        controller.ModeSelectionPanel = panel;
        return panel;
    }

    /// <summary>
    /// Builds chapter k's card in slot k and registers its parts under index k in the two
    /// components. Children are drawn in creation order, which is why the lock comes last and
    /// covers the rest.
    /// </summary>
    private static UIButton Card(Transform parent, int k, ChapterSelectionController chapters, ChapterMarks marks)
    {
        var (name, line, cardColor, pictureColor) = Chapters[k];
        var card = Picture(parent, $"Chapter{k}", new Vector2(0.5f, 0.5f), Slots[k], CardSize, cardColor).GameObject;
        var c = card.Transform;
        var top = new Vector2(0.5f, 0f);

        // Four gold strips form the selection frame. Each is 6 thick and centred on its edge, and
        // the 12 extra units of length carry it 6 past both ends, so the corners close. It starts
        // hidden, and ChapterMarks gets it by chapter.
        var frame = Rect(c, "Selected", new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize);
        Picture(frame.Transform, "Top", top, new Vector2(0f, 0f), new Vector2(CardSize.X + 12f, 6f), Gold);
        Picture(frame.Transform, "Bottom", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(CardSize.X + 12f, 6f), Gold);
        Picture(frame.Transform, "Left", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(6f, CardSize.Y + 12f), Gold);
        Picture(frame.Transform, "Right", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(6f, CardSize.Y + 12f), Gold);
        frame.SetActive(false);
        marks.Frames[k] = frame;

        Label(c, "Name", top, new Vector2(0f, 40f), name, 28f, Color.White, width: 260f);
        Label(c, "Line", top, new Vector2(0f, 74f), line, 18f, Dim, width: 260f);
        var picture = Picture(c, "Picture", top, new Vector2(0f, 170f), new Vector2(210f, 140f), Color.White);
        picture.Sprite = new Texture($"Chapter{k}", pictureColor, SurfacePattern.Vignette, new Color(0.05f, 0.05f, 0.06f));

        var bar = Picture(c, "Bar", new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(220f, 20f), BarBack);
        // The fill has the bar's full size and is cut by FillAmount instead of being resized: 0.5
        // shows 110 of the 220 units. It starts at 0 to agree with the "00%" text.
        var fill = Picture(bar.Transform, "Fill", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(220f, 20f), Gold);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        chapters.ChapterImageProgress[k] = fill;
        chapters.ChapterTextProgress[k] = Label(c, "Progress", new Vector2(0.5f, 1f), new Vector2(0f, -36f), "00%", 24f, Color.White);
        chapters.ChapterTotalEpisodes[k] = EpisodeSelectionController.Levels;

        var button = card.AddComponent<UIButton>();
        // Besides leaving the first chapter open, this test keeps Chapters[k - 1] in range. For k
        // = 1 the hint reads FINISH TERRORIST HUNT.
        if (k > 0)
        {
            // Chapter k opens once chapter k - 1 is complete: locked until then, as the scene sets it.
            var shade = Picture(c, "Lock", new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize, LockShade);
            Padlock(shade.Transform, new Vector2(0f, -30f), 90f);
            Label(shade.Transform, "Text", new Vector2(0.5f, 0.5f), new Vector2(0f, 46f), "LOCKED", 28f, Gold);
            Label(shade.Transform, "Hint", new Vector2(0.5f, 0.5f), new Vector2(0f, 78f), $"FINISH {Chapters[k - 1].Name}", 16f, Dim, width: 260f);
            // The shade only shows the lock; this is what disables the button, so unlocking a
            // chapter has to change both.
            button.Interactable = false;
        }
        return button;
    }

    /// <summary>
    /// Holds data only: the cards stay children of "Chapters" and are not moved by this method.
    /// </summary>
    private static GameObject Arrangement(Transform parent, string name, UIRect?[] cards, int[] order)
    {
        var arrangement = Empty(name, parent);
        var layout = arrangement.AddComponent<ChapterArrangement>();
        layout.Cards = cards;
        layout.Slots = Slots;
        layout.SlotOfChapter = order;
        return arrangement;
    }

    /// <summary>The hint above the first chapter's card in an arrangement.</summary>
    private static GameObject StartHere(Transform parent, string name, int[] order)
    {
        // The first entry of the order is chapter 0's slot: x = -450 by default, -150 when
        // swapped. Going up half a card and 28 more gives y = 10 - 170 - 28 = -188, just above the
        // card.
        var slot = Slots[order[0]];
        var label = Label(parent, name, new Vector2(0.5f, 0.5f), slot + new Vector2(0f, -CardSize.Y / 2f - 28f), "START HERE", 26f, Gold);
        return label.GameObject;
    }

    /// <summary>
    /// Returns null for a missing card as well as for a missing child, so callers get no exception
    /// from a wrong name.
    /// </summary>
    private static GameObject? Find(UIRect? card, string child) => card?.Transform.Find(child)?.GameObject;
}
