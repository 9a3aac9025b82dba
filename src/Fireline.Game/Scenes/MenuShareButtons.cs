using System.Numerics;
using Fireline.Game.Services;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.Services;
using static Fireline.Game.Scenes.MenuLook;

namespace Fireline.Game.Scenes;

/// <summary>The settings page's two share buttons: the game's link as a text, and the game's picture through the share sheet.</summary>
internal static class MenuShareButtons
{
    /// <summary>The game's store page (a placeholder address).</summary>
    public const string StoreLink = "https://example.com/fireline";

    /// <summary>The picture the share sheet offers, loaded by the name "image".</summary>
    public static readonly Texture SharePicture = new("SharePicture", new Color(1f, 0.82f, 0.2f), SurfacePattern.Vignette, new Color(0.55f, 0.16f, 0.13f));

    public static void Build(Transform page)
    {
        PictureResources.Of(Engine.Require()).Add(ShareLink.PictureName, SharePicture);

        ShareApp? text = null;
        var textButton = MenuButton(page, "ShareApp", "SHARE GAME", new Vector2(0.5f, 0f), new Vector2(-150f, 250f), new Vector2(270f, 56f), () => text!.shareText());
        text = textButton.GameObject.AddComponent<ShareApp>();
        text.body = StoreLink;

        ShareLink? picture = null;
        var pictureButton = MenuButton(page, "ShareLink", "SHARE PICTURE", new Vector2(0.5f, 0f), new Vector2(150f, 250f), new Vector2(270f, 56f), () => picture!.GameLinkShare());
        picture = pictureButton.GameObject.AddComponent<ShareLink>();
    }
}
