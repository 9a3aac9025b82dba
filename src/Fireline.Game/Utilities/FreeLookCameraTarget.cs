using System.Collections;
using Fireline.Platform.Core;

namespace Fireline.Game.Utilities;

/// <summary>Asks its object for "TrainComponent" 0.2 s after each enabling; nothing answers. No scene carries it.</summary>
public sealed class FreeLookCameraTarget : Behaviour
{
    protected override void OnEnable() => StartRoutine(Ask());

    private IEnumerator Ask()
    {
        yield return WaitSeconds.For(0.2f);
        GameObject.SendMessage("TrainComponent");
    }
}
