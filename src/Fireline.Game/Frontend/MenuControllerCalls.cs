using Fireline.Platform.Core;

namespace Fireline.Game.Frontend;

/// <summary>
/// Reaches the menu's controller from the selection screens: by its instance, else by type, and its button
/// handlers by name, so a handler the controller does not have is logged and skipped rather than breaking the screen.
/// </summary>
internal static class MenuControllerCalls
{
    private static readonly Dictionary<(string, bool), bool> Handlers = new();

    /// <summary>The live menu controller, or null when the scene has none.</summary>
    public static MainMenuController? Controller =>
        MainMenuController.instance.Alive() ? MainMenuController.instance : GameObject.FindObjectOfType<MainMenuController>();

    /// <summary>Calls a handler without an argument (ClickEffect, BackBtnAction).</summary>
    public static void Call(string handler)
    {
        if (Reachable(handler, withCommand: false) is { } controller) controller.GameObject.SendMessage(handler);
    }

    /// <summary>Calls a command handler with its command ("gun", "Story").</summary>
    public static void Call(string handler, string command)
    {
        if (Reachable(handler, withCommand: true) is { } controller) controller.GameObject.SendMessage(handler, command);
    }

    private static MainMenuController? Reachable(string handler, bool withCommand)
    {
        var controller = Controller;
        if (controller is null)
        {
            Log.Warning($"There is no menu controller in the scene; {handler} is skipped.");
            return null;
        }
        if (!Handlers.TryGetValue((handler, withCommand), out bool exists))
        {
            exists = typeof(MainMenuController).GetMethod(handler, withCommand ? [typeof(string)] : Type.EmptyTypes) is not null;
            Handlers[(handler, withCommand)] = exists;
        }
        if (exists) return controller;
        Log.Info($"MainMenuController.{handler} is not built yet (main menu).");
        return null;
    }
}
