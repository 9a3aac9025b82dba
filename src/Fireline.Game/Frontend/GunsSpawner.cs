using Fireline.Platform.Core;

namespace Fireline.Game.Frontend;

/// <summary>Puts the gun chosen on the older gun screen into the level, when it was selected there.</summary>
public sealed class GunsSpawner : Behaviour
{
    public GunsData?[] gunsData = [];

    protected override void OnStart()
    {
        int current = GunsSelection.currentGun;
        if ((uint)current >= (uint)gunsData.Length || gunsData[current] is not { } gun)
        {
            Log.Warning($"GunsSpawner has no gun data {current} of {gunsData.Length}; nothing is made.");
            return;
        }
        if (!gun.Selected) return;
        if (gun.GamePlayModel is null)
        {
            Log.Warning($"GunsSpawner: gun {current} has no level model; nothing is made.");
            return;
        }
        GameObject.Instantiate(gun.GamePlayModel, Transform.Position, Transform.Rotation);
    }
}
