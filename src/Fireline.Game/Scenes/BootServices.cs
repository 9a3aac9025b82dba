using Fireline.Game.Services;
using Fireline.Platform.Core;

namespace Fireline.Game.Scenes;

/// <summary>The services object made by the second boot scene and kept across scenes (its stand-ins until the services exist).</summary>
public static class BootServices
{
    public const string ObjectName = "Services";

    /// <summary>Makes the services object unless a kept one is already there (a later pass through the boot chain).</summary>
    public static void Ensure()
    {
        AdManagerSetup.Ensure();
        if (GameObject.FindObjectOfType<FirebaseInitializer>(includeInactive: true) is not null) return;
        new GameObject(ObjectName).AddComponent<FirebaseInitializer>();
    }
}
