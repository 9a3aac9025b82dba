using Fireline.Platform.Core;

namespace Fireline.Game.Level;

/// <summary>A warning panel that holds the game (time scale 0) while shown; its button lets it go.</summary>
public sealed class timescale : Behaviour
{
    public GameObject? warningpanel;

    protected override void OnEnable() => Time.Scale = 0f;

    public void backtime()
    {
        Time.Scale = 1f;
        if (warningpanel.Alive()) warningpanel!.SetActive(false);
    }
}
