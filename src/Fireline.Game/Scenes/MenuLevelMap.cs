using System.Globalization;
using System.Numerics;
using Fireline.Game.Effects;
using Fireline.Game.Frontend;
using Fireline.Platform.Animation;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.MenuLook;
using static Fireline.Game.Scenes.SelectionUi;
using static Fireline.Game.Scenes.UiKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// The menu's level map: 29 level buttons on a winding path (rows of ten), each with its lock, stars, ring, guide
/// arrow, the path segment towards it and its reward button (reward id 2), with Back and the first-visit hint.
/// </summary>
internal static class MenuLevelMap
{
    private const int PerRow = 10;
    private const float Left = 170f, Top = 190f, Step = 104f, RowStep = 160f, ButtonSize = 76f;
    private const int RingDots = 10;
    private const float RingRadius = 48f;

    /// <summary>The reward id of the map's reward buttons: one level more of the chosen mode.</summary>
    private const int UnlockLevelReward = 2;

    private static readonly Color LevelColor = new(0.2f, 0.34f, 0.2f, 0.95f);
    private static readonly Color PathColor = new(0.95f, 0.72f, 0.2f, 0.9f);
    private static readonly Color RewardColor = new(0.62f, 0.36f, 0.08f, 0.98f);

    public static GameObject Build(Transform canvas, MainMenuController controller)
    {
        var panel = GameplayPanels.Panel(canvas, "LevelSelectionPanel", new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight));
        var t = panel.Transform;
        var map = panel.AddComponent<EpisodeSelectionController>();
        map.cf_Canvas = TitleStrip(t, "cf_Canvas", "SELECT LEVEL");
        Label(t, "Start", Vector2.Zero, new Vector2(Left - Step + 14f, Top), "GO", 24f, Gold, width: 60f);

        int levels = EpisodeSelectionController.Levels;
        map.LevelBtns = new UIButton?[levels];
        map.Locked = new GameObject?[levels];
        map.LockRing = new GameObject?[levels];
        map.LevelArrow = new GameObject?[levels];
        map.Connector = new GameObject?[levels];
        map.gainedStars = new GameObject?[levels];
        map.rwdBtn = new GameObject?[levels];
        for (int i = 0; i < levels; i++) Level(t, i, map);

        var hint = Label(t, "tutorialpanel", new Vector2(0.5f, 1f), new Vector2(0f, -130f), "TAP LEVEL 1 TO START", 28f, Color.White, width: 600f);
        map.tutorialpanel = hint.GameObject;
        MenuButton(t, "Back", "", "BACK", new Vector2(0f, 1f), new Vector2(130f, -56f), new Vector2(200f, 64f), _ => controller.BackBtnAction());

