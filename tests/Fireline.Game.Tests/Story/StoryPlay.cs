using System.Numerics;
using Fireline.Game.Bot;
using Fireline.Game.Enemies;
using Fireline.Game.Level;
using Fireline.Game.Player;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;

namespace Fireline.Game.Tests.Story;

/// <summary>
/// The "StoryMode" scene headless at a stored mission, played as a player would: the resume panel's Continue, a
/// walk into the start point, the objective's OK once it is usable, the cutscene watched, and the waves fought by
/// the player bot.
/// </summary>
internal sealed class StoryPlay : IDisposable
{
    public const string Panels = StoryPanels.CanvasName;

    public StoryPlay(int mission, int seed = 1, Action<MemoryPrefsStore>? prefs = null)
    {
        var store = new MemoryPrefsStore();
        store.SetInt(PrefKeys.StoryLevelNo, mission);
        store.SetInt(PrefKeys.TutorialGameplay2, 1);
        store.SetInt(PrefKeys.Health, StoredKits);
        prefs?.Invoke(store);
        Host = HeadlessHost.Start(GameScenes.StoryMode, GameScenes.Register, store, seed: seed);
        Bot = new PlayerBot(Host, BotStyle.Fighter, seed);
    }

    public HeadlessHost Host { get; }
    public PlayerBot Bot { get; }
    public GameManager Gm => GameManager.instance ?? throw new InvalidOperationException("No level controller.");
    public Transform Player => Gm.firstPersonController!.Transform;
    public int Stored => Prefs.GetInt(PrefKeys.StoryLevelNo, -1);

    public StoryLevelsInfo Mission(int m) => Gm.LevelsInfo[m];

    /// <summary>Continue on the resume panel when it is shown.</summary>
    public void Resume()
    {
        if (Gm.resumeProgressPanel is { ActiveInHierarchy: true }) Assert.True(Host.Click($"{Panels}/resumeProgressPanel/Continue"));
        Host.Step(0.3f);
    }

    /// <summary>Turns and walks the player with the look axis and W until he stands in the start point (it hides itself).</summary>
    public void WalkInto(GameObject start, float capSeconds = 40f)
    {
        int frames = 0;
        while (start.ActiveSelf && frames++ < capSeconds * 60f)
        {
            Steer(start.Transform.Position);
            Host.Frames(1);
        }
        Host.SetAxis("Mouse X", 0f);
        Host.SetAxis("Vertical", 0f);
        Assert.False(start.ActiveSelf, $"the player did not reach '{start.Name}' (he is at {Player.Position})");
    }

    /// <summary>Waits (real time passes at time scale 0 too) until the shown objective panel's OK is usable, then clicks it.</summary>
    public void ClickObjectiveOk()
    {
        var panel = Gm.objectivePanelRC is { ActiveInHierarchy: true } ? "objectivePanelRC" : "objectivePanel";
        var ok = GameObject.Find($"{Panels}/{panel}/OK")!.GetComponent<UIButton>()!;
        for (int i = 0; i < 600 && !ok.Interactable; i++) Host.Frames(1);
        Assert.True(Host.Click($"{Panels}/{panel}/OK"), $"{panel}'s OK could not be clicked");
    }

    /// <summary>Lets the bot fight until the stored mission moves on from the one being played, or the cap passes.</summary>
    public bool FightUntilStoredIsNot(int mission, float capSeconds)
    {
        for (int frames = 0; frames < capSeconds * 60f; frames++)
        {
            if (Stored != mission) return true;
            UseKitWhenOffered();
            Bot.Think();
            FollowEnemyLine();
            Host.Frames(1);
        }
        return Stored != mission;
    }

    private readonly List<SeenEnemy> _seen = new(16);
    private float _unseen;

    /// <summary>Seconds of looking round for enemies in vain before the player takes the enemy line.</summary>
    public const float LookAroundSeconds = 10f;

    /// <summary>How far along the line from its enemy the player stops: near, yet with a crawler overhead still in view.</summary>
    public const float SeeingDistance = 7f;

