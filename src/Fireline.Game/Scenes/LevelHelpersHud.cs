/*
 * Builds one full-size canvas of small HUD widgets and then adds helpers to panels the game
 * manager already holds. The pattern throughout is to make a label or button, then give it to the
 * component that drives it, so the components do their work later and nothing is updated here. The
 * crosshair is only searched for its edge image, and a missing image costs a warning rather than
 * the build. The panels come last, and each is optional.
 */
using System.Numerics;
using Fireline.Game.Level;
using Fireline.Game.Utilities;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// The level's small HUD helpers: the elapsed clock, the start countdown, the mode's objective, a typed caption,
/// the frame-rate corner, the crosshair shake, and the helpers on the results, pause, loading and first-play panels.
/// </summary>
public static class LevelHelpersHud
{
    private static readonly Color Soft = new(0.85f, 0.9f, 0.95f);

    public static void Build(GameManager gm, GameObject crosshair)
    {
        var canvas = Empty("HelpersCanvas");
        canvas.AddComponent<Canvas>().SortOrder = UiKit.LevelHudSortOrder;
        canvas.AddComponent<UIRect>().Size = new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight);
        var c = canvas.Transform;

        // The label serves twice: it shows the time and its own object carries the TimerScript
        // that is given it.
        var clock = UiKit.Label(c, "ElapsedTime", new Vector2(0.5f, 0f), new Vector2(0f, 74f), "00:00", 26f, Soft);
        clock.GameObject.AddComponent<TimerScript>().timerText = clock;

        var countdown = UiKit.Label(c, "CountdownText", new Vector2(0.5f, 0.4f), Vector2.Zero, "", 96f, new Color(1f, 0.85f, 0.25f));
        canvas.AddComponent<resume>().countdownText = countdown;

        // The holder has the same size as the canvas, so the labels' bottom-centre anchor is
        // measured against the full reference area.
        var objectives = Empty("Objectives", c);
        objectives.AddComponent<UIRect>().Size = new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight);
        string[] texts = ["OBJECTIVE: ELIMINATE THE TERRORISTS", "OBJECTIVE: SURVIVE THE ZOMBIE WAVES", "OBJECTIVE: COMPLETE THE MISSION"];
        var entries = new GameObject?[texts.Length];
        // The entries keep the order of texts, so index 0 is the elimination objective and index 2
        // the mission one. All of them share one anchor and offset and would be drawn over each
        // other if shown together.
        for (int i = 0; i < texts.Length; i++)
            entries[i] = UiKit.Label(objectives.Transform, $"ObjectiveText{i}", new Vector2(0.5f, 0f), new Vector2(0f, 112f), texts[i], 20f, Soft, width: 700f).GameObject;
        objectives.AddComponent<Objective>().objectiveText = entries;

        var caption = UiKit.Label(c, "TypedCaption", new Vector2(0f, 1f), new Vector2(24f, -190f), "Radio: hold your position, over.", 20f, Soft, TextAlign.Left, width: 420f);
        caption.GameObject.AddComponent<text>();

        // Shares the caption's top-left anchor and 24 unit margin, and sits 30 units above it
        // (-160 against -190).
        var fps = UiKit.Label(c, "FPSText", new Vector2(0f, 1f), new Vector2(24f, -160f), "", 18f, Soft, TextAlign.Left, width: 200f);
        fps.GameObject.AddComponent<FPSCS>().FPSText = fps;

        // The result is null both when there is no AimEdges child and when that child has no
        // UIImage. ImagesEffect is added either way, with a null AimEdges in those cases.
        var edges = crosshair.Transform.Find("AimEdges")?.GameObject.GetComponent<UIImage>();
        if (edges is null) Log.Warning("LevelHelpersHud: the crosshair has no AimEdges image; no shake.");
        canvas.AddComponent<ImagesEffect>().AimEdges = edges;

        Panels(gm);
    }

    /// <summary>
    /// Each panel is tested by itself, so a null one skips just its own helper and the others are
    /// still fitted.
    /// </summary>
    private static void Panels(GameManager gm)
    {
        if (gm.MissionCompPanel is { } results)
        {
            var home = GameplayPanels.Button(results.Transform, "NewNext", "home", "MAIN MENU", new Vector2(0.5f, 1f), new Vector2(240f, -136f), new Vector2(200f, 56f), gm.BtnAction);
            // The button starts hidden, and LoadMainMenu on the results panel holds the reference
            // to it.
            home.GameObject.SetActive(false);
            results.AddComponent<LoadMainMenu>().NewNext = home.GameObject;
        }
        if (gm.PausePanel is { } pause)
        {
            var label = UiKit.Label(pause.Transform, "FPSDisplay", new Vector2(0.5f, 1f), new Vector2(0f, -30f), "", 20f, Soft);
            label.GameObject.AddComponent<FPSDisplay>().display_Text = label;
        }
        if (gm.LoadingPanel is { } loading)
        {
            var label = UiKit.Label(loading.Transform, "Countdown", new Vector2(0.5f, 0.5f), new Vector2(0f, 70f), "", 28f, Soft);
            label.GameObject.AddComponent<timer>();
        }
        if (gm.tutorialpanel is { } warning) warning.AddComponent<timescale>().warningpanel = warning;
    }
}
