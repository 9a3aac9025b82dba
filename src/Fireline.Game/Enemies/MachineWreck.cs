using System.Collections;
using Fireline.Game.Level;
using Fireline.Game.Services;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.UI;

namespace Fireline.Game.Enemies;

/// <summary>What the machines share: their health bars, the graphics level their wrecks read, and the wreck's timed sequence.</summary>
internal static class MachineWreck
{
    /// <summary>Scaled seconds from the killing hit to the wreck, and from the wreck to the end of the fight.</summary>
    internal const float WreckDelay = 0.1f, ReportDelay = 4.5f;

    /// <summary>Lowest graphics level that shows a wreck's fire and smoke.</summary>
    internal const int EffectsLevel = 2;

    /// <summary>Shows a health value on a bar; a missing bar is skipped.</summary>
    internal static void ShowHealth(UISlider? bar, float health)
    {
        if (bar.Alive()) bar!.Value = health;
    }

    /// <summary>The detected graphics level of the scene's quality manager; with none, 0 (no effects), said once per caller.</summary>
    internal static int QualityLevel(string who, ref bool warned)
    {
        var manager = GameObject.FindObjectOfType<GraphicsQualityManager>(includeInactive: true);
        if (manager is not null) return manager.detectedQualityLevel;
        if (!warned) Log.Warning($"{who}: no graphics quality manager in the scene; the wreck shows no effects.");
        warned = true;
        return 0;
    }

    /// <summary>Switches off every box collider on the object, so rays and blasts stop hitting it.</summary>
    internal static void DisableBoxColliders(GameObject gameObject)
    {
        foreach (var box in gameObject.GetComponents<BoxCollider>()) box.Enabled = false;
    }

    /// <summary>After 0.1 s the wreck with its effects (by graphics level), 4.5 s later the end of the fight.</summary>
    internal static IEnumerator Sequence(string who, GameObject? wreck, GameObject? effects, Func<int> quality)
    {
        yield return WaitSeconds.For(WreckDelay);
        if (wreck.Alive()) wreck!.SetActive(true);
        if (effects.Alive()) effects!.SetActive(quality() >= EffectsLevel);
        yield return WaitSeconds.For(ReportDelay);
        ReportFightEnd(who);
    }

    /// <summary>Tells the level controller that the machine's fight is over.</summary>
    internal static void ReportFightEnd(string who)
    {
        var level = GameManager.instance;
        if (level.Alive()) level!.completeforcutscne();
        else Log.Warning($"{who}: no level controller to report the end of the fight to.");
    }
}
