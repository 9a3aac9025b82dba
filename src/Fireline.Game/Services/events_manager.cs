using Fireline.Platform.Core;

namespace Fireline.Game.Services;

/// <summary>The analytics wrapper for level events; not built yet: each call only says so.</summary>
public sealed class events_manager : Behaviour
{
    public static events_manager? instance;

    protected override void OnCreate() => instance = this;

    public void level_complete(int levelNo) => NotBuilt(nameof(level_complete));
    public void level_up_event(int levelNo) => NotBuilt(nameof(level_up_event));
    public void pausebtn(int levelNo) => NotBuilt(nameof(pausebtn));
    public void homebtn(int levelNo) => NotBuilt(nameof(homebtn));
    public void score_home() => NotBuilt(nameof(score_home));
    public void level_Failed_event(int levelNo) => NotBuilt(nameof(level_Failed_event));

    private static void NotBuilt(string what) => Log.Info($"events_manager.{what} is not built yet (analytics).");
}
