using Fireline.Platform.Core;
using Fireline.Platform.Hosting;

namespace Fireline.Game.Frontend;

/// <summary>The main menu; not built yet. The level scene only marks that the menu is entered from a level.</summary>
public sealed class MainMenuController : Behaviour
{
    static MainMenuController() => StaticReset.Register(() => fromGameplay = false);

    public static bool fromGameplay;
}
