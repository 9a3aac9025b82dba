namespace Fireline.Game.Player;

/// <summary>A hand torch used as a club: "Fire1" swings it, and it idles between swings.</summary>
public sealed class flashlight : LeftoverMelee
{
    public string[] fireAnims = [];
    public string idleAnim = "";

    protected override string[] SwingClips => fireAnims;

    protected override bool IsIdle(string clip) => clip.Length > 0 && clip == idleAnim;

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!ClipPlaying && idleAnim.Length > 0 && myanimation is not null && !myanimation.IsPlaying(idleAnim)) myanimation.Play(idleAnim);
    }
}
