/*
 * Takes a level from load to play in three stages, create, enable and start, then refreshes the
 * HUD every frame. The stages share stored preferences and levelNo, which each stage reads again,
 * so a step sees the index its own stage last set. Creation picks the resolution and start pose,
 * enabling sets up sound, labels, environment and the tutorial pause, and starting sets the kill
 * targets and begins spawning. Mode 2 branches off in each stage to the story methods, which hold
 * its own placement and mission steps. Table lookups go through small helpers that log a warning
 * and fall back instead of throwing on a bad index.
 */
using System.Globalization;
using System.Numerics;
using Fireline.Game.Effects;
using Fireline.Game.Player;
using Fireline.Game.Services;
using Fireline.Platform.Core;
using Fireline.Platform.Device;
using Fireline.Platform.Navigation;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;
using Fireline.Platform.Services;

namespace Fireline.Game.Level;

/// <summary>The set-up steps run when the level controller is created, enabled and started, and the per-frame refresh.</summary>
public sealed partial class GameManager
{
    /// <summary>The stored mode as this level plays it, read at every test.</summary>
    private static int Mode => StoredMode.Played;

    protected override void OnCreate()
    {
        instance = this;
        SetInitialResolution();
        if (Prefs.GetInt(PrefKeys.FromOpenWorld, 0) == 1)
        {
            // The flag works once: it is cleared here, so the next creation keeps its stored
            // level. The resets have to come before levelNo is read below, or the old index would
            // still be used.
            Prefs.SetInt(PrefKeys.FromOpenWorld, 0);
            Prefs.SetInt(PrefKeys.StoryLevelNo, 0);
            Prefs.SetInt(PrefKeys.LevelNo, 0);
            Prefs.SetInt(PrefKeys.ModeSelected, 1);
        }
        // The level index is set three times, as the controller always has: here from the mode's own key,
        // when enabled (the story mission key defaulting to 1) and when started (always "LevelNo").
        levelNo = StoredMode.StoredLevel(Mode);
        // OnEnable tests this key when it decides whether gogo plays.
        if (Mode == 2) Prefs.SetInt(PrefKeys.Tutorial, 1);

        // Drawn in every mode, but used only by mode 1 and by levels outside 0 to 9.
        int slot = Rand.Range(0, 5);
        PlacePlayer(slot);
        if (Mode != 2 && Player is not null) Player.GameObject.SetActive(true);
        if (DevicePerformanceBootstrap.IsLowEnd && extrasToDisable is not null) extrasToDisable.SetActive(false);
    }

    /// <summary>
    /// Mode 2 leaves placement to the story set-up. On levels 0 to 9 of mode 0 the parity picks the
    /// holder and half the level picks the child: level 6 takes child 3 of the Env01 holder, level
    /// 7 child 3 of the Env02 holder. ApplyEnvironment splits these levels the same way, so change
    /// both together or the player starts in the wrong map.
    /// </summary>
    private void PlacePlayer(int slot)
    {
        int mode = Mode;
        if (mode == 2)
        {
            StoryCreateSetup();
            return;
        }
        int level = Prefs.GetInt(PrefKeys.LevelNo, 0);
        Transform? pose;
        if (mode == 1) pose = PoseOf(ModesPlayerPositions.Length > 1 ? ModesPlayerPositions[1] : null, slot, "ModesPlayerPositions[1]");
        else if (level > 9 || level < 0) pose = PoseOf(Env01_PlayerTransform_Holder, slot, nameof(Env01_PlayerTransform_Holder));
        else if (level % 2 == 1)
        {
            pose = PoseOf(Env02_PlayerTransform_Holder, (level - 1) / 2, nameof(Env02_PlayerTransform_Holder));
            if (pose is not null) Log.Info("Env_02_" + pose.Name);
        }
        else
        {
            pose = PoseOf(Env01_PlayerTransform_Holder, level / 2, nameof(Env01_PlayerTransform_Holder));
            if (pose is not null) Log.Info("Env_01_" + pose.Name);
        }
        if (pose is null || Player is null) return;
        Player.Position = pose.Position;
        Player.Rotation = pose.Rotation;
    }

