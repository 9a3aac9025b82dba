using Fireline.Game.Services;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Game.Level;

/// <summary>
/// A story mission's start point. The player walking into it opens the mission's objective panel (none while the
/// next-mission loading sequence is about to open one); the player bumping into a solid one starts the mission.
/// Either way the objective line goes off, the mission is on and the start point hides itself.
/// </summary>
public sealed class LevelEnterTrigger : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        var level = Level(other?.GameObject);
        if (level is null) return;
        if (level.isNextButtonClicked) Log.Info("LevelEnterTrigger: the loading sequence opens the objective panel.");
        else if (RemoteKeys.rc_objective_panel) level.objectivePanel?.SetActive(true);
        else level.objectivePanelRC?.SetActive(true);
        Enter(level);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var level = Level(collision?.GameObject);
        if (level is null) return;
        level.CutSceneExecution();
        Enter(level);
    }

    private void Enter(GameManager level)
    {
        level.TurnOffTrailRendrer();
        level.SetInMission(true);
        GameObject.SetActive(false);
    }

    private GameManager? Level(GameObject? other)
    {
        if (!other.Alive() || !other!.CompareTag("Player")) return null;
        var level = GameManager.instance;
        if (level.Alive()) return level;
        Log.Warning($"LevelEnterTrigger '{Name}': no level controller; the start point does nothing.");
        return null;
    }
}
