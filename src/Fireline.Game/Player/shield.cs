using Fireline.Platform.Input;

namespace Fireline.Game.Player;

/// <summary>
/// A riot shield with a ray gun beside it: holding "Aim" raises the guard, and while guarding it does not fire;
/// each change of stance plays the guard or unguard clip. The guard stops the shield's own fire, nothing else.
/// </summary>
public sealed class shield : LeftoverGun
{
    public string guardAnim = "", unguardAnim = "";
    public bool isguarding, lastguarding;
    public bool canfire2 = true;

    protected override bool WantsAim => false;

    protected override void OnFrame()
    {
        isguarding = Input.GetButton("Aim");
        if (isguarding != lastguarding)
        {
            lastguarding = isguarding;
            string clip = isguarding ? guardAnim : unguardAnim;
            if (clip.Length > 0) myanimation?.Play(clip);
        }
        base.OnFrame();
    }

    protected override void Trigger()
    {
        if (!isguarding && canfire2) base.Trigger();
    }

    protected override void Shoot() => weaponfirer?.firebullet();
}
