using Fireline.Platform.Core;
using Fireline.Platform.Rendering;

namespace Fireline.Platform.Services;

/// <summary>Pictures the game loads by name (the share picture); a name nobody added loads as null.</summary>
public sealed class PictureResources
{
    private readonly Dictionary<string, Texture> _pictures = new(StringComparer.Ordinal);

    public void Add(string name, Texture picture)
    {
        if (string.IsNullOrEmpty(name) || picture is null)
        {
            Log.Warning("A picture resource without a name or picture was not added.");
            return;
        }
        _pictures[name] = picture;
    }

    public void Remove(string name) => _pictures.Remove(name ?? "");

    /// <summary>The picture of that name; null when there is none.</summary>
    public Texture? Load(string name) => _pictures.GetValueOrDefault(name ?? "");

    /// <summary>The pictures of an engine, made on first use.</summary>
    public static PictureResources Of(Engine engine)
    {
        var pictures = engine.Get<PictureResources>();
        if (pictures is not null) return pictures;
        pictures = new PictureResources();
        engine.Set(pictures);
        return pictures;
    }
}
