using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Utilities;

/// <summary>Scrolls its renderer's main texture along x by a speed per second of game time.</summary>
public sealed class texturesoffset : Behaviour
{
    public float scrollSpeed = 0.5f;

    private MeshRenderer? rend;

    protected override void OnStart() => rend = GetComponent<MeshRenderer>();

    protected override void OnFrame()
    {
        if (rend is null || !rend.IsAlive) return;
        rend.Material.TextureOffset = new Vector2(Time.Now * scrollSpeed, 0f);
    }
}
