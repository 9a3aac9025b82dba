using Fireline.Platform.Core;

namespace Fireline.Game.Level;

/// <summary>Small operations bound to scene controls.</summary>
public sealed partial class GameManager
{
    public void SetTimeScale() => Time.Scale = 1f;

    public void SetTimeScaleTutorial() => Time.Scale = 1f;
}
