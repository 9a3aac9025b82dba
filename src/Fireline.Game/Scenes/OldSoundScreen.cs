/*
 * Builds the sound settings screen, hidden, around two separate sets of controls. SoundOnOff and
 * MusicSetting both work on the scene's shared music and click sources, while SoundsControl sits
 * with a looping source of its own. Components are created before their buttons and sliders, whose
 * handlers are their methods, and then receive those controls in their fields.
 */
using System.Numerics;
using Fireline.Game.Frontend;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.SceneKit;
using static Fireline.Game.Scenes.MenuLook;
using static Fireline.Game.Scenes.UiKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// The older sound settings: the sound switch, the music and sound sliders, and the music control with its own
/// source, slider and switch beside the auto-shoot switch.
/// </summary>
internal static class OldSoundScreen
{
    public static void Build(OldScreenParts parts)
    {
        var screen = parts.Screen("SoundScreen", "SOUND SETTINGS");
        var t = screen.Transform;
        parts.SoundSettings = screen;
        // parts.Main is looked up at the click, because the scene builds the main panel after this
        // screen.
        OldScreenParts.BackButton(t, () =>
        {
            parts.Main?.SetActive(true);
            screen.SetActive(false);
        });

        // The switch comes first, so the sliders then show the volumes it stores when the screen first opens.
        var onOff = Empty("SoundOnOff", t).AddComponent<SoundOnOff>();
        onOff.music = parts.Music;
        onOff.sound = parts.Click;
        Label(t, "SwitchCaption", new Vector2(0.5f, 0f), new Vector2(-60f, 170f), "SOUND", 30f, Color.White, TextAlign.Right, 300f);
        // The caption tells the current state, not the action: pressing ON calls SoundOFF, and
        // pressing OFF calls SoundON. Swapping the handlers to match the captions would break the
        // switch.
        var on = MenuButton(t, "SoundOn", "ON", new Vector2(0.5f, 0f), new Vector2(110f, 170f), new Vector2(160f, 56f), onOff.SoundOFF);
        on.GetComponent<UIImage>()!.Color = SwitchOn;
        var off = MenuButton(t, "SoundOff", "OFF", new Vector2(0.5f, 0f), new Vector2(110f, 170f), new Vector2(160f, 56f), onOff.SoundON);
        off.GetComponent<UIImage>()!.Color = SwitchOff;
        // Both faces share one position, so one has to be hidden; the switch starts out showing
        // ON.
        off.GameObject.SetActive(false);
        onOff.SoundOn = on.GameObject;
        onOff.SoundOff = off.GameObject;

        var settings = Empty("MusicSetting", t).AddComponent<MusicSetting>();
        settings.music = parts.Music;
        settings.sound = parts.Click;
        // No initial value is passed, so this slider and the next stand at 0 until something sets
        // them.
        settings.musicSlider = Slider(t, "MusicSlider", "MUSIC VOLUME", 260f, settings.musicVolume);
        settings.soundSlider = Slider(t, "SoundSlider", "SOUND VOLUME", 330f, settings.soundVolume);

        var control = Empty("SoundsControl", t);
        // The source is put on the same object as SoundsControl and is not started here.
        var own = control.AddComponent<AudioSource>();
        own.Clip = SoundBank.MenuMusic();
        own.Loop = true;
        var sounds = control.AddComponent<SoundsControl>();
        // SliderMusic takes no value, so the lambda drops the one it is given; the component holds
        // the slider itself in musicslider. This slider starts full, at 1.
        sounds.musicslider = Slider(t, "OwnMusicSlider", "OWN MUSIC", 430f, _ => sounds.SliderMusic(), 1f);
        var toggle = MenuButton(t, "ToggleMusic", "OWN MUSIC ON / OFF", new Vector2(0.5f, 0f), new Vector2(-180f, 520f), new Vector2(330f, 56f), sounds.ToggleMusic);
        var autoShoot = MenuButton(t, "AutoShoot", "AUTO SHOOT ON / OFF", new Vector2(0.5f, 0f), new Vector2(180f, 520f), new Vector2(330f, 56f), sounds.AutoHeadShot);
        toggle.GetComponent<UIText>()!.FontSize = 24f;
        autoShoot.GetComponent<UIText>()!.FontSize = 24f;
    }

    /// <summary>A captioned slider 0 to 1 that the pointer drags.</summary>
    private static UISlider Slider(Transform t, string name, string caption, float y, Action<float> changed, float initial = 0f)
    {
        Label(t, name + "Caption", new Vector2(0.5f, 0f), new Vector2(-60f, y), caption, 26f, Color.White, TextAlign.Right, 300f);
        var slider = Rect(t, name, new Vector2(0.5f, 0f), new Vector2(170f, y), new Vector2(360f, 36f)).AddComponent<UISlider>();
        // The value is set before the handler is attached, so placing the initial position does
        // not call changed. In the other order, building the screen could already alter a volume.
        slider.Value = initial;
        slider.OnValueChanged = changed;
        return slider;
    }
}
