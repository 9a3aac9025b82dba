using System.Numerics;
using Fireline.Platform.Core;

namespace Fireline.Game.Enemies;

/// <summary>Spins a kit helicopter's rotor each physics step: slowly while the engine runs up, at full speed after.</summary>
public sealed class KX_Rotor : Behaviour
{
    public float RotorSpeed = 50f;
    public Vector3 Axis = new(0f, 1f, 0f);
    public KX_AI_Heli_Controller? AI_Heli_controller;

    private bool _warned;

    protected override void OnPhysicsStep()
    {
        if (!AI_Heli_controller.Alive())
        {
            if (!_warned) Log.Warning($"KX_Rotor on '{Name}' has no helicopter controller; the rotor stays still.");
            _warned = true;
            return;
        }
        float lift = AI_Heli_controller!.ElevateTorque;
        RotorSpeed = lift < 50f ? lift : 500f;
        Transform.Rotate(Axis * RotorSpeed, relativeToSelf: true);
    }
}
