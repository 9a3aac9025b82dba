using Fireline.Platform.Core;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Player;

/// <summary>The hand swaps' shared steps: the first active child of a holder and the skin read off its first child.</summary>
internal static class HandsSwap
{
    /// <summary>The first active child in order, logged; none gives the info "No active child found.".</summary>
    public static GameObject? ActiveChild(Transform? holder)
    {
        if (holder is not null)
            foreach (var child in holder.Children)
                if (child.GameObject.ActiveSelf)
                {
                    Log.Info("Active Child: " + child.Name);
                    return child.GameObject;
                }
        Log.Info("No active child found.");
        return null;
    }

    /// <summary>Copies the active child's first child's material to the target's renderer; false, logged, when a part is missing.</summary>
    public static bool CopySkin(GameObject activeChild, GameObject? target)
    {
        if (activeChild.Transform.ChildCount == 0)
        {
            Log.Error("Active child does not have any children.");
            return false;
        }
        var source = activeChild.Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>();
        if (source is null)
        {
            Log.Error("First child of active object does not have a Renderer component.");
            return false;
        }
        var receiver = target.Alive() ? target!.GetComponent<MeshRenderer>() : null;
        if (receiver is null)
        {
            Log.Error("Target object does not have a Renderer component.");
            return false;
        }
        receiver.Material = source.Material;
        return true;
    }
}
