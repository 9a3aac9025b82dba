using System.Numerics;
using Fireline.Game.Player;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Scenes;

/// <summary>
/// Wiring every gun held before the weapon camera gets alike: the reload flag, its handling and shot sources, the
/// hip, aim, lowered and run poses, the empty, ready and reload sounds, the cameras, the thrower and knife, the hit
/// resolver on the eye and the player.
/// </summary>
internal static class HeldGun
{
    // Poses in the weapon camera's view, local to the weapon root under the camera.
    public static readonly Vector3 HipPose = new(0.12f, -0.12f, 0.5f), AimPose = new(0f, -0.06f, 0.4f);
    public static readonly Vector3 LoweredPose = new(0.12f, -0.45f, 0.4f), RunPose = new(0.16f, -0.16f, 0.45f);

    /// <summary>Adds the gun of class T to a weapon root, wired and placed at the hip.</summary>
    public static T Add<T>(GameObject root, AudioClip? shot, Transform eye, Camera weaponCamera, Transform thrower, Transform knife, GameObject player)
        where T : GunKit, new()
    {
        root.AddComponent<checkreload>();
        var handling = root.AddComponent<AudioSource>();
        var shots = root.AddComponent<AudioSource>();
        var gun = root.AddComponent<T>();
        gun.normalposition = HipPose;
        gun.aimposition = AimPose;
        gun.retractPos = LoweredPose;
        gun.runposition = RunPose;
        gun.myAudioSource = handling;
        gun.fireAudioSource = shots;
        gun.emptySound = SoundBank.EmptyClick();
        gun.fireSound = shot;
        gun.readySound = SoundBank.WeaponReady();
        gun.reloadSound = SoundBank.Reload();
        gun.weaponcamera = weaponCamera;
        gun.recoilCamera = eye;
        gun.grenadethrower = thrower;
        gun.meleeweapon = knife;
        gun.rayfirer = eye;
        gun.player = player.Transform;
        root.Transform.LocalPosition = HipPose;
        return gun;
    }
}
