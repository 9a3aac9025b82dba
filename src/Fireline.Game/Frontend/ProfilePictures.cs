using Fireline.Platform.Core;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Frontend;

/// <summary>Picks a stored avatar's or flag's picture; an index beyond the pictures shows entry 0, with a warning.</summary>
internal static class ProfilePictures
{
    public static Texture? Entry(Texture?[] pictures, int index, string owner, string what)
    {
        if (pictures.Length == 0) return null;
        if (index >= 0 && index < pictures.Length) return pictures[index];
        Log.Warning($"{owner}: {what} has no entry {index}; showing entry 0.");
        return pictures[0];
    }
}
