using Fireline.Game.Services;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.UI;

namespace Fireline.Game.Enemies;

/// <summary>
/// One dish of the satellite fight: it falls at the hit that takes its health below 0, leaving a wreck for 5 s; the
/// third to fall ends the fight. <see cref="counter"/> counts the fallen dishes of the fight.
/// </summary>
public class satelite : Behaviour
{
    static satelite() => StaticReset.Register(() => counter = 0);

    internal const float WreckLife = 5f, RemoveDelay = 0.2f;

    /// <summary>Dishes fallen in the current fight.</summary>
    public static int counter;

    public float health;
    public UISlider? healthbar;
    public Template? destroyed;
    public bool first;

    protected override void OnStart() => counter = 0;

    protected override void OnEnable() => Updatehealthbar();

    /// <summary>Shows the current health on the bar.</summary>
    public void Updatehealthbar() => MachineWreck.ShowHealth(healthbar, health);

    /// <summary>Called directly by the weapons with their fixed amounts. Virtual so tests can stand in for it.</summary>
    public virtual void TakeDamage(int damage)
    {
        health -= damage;
        MachineWreck.ShowHealth(healthbar, health);
        if (!(health < 0f)) return;
        if (!first)
        {
            if (destroyed is not null) GameObject.Destroy(GameObject.Instantiate(destroyed, Transform.Position, Transform.Rotation), WreckLife);
            first = true;
            counter++;
            AnalyticsEvents.Send(AnalyticsEvents.SateliteKill(counter));
        }
        Invoke(nameof(desroy), RemoveDelay);
        if (counter < 3) return;
        counter = 0;
        MachineWreck.ReportFightEnd(nameof(satelite));
    }

    public void desroy() => GameObject.Destroy(GameObject);
}
