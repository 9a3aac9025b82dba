using Fireline.Platform.Core;
using SceneLoads = Fireline.Platform.Core.Scenes;

namespace Fireline.Game.Frontend;

/// <summary>The scene loader behind the loading screen; until it is built it loads the scene in the background at once.</summary>
public sealed class LoadingLevelController : Behaviour
{
    public static LoadingLevelController? instance;

    protected override void OnStart() => instance = this;

    public void LoadLevel(string name)
    {
        Log.Info($"LoadingLevelController is not built yet: \"{name}\" loads with no loading screen.");
        SceneLoads.LoadAsync(name);
    }
}