    /// <summary>
    /// With no enemy in view for a while, the player follows the red enemy line as a player would, until the enemy it leads to is
    /// near enough to be seen, a crawler on the ceiling included.
    /// </summary>
    private void FollowEnemyLine()
    {
        var eye = playercontroller.instance?.mycamera?.GetComponent<Camera>();
        var line = Gm.trailRendrerEnemy?.GetComponent<LineRenderer>();
        if (eye is null || !eye.IsActiveAndEnabled || Time.Scale == 0f || line is null || !line.GameObject.ActiveInHierarchy || line.PositionCount < 2) return;
        BotSight.Enemies(eye, _seen);
        _unseen = _seen.Count > 0 ? 0f : _unseen + HeadlessHost.FrameSeconds;
        if (_unseen < LookAroundSeconds) return;
        // Along the line, not as the crow flies: a crawler behind a wall is further than it looks.
        float along = 0f;
        for (int i = 1; i < line.PositionCount; i++) along += Vector3.Distance(line.GetPosition(i - 1), line.GetPosition(i));
        if (along < SeeingDistance) return;
        Steer(line.GetPosition(1));
    }

    /// <summary>Turns with the look axis toward a point and walks with W once facing it.</summary>
    private void Steer(Vector3 point)
    {
        var way = point - Player.Position;
        way.Y = 0f;
        var rotator = Player.GameObject.GetComponent<playerrotate>()!;
        float yaw = Heading(Vector3.Transform(Vector3.UnitZ, rotator.tRotation));
        float turn = Math.Clamp(Mathx.DeltaAngle(yaw, Heading(way)), -6f, 6f);
        Host.SetAxis("Mouse X", turn / playerrotate.DegreesPerUnit);
        Host.SetAxis("Vertical", MathF.Abs(turn) < 5f ? 0.9f : 0f);
    }

    /// <summary>Kits the player has bought: the low-health offer's kit button heals him, as a player would press it.</summary>
    public const int StoredKits = 10;

    private void UseKitWhenOffered()
    {
        var kit = GameObject.Find("Panels/rewardIntersitialPanal/UseHealthKit");
        if (kit is { ActiveInHierarchy: true }) Assert.True(Host.Click("Panels/rewardIntersitialPanal/UseHealthKit"));
    }

    /// <summary>Plays the stored mission from where the scene opens to its completion.</summary>
    public bool PlayMission(int m, float capSeconds = 300f)
    {
        Resume();
        WalkInto(Mission(m).missionStartPoint!);
        Host.Step(0.2f);
        ClickObjectiveOk();
        return FightUntilStoredIsNot(m, capSeconds);
    }

    /// <summary>Puts the player on the start point, as the next button does, and lets its trigger take him in.</summary>
    public void StepOnto(GameObject start)
    {
        Player.Position = start.Transform.Position;
        for (int i = 0; i < 30 && start.ActiveSelf; i++) Host.Frames(1);
        Assert.False(start.ActiveSelf, $"'{start.Name}' did not take the player in");
    }

    /// <summary>The start point stepped onto and the objective accepted, the real way: the mission's waves begin.</summary>
    public void Begin(int m)
    {
        Resume();
        StepOnto(Mission(m).missionStartPoint!);
        ClickObjectiveOk();
        Host.Frames(1);
    }

    /// <summary>
    /// Kills an enemy through its own damage, as a fatal shot does, and lets the frame finish; the mutant boss, which
    /// keeps its own health, through the rifle's hits of 5.
    /// </summary>
    public void Kill(GameObject enemy)
    {
        if (enemy.GetComponent<MutantBossEnemy>() is { } boss)
            while (!boss.onlyonce) boss.TakeDamage(5);
        else enemy.GetComponent<EnemyDamageController>()!.DamageMain(100000f);
        Host.Frames(1);
    }

    /// <summary>Kills every enemy of the current wave.</summary>
    public void KillWave()
    {
        foreach (var enemy in Gm.waveEnemies.ToArray()) Kill(enemy);
    }

    /// <summary>Lines of the log at info level with this text in them.</summary>
    public int Count(string text) => Host.LogLines.Count(l => l.Text.Contains(text, StringComparison.Ordinal));

    private static float Heading(Vector3 v) => MathF.Atan2(v.X, v.Z) * Mathx.Rad2Deg;

    public void Dispose() => Host.Dispose();
}
