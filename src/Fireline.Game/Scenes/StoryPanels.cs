/*
 * Builds the story's UI in code and wires it to a GameManager. Build makes two separate root
 * canvases: one carries the panels, the other, made by Hud, carries the in-play labels. Control
 * runs both ways: the manager gets references to the panels and labels through its fields, and the
 * buttons call back into the manager's methods. The panels are switched off once assembled, so
 * those references are how the manager reaches them.
 */
using System.Numerics;
using Fireline.Game.Level;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.SceneKit;
using static Fireline.Game.Scenes.UiKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// The story's panels and HUD: resume progress, the two objective panels, mission complete, the loading panel,
/// all missions complete, and on the HUD the mission label, the counts of enemies above and below with their
/// button, and the spawn-side hint. Enter presses the usable OK or Next.
/// </summary>
public static class StoryPanels
{
    /// <summary>
    /// Build and Hud give these names to the two root objects, so code that looks a root up by name
    /// should use the constants.
    /// </summary>
    public const string CanvasName = "StoryPanels", HudName = "StoryHud";

    private static readonly Color Gold = new(1f, 0.82f, 0.2f);

    /// <summary>Objective of each mission, typed on its objective panel.</summary>
    public static readonly string[] Objectives =
    [
        "Soldiers have camped in the clearing. Clear out both of their squads.",
        "Mutants roam the woods west of the huts. Put down every one of them.",
        "Soldiers guard the southern huts with fire-breathing mutants. Break them.",
        "Crawlers nest under the longhouse ceiling. Go in and burn out the nest.",
        "Laser mutants climb out of the ravine, soldiers behind them. Hold the edge.",
        "Biters in the open, crawlers in the longhouse. Clear the north side.",
        "Soldiers, dragons, then lasers from the ravine: three waves. Stand firm.",
        "Crawlers, dragons and a soldier squad converge on the clearing. Survive.",
        "The last soldiers, their laser mutants and the crawlers. Finish them.",
        "The heavy mutant leads the final wave. Bring it down and end this.",
    ];

    /// <summary>The spawn-side hint: [0] enemies above, [1] enemies below.</summary>
    public static readonly string[] Hints =
    [
        "Enemies above you: they come from the longhouse ceiling!",
        "Enemies below you: they come up from the ravine!",
    ];

    /// <summary>
    /// Needs a live manager, since its fields are written here and the button handlers keep hold of
    /// it. Each call makes new roots without looking for earlier ones, so a second call would leave
    /// two sets, with the manager pointing at the newer.
    /// </summary>
    public static void Build(GameManager gm)
    {
        var root = Empty(CanvasName);
        // PanelSortOrder is 10, so this canvas gets 11 and is drawn over the HUD canvases and
        // whatever uses PanelSortOrder itself.
        root.AddComponent<Canvas>().SortOrder = PanelSortOrder + 1;
        root.AddComponent<UIRect>().Size = new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight);
        var c = root.Transform;

        gm.resumeProgressPanel = ResumePanel(c, gm);
        // Both objective panels come from one builder and differ in name and in the manager method
        // their OK calls. The buttons are returned too, because the Enter key handling below needs
        // them.
        var (objective, objectiveOk) = ObjectivePanel(c, "objectivePanel", gm.ObjectiveOkButton);
        var (objectiveRc, objectiveRcOk) = ObjectivePanel(c, "objectivePanelRC", gm.RcObjectivePanelOk);
        gm.objectivePanel = objective;
        gm.objectivePanelRC = objectiveRc;

