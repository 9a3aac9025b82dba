/*
 * Builds the screen where the player sets a name, avatar and flag. Build puts an Avatar component
 * on the panel, and the helpers fill its fields with the widgets they create; the widgets'
 * handlers call back into that component. The profile's widgets live under a Content child, so the
 * character panel can take their place while the outer panel stays active. Box is the shared
 * helper that makes an image in an anchored rectangle.
 */
using System.Numerics;
using Fireline.Game.Frontend;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.SceneKit;
using static Fireline.Game.Scenes.UiKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// Builds the menu's profile panel: the player's card (picture, flag, greeting, name, rank, emblem, progress),
/// the avatar and flag choices, OK, and the button to the character panel, which is built beside it.
/// </summary>
public static class MenuProfilePanels
{
    internal static readonly Color Backdrop = new(0.05f, 0.07f, 0.11f, 0.96f);
    internal static readonly Color Card = new(0.11f, 0.15f, 0.22f, 0.97f);
    /// <summary>
    /// Has the same values as MenuLook.Gold but is a separate field, so a change of the menu's gold
    /// must be made in both.
    /// </summary>
    internal static readonly Color Gold = new(1f, 0.82f, 0.2f);
    internal static readonly Color Caption = new(0.62f, 0.7f, 0.8f);
    internal static readonly Color Frame = new(0.2f, 0.26f, 0.36f);

    /// <summary>
    /// The middle of the top edge. Offsets from it count x from the centre line and y downward, for
    /// the screen and for the card alike.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 0f);

    public static void Build(MenuSceneParts parts)
    {
        // Built inactive, so the panel's steps first run when the menu opens it.
        var panel = Empty("avatarPanel", parts.CanvasTransform);
        panel.SetActive(false);
        panel.AddComponent<UIRect>().Size = new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight);
        var avatar = panel.AddComponent<Avatar>();

