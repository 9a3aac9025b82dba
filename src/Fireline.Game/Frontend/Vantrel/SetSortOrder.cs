using Fireline.Platform.Core;
using Fireline.Platform.UI;

namespace Vantrel;

/// <summary>Sets the draw order of its object's canvas at its start.</summary>
public sealed class SetSortOrder : Behaviour
{
    public int layerID;

    protected override void OnStart()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas is null)
        {
            Log.Warning($"SetSortOrder on '{Name}': there is no canvas on the object; its order is left as it is.");
            return;
        }
        canvas.SortOrder = layerID;
    }
}
