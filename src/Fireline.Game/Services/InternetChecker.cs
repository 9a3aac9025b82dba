using System.Collections;
using Fireline.Platform.Core;
using Fireline.Platform.Services;

namespace Fireline.Game.Services;

/// <summary>Shows the no-internet panel while the device reports no network, checked every few seconds of game time.</summary>
public sealed class InternetChecker : Behaviour
{
    public GameObject? noInternetPanel;
    public float checkInterval = 5f;

    protected override void OnStart()
    {
        GameObject.KeepAcrossScenes(GameObject.Transform.Root.GameObject);
        StartRoutine(CheckInternetConnection());
    }

    private IEnumerator CheckInternetConnection()
    {
        var reachability = Reachability.Of(Engine.Require());
        while (true)
        {
            yield return WaitSeconds.For(checkInterval);
            bool offline = reachability.Current == NetworkReachability.NotReachable;
            if (noInternetPanel.Alive()) noInternetPanel!.SetActive(offline);
        }
    }
}
