/*
 * Turns button names from the level scene into actions: BtnAction picks a handler, which changes
 * the time scale, sound, panels or stored preferences, and the commands that leave the level then
 * load a scene. Progress crosses those loads through Prefs, chiefly the current mode's frontier
 * and the level index. Pause stops the clock and the soldiers' sound through foraudio, and Resume
 * reverses both. Restart, Home and Next also set the time scale back to 1, so a level left while
 * paused does not pass on a stopped clock.
 */
using System.Collections;
using Fireline.Game.Enemies;
using Fireline.Game.Frontend;
using Fireline.Game.Services;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using SceneLoads = Fireline.Platform.Core.Scenes;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Level;

/// <summary>The level scene's button commands and the small operations bound to scene controls.</summary>
public sealed partial class GameManager
{
    internal const string MainMenuScene = "MainMenu", GameplayScene = "Gameplay";

    /// <summary>Handles a button's command; names are compared exactly, and unknown ones do nothing.</summary>
    public void BtnAction(string name)
    {
        switch (name)
        {
            case "restart": Restart(); break;
            case "clearlevelrestart":
                // Leaves the frontier's value as it was, but writes the key with 0 when it was
                // missing; the level index is untouched, so the same level reloads.
                Prefs.SetInt(Frontier, Prefs.GetInt(Frontier, 0));
                ReloadLevel();
                break;
            case "pause": Pause(); break;
            case "resume": Resume(); break;
            case "home": Home(); break;
            case "next": Next(); break;
            case "homenext":
                Prefs.SetInt(Frontier, Prefs.GetInt(Frontier, 0) + 1);
                Prefs.SetInt(Frontier, Prefs.GetInt(Frontier, 0) + 1);
                LoadMainMenu(background: true);
                break;
            case "homeClearPanel":
                // Raised before the load is requested and without comparing it with levelNo,
                // unlike Next, so replaying an old level through this button also moves the
                // frontier.
                Prefs.SetInt(Frontier, Prefs.GetInt(Frontier, 0) + 1);
                LoadMainMenu(background: true);
                Prefs.SetInt(PrefKeys.FromGamePlayHome, 1);
                break;
            case "rateus": Prefs.SetInt(PrefKeys.Rated, 1); break;
            case "later": break;
        }
    }

    /// <summary>The unlock frontier key of the mode being played (a stored mode that plays as mode 0 raises mode 0's).</summary>
    private static string Frontier => PrefKeys.LevelsUnlocked(Mode);

    /// <summary>
    /// A null check alone would let a destroyed instance through; mapping it to null here lets
    /// callers rely on the ?. operator.
    /// </summary>
    private static events_manager? Analytics => events_manager.instance.Alive() ? events_manager.instance : null;

    private static void ShowInterstitial()
    {
        if (AdManagerAdmobMax.Instance.Alive()) AdManagerAdmobMax.Instance!.ShowInterstitial();
    }

    private void Restart()
    {
        if (Mode == 2) fromGame = true;
        Time.Scale = 1f;
        AudioOutput.ListenerVolume = 1f;
        ReloadLevel();
        AnalyticsEvents.Send(AnalyticsEvents.RestartClicked(AnalyticsLevelValue()));
        levelfailcheck = false;
        // Home and LevelFail drop this key too, so health stored in one attempt does not carry
        // into the next.
        Prefs.DeleteKey(PrefKeys.Health);
    }

    /// <summary>True while the pause panel is shown.</summary>
    internal bool PausedByPlayer => PausePanel is { } panel && panel.ActiveSelf;

    private void Pause()
    {
        foraudio(false);
        Time.Scale = 0f;
        PausePanel?.SetActive(true);
        Analytics?.pausebtn(levelNo);
        if (PlaySound.instance.Alive()) PlaySound.instance!.stopsound();
        // The pause advert also needs its remote switch on, whereas Home asks for one whenever the
        // manager is alive.
        if (AdManagerAdmobMax.Instance.Alive() && RemoteKeys.GamePlay_pause_btn) AdManagerAdmobMax.Instance!.ShowInterstitial();
    }

    private void Resume()
    {
        PausePanel?.SetActive(false);
        Time.Scale = 1f;
        foraudio(true);
        if (PlaySound.instance.Alive()) PlaySound.instance!.playsound();
        AnalyticsEvents.Send(AnalyticsEvents.ResumeClicked(AnalyticsLevelValue()));
    }

