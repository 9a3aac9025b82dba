using Fireline.Platform.Core;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Utilities;

/// <summary>An editor-only marker sphere; the game draws nothing for it.</summary>
public sealed class DrawGimzo : Behaviour
{
    public float size;
    public Color colors;
}
