/*
 * Publishes itself as the shared instance on start, then switches on the arrow that current
 * selects; an index outside the array or an empty slot shows nothing.
 */
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;

namespace Fireline.Game.Level;

/// <summary>Shows one hint arrow when it starts.</summary>
public sealed class arrowlynvar : Behaviour
{
    static arrowlynvar() => StaticReset.Register(() => instance = null);

    public static arrowlynvar? instance;

    public GameObject?[] arrows = [];
    public int current;

    protected override void OnStart()
    {
        instance = this;
        if (current >= 0 && current < arrows.Length) arrows[current]?.SetActive(true);
    }
}