        // Vertical offsets grow downward: anchor 0 is the panel's top edge and anchor 1 its
        // bottom. In this panel of height 300 the title sits at 70, the hint at 130 and NEXT at
        // 300 - 56 = 244.
        var task = GameplayPanels.Panel(c, "taskComplete", new Vector2(620f, 300f));
        Label(task.Transform, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 70f), "MISSION COMPLETE", 46f, Gold);
        Label(task.Transform, "Hint", new Vector2(0.5f, 0f), new Vector2(0f, 130f), "Your next start point is marked on the ground", 22f, Color.White, width: 560f);
        // Unlike the OK buttons, this handler does not hide its panel; it only calls the manager.
        var next = GameplayPanels.Button(task.Transform, "Next", "", "NEXT", new Vector2(0.5f, 1f), new Vector2(0f, -56f), new Vector2(220f, 64f), _ => gm.ToggleTimeScale());
        task.SetActive(false);
        gm.taskComplete = task;

        var loading = GameplayPanels.Panel(c, "LoadingPanelNewTemp", new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight));
        Label(loading.Transform, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, "LOADING NEXT MISSION...", 44f, Color.White, width: 900f);
        loading.SetActive(false);
        gm.LoadingPanelNewTemp = loading;

        var all = GameplayPanels.Panel(c, "missionComplete", new Vector2(720f, 340f));
        Label(all.Transform, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 70f), "ALL MISSIONS COMPLETE", 44f, Gold, width: 680f);
        Label(all.Transform, "Hint", new Vector2(0.5f, 0f), new Vector2(0f, 130f), "The forest is safe. Where next?", 24f, Color.White, width: 640f);
        // The two buttons sit 300 apart and are 260 wide, which leaves a gap of 40 between them.
        GameplayPanels.Button(all.Transform, "ZombieLevels", "", "Zombie levels", new Vector2(0.5f, 1f), new Vector2(-150f, -60f), new Vector2(260f, 64f), _ => gm.LoadNextLevelAtCompletion());
        GameplayPanels.Button(all.Transform, "Menu", "", "Menu", new Vector2(0.5f, 1f), new Vector2(150f, -60f), new Vector2(260f, 64f), _ => gm.AllTaskComplete());
        all.SetActive(false);
        gm.missionComplete = all;

        // StoryPanelKeys sits on the root, which stays active while the panels are hidden, so it
        // can check Enter on each frame. One press clicks the first usable button in this order
        // and stops. The resume and all-missions panels are left out because they offer a choice,
        // so Enter does not pick for the player.
        root.AddComponent<StoryPanelKeys>().Buttons = [objectiveOk, objectiveRcOk, next];
        Hud(gm);
    }

    private static GameObject ResumePanel(Transform parent, GameManager gm)
    {
        var panel = GameplayPanels.Panel(parent, "resumeProgressPanel", new Vector2(620f, 420f));
        var t = panel.Transform;
        Label(t, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 60f), "RESUME YOUR MISSIONS?", 40f, Gold, width: 580f);
        // The panel is hidden before the manager is called, so if the manager shows it again
        // during the call, it stays shown. The other two buttons keep the same order.
        GameplayPanels.Button(t, "Continue", "", "Continue", new Vector2(0.5f, 0f), new Vector2(0f, 160f), new Vector2(300f, 60f), _ =>
        {
            panel.SetActive(false);
            gm.OnProceedClicked();
        });
        GameplayPanels.Button(t, "StartOver", "", "Start over", new Vector2(0.5f, 0f), new Vector2(0f, 240f), new Vector2(300f, 60f), _ =>
        {
            panel.SetActive(false);
            gm.DontRestoreProgress();
        });
        GameplayPanels.Button(t, "Close", "", "Close", new Vector2(0.5f, 0f), new Vector2(0f, 320f), new Vector2(300f, 60f), _ =>
        {
            panel.SetActive(false);
            gm.DontProceed();
        });
        panel.SetActive(false);
        return panel;
    }

    private static (GameObject Panel, UIButton Ok) ObjectivePanel(Transform parent, string name, Action ok)
    {
        var panel = GameplayPanels.Panel(parent, name, new Vector2(760f, 340f));
        var t = panel.Transform;
        Label(t, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 50f), "OBJECTIVE", 40f, Gold);
        var text = Label(t, "Text", new Vector2(0.5f, 0f), new Vector2(0f, 140f), "", 28f, Color.White, width: 700f);
        // Label makes the rectangle 1.3 times the font size high, here 28 * 1.3 = 36.4, about one
        // line. The objectives can wrap, so the height is raised to 120; centred on 140, it spans
        // 80 to 200.
        text.GetComponent<UIRect>()!.Size = new Vector2(700f, 120f);
        var button = GameplayPanels.Button(t, "OK", "", "OK", new Vector2(0.5f, 1f), new Vector2(0f, -56f), new Vector2(220f, 64f), _ =>
        {
            // Hiding runs StoryPanelCursor's OnDisable, which locks the cursor again only if the
            // time scale is above zero.
            panel.SetActive(false);
            ok();
        });
        var typing = panel.AddComponent<ObjectivePanel>();
        // Each panel gets its own list, so a change to one reaches neither the other panel nor the
        // shared array.
        typing.objectives = new List<string?>(Objectives);
        typing.displayText = text;
        typing.okBtn = button;
        typing.audioSource = panel.AddComponent<AudioSource>();
        typing.typingSound = SoundBank.Typing();
        panel.AddComponent<StoryPanelCursor>();
        panel.SetActive(false);
        return (panel, button);
    }

    /// <summary>The story's HUD group: mission label, zone counts with their button, the hint; only in the story.</summary>
    private static void Hud(GameManager gm)
    {
        var hud = Empty(HudName);
        hud.AddComponent<Canvas>().SortOrder = LevelHudSortOrder;
        hud.AddComponent<UIRect>().Size = new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight);
        // Switches the whole group off when the played mode is not the story. The manager's fields
        // below are filled in either case.
        hud.AddComponent<StoryModeOnly>();
        var t = hud.Transform;
        var label = Label(t, "MissionLabel", new Vector2(0.5f, 0f), new Vector2(0f, 30f), "MISSION 1", 30f, Gold);
        hud.AddComponent<StoryMissionLabel>().Label = label;

        Label(t, "UpCaption", new Vector2(0f, 0f), new Vector2(24f, 170f), "ABOVE", 20f, Color.White, TextAlign.Left, 120f);
        gm.enemiesUp = Label(t, "enemiesUp", new Vector2(0f, 0f), new Vector2(110f, 170f), "0", 24f, Gold, TextAlign.Left, 60f);
        Label(t, "DownCaption", new Vector2(0f, 0f), new Vector2(24f, 200f), "BELOW", 20f, Color.White, TextAlign.Left, 120f);
        gm.enemiesDown = Label(t, "enemiesDown", new Vector2(0f, 0f), new Vector2(110f, 200f), "0", 24f, Gold, TextAlign.Left, 60f);
        var where = GameplayPanels.Button(t, "UpDownButton", "", "WHERE?", new Vector2(0f, 0f), new Vector2(90f, 246f), new Vector2(130f, 40f), _ => gm.ShowUpDownText());
        where.GetComponent<UIText>()!.FontSize = 20f;
        var upDown = Label(t, "goUpDownText", new Vector2(0f, 0f), new Vector2(24f, 290f), "Above: the longhouse.  Below: the ravine.", 20f, Color.White, TextAlign.Left, 460f);
        upDown.GameObject.SetActive(false);
        // The manager holds the object rather than its text, so the line is shown or hidden as a
        // whole.
        gm.goUpDownText = upDown.GameObject;

        var hintText = Label(t, "SpawnHint", new Vector2(0.5f, 0f), new Vector2(0f, 80f), "", 26f, new Color(1f, 0.55f, 0.35f), width: 900f);
        var hint = hintText.GameObject.AddComponent<TypingScript>();
        // The order matters: index 0 is the hint for enemies above and index 1 for those below.
        hint.objectives = new List<string?>(Hints);
        hint.displayText = hintText;
        hint.totalTimeToWrite = 2.5f;
        hint.audioSource = hintText.GameObject.AddComponent<AudioSource>();
        hint.typingSound = SoundBank.Typing();
        hintText.GameObject.SetActive(false);
        gm.spawnHint = hintText.GameObject;
        // This is the HUD root alone. The panels hang under the other canvas, so switching this
        // one off leaves them as they are.
        gm.wholeCanvas = hud;
    }
}
