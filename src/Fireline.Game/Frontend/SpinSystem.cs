using Fireline.Platform.Core;
using Fireline.Platform.Input;

namespace Fireline.Game.Frontend;

/// <summary>Sets its object's heading from the pointer's drag across the screen, upright, while the pointer is held.</summary>
public sealed class SpinSystem : Behaviour
{
    public bool isRotating;

    /// <summary>The heading in degrees.</summary>
    public float rotationX;

    public float rotationSpeed = 10f;

    protected override void OnFrame()
    {
        if (Input.GetButtonDown(PodiumDrag.Button)) isRotating = true;
        if (isRotating && Input.GetButton(PodiumDrag.Button))
        {
            rotationX += Input.GetAxis(PodiumDrag.Axis) * rotationSpeed;
            Transform.Rotation = Mathx.Euler(0f, rotationX, 0f);
        }
        if (Input.GetButtonUp(PodiumDrag.Button)) isRotating = false;
    }
}