    /// <summary>
    /// Returns null only when there is no pose to give, and the caller then leaves the player
    /// alone. A child outside the holder becomes 0, so slot 4 in a holder of three poses gives the
    /// first one.
    /// </summary>
    private static Transform? PoseOf(Transform? holder, int child, string holderName)
    {
        if (holder is null)
        {
            Log.Warning($"{holderName} is not set; the player stays where the scene put it.");
            return null;
        }
        if (holder.ChildCount == 0)
        {
            Log.Warning($"{holderName} holds no start poses; the player stays where the scene put it.");
            return null;
        }
        if (child < 0 || child >= holder.ChildCount)
        {
            Log.Warning($"{holderName} has no start pose {child}; using pose 0.");
            child = 0;
        }
        return holder.GetChild(child);
    }

    protected override void OnEnable()
    {
        int mode = Mode;
        if (mode == 2)
        {
            Time.Scale = 0f;
            StoryEnableSetup();
        }
        leveldone = false;
        // On the first enable levelNo still holds the value from creation, because it is read
        // again only further down. Levels 0 and 1 of mode 0 stay silent.
        if (Prefs.GetInt(PrefKeys.Tutorial, 0) == 1 && !(mode == 0 && levelNo is 0 or 1)) gogo?.PlayDelayed(2f);
        if (audsource is not null)
        {
            audsource.Clip = mode switch { 0 => modeone, 1 => modetwo, _ => modethree };
            audsource.Play();
        }
        // Second setting: a story level without a stored mission reads as 1 here, unlike at creation.
        levelNo = mode == 2 ? Prefs.GetInt(PrefKeys.StoryLevelNo, 1) : Prefs.GetInt(PrefKeys.LevelNo, 0);
        // Levels are stored from zero and shown from one, so a stored 0 reads as 1.
        if (levelno is not null) levelno.Text = (levelNo + 1).ToString(CultureInfo.InvariantCulture);
        if (mode == 2) showlevelno?.SetActive(false);
        else
        {
            timebar?.SetActive(false);
            showlevelno?.SetActive(true);
        }
        ApplyEnvironment(mode);

        // Built from "LevelNo" in every mode, so in mode 2 these labels do not follow the story
        // mission.
        string levelLabel = (Prefs.GetInt(PrefKeys.LevelNo, 0) + 1).ToString(CultureInfo.InvariantCulture);
        if (lvlTxt is not null) lvlTxt.Text = levelLabel;
        foreach (var text in LevelNumber)
            if (text is not null) text.Text = levelLabel;
        if (healthtext is not null) healthtext.Text = Prefs.GetInt(PrefKeys.Health, 0).ToString(CultureInfo.InvariantCulture);
        foreach (var image in GunsImage) image?.SetActive(false);
        if (mode == 0 && levelNo is >= 0 and <= 4 && ModesEnemySpawnObjects.Length > 0) ModesEnemySpawnObjects[0]?.SetActive(true);

        // Runs last, so the time scale set here replaces the 0 that mode 2 set at the top.
        if (Prefs.GetInt(PrefKeys.TutorialGameplay2, 0) != 0)
        {
            tutorialpanel?.SetActive(false);
            Time.Scale = 1f;
        }
        else
        {
            tutorialpanel?.SetActive(true);
            Time.Scale = 0f;
            // Stored as soon as the panel is shown, not when it is closed, so the next enable
            // takes the other branch and runs at normal speed.
            Prefs.SetInt(PrefKeys.TutorialGameplay2, 1);
        }
    }

    /// <summary>Environment, sky and the image effect for the mode and level.</summary>
    private void ApplyEnvironment(int mode)
    {
        // In mode 0, level 3 gives map 1, sky 1 and the effect, while level 4 and everything from
        // 10 up give map 0 and sky 0.
        int map, sky;
        bool effect = false;
        if (mode == 2) (map, sky) = (3, 4);
        else if (mode == 1) (map, sky, effect) = (1, 1, true);
        else if (levelNo < 10 && levelNo % 2 != 0) (map, sky, effect) = (1, 1, true);
        else (map, sky) = (0, 0);

        var environmentMap = At(Maps, map, nameof(Maps));
        // Only switches the chosen map on; the other maps keep the state they had.
        environmentMap?.SetActive(true);
        SetSky(At(SkyBoxes, sky, nameof(SkyBoxes)));
        if (effect && GraphicsQualityManager.DetectDeviceGraphicsQuality() > 3)
        {
            var imageEffect = GameObject.FindObjectOfType<environment>(includeInactive: true);
            if (imageEffect is not null) imageEffect.Enabled = true;
        }
    }

