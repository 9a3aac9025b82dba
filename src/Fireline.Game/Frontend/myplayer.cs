using Fireline.Game.Level;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;

namespace Fireline.Game.Frontend;

/// <summary>A player card: the stored avatar and name when it starts; its sound stops each time it is shown.</summary>
public sealed class myplayer : Behaviour
{
    public Texture?[] charctersImg = [];
    public UIImage? CharctImg;
    public int charactNo;
    public string charctName = "";
    public UIText? nameText;
    public AudioSource? audioSource;

    private readonly SceneArrays _arrays = new(nameof(myplayer));

    protected override void OnEnable() => audioSource?.Stop();

    protected override void OnStart()
    {
        charactNo = Prefs.GetInt(PrefKeys.Avatar, 0);
        charctName = Prefs.GetString(PrefKeys.Name, "");
        if (nameText.Alive()) nameText!.Text = charctName;
        if (CharctImg.Alive()) CharctImg!.Sprite = _arrays.Picture(charctersImg, charactNo, nameof(charctersImg));
    }
}
