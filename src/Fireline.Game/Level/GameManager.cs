/*
 * Holds the state that the level controller's operations share: statics, level tables, runtime
 * counters and references to scene objects. In story mode, spawning a wave fills the counters,
 * each counted kill lowers them, and clearing the wave raises the index, which leads to the next
 * wave, the closing cutscene or the end of the mission. Scene behaviours such as the start point
 * reach the controller through the static instance and check that it is alive first. Many
 * references are nullable, so code must test them before use.
 */
using System.Numerics;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Device;
using Fireline.Platform.Hosting;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;

namespace Fireline.Game.Level;

/// <summary>
/// The level scene's controller: set-up from the stored mode, level and gun, player placement,
/// environment and sky, and enemy spawning. Kill counting, results, failure, scripted fights,
/// pickups and the story missions are its other operations. Fields keep their scene names.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    /// <summary>
    /// The static constructor runs once, before the first instance is created or a static member is
    /// first used, so the reset is registered before these statics can change.
    /// </summary>
    static GameManager() => StaticReset.Register(ResetStatics);

    // ---- static state carried from one level to the next ----
    public static GameManager? instance;
    public static bool fromGame;
    public static bool pickedupgun;
    public static int gunsIndex;
    public static int index;
    public static bool HeadShotVisual;
    public static int TotalDeath, RequiredDeath, count, getgunIndex;

    /// <summary>
    /// A static added to the class needs a line here too, or its old value outlasts the reset.
    /// </summary>
    private static void ResetStatics()
    {
        // LevelEnterTrigger treats a null instance as no controller: it logs a warning and does
        // nothing.
        instance = null;
        fromGame = pickedupgun = HeadShotVisual = false;
        gunsIndex = index = TotalDeath = RequiredDeath = count = getgunIndex = 0;
    }

    // ---- level tables and templates ----
    public int[] LevelEnemies = [];
    public int[] LevelHeadShotsCount = [];
    public float[] LevelTime = [];
    public Transform[] spawnPoints = [];
    public Template? TerroristEnemyTemplate;
    public Template? ZombieEnemyTemplate;
    public GameObject?[] Maps = [];
    public Material?[] SkyBoxes = [];
    public Transform?[] ModesPlayerPositions = [];
    public Transform? Env01_PlayerTransform_Holder, Env02_PlayerTransform_Holder;
    public GameObject?[] ModesEnemySpawnObjects = [];
    public Material? ArmMaterial;
    public Texture[] ArmsTextures = [];
    public GameObject? extrasToDisable;
    public GameObject?[] clouds = [], oildrums = [];
    public GameObject? allparticles;
    public GameObject? videohandler;
    /// <summary>
    /// Ordered by rising size, from 800 by 480 at index 0 to 1920 by 1080 at index 2; an entry
    /// inserted earlier shifts the later indexes.
    /// </summary>
    public Resolution[] resolutions = [new(800, 480), new(1280, 720), new(1920, 1080)];

    // ---- runtime state ----
    public int levelNo;
    public int bodyShotsCount, headShotsCount, totalKills;
    /// <summary>
    /// SpawnNextWave sets enemiesSpawned to 0 and raises it per enemy created. With 5 enemies
    /// configured but only 3 usable positions it ends at 3, and enemiesInCurrentWave is cut to 3 so
    /// that the third kill clears the wave.
    /// </summary>
    public int enemyWaveLength, enemiesSpawned, currentSpawnIndex;
    public GameObject? currentEnemy;
    public int counter;
    public bool first, leveldone, levelDone, isLevelCompleted, checkpanel;
    public int getTotal, bodyKillScore, HeadKillScore;
    public float gameplayTime;
    public bool CanHeadShot;
    public bool levelfailcheck;
    public bool isBossDead;
    public int gunsno;
    public bool firsttime, machinegun, gunissue;
    public int gunNumber;
    public GameObject? gunObj;
    public bool inGame;
    /// <summary>
    /// enemiesInCurrentWave falls by one per counted kill, and the wave is cleared at 0.
    /// currentWaveIndex is zero-based and raised before it is compared: in a mission of 3 waves,
    /// clearing index 2 gives 3, so no wave follows. totalEnemiesInLevel caps what one wave may
    /// spawn and must be positive beforehand; at 0 nothing spawns and the wave counts as cleared.
    /// </summary>
    public int enemiesInCurrentWave, currentWaveIndex, totalEnemiesInLevel, _enemiesUp, _enemiesDown;
    /// <summary>
    /// StoryKill drops a kill while isInMission is false. isNextButtonClicked keeps
    /// LevelEnterTrigger from opening a second objective panel during loading.
    /// </summary>
    public bool isInMission, isNextButtonClicked;

    /// <summary>Soldiers and mutants found by the last search; typed by the enemy issues.</summary>
    public List<Behaviour> enemy = new();
    public List<Fireline.Game.Enemies.MutantEnemyController> mutantEnemy = new();

    public GameObject? boos;

    /// <summary>The timeline player of the story cutscene playing now.</summary>
    public Fireline.Platform.Media.TimelinePlayer? playableDirector;

    // ---- scene references of the set-up and spawning ----
    public Transform? Player;
    public GameObject? firstPersonController;
    public UIText? BodyCountsText, HeadShotsCountText;
    public UIText? levelno, lvlTxt;
    public UIText?[] LevelNumber = [];
    public GameObject? showlevelno, timebar;
    public UIText? healthtext, tdmkill;
    public UIToggle? AutoShootToggle;
    public GameObject? tutorialpanel;
    public AudioSource? audioSource, audsource;
    public AudioClip? modeone, modetwo, modethree;
    public AudioSource? gogo;
    public GameObject? newEnv;
    public Transform? playerPos;

    // ---- scene references of results, failure, scripted fights, pickups and story ----
    public GameObject? PausePanel, MissionCompPanel, HeadShotObj;
    public UIText? LevelNoShow, HeadShotShow, Kills, Total, EarnedCoins, TotalReward;
    public UIText?[] RewardTexts = new UIText?[3];
    public UIButton? btn2x;
    public GameObject? gununlockpanel, gununlckpanel2, gununlockcongrats, LoadingPanel, tdmvictorypanel;
    public UISlider? slider;
    public GameObject? MissionFailPanel, tdmdefeatpanel, rewardIntersitialPanal, rewardedIadStoryMode, newenemy, instiatebj, damgeimg;
    public GameObject? CutsceneTank, TankAI, PlayerTransformAfterTankCutscene, CollidersTank_Level, cutscene, helicopter, muzzle, particles;
    public UIText? WarningText, satelitetext;
    public GameObject? helihealthbar, Aim, spawn, colider, cutsceneboss, cutscenesatelite;
    public Template? BossAi, satelite;
    public Transform? boospos;
    public GameObject? warningheli, warningboss, playercut, controls, controlstwo;
    public GameObject?[] Guns = [], GunsImage = [], secndryguns = [];
    public GameObject? gunsimage, secndrygunsimg, primary, secondary, glow1, glow2, inGamePanel, grenadeADTextObject;
    public Texture?[] gunsimages = [], secndrygunsimgs = [];
    public Behaviour? inventory;
    public GameObject?[] cutscenes = [];
    public GameObject? cutSceneCamera, level9EndCutScene, resumeProgressPanel, missionComplete, taskComplete;
    /// <summary>
    /// LevelEnterTrigger opens objectivePanel when RemoteKeys.rc_objective_panel is true, otherwise
    /// objectivePanelRC. Spawning a wave swaps the guide lines: trailRendrerEnemy on, trailRendrer
    /// off.
    /// </summary>
    public GameObject? objectivePanel, objectivePanelRC, LoadingPanelNewTemp, trailRendrer, trailRendrerEnemy, goUpDownText;
    public GameObject? wholeCanvas, guiCanvas, navigation, dangerImage;
    /// <summary>
    /// These show _enemiesUp and _enemiesDown; with a text missing, the number is still kept.
    /// </summary>
    public UIText? enemiesUp, enemiesDown;

    /// <summary>A stored integer nothing else uses.</summary>
    public int shoter
    {
        // Reads 1 until a value has been stored; no copy is kept in a field.
        get => Platform.Prefs.Prefs.GetInt(PrefKeys.Shoter, 1);
        set => Platform.Prefs.Prefs.SetInt(PrefKeys.Shoter, value);
    }
}
