using Fireline.Platform.Core;
using Fireline.Platform.Hosting;

namespace Fireline.Game.Services;

/// <summary>The switch that silences the game's log for the rest of the run when <see cref="disable"/> is set.</summary>
public sealed class DisableLogs : Behaviour
{
    public static DisableLogs? Instance;

    public bool disable;

    static DisableLogs() => StaticReset.Register(() => Instance = null);

    protected override void OnCreate()
    {
        Instance = this;
        GameObject.KeepAcrossScenes(GameObject.Transform.Root.GameObject);
        if (disable) Log.Enabled = false;
    }
}
