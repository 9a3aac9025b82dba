using Fireline.Platform.Core;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Level;

/// <summary>The guide lines' materials by resource name.</summary>
public static class GuideLineMaterials
{
    private static readonly Material PathMat = new(new Color(0.25f, 0.85f, 1f, 0.9f), GuideLineDrawer.PathMaterial) { Emission = 1f };

    /// <summary>The material of a resource name; none, with a warning, for a name it does not know.</summary>
    public static Material? Load(string name)
    {
        if (string.Equals(name, GuideLineDrawer.PathMaterial, StringComparison.Ordinal)) return PathMat;
        Log.Warning($"There is no line material \"{name}\".");
        return null;
    }
}
