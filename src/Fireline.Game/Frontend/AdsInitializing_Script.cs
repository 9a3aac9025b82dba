using System.Collections;
using Fireline.Platform.Core;
using SceneLoads = Fireline.Platform.Core.Scenes;

namespace Fireline.Game.Frontend;

/// <summary>The second boot scene's script: "Loadding" after 8 s of scaled time.</summary>
public sealed class AdsInitializing_Script : Behaviour
{
    public const string NextScene = "Loadding";
    public const float WaitSeconds = 8f;

    protected override void OnStart() => StartRoutine(Next());

    private static IEnumerator Next()
    {
        yield return Fireline.Platform.Core.WaitSeconds.For(WaitSeconds);
        SceneLoads.Load(NextScene);
    }
}
