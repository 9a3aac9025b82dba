using Fireline.Game.Level;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Fireline.Platform.UI;

namespace Fireline.Game.Frontend;

/// <summary>The older music control: its own source's volume by a slider ("MusicValue"), on and off, and the auto-shoot switch.</summary>
public sealed class SoundsControl : Behaviour
{
    public AudioSource? music;
    public UISlider? musicslider;

    protected override void OnStart() => music = GetComponent<AudioSource>();

    public void SliderMusic()
    {
        if (!musicslider.Alive())
        {
            Log.Warning("SoundsControl has no music slider; the volume stays.");
            return;
        }
        float value = musicslider!.Value;
        if (music.Alive()) music!.Volume = value;
        Prefs.SetFloat(PrefKeys.MusicValue, value);
    }

    public void ToggleMusic()
    {
        if (music.Alive()) music!.Enabled = !music.Enabled;
    }

    /// <summary>"AutoShoot" 1 becomes 0 and 0 becomes 1; any other value stays.</summary>
    public void AutoHeadShot()
    {
        int value = Prefs.GetInt(PrefKeys.AutoShoot, 0);
        if (value == 1) Prefs.SetInt(PrefKeys.AutoShoot, 0);
        else if (value == 0) Prefs.SetInt(PrefKeys.AutoShoot, 1);
    }
}
