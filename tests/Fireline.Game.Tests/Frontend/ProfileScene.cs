using Fireline.Game.Frontend;
using Fireline.Game.Scenes;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Tests.Frontend;

/// <summary>The menu scene with its profile panel, opened as the menu opens it, and the paths of its buttons.</summary>
internal sealed class ProfileScene : IDisposable
{
    public const string Content = "Canvas/avatarPanel/Content";
    public const string Ok = Content + "/OK";
    public const string NameField = Content + "/ProfileCard/InputField";
    public const string Characters = "Canvas/avatarPanel/CharacterPanel";
    public const string Yes = Characters + "/AreYouSurePanel/Yes";

    public ProfileScene(Action<MemoryPrefsStore>? prefs = null)
    {
        var store = new MemoryPrefsStore();
        prefs?.Invoke(store);
        Host = HeadlessHost.Start(GameScenes.MainMenu, GameScenes.Register, store);
        Host.Frames(2);
    }

    public HeadlessHost Host { get; }

    public MainMenuController Menu => GameObject.FindObjectOfType<MainMenuController>()!;
    public GameObject Panel => Menu.avatarPanel!;
    public Avatar Profile => Panel.GetComponent<Avatar>()!;
    public PlayerSelectionController Selection => GameObject.FindObjectOfType<PlayerSelectionController>(includeInactive: true)!;

    /// <summary>Opens the profile panel as the menu does while "open" is 0.</summary>
    public void Open()
    {
        Panel.SetActive(true);
        Host.Frames(1);
    }

    public void Close()
    {
        Panel.SetActive(false);
        Host.Frames(1);
    }

    /// <summary>Gives the menu the birds and six greeting clips its card needs, where the scene has none.</summary>
    public void GiveMenuBirds()
    {
        var menu = Menu;
        menu.eagle ??= new GameObject("eagle");
        menu.phoenix ??= new GameObject("phoenix");
        menu.parrot ??= new GameObject("parrot");
        if (menu.audioClips.Length < 6)
            menu.audioClips = [.. Enumerable.Range(0, 6).Select(i => new AudioClip($"greeting{i}", 1f))];
        menu.audioSourcenew ??= new GameObject("greeting").AddComponent<AudioSource>();
    }

    public void Dispose() => Host.Dispose();
}
