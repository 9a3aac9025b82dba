/*
 * Builds the level's on-screen display as a tree of UI objects and connects it to the level
 * controller. Build comes first: it creates the canvas, counters, toggle and tutorial panel, and
 * keeps the parts needed later in private fields. Bind then copies those references into the
 * GameManager and attaches the handlers of the toggle and the OK button. The HUD does no updating
 * of its own afterwards; the controller holds the text objects to write to. Offsets count from an
 * anchor with y growing downwards, so items at the bottom or right edge have negative ones.
 */
using System.Numerics;
using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>The level's HUD: kill counters, level number, stored kits, total kills and the first-play tutorial panel.</summary>
public sealed class GameplayHud
{
    /// <summary>Width of the "AUTO SHOOT" caption's rectangle: its text and a little room.</summary>
    public const float AutoShootCaptionWidth = 150f;

    /// <summary>
    /// Null until Build assigns them: on an instance made by the constructor alone, Bind would hand
    /// over nulls and then throw at _autoShoot.
    /// </summary>
    private UIText _bodyCounts = null!, _headShots = null!, _levelNo = null!, _levelLabel = null!, _health = null!, _kills = null!;
    private GameObject _showLevelNo = null!, _timeBar = null!, _tutorial = null!;
    private UIToggle _autoShoot = null!;
    private UIButton _tutorialOk = null!;

    public static GameplayHud Build()
    {
        var hud = new GameplayHud();
        var canvas = Empty("Canvas");
        canvas.AddComponent<Canvas>().SortOrder = UiKit.LevelHudSortOrder;
        canvas.AddComponent<UIRect>().Size = new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight);
        var c = canvas.Transform;

        // In the left column each number starts 24 units below the top of its caption: 20 to 44,
        // then 90 to 114.
        Label(c, "KillsCaption", new Vector2(0f, 0f), new Vector2(24f, 20f), "KILLS", 20f, TextAlign.Left);
        hud._bodyCounts = Label(c, "BodyCountsText", new Vector2(0f, 0f), new Vector2(24f, 44f), "00/00", 34f, TextAlign.Left);
        Label(c, "HeadShotsCaption", new Vector2(0f, 0f), new Vector2(24f, 90f), "HEAD SHOTS", 20f, TextAlign.Left);
        hud._headShots = Label(c, "HeadShotsCountText", new Vector2(0f, 0f), new Vector2(24f, 114f), "00/00", 30f, TextAlign.Left);

