using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Frontend;

/// <summary>The menu controller's settings: the sound and music switches and the settings tabs and pages.</summary>
public sealed partial class MainMenuController
{
    /// <summary>The settings screen always has exactly three pages.</summary>
    internal const int SettingsPageCount = 3;

    private bool _shortPagesWarned;

    /// <summary>Sound on when it was anything but on, otherwise off; then the switch is redrawn.</summary>
    public void SoundToggleFunction()
    {
        Prefs.SetInt(PrefKeys.Sound, Prefs.GetInt(PrefKeys.Sound, PrefKeys.SoundDefault) != 1 ? 1 : 0);
        CheckToggleSound();
    }

    /// <summary>Music on when it was anything but on, otherwise off; then the switch and the menu music follow.</summary>
    public void MusicToggleFunction()
    {
        Prefs.SetInt(PrefKeys.Music, Prefs.GetInt(PrefKeys.Music, PrefKeys.MusicDefault) != 1 ? 1 : 0);
        CheckToggleMusic();
    }

    /// <summary>The sound switch shows its on picture only for a stored 1.</summary>
    public void CheckToggleSound()
    {
        bool on = Prefs.GetInt(PrefKeys.Sound, PrefKeys.SoundDefault) == 1;
        Picture(SoundToggle, 0)?.SetActive(!on);
        Picture(SoundToggle, 1)?.SetActive(on);
    }

    /// <summary>The music switch shows its on picture only for a stored 1, and the menu music plays only then.</summary>
    public void CheckToggleMusic()
    {
        bool on = Prefs.GetInt(PrefKeys.Music, PrefKeys.MusicDefault) == 1;
        Picture(MusicToggle, 0)?.SetActive(!on);
        Picture(MusicToggle, 1)?.SetActive(on);
        if (thisSources.Length == 0 || !thisSources[0].Alive()) return;
        if (!on) thisSources[0].Stop();
        else if (!thisSources[0].IsPlaying) thisSources[0].Play();
    }

    /// <summary>Every settings tab highlight off, then the chosen one on.</summary>
    public void ActiveArea(GameObject? button)
    {
        foreach (var highlight in SettingTopButtons) highlight?.SetActive(false);
        button?.SetActive(true);
    }

    /// <summary>The three settings pages off, then the chosen one on; pages beyond the third are left as they are.</summary>
    public void ActivePAnels(GameObject? panel)
    {
        if (SettingPanels.Length < SettingsPageCount && !_shortPagesWarned)
        {
            _shortPagesWarned = true;
            Log.Warning($"MainMenuController: SettingPanels holds {SettingPanels.Length} pages, not {SettingsPageCount}; the missing ones are skipped.");
        }
        for (int i = 0; i < SettingsPageCount && i < SettingPanels.Length; i++) SettingPanels[i]?.SetActive(false);
        panel?.SetActive(true);
    }

    private static GameObject? Picture(GameObject?[] pictures, int index) => index < pictures.Length ? pictures[index] : null;
}
