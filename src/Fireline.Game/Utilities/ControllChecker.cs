using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Game.Utilities;

/// <summary>A train track trigger: the player entering it locks the track switch until a button sets it again. No scene carries it.</summary>
public sealed class ControllChecker : Behaviour
{
    public static bool train_Trigger = true;

    static ControllChecker() => Fireline.Platform.Hosting.StaticReset.Register(() => train_Trigger = true);

    protected override void OnEnable() => train_Trigger = true;
    protected override void OnStart() => train_Trigger = true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (string.Equals(other.GameObject.Tag, "Player", StringComparison.Ordinal)) train_Trigger = false;
    }

    public void TriggerCheckker(int value)
    {
        train_Trigger = value != 0;
        if (SwtichController.instance.Alive()) SwtichController.instance!.Controll_Assiging(value);
    }
}
