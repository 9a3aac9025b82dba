using Fireline.Platform.Core;

namespace Fireline.Game.Player;

/// <summary>The player's controller; only what the level's end needs is here until the player is built.</summary>
public sealed class playercontroller : Behaviour
{
    public static playercontroller? instance;

    /// <summary>False stops the player's movement from following the sticks.</summary>
    public bool respondstoInput = true;

    protected override void OnCreate()
    {
        instance = this;
        Log.Info("playercontroller is not built yet: the player does not move.");
    }
}
