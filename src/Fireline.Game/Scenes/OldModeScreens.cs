/*
 * Builds the mode screen and the level screen, both hidden, and wires them to ModeSelection and
 * LevelSelection. Build makes the level screen first, because the mode component holds a reference
 * to it. Going back from levels runs the other way, through parts.Modes, which is set at the end
 * of Build and so is read at the click. Link later joins the mode and gun screens.
 */
using System.Numerics;
using Fireline.Game.Frontend;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.MenuLook;
using static Fireline.Game.Scenes.UiKit;

namespace Fireline.Game.Scenes;

/// <summary>The older mode screen (four modes with their progress bars) and level screen (ten levels, a loading screen).</summary>
internal static class OldModeScreens
{
    private static readonly string[] ModeNames = ["TERRORISTS", "ZOMBIES", "STORY", "EXTRA"];
    /// <summary>
    /// Runs parallel to ModeNames: the loop indexes both with k, so a mode added there without a
    /// colour here would throw.
    /// </summary>
    private static readonly Color[] ModeColors = [new(0.85f, 0.45f, 0.2f), new(0.45f, 0.8f, 0.3f), new(0.35f, 0.55f, 0.9f), new(0.7f, 0.4f, 0.85f)];
    private const int LevelCount = 10;
    private static readonly Vector2 CardSize = new(270f, 300f), LevelSize = new(150f, 120f);

    public static void Build(OldScreenParts parts)
    {
        var levels = LevelScreen(parts);
        var screen = parts.Screen("ModeScreen", "SELECT MODE");
        var modes = screen.AddComponent<ModeSelection>();
        // The title strip stands for the mode screen's own canvas.
        modes.cf_Canvas = screen.Transform.Find("Title")!.GameObject;
        modes.LevelSelection = levels;
        // The three arrays are sized by ModeNames and filled by the loop below, one slot per mode.
        modes.TotalLevelsinModes = new int[ModeNames.Length];
        modes.ModesImageProgress = new UIImage?[ModeNames.Length];
        modes.ModesTextProgress = new UIText?[ModeNames.Length];
        for (int k = 0; k < ModeNames.Length; k++)
        {
            // A copy per pass, since the click runs after the loop, when k is already 4.
            int mode = k;
            // Subtracting 1.5 centres four cards: their offsets are -450, -150, 150 and 450. Cards
            // are 270 wide, so 30 is left between them.
            var card = MenuButton(screen.Transform, $"Mode{k}", "", new Vector2(0.5f, 0.5f), new Vector2((k - 1.5f) * 300f, 20f), CardSize, () => modes.SelectMode(mode));
            card.GetComponent<UIImage>()!.Color = Card;
            var c = card.Transform;
            Label(c, "Name", new Vector2(0.5f, 0f), new Vector2(0f, 50f), ModeNames[k], 30f, Gold, width: 260f);
            Label(c, "Line", new Vector2(0.5f, 0f), new Vector2(0f, 90f), $"MODE {k + 1}", 20f, Dim, width: 260f);
            var picture = Picture(c, "Picture", new Vector2(0.5f, 0f), new Vector2(0f, 158f), new Vector2(200f, 100f), Color.White);
            picture.Sprite = new Texture($"OldMode{k}", ModeColors[k], SurfacePattern.Vignette, new Color(0.05f, 0.05f, 0.06f));
            var bar = Picture(c, "Bar", new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(220f, 20f), SelectionUi.BarBack);
            var fill = Picture(bar.Transform, "Fill", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(220f, 20f), Gold);
            fill.FillMethod = FillMethod.Horizontal;
            // The fill is as large as its track, and FillAmount sets how much of it shows, so 0
            // starts the bar empty to match the "00%" label.
            fill.FillAmount = 0f;
            modes.ModesImageProgress[k] = fill;
            modes.ModesTextProgress[k] = Label(c, "Progress", new Vector2(0.5f, 1f), new Vector2(0f, -44f), "00%", 24f, Color.White);
            // This total does not come from LevelCount, so changing the number of level buttons
            // leaves it as it is.
            modes.TotalLevelsinModes[k] = EpisodeSelectionController.Levels;
        }
        OldScreenParts.BackButton(screen.Transform, modes.BackButton);
        parts.Modes = modes;
    }

    private static GameObject LevelScreen(OldScreenParts parts)
    {
        var screen = parts.Screen("LevelScreen", "SELECT LEVEL");
        var levels = screen.AddComponent<LevelSelection>();
        levels.Levels = new GameObject?[LevelCount];
        for (int i = 0; i < LevelCount; i++)
        {
            // SelectLevels gets the zero-based index while the caption shows i + 1, so the button
            // marked 1 passes 0.
            int level = i;
            // Five buttons fill a row. Button 7 has column 7 % 5 - 2 = 0 and row 7 / 5 = 1, so it
            // sits at (0, 100). The row relies on integer division happening before the
            // multiplication by 160.
            var offset = new Vector2((i % 5 - 2) * 180f, i / 5 * 160f - 60f);
            // The component clicks by itself.
            var button = GameplayPanels.Button(screen.Transform, $"Level{i}", "", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                new Vector2(0.5f, 0.5f), offset, LevelSize, _ => levels.SelectLevels(level));
            button.GetComponent<UIText>()!.FontSize = 44f;
            // Unlike on the gun screen, the lock is left showing, so the buttons start covered,
            // the first one included, and the shade takes their clicks until it is hidden.
            OldScreenParts.Lock(button.Transform, LevelSize, 24f, new Vector2(52f, -36f));
            levels.Levels[i] = button.GameObject;
        }
        // parts.Modes is still null while this screen is being built, so the lambda must look it
        // up when clicked.
        OldScreenParts.BackButton(screen.Transform, () =>
        {
            parts.Modes?.GameObject.SetActive(true);
            screen.SetActive(false);
        });

        // The loading panel is a child of the level screen, so it can be seen only while that
        // screen is active.
        var loading = GameplayPanels.Panel(screen.Transform, "LoadingScreen", new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight));
        loading.GetComponent<UIImage>()!.Color = LoadingScreens.Backdrop;
        LoadingScreens.Title(loading.Transform, new Vector2(0f, -40f));
        Label(loading.Transform, "Text", new Vector2(0.5f, 0.5f), new Vector2(0f, 70f), "LOADING...", 32f, LoadingScreens.Muted, width: 600f);
        loading.SetActive(false);
        loading.AddComponent<Loadings>();
        levels.LoadingScreen = loading;
        return screen;
    }
}
