using System.Collections;
using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Game.Services;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Level;

/// <summary>
/// The scripted fights of mode 0: after the kill target of levels 1, 3, 4 and 7 a cutscene plays with the controls
/// hidden, then the tank, the satellite dishes, the boss or the helicopter comes on; its end completes the level.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>Scaled seconds of each fight's lead-in, and of its cutscene.</summary>
    internal const float TankLeadIn = 4f, TankCutscene = 10f, SateliteLeadIn = 2f, SateliteCutscene = 17f,
        BossLeadIn = 2f, BossCutscene = 26f, HeliLeadIn = 4f, HeliCutscene = 18f;

    /// <summary>The main camera's far clip while a cutscene hides the level behind it, and during play.</summary>
    internal const float CutsceneFarClip = 1f, PlayFarClip = 200f;

    /// <summary>Scaled seconds from the boss's death to the win, and from a machine's end to the win past the gun panel.</summary>
    internal const float BossCompleteDelay = 1.5f, FightPanelDelay = 7f;

    /// <summary>Lowest graphics level that shows the helicopter fight's particles.</summary>
    internal const int HeliParticlesLevel = 4;

    internal const string TankWarning = "Destroy The Enemy Tank";

    private static readonly Vector3 HeliFacing = new(14f, 103f, 339.61f);

    private RoutineHandle? _fight;
    private bool _fightEnded;

    /// <summary>Level 1: the tank fight.</summary>
    public IEnumerator StartCutsceneTank()
    {
        yield return WaitSeconds.For(TankLeadIn);
        Show(CutsceneTank, true, nameof(CutsceneTank));
        ControlsShown(false);
        Player?.GameObject.SetActive(false);
        HideHints();
        if (PlayerTransformAfterTankCutscene is null) Missing(nameof(PlayerTransformAfterTankCutscene));
        else if (Player is not null)
        {
            // The pose's local values stand for world values.
            var pose = PlayerTransformAfterTankCutscene.Transform;
            Player.Position = pose.LocalPosition;
            Player.Rotation = pose.LocalRotation;
        }
        yield return WaitSeconds.For(TankCutscene);

        bool machine = TankAI is not null;
        if (!machine) Missing(nameof(TankAI));
        else
        {
            TankAI!.SetActive(true);
            EnableIn<Turret>(TankAI, nameof(Turret));
            EnableIn<AIShooting>(TankAI, nameof(AIShooting));
        }
        Show(CollidersTank_Level, true, nameof(CollidersTank_Level));
        Show(CutsceneTank, false, nameof(CutsceneTank));
        HandBack();
        if (WarningText is not null) WarningText.Text = TankWarning;
        warningheli?.SetActive(true);
        if (!machine) LevelComplete();
    }

    /// <summary>Level 3: the satellite fight.</summary>
    public IEnumerator offsatelite()
    {
        yield return WaitSeconds.For(SateliteLeadIn);
        bool machine = satelite is not null;
        if (!machine) Missing(nameof(satelite));
        else
        {
            GameObject.Instantiate(satelite!);
        }
        Show(cutscenesatelite, true, nameof(cutscenesatelite));
        satelitetext?.GameObject.SetActive(true);
        ControlsShown(false);
        HideHints();
        SetFarClip(CutsceneFarClip);
        yield return WaitSeconds.For(SateliteCutscene);

        Show(cutscenesatelite, false, nameof(cutscenesatelite));
        satelitetext?.GameObject.SetActive(false);
        ControlsShown(true);
        SetFarClip(PlayFarClip);
        if (!machine) LevelComplete();
    }

    /// <summary>Level 4: the boss fight.</summary>
    public IEnumerator offcutsceneboss()
    {
        yield return WaitSeconds.For(BossLeadIn);
        Show(cutsceneboss, true, nameof(cutsceneboss));
        ControlsShown(false);
        SetFarClip(CutsceneFarClip);
        HideHints();
        yield return WaitSeconds.For(BossCutscene);

        Show(cutsceneboss, false, nameof(cutsceneboss));
        bool spawned = false;
        if (BossAi is null) Missing(nameof(BossAi));
        else if (boospos is null) Missing(nameof(boospos));
        else
        {
            boos = GameObject.Instantiate(BossAi, boospos.Position, BossAi.Rotation);
            spawned = true;
        }
        warningboss?.SetActive(true);
        ControlsShown(true);
        SetFarClip(PlayFarClip);
        if (!spawned) LevelComplete();
    }

    /// <summary>Level 7: the helicopter fight.</summary>
    public IEnumerator offcutscene()
    {
        yield return WaitSeconds.For(HeliLeadIn);
        Show(cutscene, true, nameof(cutscene));
        bool machine = helicopter is not null;
        if (!machine) Missing(nameof(helicopter));
        else helicopter!.SetActive(true);
        ControlsShown(false);
        Player?.GameObject.SetActive(false);
        HideHints();
        yield return WaitSeconds.For(HeliCutscene);

        if (playercut is not null && spawn is not null)
        {
            playercut.Transform.Position = spawn.Transform.Position;
            playercut.Transform.Rotation = spawn.Transform.Rotation;
        }
        else Missing(playercut is null ? nameof(playercut) : nameof(spawn));
        if (machine)
        {
            var first = GameObject.FindObjectOfType<HelicopterAIFly>(includeInactive: true);
            if (first is not null) first.Enabled = true;
            var own = helicopter!.GetComponent<HelicopterAIFly>();
            if (own is not null) own.Enabled = true;
            else Missing(nameof(HelicopterAIFly));
            if (helicopter.Transform.ChildCount > 0) helicopter.Transform.GetChild(0).Rotation = Quaternion.Identity;
            helicopter.Transform.Rotation = Mathx.Euler(HeliFacing);
            var animator = helicopter.GetComponent<Fireline.Platform.Animation.Animator>();
            if (animator is not null) animator.Enabled = false;
        }
        Show(colider, true, nameof(colider));
        Show(cutscene, false, nameof(cutscene));
        HandBack();
        warningheli?.SetActive(true);
        var quality = GameObject.FindObjectOfType<GraphicsQualityManager>(includeInactive: true);
        particles?.SetActive(quality is not null && quality.detectedQualityLevel >= HeliParticlesLevel);
        helihealthbar?.SetActive(true);
        if (!machine) LevelComplete();
    }

    /// <summary>The end of the tank, satellite and helicopter fights; acts once per level, and never after a fail.</summary>
    public void completeforcutscne()
    {
        if (_fightEnded || Outcome != LevelOutcome.Playing)
        {
            Log.Info("The level's fight has already ended.");
            return;
        }
        _fightEnded = true;
        if (levelNo <= 3 && OwnsGun(8))
        {
            LevelComplete();
            return;
        }
        StopRoutine(_rewardPanel);
        _rewardPanel = StartRoutine(delayrewardpanel());
        Invoke(nameof(LevelComplete), FightPanelDelay);
    }

    /// <summary>The end of the boss fight: the win 1.5 s after the boss's death, without the gun panel.</summary>
    public void completeforcutscneboss()
    {
        if (_fightEnded || Outcome != LevelOutcome.Playing)
        {
            Log.Info("The level's fight has already ended.");
            return;
        }
        _fightEnded = true;
        Invoke(nameof(completeboss), BossCompleteDelay);
    }

    public void completeboss() => LevelComplete();

    /// <summary>A fail ends the running fight and whatever completion it has pending.</summary>
    private void StopFight()
    {
        StopRoutine(_fight);
        _fight = null;
        CancelInvoke(nameof(completeboss));
    }

    private void ControlsShown(bool shown)
    {
        controls?.SetActive(shown);
        controlstwo?.SetActive(shown);
        Aim?.SetActive(shown);
    }

    /// <summary>The controls, the player and the gun's muzzle back after a cutscene.</summary>
    private void HandBack()
    {
        ControlsShown(true);
        Player?.GameObject.SetActive(true);
        muzzle?.SetActive(true);
    }

    private static void HideHints()
    {
        if (levelhandler.instance.Alive()) levelhandler.instance!.levels();
    }

    private static void SetFarClip(float distance)
    {
        // The player's eye, not the cutscene's camera that is drawn meanwhile.
        var eye = GameObject.FindWithTag(Fireline.Game.Player.DamageProtocol.MainCameraTag)?.GetComponent<Camera>();
        if (eye is not null) eye.Far = distance;
        else Log.Warning("No main camera for the cutscene's far clip.");
    }

    private static void Show(GameObject? target, bool shown, string field)
    {
        if (target is null) Missing(field);
        else target.SetActive(shown);
    }

    private static void EnableIn<T>(GameObject root, string what) where T : Behaviour
    {
        var found = root.GetComponentInChildren<T>(includeInactive: true);
        if (found is null) Missing(what);
        else found.Enabled = true;
    }

    private static void Missing(string field) => Log.Error($"GameManager: the fight's {field} is not set; that step is skipped.");
}
