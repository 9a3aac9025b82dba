namespace Fireline.Game.Frontend;

/// <summary>The inputs a drag across the screen is read from: the primary pointer button and the horizontal pointer axis.</summary>
public static class PodiumDrag
{
    /// <summary>The left mouse button (a touch on phones).</summary>
    public const string Button = "Fire1";

    public const string Axis = "Mouse X";
}