    private void Home()
    {
        // Undoes the zero scale left by Pause, since Home can be pressed from the paused state.
        Time.Scale = 1f;
        Prefs.DeleteKey(PrefKeys.Health);
        MainMenuController.fromGameplay = true;
        ShowInterstitial();
        Analytics?.score_home();
        if (Mode == 2)
        {
            fromGame = false;
            Prefs.SetInt(PrefKeys.Tutorial, 1);
        }
        LoadMainMenu(background: false);
        // Leaving mode 0 at level index 1 puts the stored gun selection back to 0, whatever was
        // chosen before.
        if (Mode == 0 && levelNo == 1) Prefs.SetInt(PrefKeys.SelectedGun, 0);
        Analytics?.homebtn(levelNo);
    }

    /// <summary>The next level: the frontier moves on only from the frontier level itself; after the last level comes the first.</summary>
    private void Next()
    {
        int mode = Mode;
        if (mode == 0 && levelNo == 0) Prefs.SetInt(PrefKeys.Tutorial, 1);
        if (LevelNoShow is not null && LevelNoShow.Text == "30") SceneLoads.LoadAsync(1);
        Time.Scale = 1f;
        // Must run before levelNo changes below. With the frontier at 4, finishing level 4 stores
        // 5, while replaying level 2 leaves 4.
        if (levelNo == Prefs.GetInt(Frontier, 0)) Prefs.SetInt(Frontier, levelNo + 1);
        int next = levelNo + 1;
        // With 10 entries in LevelEnemies, level 9 gives 10, which wraps to 0; the frontier keeps
        // the 10 stored above. The negative test also catches an overflowed sum.
        if (next >= LevelEnemies.Length || next < 0) next = 0;
        levelNo = next;
        // Stored before the load starts because the index is read back from preferences, for
        // example by unlockguns.
        Prefs.SetInt(PrefKeys.LevelNo, next);
        LoadingPanel?.SetActive(true);
        MainMenuController.fromGameplay = true;
        var loader = GameObject.FindObjectOfType<LoadingLevelController>();
        if (loader is null)
        {
            Log.Error("No LoadingLevelController in the scene; the next level loads without it.");
            SceneLoads.LoadAsync(GameplayScene);
            return;
        }
        loader.LoadLevel(GameplayScene);
    }

    private static void ReloadLevel() => SceneLoads.LoadAsync(SceneLoads.ActiveName);

    /// <summary>The main menu when the game has one; otherwise the level starts again.</summary>
    private static void LoadMainMenu(bool background)
    {
        // Without a registered menu the current scene reloads instead, and preferences already
        // written by the calling command stay written.
        if (!SceneLoads.IsRegistered(MainMenuScene))
        {
            Log.Warning($"Scene \"{MainMenuScene}\" does not exist yet; the level starts again.");
            ReloadLevel();
            return;
        }
        if (background) SceneLoads.LoadAsync(MainMenuScene);
        else SceneLoads.Load(MainMenuScene);
    }

    /// <summary>The integer stored under the level-and-mode key of the analytics names; nothing writes it, so it reads 0.</summary>
    private static int AnalyticsLevelValue() =>
        Prefs.GetInt(PrefKeys.ModeNumber(Prefs.GetInt(PrefKeys.LevelNo, 0), Prefs.GetInt(PrefKeys.SelectedMode, 0)), 0);

    /// <summary>Switches the sound of every soldier in the scene on or off.</summary>
    public void foraudio(bool audio)
    {
        // The enemy list is shared with enemyoff; both rebuild it from a fresh search, so entries
        // from an earlier call do not pile up.
        enemy.Clear();
        foreach (var soldier in GameObject.FindObjectsOfType<EnemyAIController>())
        {
            enemy.Add(soldier);
            var source = soldier.GetComponent<AudioSource>();
            if (source is not null) source.Enabled = audio;
            // PlaySound is switched along with the source; a soldier lacking either component is
            // passed over for that part only.
            var proximity = soldier.GetComponent<PlaySound>();
            if (proximity is not null) proximity.Enabled = audio;
        }
    }

    /// <summary>Loads build index 3 in the background.</summary>
    public void SavePref() => SceneLoads.LoadAsync(3);

    public void sendevent(string name) => AnalyticsEvents.Send(name);

    public void ClickEffect() { }

    public void interst() { }

    public void interstial() { }

    public IEnumerator delaytdmpane()
    {
        // Only shows the victory panel, after the wait; it does not complete the level.
        yield return WaitSeconds.For(2.5f);
        tdmvictorypanel?.SetActive(true);
    }

    /// <summary>
    /// Shows the victory panel at once, then completes the level after 4.5 seconds; stopping the
    /// routine earlier means that LevelComplete call never happens.
    /// </summary>
    public IEnumerator delaytdmpanel()
    {
        tdmvictorypanel?.SetActive(true);
        yield return WaitSeconds.For(4.5f);
        tdmdefeatpanel?.SetActive(false);
        LevelComplete();
    }
}
