/*
 * Reads the stored avatar index, name and flag index into fields once, at start, and passes them
 * to the widgets that are alive. Nothing here watches the preferences, so a later change does not
 * reach a card that has already started.
 */
using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;

namespace Fireline.Game.Frontend;

/// <summary>A profile card showing the stored avatar, name and flag picture when it starts.</summary>
public sealed class mainmenu : Behaviour
{
    public Texture?[] charctersImg = [];
    public UIImage? CharctImg;
    public int charactNo;
    public string charctName = "";
    public UIText? nameText;
    public Texture?[] flagimages = [];
    public UIImage? flagimage;
    public int flagno;

    private readonly SceneArrays _arrays = new(nameof(mainmenu));

    protected override void OnStart()
    {
        // With nothing stored the index is 0, which asks for the first entry of charctersImg.
        charactNo = Prefs.GetInt(PrefKeys.Avatar, 0);
        charctName = Prefs.GetString(PrefKeys.Name, "");
        if (nameText.Alive()) nameText!.Text = charctName;
        if (CharctImg.Alive()) CharctImg!.Sprite = _arrays.Picture(charctersImg, charactNo, nameof(charctersImg));
        // Read outside the widget check, so flagno is set even without a flagimage.
        flagno = Prefs.GetInt(PrefKeys.Flag, 0);
        if (flagimage.Alive()) flagimage!.Sprite = _arrays.Picture(flagimages, flagno, nameof(flagimages));
    }
}