    /// <summary>
    /// A null sky keeps the current one, so a failed At lookup changes nothing on screen.
    /// </summary>
    private static void SetSky(Material? sky)
    {
        if (sky is not null) RenderSettings.Current.Skybox = sky;
    }

    protected override void OnStart()
    {
        int mode = Mode;
        count = 0;
        // The tick returns at once outside levels 0 to 9 of mode 0, and spawne cancels it when the
        // fixed points run out.
        InvokeRepeating(nameof(spaawnupdate), 1f, 1f);
        Prefs.SetInt(PrefKeys.FirstOpen, 1);
        // Not the same member as leveldone, which OnEnable clears; the names differ only in case.
        levelDone = false;
        audioSource ??= GetComponent<Fireline.Platform.Audio.AudioSource>();
        audioSource?.Play();

        if (mode == 2)
        {
            enemyWaveLength = 1;
            // Moves the player to the stored mission's position. No wave is scheduled here, since
            // story waves begin when the mission is started.
            blahblahblah();
        }
        else
        {
            // A target of 7 gives waves of 3, a target of 8 waves of 4. SpawnEnemies reads this
            // length when the delayed call runs.
            enemyWaveLength = LevelTarget(levelNo) <= 7 ? 3 : 4;
            Invoke(nameof(SpawnEnemies), 2f);
        }
        // Third setting: "LevelNo" in every mode, so the story mode's counters read the terrorist level's targets.
        levelNo = Prefs.GetInt(PrefKeys.LevelNo, 0);
        if (HeadShotsCountText is not null) HeadShotsCountText.Text = Counter(headShotsCount, HeadShotTarget(levelNo));
        if (BodyCountsText is not null) BodyCountsText.Text = Counter(bodyShotsCount, LevelTarget(levelNo));
        // Stores auto-shoot as on at every start, so the check that follows reads 1 whatever was
        // stored before.
        ShootToggle(true);
        ChechShootToggle();
        if (ArmMaterial is not null)
        {
            if (ArmsTextures.Length == 0) Log.Warning("ArmsTextures is empty; the arms keep their skin.");
            else ArmMaterial.MainTexture = ArmsTextures[Rand.Range(0, ArmsTextures.Length)];
        }
        // Needs the levelNo set just above. Targets of 3 head shots and 10 kills give 12, one less
        // than their sum, while RequiredDeath takes the shots counted so far.
        TotalDeath = HeadShotTarget(levelNo) + LevelTarget(levelNo) - 1;
        RequiredDeath = headShotsCount + bodyShotsCount;
        if (mode == 1) EngineAnalytics.CustomEvent("LevelStart", new Dictionary<string, int> { ["modetwoLevelNumber"] = levelNo });
        gunscheck();
        if (mode == 0 && levelNo is >= 0 and <= 9)
        {
            // The index must be set before the first spawn: level 2 starts at point 5. The
            // repeating tick advances the index before it spawns, so without this call the first
            // point would be skipped.
            spawnerindex();
            spawne();
        }
        var quality = GraphicsQualityManager.Instance;
        allparticles?.SetActive(quality is not null && quality.allparticle && mode != 2);
        bool extras = quality is not null && quality.envExtras;
        foreach (var cloud in clouds) cloud?.SetActive(extras);
        foreach (var drum in oildrums) drum?.SetActive(extras);
        if (mode != 2)
        {
            var detected = GameObject.FindObjectOfType<GraphicsQualityManager>(includeInactive: true);
            // When no quality manager is found the device is not treated as weak, and the video
            // handler goes on.
            if (detected is not null && detected.detectedQualityLevel < 2)
            {
                videohandler?.SetActive(false);
                // Has to follow the loop above, because it overrides envExtras and hides drums
                // that loop may have shown.
                foreach (var drum in oildrums) drum?.SetActive(false);
            }
            else videohandler?.SetActive(true);
        }
        else dangerImage?.SetActive(false);
    }

