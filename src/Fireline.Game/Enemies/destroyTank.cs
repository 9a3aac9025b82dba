using Fireline.Game.Services;
using Fireline.Platform.Core;
using Fireline.Platform.UI;

namespace Fireline.Game.Enemies;

/// <summary>The tank's health: the weapons' hits lower it and its bar; at 0 the tank becomes a wreck and ends the fight.</summary>
public class destroyTank : Behaviour
{
    public float health;
    public UISlider? healthbar;
    public GameObject?[] Objs_To_Hide = [];
    public GameObject? helidestroy;
    public GameObject? partivles;
    public bool onetime;

    /// <summary>Actions bound in the scene, run when the tank is destroyed.</summary>
    public List<Action> OnTankDestroyedEvent = new();

    private bool _warned;

    protected override void OnEnable() => Updatehealthbar();

    /// <summary>Shows the current health on the bar.</summary>
    public void Updatehealthbar() => MachineWreck.ShowHealth(healthbar, health);

    /// <summary>Called directly by the weapons with their fixed amounts. Virtual so tests can stand in for it.</summary>
    public virtual void TakeDamage(int damage)
    {
        health -= damage;
        MachineWreck.ShowHealth(healthbar, health);
        if (health > 0f || onetime) return;
        onetime = true;
        AnalyticsEvents.Send(AnalyticsEvents.TankKilled);
        foreach (var part in Objs_To_Hide) part?.SetActive(false);
        foreach (var action in OnTankDestroyedEvent) action();
        MachineWreck.DisableBoxColliders(GameObject);
        StartRoutine(MachineWreck.Sequence(nameof(destroyTank), helidestroy, partivles, () => MachineWreck.QualityLevel(nameof(destroyTank), ref _warned)));
    }
}
