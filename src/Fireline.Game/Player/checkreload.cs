using Fireline.Platform.Core;

namespace Fireline.Game.Player;

/// <summary>The flag through which a gun tells the hit resolver that a reload is running.</summary>
public sealed class checkreload : Behaviour
{
    /// <summary>The last one enabled.</summary>
    public static checkreload? instance;

    public bool isreload;

    protected override void OnEnable() => instance = this;
}
