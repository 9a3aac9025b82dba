using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Player;

/// <summary>
/// The first-person hands' skin, chosen by the profile's "avatar" (0-4) when the level starts. The hands' mesh wears
/// the one material every gun model's hands share, so the chosen skin's look is copied into it.
/// </summary>
public sealed class changetexture : Behaviour
{
    public const int Skins = 5;

    /// <summary>One skin per avatar 0 to 4.</summary>
    public Material?[] handsmaterial = [];

    protected override void OnStart()
    {
        if (handsmaterial.Length < Skins)
        {
            Log.Warning($"changetexture: {handsmaterial.Length} hand skins for {Skins} avatars; the hands keep their skin.");
            return;
        }
        int avatar = Prefs.GetInt(PrefKeys.Avatar, 0);
        if (avatar < 0 || avatar >= Skins) return;
        var renderer = GetComponent<MeshRenderer>();
        var skin = handsmaterial[avatar];
        if (renderer is null || skin is null)
        {
            Log.Warning($"changetexture: the hands' mesh or skin {avatar} is missing; the hands keep their skin.");
            return;
        }
        var shared = renderer.Material;
        shared.Color = skin.Color;
        shared.MainTexture = skin.MainTexture;
        shared.Pattern = skin.Pattern;
        shared.Emission = skin.Emission;
    }
}
