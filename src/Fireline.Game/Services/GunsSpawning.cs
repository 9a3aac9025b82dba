using Fireline.Platform.Core;
using Fireline.Platform.Hosting;

namespace Fireline.Game.Services;

/// <summary>Shows the gun detail parts when gun details are on, and hides them otherwise, each time it is enabled.</summary>
public sealed class GunsSpawning : Behaviour
{
    /// <summary>The spawner made last.</summary>
    public static GunsSpawning? Instance;

    /// <summary>The detail parts switched by the quality manager.</summary>
    public GameObject?[]? gunparts;

    static GunsSpawning() => StaticReset.Register(() => Instance = null);

    protected override void OnCreate() => Instance = this;

    protected override void OnEnable()
    {
        var manager = GraphicsQualityManager.Instance;
        if (!manager.Alive() || gunparts is null) return;
        bool show = manager!.highQualityGuns;
        for (int i = 0; i < gunparts.Length; i++)
        {
            var part = gunparts[i];
            if (!part.Alive())
            {
                Log.Warning($"GunsSpawning on '{Name}': gun part {i} is not set; skipped.");
                continue;
            }
            part!.SetActive(show);
        }
    }
}
