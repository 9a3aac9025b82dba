using Fireline.Game.Services;
using Fireline.Platform.Core;
using Fireline.Platform.UI;

namespace Fireline.Game.Enemies;

/// <summary>The helicopter's health: the weapons' hits lower it and its bar; at 0 it becomes a wreck and ends the fight.</summary>
public class destroyheli : Behaviour
{
    public float health;
    public UISlider? healthbar;
    public GameObject? helianimi;
    public GameObject? helidestroy;
    public GameObject? partivles;
    public bool onetime;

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
        AnalyticsEvents.Send(AnalyticsEvents.HelicopterKilled);
        Log.Info(AnalyticsEvents.HelicopterKilled);
        helianimi?.SetActive(false);
        MachineWreck.DisableBoxColliders(GameObject);
        StartRoutine(MachineWreck.Sequence(nameof(destroyheli), helidestroy, partivles, () => MachineWreck.QualityLevel(nameof(destroyheli), ref _warned)));
    }
}
