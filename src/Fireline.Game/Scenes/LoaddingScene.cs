/*
 * Builds the start-up loading screen in one call. Build first makes sure the boot services exist,
 * then lays out the canvas, title, progress bar and captions with the shared LoadingScreens
 * helpers, and hands the parts that change to a Loading component. PrivacyPanel runs last because
 * its OK button calls back into that component.
 */
using System.Numerics;
using Fireline.Game.Frontend;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.SceneKit;
using static Fireline.Game.Scenes.UiKit;

namespace Fireline.Game.Scenes;

/// <summary>The start-up loading screen "Loadding": the title, the progress bar with its percentage, and the consent panel over them.</summary>
public static class LoaddingScene
{
    public const string CanvasName = "LoadingCanvas";

    public static void Build()
    {
        // Normally made by the boot scene before; a run started here makes its own.
        BootServices.Ensure();
        var canvas = LoadingScreens.Canvas(CanvasName);
        LoadingScreens.Title(canvas, new Vector2(0f, -140f));
        // Bar returns the fill, not the track, so Loading receives the image whose fill amount
        // starts at 0, in step with the "0%" label.
        var bar = LoadingScreens.Bar(canvas, "LoadingBar", new Vector2(0.5f, 1f), new Vector2(0f, -130f), new Vector2(760f, 34f));
        var label = Label(canvas, "LoadingText", new Vector2(0.5f, 1f), new Vector2(0f, -85f), "0%", 30f, Color.White);
        Label(canvas, "Caption", new Vector2(0.5f, 1f), new Vector2(0f, -175f), "LOADING", 26f, LoadingScreens.Muted);

        var loading = Empty("Loading").AddComponent<Loading>();
        loading.imgLoading = bar;
        loading.txtLoading = label;
        loading.privacyPanel = PrivacyPanel(canvas, loading);
    }

    private static GameObject PrivacyPanel(Transform canvas, Loading loading)
    {
        var panel = GameplayPanels.Panel(canvas, "PrivacyPanel", new Vector2(760f, 340f));
        panel.GetComponent<UIRect>()!.Offset = new Vector2(0f, -20f);
        var t = panel.Transform;
        Label(t, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 50f), "PRIVACY", 44f, LoadingScreens.Gold);
        string[] lines =
        [
            "This game keeps your progress and settings on this computer",
            "and notes start-up and play events in its own log file.",
            "Press OK to accept and start the game.",
        ];
        // Offsets count down from the panel's top edge, so the three lines stand at 115, 155 and
        // 195, above the button at 340 - 55 = 285.
        for (int i = 0; i < lines.Length; i++)
            Label(t, $"Line{i}", new Vector2(0.5f, 0f), new Vector2(0f, 115f + i * 40f), lines[i], 24f, Color.White, width: 700f);
        GameplayPanels.Button(t, "OK", "", "OK", new Vector2(0.5f, 1f), new Vector2(0f, -55f), new Vector2(220f, 64f), _ => loading.privacyOk());
        panel.SetActive(false);
        return panel;
    }
}
