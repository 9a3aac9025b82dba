using System.Collections;
using Fireline.Platform.Core;

namespace Fireline.Game.Utilities;

/// <summary>Asks its object for "TrainComponent" 0.3 s after each enabling; nothing answers. No scene carries it.</summary>
public sealed class CameraTarget : Behaviour
{
    protected override void OnEnable() => StartRoutine(Ask());

    private IEnumerator Ask()
    {
        yield return WaitSeconds.For(0.3f);
        GameObject.SendMessage("TrainComponent");
    }
}
