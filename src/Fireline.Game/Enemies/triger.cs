using Fireline.Platform.Core;

namespace Fireline.Game.Enemies;

/// <summary>The helicopter's wreck: each time it is shown its fire starts, and 1.2 s later it gives way to its scattered parts.</summary>
public sealed class triger : Behaviour
{
    internal const float BreakUpDelay = 1.2f;

    public GameObject? particles;
    public GameObject? heliparts;
    public GameObject? helidestroy;

    protected override void OnEnable()
    {
        particles?.SetActive(true);
        Invoke(nameof(BreakUp), BreakUpDelay);
    }

    public void BreakUp()
    {
        helidestroy?.SetActive(false);
        heliparts?.SetActive(true);
    }
}
