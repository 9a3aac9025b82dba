using Fireline.Platform.Core;

namespace Fireline.Game.Utilities;

/// <summary>A button or clip event that hides its own object.</summary>
public sealed class ImageSetActiveFalse : Behaviour
{
    public void ImageFalse() => GameObject.SetActive(false);
}