        // Kept apart from the panel so that hiding the widgets does not deactivate the Avatar
        // component or the audio source, which sit on the panel itself.
        var content = Empty("Content", panel.Transform);
        var backdrop = Box(content.Transform, "Backdrop", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight), Backdrop);
        backdrop.RaycastTarget = true;
        var c = content.Transform;
        Label(c, "Title", Top, new Vector2(0f, 48f), "PLAYER PROFILE", 46f, Gold, width: 600f);

        ProfileCard(c, avatar);
        Choices(c, avatar);

        avatar.ContinueBtn = GameplayPanels.Button(c, "OK", "", "OK", Top, new Vector2(440f, 640f), new Vector2(220f, 64f), _ => avatar.ContinueAvatar()).GameObject;
        // The character panel is a sibling of the content, and it is also given the content
        // object.
        var characters = MenuCharacterPanel.Build(parts, panel.Transform, content);
        GameplayPanels.Button(c, "Characters", "", "CHARACTERS", Top, new Vector2(160f, 640f), new Vector2(280f, 64f), _ =>
        {
            // The two views share the panel, so one is hidden as the other is shown.
            content.SetActive(false);
            characters.SetActive(true);
        });

        avatar.cntrygreetings = panel.AddComponent<AudioSource>();
        avatar.countrygreetings = [.. SoundBank.CountryGreetings()];
        parts.Controller.avatarPanel = panel;
        // The menu's profile card shows the same pictures, unless its own builder gave it some.
        if (parts.Controller.charctersImg.Length == 0) parts.Controller.charctersImg = ProfilePictures.Avatars;
        // Tested apart from the avatars, so a builder that supplied just one of the two arrays
        // keeps it and gets the default for the other.
        if (parts.Controller.flagimages.Length == 0) parts.Controller.flagimages = ProfilePictures.Flags;
    }

    /// <summary>
    /// Builds the left-hand card and hands its changing parts to Avatar. Frames are created before
    /// their pictures, because later children are drawn on top.
    /// </summary>
    private static void ProfileCard(Transform parent, Avatar avatar)
    {
        var card = Box(parent, "ProfileCard", Top, new Vector2(-370f, 372f), new Vector2(440f, 540f), Card).Transform;

        // Shares its centre with the picture: 184 against 172 leaves a gold border of 6 on each
        // side. The flag's frame works the same way with a border of 5.
        Box(card, "PictureFrame", Top, new Vector2(-95f, 120f), new Vector2(184f, 184f), Gold);
        avatar.CharctImg = Box(card, "CharctImg", Top, new Vector2(-95f, 120f), new Vector2(172f, 172f), Color.White, ProfilePictures.Avatars[0]);

        Box(card, "FlagFrame", Top, new Vector2(110f, 80f), new Vector2(160f, 108f), Frame);
        avatar.flagimage = Box(card, "flagimage", Top, new Vector2(110f, 80f), new Vector2(150f, 98f), Color.White, ProfilePictures.Flags[0]);
        // One bubble per greeting, all in the same place, so only one should be active at a time.
        // The first starts visible, beside the first flag.
        avatar.greetings = new GameObject?[ProfilePictures.Greetings.Length];
        for (int i = 0; i < ProfilePictures.Greetings.Length; i++)
        {
            var bubble = Box(card, $"Greeting{i}", Top, new Vector2(110f, 176f), new Vector2(176f, 48f), new Color(0.96f, 0.96f, 0.9f));
            Label(bubble.Transform, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, ProfilePictures.Greetings[i], 26f, new Color(0.1f, 0.12f, 0.18f), width: 170f);
            bubble.GameObject.SetActive(i == 0);
            avatar.greetings[i] = bubble.GameObject;
        }

        Label(card, "NameCaption", Top, new Vector2(0f, 236f), "NAME", 20f, Caption);
        var fieldObject = Empty("InputField", card);
        var fieldRect = fieldObject.AddComponent<UIRect>();
        fieldRect.Anchor = Top;
        fieldRect.Offset = new Vector2(0f, 280f);
        fieldRect.Size = new Vector2(380f, 54f);
        var field = fieldObject.AddComponent<UIInputField>();
        field.CharacterLimit = Avatar.NameLimit;
        field.Placeholder = "TYPE YOUR NAME";
        // Both handlers drop the event's argument and call Avatar, which holds the field itself
        // through InputField.
        field.OnValueChanged = _ => avatar.CheckState();
        field.OnEndEdit = _ => avatar.GetName();
        avatar.InputField = field;

        Emblem(card);
        avatar.rank = Label(card, "Rank", Top, new Vector2(60f, 370f), "RANK 01", 40f, Gold, width: 260f);

        Label(card, "ProgressCaption", Top, new Vector2(0f, 446f), "PROGRESS", 20f, Caption);
        var bar = Box(card, "Slider", Top, new Vector2(0f, 482f), new Vector2(380f, 24f), new Color(0.06f, 0.08f, 0.12f));
        var slider = bar.GameObject.AddComponent<UISlider>();
        // The bar is a display: the player must not be able to drag the progress, which is set
        // through avatar.slider.
        slider.Interactable = false;
        avatar.slider = slider;
    }

    // The rank emblem: every emblem is built; the stored flag decides which one shows.
    private static void Emblem(Transform card)
    {
        // The clear colour makes this an invisible holder; it carries the component and gives the
        // emblems a common centre.
        var holder = Box(card, "Emblem", Top, new Vector2(-130f, 372f), new Vector2(92f, 92f), Color.Clear).GameObject;
        var emblems = holder.AddComponent<spriterender>();
        emblems.sprites = new GameObject?[ProfilePictures.Emblems.Length];
        for (int i = 0; i < ProfilePictures.Emblems.Length; i++)
        {
            // The plate colour is used twice, for the square and for the mark, with the heart
            // picture between them, so the mark stands out against the heart and not against the
            // plate.
            var (plate, heart, mark) = ProfilePictures.Emblems[i];
            var emblem = Box(holder.Transform, $"Emblem{i}", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(92f, 92f), plate);
            Box(emblem.Transform, "Heart", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(72f, 72f), Color.White, heart);
            Label(emblem.Transform, "Mark", new Vector2(0.5f, 0.5f), Vector2.Zero, mark, 34f, plate, width: 80f);
            // All start hidden and are stored in the order of ProfilePictures.Emblems, so an index
            // means the same emblem in both arrays.
            emblem.GameObject.SetActive(false);
            emblems.sprites[i] = emblem.GameObject;
        }
    }

    /// <summary>
    /// Builds one row of avatars and rows of five flags. Button i, picture i and the index sent to
    /// Avatar all belong together, so the order of the ProfilePictures arrays is what ties a choice
    /// to its picture.
    /// </summary>
    private static void Choices(Transform parent, Avatar avatar)
    {
        Label(parent, "AvatarCaption", Top, new Vector2(250f, 118f), "CHOOSE YOUR AVATAR", 26f, Caption, width: 500f);
        int avatars = ProfilePictures.Avatars.Length;
        avatar.charctersImg = ProfilePictures.Avatars;
        avatar.CharacterImg = new GameObject?[avatars];
        for (int i = 0; i < avatars; i++)
        {
            // A copy for the lambda; the loop variable itself is shared and would hold the final
            // count by the time of a click.
            int index = i;
            // Centres the row on x = 250 for any count. Five avatars would stand at 14, 132, 250,
            // 368 and 486; the division by 2f keeps the half step an even count needs, so four
            // would start at 73.
            var offset = new Vector2(250f + (i - (avatars - 1) / 2f) * 118f, 200f);
            // The avatar's button holds nothing but the tick, which is then its first child.
            avatar.CharacterImg[i] = PictureButton(parent, $"Avatar{i}", offset, new Vector2(104f, 104f), ProfilePictures.Avatars[i], () => avatar.GetCharct(index));
            Label(parent, $"AvatarName{i}", Top, offset + new Vector2(0f, 68f), ProfilePictures.AvatarNames[i], 18f, Color.White, width: 110f);
        }

        Label(parent, "FlagCaption", Top, new Vector2(250f, 318f), "CHOOSE YOUR FLAG", 26f, Caption, width: 500f);
        int flags = ProfilePictures.Flags.Length;
        avatar.flagsprit = ProfilePictures.Flags;
        avatar.flagimages = new GameObject?[flags];
        for (int i = 0; i < flags; i++)
        {
            int index = i, row = i / 5, column = i % 5;
            // The first row is centred for five columns and later rows for four. Index 7, for
            // example, is row 1, column 2: across is 0.5, so it stands at x = 309, y = 478.
            float across = row == 0 ? column - 2f : column - 1.5f;
            var offset = new Vector2(250f + across * 118f, 386f + row * 92f);
            avatar.flagimages[i] = PictureButton(parent, $"Flag{i}", offset, new Vector2(100f, 66f), ProfilePictures.Flags[i], () => avatar.GetFlag(index));
        }

        // Both ticks start on the first choice, so there must be at least one avatar and one flag.
        // Each is 12 units larger than its button in both directions, which makes room for a
        // 6-unit strip on either side.
        avatar.tickcharct = Tick(avatar.CharacterImg[0]!.Transform, new Vector2(116f, 116f));
        avatar.tickflag = Tick(avatar.flagimages[0]!.Transform, new Vector2(112f, 78f));
    }

    /// <summary>
    /// Image and button share one object, and that object is returned, not the button, because
    /// Avatar keeps its choices as game objects.
    /// </summary>
    private static GameObject PictureButton(Transform parent, string name, Vector2 offset, Vector2 size, Texture picture, Action onClick)
    {
        var image = Box(parent, name, Top, offset, size, Color.White, picture);
        var button = image.GameObject.AddComponent<UIButton>();
        button.OnClick = _ => onClick();
        return image.GameObject;
    }

    // A gold frame around the chosen button, drawn over its edge.
    private static GameObject Tick(Transform button, Vector2 size)
    {
        var tick = Empty("Tick", button);
        var rect = tick.AddComponent<UIRect>();
        rect.Size = size;
        // Each strip is moved inward by half its thickness, so it lies wholly inside the tick's
        // rectangle: the top one is centred at y = 3 and covers 0 to 6.
        const float Edge = 6f;
        Box(tick.Transform, "Top", new Vector2(0.5f, 0f), new Vector2(0f, Edge / 2f), new Vector2(size.X, Edge), Gold);
        Box(tick.Transform, "Bottom", new Vector2(0.5f, 1f), new Vector2(0f, -Edge / 2f), new Vector2(size.X, Edge), Gold);
        Box(tick.Transform, "Left", new Vector2(0f, 0.5f), new Vector2(Edge / 2f, 0f), new Vector2(Edge, size.Y), Gold);
        Box(tick.Transform, "Right", new Vector2(1f, 0.5f), new Vector2(-Edge / 2f, 0f), new Vector2(Edge, size.Y), Gold);
        return tick;
    }

    /// <summary>An image in a rectangle anchored in its parent, centred on the offset from the anchor.</summary>
    internal static UIImage Box(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color color, Texture? picture = null)
    {
        // Unlike MenuLook.Rect, this leaves the pivot at the UIRect default. With no picture the
        // sprite is null and the box is drawn in its colour; pictures are passed with white, so
        // they keep their own colours.
        var box = Empty(name, parent);
        var rect = box.AddComponent<UIRect>();
        rect.Anchor = anchor;
        rect.Offset = offset;
        rect.Size = size;
        var image = box.AddComponent<UIImage>();
        image.Color = color;
        image.Sprite = picture;
        return image;
    }
}
