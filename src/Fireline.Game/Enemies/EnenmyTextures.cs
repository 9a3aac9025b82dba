using Fireline.Platform.Core;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Enemies;

/// <summary>
/// One of four skins for an enemy figure, chosen when it is created; the ragdoll takes the living enemy's choice.
/// A skin lists one material per renderer of <see cref="EnemyMesh"/>, in depth-first order.
/// </summary>
public sealed class EnenmyTextures : Behaviour
{
    /// <summary>The complete material list of one skin.</summary>
    public sealed class EnemyMaterials
    {
        public Material?[] EnemyMats = [];
    }

    internal const int SkinCount = 4;

    /// <summary>The figure whose renderers the skin dresses.</summary>
    public GameObject? EnemyMesh;
    public int randvalue;
    public EnemyMaterials?[] EnemySkins = [];

    // The figure's renderers, gathered anew at each dressing into one list (a pooled enemy is dressed at every life).
    private readonly List<MeshRenderer> _renderers = new(16);

    protected override void OnCreate()
    {
        randvalue = Rand.Range(0, SkinCount);
        CustomChange();
    }

    /// <summary>Dresses the figure in skin <see cref="randvalue"/>.</summary>
    public void CustomChange()
    {
        if (EnemySkins.Length < SkinCount)
        {
            Log.Warning($"'{Name}' has {EnemySkins.Length} skins, fewer than {SkinCount}; it keeps the one it has.");
            return;
        }
        if (randvalue < 0 || randvalue >= EnemySkins.Length || EnemySkins[randvalue] is not { } skin)
        {
            Log.Warning($"'{Name}' has no skin {randvalue}; it keeps the one it has.");
            return;
        }
        if (EnemyMesh is null)
        {
            Log.Warning($"'{Name}' has no figure to dress.");
            return;
        }
        var renderers = _renderers;
        EnemyMesh.GetComponentsInChildren(renderers, includeInactive: true);
        int count = Math.Min(renderers.Count, skin.EnemyMats.Length);
        if (count < renderers.Count) Log.Warning($"Skin {randvalue} of '{Name}' has {skin.EnemyMats.Length} materials for {renderers.Count} parts.");
        for (int i = 0; i < count; i++)
            if (skin.EnemyMats[i] is { } material) renderers[i].Material = material;
        renderers.Clear();
    }
}