        // Groups the caption and the number so that one SetActive switches both; the full-size
        // rectangle lets their anchors refer to the whole screen.
        hud._showLevelNo = Empty("ShowLevelNo", c);
        hud._showLevelNo.AddComponent<UIRect>().Size = new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight);
        Label(hud._showLevelNo.Transform, "LevelCaption", new Vector2(0.5f, 0f), new Vector2(-40f, 20f), "LEVEL", 22f, TextAlign.Right);
        hud._levelNo = Label(hud._showLevelNo.Transform, "levelno", new Vector2(0.5f, 0f), new Vector2(40f, 16f), "1", 30f, TextAlign.Left);

        hud._timeBar = Empty("TimeBar", c);
        hud._timeBar.AddComponent<UIRect>();
        Label(c, "HealthKitsCaption", new Vector2(1f, 1f), new Vector2(-64f, -40f), "MED KITS", 20f, TextAlign.Right);
        hud._health = Label(c, "healthtext", new Vector2(1f, 1f), new Vector2(-24f, -42f), "0", 24f, TextAlign.Right);
        Label(c, "TotalKillsCaption", new Vector2(1f, 0f), new Vector2(-64f, 20f), "TOTAL KILLS", 20f, TextAlign.Right);
        hud._kills = Label(c, "tdmkill", new Vector2(1f, 0f), new Vector2(-24f, 18f), "0", 24f, TextAlign.Right);

        var toggle = Empty("AutoShootToggle", c);
        var toggleRect = toggle.AddComponent<UIRect>();
        toggleRect.Anchor = new Vector2(1f, 0.5f);
        toggleRect.Pivot = new Vector2(1f, 0.5f);
        toggleRect.Offset = new Vector2(-24f, 0f);
        // With the offset of -24 the toggle covers 24 to 184 units from the right edge; its
        // caption is placed at 196, which leaves 12 between them. Widening the toggle means moving
        // the caption.
        toggleRect.Size = new Vector2(160f, 36f);
        hud._autoShoot = toggle.AddComponent<UIToggle>();
        toggle.AddComponent<AutoShootKey>().Toggle = hud._autoShoot;
        // As wide as its text, so what lies beside it (the tutorial panel) can be kept clear of it.
        Label(c, "AutoShootCaption", new Vector2(1f, 0.5f), new Vector2(-196f, -12f), "AUTO SHOOT", 20f, TextAlign.Right, width: AutoShootCaptionWidth);

        // A panel: drawn above the whole HUD, though it sits on the HUD's canvas, and narrow enough to leave
        // the auto-shoot caption beside it whole.
        hud._tutorial = Empty("TutorialPanel", c);
        hud._tutorial.AddComponent<Canvas>().SortOrder = UiKit.PanelSortOrder;
        var panelRect = hud._tutorial.AddComponent<UIRect>();
        panelRect.Size = new Vector2(580f, 320f);
        hud._tutorial.AddComponent<UIImage>().Color = new Color(0.08f, 0.1f, 0.12f, 0.82f);
        Label(hud._tutorial.Transform, "LevelCaption", new Vector2(0.5f, 0f), new Vector2(-10f, 26f), "LEVEL", 30f, TextAlign.Right);
        hud._levelLabel = Label(hud._tutorial.Transform, "lvlTxt", new Vector2(0.5f, 0f), new Vector2(10f, 22f), "1", 36f, TextAlign.Left);
        Label(hud._tutorial.Transform, "Hint", new Vector2(0.5f, 0f), new Vector2(0f, 84f), "W A S D to move, mouse to look, left button to fire", 22f, TextAlign.Center, width: 560f);
        Label(hud._tutorial.Transform, "Hint2", new Vector2(0.5f, 0f), new Vector2(0f, 132f), "Clear every enemy to win the level", 22f, TextAlign.Center, width: 560f);
        var ok = Empty("OK", hud._tutorial.Transform);
        var okRect = ok.AddComponent<UIRect>();
        okRect.Anchor = new Vector2(0.5f, 1f);
        okRect.Pivot = new Vector2(0.5f, 1f);
        // Anchor and pivot are both at the bottom, so in the 320-high panel the button covers y
        // 240 to 296, clear of the second hint that starts at 132.
        okRect.Offset = new Vector2(0f, -24f);
        okRect.Size = new Vector2(200f, 56f);
        ok.AddComponent<UIText>().Text = "OK";
        hud._tutorialOk = ok.AddComponent<UIButton>();
        // Hidden last, once its children exist; Bind passes the panel to the controller, which can
        // show it.
        hud._tutorial.SetActive(false);
        return hud;
    }

    /// <summary>Hands the HUD to the level controller and binds its controls.</summary>
    public void Bind(GameManager gm)
    {
        gm.BodyCountsText = _bodyCounts;
        gm.HeadShotsCountText = _headShots;
        gm.levelno = _levelNo;
        gm.lvlTxt = _levelLabel;
        // The same text object as lvlTxt, the number inside the tutorial panel. The number at the
        // top of the screen is a separate object, reached through levelno, so writing one does not
        // change the other.
        gm.LevelNumber = [_levelLabel];
        gm.showlevelno = _showLevelNo;
        gm.timebar = _timeBar;
        gm.healthtext = _health;
        gm.tdmkill = _kills;
        gm.AutoShootToggle = _autoShoot;
        // Assigned, not added: binding again replaces the earlier handler instead of calling both.
        _autoShoot.OnValueChanged = gm.ShootToggle;
        gm.tutorialpanel = _tutorial;
        // The handler captures this local and gm, so it keeps working on this panel without
        // holding the HUD object.
        var panel = _tutorial;
        _tutorialOk.OnClick = _ =>
        {
            // The panel goes first, so it is already inactive when the controller's method runs.
            panel.SetActive(false);
            gm.SetTimeScaleTutorial();
        };
    }

    /// <summary>
    /// Fixes the colour to white and the pivot to the top edge, so a y offset gives where the
    /// label's top lies. Pass a width where the default 640 is too wide, as for the hints, whose
    /// 560 fits the 580-wide panel.
    /// </summary>
    private static UIText Label(Transform parent, string name, Vector2 anchor, Vector2 offset, string text, float size, TextAlign align, float width = 640f) =>
        UiKit.Label(parent, name, anchor, offset, text, size, Color.White, align, width, pivotY: 0f);
}