    /// <summary>
    /// Health is read from the preferences and totalKills is summed again each frame, so a value
    /// written to totalKills elsewhere lasts only until the next frame.
    /// </summary>
    protected override void OnFrame()
    {
        if (healthtext is not null) healthtext.Text = HudNumbers.Of(Prefs.GetInt(PrefKeys.Health, 0));
        totalKills = headShotsCount + bodyShotsCount;
        if (tdmkill is not null) tdmkill.Text = HudNumbers.Of(totalKills);
        GunButtonLocks();
    }

    /// <summary>"03/10": two-digit count over two-digit target.</summary>
    internal static string Counter(int value, int target) => string.Create(CultureInfo.InvariantCulture, $"{value:00}/{target:00}");

    /// <summary>Kills needed on a level; a level beyond the table plays with the first entry's target.</summary>
    internal int LevelTarget(int level) => TableAt(LevelEnemies, level, nameof(LevelEnemies));

    internal int HeadShotTarget(int level) => TableAt(LevelHeadShotsCount, level, nameof(LevelHeadShotsCount));

    /// <summary>
    /// An empty table gives 0 and any other bad index gives entry 0, so level 12 in a table of ten
    /// plays with the first target. Each such read logs a warning.
    /// </summary>
    private static int TableAt(int[] table, int i, string name)
    {
        if (table.Length == 0)
        {
            Log.Warning($"{name} is empty.");
            return 0;
        }
        if (i >= 0 && i < table.Length) return table[i];
        Log.Warning($"{name} has no entry {i}; using entry 0.");
        return table[0];
    }

    /// <summary>
    /// Unlike TableAt it has no substitute entry: a bad index gives null with a warning, and an
    /// empty slot gives null without one. Callers must accept null.
    /// </summary>
    private static T? At<T>(T?[] table, int i, string name) where T : class
    {
        if (i >= 0 && i < table.Length) return table[i];
        Log.Warning($"{name} has no entry {i}.");
        return null;
    }

    // ---- auto-shoot, resolution, environment switches ----

    public void ShootToggle(bool toggle) => Prefs.SetInt(PrefKeys.AutoShoot, toggle ? 1 : 0);

    /// <summary>
    /// Only ever turns the control on; a stored 0 leaves it as it is. A missing key counts as on.
    /// </summary>
    public void ChechShootToggle()
    {
        if (Prefs.GetInt(PrefKeys.AutoShoot, 1) == 1 && AutoShootToggle is not null) AutoShootToggle.IsOn = true;
    }

    /// <summary>
    /// An index outside the table leaves the screen unchanged.
    /// </summary>
    public void ChangeResolution(int i)
    {
        if (i < 0 || i >= resolutions.Length)
        {
            Log.Warning($"There is no resolution {i}.");
            return;
        }
        Screen.SetResolution(resolutions[i].Width, resolutions[i].Height, true);
    }

    public void SetResolution(int width, int height) => Screen.SetResolution(width, height, true);

    /// <summary>Screen size by system memory: up to 2048 MB the smallest, from 6144 MB the largest.</summary>
    public void SetInitialResolution()
    {
        int memory = Device.SystemMemoryMB;
        // 2048 MB gives entry 0, 4096 gives 1 and 6144 gives 2, so the resolutions table needs
        // three entries ordered from smallest to largest.
        ChangeResolution(memory <= 2048 ? 0 : memory < 6144 ? 1 : 2);
    }

    public void skyboxchanges()
    {
        // Levels not listed keep their present sky.
        if (levelNo is 0 or 3 or 5 or 8 or 13 or 14 or 15) SetSky(At(SkyBoxes, 4, nameof(SkyBoxes)));
    }

    public void ChangeEnv()
    {
        // Clears every map, because which one is on depends on the mode and level. The player is
        // then moved without being turned, and keeps the old position if playerPos is not set.
        foreach (var map in Maps) map?.SetActive(false);
        if (firstPersonController is not null && playerPos is not null) firstPersonController.Transform.Position = playerPos.Position;
        newEnv?.SetActive(true);
        SetSky(At(SkyBoxes, 5, nameof(SkyBoxes)));
        // The walkable map was made from the environment that is now switched off.
        NavMap.Current.Invalidate();
    }
}
