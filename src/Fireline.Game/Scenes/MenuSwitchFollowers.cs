using Fireline.Game.Frontend;
using Fireline.Platform.Audio;

namespace Fireline.Game.Scenes;

/// <summary>The menu's music and click sources follow the stored "Music" and "Sound" switches.</summary>
public static class MenuSwitchFollowers
{
    public static void Build(MenuSceneParts parts)
    {
        var controller = parts.Controller.GameObject;
        var sources = controller.GetComponents<AudioSource>();
        for (int i = 0; i < sources.Length && i < 2; i++)
        {
            var follower = controller.AddComponent<AudioSourceVolumeHandler>();
            follower.myAudio = sources[i];
            follower.isMusic = i == 0;
        }
    }
}
