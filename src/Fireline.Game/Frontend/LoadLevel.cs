using System.Collections;
using Fireline.Platform.Core;
using Fireline.Platform.Device;
using SceneLoads = Fireline.Platform.Core.Scenes;

namespace Fireline.Game.Frontend;

/// <summary>The boot screen of the first scene: vertical sync off, then "Ads Initialization" after 5.5 s of real time.</summary>
public sealed class LoadLevel : Behaviour
{
    public const string NextScene = "Ads Initialization";
    public const float ShowSeconds = 5.5f;

    protected override void OnCreate() => QualitySettings.Current.VSyncCount = 0;

    protected override void OnStart() => StartRoutine(Next());

    private static IEnumerator Next()
    {
        yield return WaitRealSeconds.For(ShowSeconds);
        SceneLoads.Load(NextScene);
    }
}
