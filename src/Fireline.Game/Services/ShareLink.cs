/*
 * GameLinkShare starts a routine that loads a picture, encodes it as a PNG, writes it to the cache
 * folder and passes the resulting path to the share sheet. A null from the load, the folder lookup
 * or the write ends the routine before the sheet is opened.
 */
using System.Collections;
using Fireline.Platform.Core;
using Fireline.Platform.Services;

namespace Fireline.Game.Services;

/// <summary>Shares the game's picture through the share sheet: "image" written as a PNG to the cache folder, then offered.</summary>
public sealed class ShareLink : Behaviour
{
    public const string PictureName = "image", FileName = "shared img.png";

    // Size of the shared picture, in pixels.
    private const int PictureSize = 512;

    public string Url = "";

    public void GameLinkShare() => StartRoutine(TakeScreenshotAndShare());

    /// <summary>
    /// Captures no screen despite its name: the picture is loaded from the resources by
    /// PictureName.
    /// </summary>
    private IEnumerator TakeScreenshotAndShare()
    {
        yield return WaitEndOfFrame.Instance;
        var picture = PictureResources.Of(Engine.Require()).Load(PictureName);
        if (picture is null)
        {
            Log.Warning($"There is no picture \"{PictureName}\" to share; nothing was shared.");
            yield break;
        }
        yield return WaitNextFrame.Instance;
        if (CacheFolder.Of(Engine.Require()) is not { } cache)
        {
            Log.Warning("This run has no cache folder to write the share picture to; nothing was shared.");
            yield break;
        }
        string? path = cache.Write(FileName, PngImage.Encode(picture, PictureSize, PictureSize));
        // A null path means there is no file to offer, so the routine stops here.
        if (path is null) yield break;
        ShareSheet.Of(Engine.Require()).ShareFile(new SharedFile(path, "Subject goes here", "Game Link", Url ?? ""),
            (result, target) => Log.Info("Share result: " + result + ", selected app: " + target));
    }
}
