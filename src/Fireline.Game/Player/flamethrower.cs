using Fireline.Platform.Core;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Player;

/// <summary>
/// The flamethrower: while the trigger is held it burns 5 units of fuel a second and its emitters throw 50 flame
/// particles a second; the damage is the particles' own. The HUD shows the tank as a decimal number.
/// </summary>
public sealed class flamethrower : GunKit
{
    /// <summary>Fuel burnt per second of flaming and flame particles thrown per second by each emitter.</summary>
    internal const float FuelPerSecond = 5f, FlamesPerSecond = 50f;

    public float ammo = 200f;
    public float currentammo = 40f;
    public float clipSize = 40f;
    public Transform? flames;

    private ParticleSystem[] _emitters = [];
    private bool _flaming;

    public flamethrower()
    {
        speed = 2f;
        recoil = 0f;
    }

    /// <summary>Flames are out this frame.</summary>
    public bool Flaming => _flaming;

    protected override float Clip { get => currentammo; set => currentammo = value; }
    protected override float Reserve { get => ammo; set => ammo = value; }
    protected override float Capacity { get => clipSize; set => clipSize = value; }
    protected override bool UsesResolver => false;
    protected override CrosshairRule Crosshair => CrosshairRule.Untouched;

    // The frozen fire clip does not block a throw or a strike; only flaming does.
    protected override bool GrenadeAllowed => !_flaming && !Playing(readyAnim) && !Playing(hideAnim);
    protected override bool MeleeAllowed => !_flaming && !Playing(readyAnim) && !Playing(hideAnim);

    protected override void OnCreate()
    {
        base.OnCreate();
        _emitters = EmittersUnder(flames);
    }

    protected override string FormatCount(float value) => HudNumbers.Tank(value);

    protected override void Trigger()
    {
        bool able = canfire && !isreloading && !Playing(readyAnim) && !Playing(hideAnim);
        if (able && TriggerActive) fire();
        else StopFlames();
    }

    /// <summary>One frame of flaming.</summary>
    public override void fire()
    {
        _flaming = true;
        currentammo -= FuelPerSecond * Time.Delta;
        SetEmission(_emitters, FlamesPerSecond);
        foreach (var emitter in _emitters)
            if (emitter.IsAlive && !emitter.IsPlaying) emitter.Play();
        if (fireAudioSource is not null && !fireAudioSource.IsPlaying && SoundOn)
        {
            fireAudioSource.Clip = fireSound;
            fireAudioSource.Loop = true;
            fireAudioSource.Play();
        }
        if (myanimation is not null)
        {
            myanimation.SetSpeed(fireAnim, fireAnimSpeed);
            if (!myanimation.IsPlaying(fireAnim)) myanimation.Play(fireAnim);
        }
    }

    private void StopFlames()
    {
        _flaming = false;
        SetEmission(_emitters, 0f);
        fireAudioSource?.Stop();
        myanimation?.SetSpeed(fireAnim, 0f);
    }

    /// <summary>The frozen fire clip does not hold a reload back.</summary>
    public override bool reload()
    {
        if (Playing(readyAnim) || Playing(hideAnim) || Playing(reloadAnim) || !canreload || isreloading) return false;
        myanimation?.Stop(fireAnim);
        StartReload(reloadAnim, reloadSound);
        return true;
    }

    protected override void CutOff() => StopFlames();

    private bool Playing(string clip) => myanimation is not null && clip.Length > 0 && myanimation.IsPlaying(clip);
}
