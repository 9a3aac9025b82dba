namespace Fireline.Game.Player;

/// <summary>A baseball bat: "Fire1" swings it.</summary>
public sealed class baseballbat : LeftoverMelee
{
    public string[] fireAnimsA = [];

    protected override string[] SwingClips => fireAnimsA;
}