        panel.SetActive(false);
        controller.LevelSelectionPanel = panel;
        return panel;
    }

    /// <summary>Where a level's button stands: rows of ten, left to right, then right to left, and so on.</summary>
    internal static Vector2 Spot(int level)
    {
        int row = level / PerRow, column = level % PerRow;
        if (row % 2 == 1) column = PerRow - 1 - column;
        return new Vector2(Left + column * Step, Top + row * RowStep);
    }

    private static void Level(Transform panel, int i, EpisodeSelectionController map)
    {
        var spot = Spot(i);
        var group = Rect(panel, $"Level{i.ToString(CultureInfo.InvariantCulture)}", new Vector2(0.5f, 0.5f), Vector2.Zero,
            new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight)).Transform;
        map.Connector[i] = Connector(group, i, spot);

        var face = Picture(group, "Button", Vector2.Zero, spot, new Vector2(ButtonSize, ButtonSize), LevelColor);
        var b = face.Transform;
        var number = face.GameObject.AddComponent<UIText>();
        number.Text = (i + 1).ToString(CultureInfo.InvariantCulture);
        number.FontSize = 30f;
        var button = face.GameObject.AddComponent<UIButton>();
        int level = i;
        button.OnClick = _ =>
        {
            MainMenuSound.Click();
            map.EpisodeSelect(level);
        };
        map.LevelBtns[i] = button;

        var stars = Rect(b, "Stars", new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(60f, 12f));
        for (int s = 0; s < 3; s++)
            Picture(stars.Transform, $"Star{s}", new Vector2(0.5f, 0.5f), new Vector2((s - 1) * 17f, 0f), new Vector2(11f, 11f), Gold);
        map.gainedStars[i] = stars;

        var shade = Picture(b, "Lock", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ButtonSize, ButtonSize), LockShade);
        Padlock(shade.Transform, new Vector2(0f, 4f), 34f);
        map.Locked[i] = shade.GameObject;

        map.LockRing[i] = Ring(b);
        map.LevelArrow[i] = Arrow(b);

        // Under the lock, so the button leaves with the lock when its level opens.
        Id_Setter? setter = null;
        var reward = MenuButton(shade.Transform, "RewardButton", "WATCH AD", new Vector2(0.5f, 1f), new Vector2(0f, 18f), new Vector2(100f, 28f), () =>
        {
            setter!.GetID();
            RewardedAdRequest.Ask();
        });
        reward.GetComponent<UIImage>()!.Color = RewardColor;
        reward.GetComponent<UIText>()!.FontSize = 16f;
        setter = reward.GameObject.AddComponent<Id_Setter>();
        setter.id = UnlockLevelReward;
        reward.GameObject.SetActive(false);
        map.rwdBtn[i] = reward.GameObject;
    }

    /// <summary>The path segment from the level before (from the start for level 0) to this one.</summary>
    private static GameObject Connector(Transform group, int i, Vector2 spot)
    {
        Vector2 from = i == 0 ? spot - new Vector2(Step, 0f) : Spot(i - 1);
        var middle = (from + spot) / 2f;
        bool down = from.Y != spot.Y;
        var size = down ? new Vector2(8f, RowStep - ButtonSize) : new Vector2(Step - ButtonSize, 8f);
        var connector = Picture(group, "Connector", Vector2.Zero, middle, size, PathColor).GameObject;
        connector.AddComponent<Animator>();
        return connector;
    }

    /// <summary>A ring of dots round the button; it shows while it turns (the frontier's).</summary>
    private static GameObject Ring(Transform button)
    {
        var ring = Rect(button, "Ring", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        for (int d = 0; d < RingDots; d++)
        {
            float angle = d * MathF.Tau / RingDots;
            Picture(ring.Transform, $"Dot{d}", new Vector2(0.5f, 0.5f), new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * RingRadius,
                new Vector2(9f, 9f), Gold);
        }
        ring.AddComponent<Animator>();
        ring.AddComponent<UiTurnView>();
        Turner(ring).zAngle = 2f;
        return ring;
    }

    /// <summary>A guide arrow over the button pointing down at it; it shows while it spins (the frontier's).</summary>
    private static GameObject Arrow(Transform button)
    {
        var arrow = Rect(button, "Arrow", new Vector2(0.5f, 0.5f), new Vector2(0f, -76f), Vector2.Zero);
        Picture(arrow.Transform, "Shaft", new Vector2(0.5f, 0.5f), new Vector2(0f, -9f), new Vector2(8f, 16f), Gold);
        float[] widths = [26f, 18f, 10f, 4f];
        for (int r = 0; r < widths.Length; r++)
            Picture(arrow.Transform, $"Head{r}", new Vector2(0.5f, 0.5f), new Vector2(0f, 1f + r * 5f), new Vector2(widths[r], 5f), Gold);
        arrow.AddComponent<UiTurnView>();
        Turner(arrow).yAngle = 3f;
        return arrow;
    }

    /// <summary>The mark's turner, off until the map switches it on at the frontier.</summary>
    private static Rotate Turner(GameObject mark)
    {
        var turner = mark.AddComponent<Rotate>();
        turner.Enabled = false;
        return turner;
    }
}
