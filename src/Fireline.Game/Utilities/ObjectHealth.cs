using Fireline.Platform.Core;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Utilities;

/// <summary>A destructible prop: each hit takes 20, and a hit once it is at 0 breaks it with its debris and explosion.</summary>
public sealed class ObjectHealth : Behaviour
{
    public float Health;
    public Template? DestructionObj, ExplosionObj;

    public void GetHit()
    {
        if (Health > 0f)
        {
            Health -= 20f;
            return;
        }
        var replace = GetComponent<meshreplace>();
        var renderer = GetComponent<MeshRenderer>();
        if (replace?.replacemesh is { } shape && renderer is not null) renderer.Shape = shape;
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        if (DestructionObj is not null) GameObject.Instantiate(DestructionObj, position, rotation);
        if (ExplosionObj is not null) GameObject.Instantiate(ExplosionObj, position, rotation);
        GameObject.Destroy(GameObject);
    }
}
