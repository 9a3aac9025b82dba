using Fireline.Platform.Core;
using Fireline.Platform.UI;

namespace Fireline.Game.Scenes;

/// <summary>Writes the name of the picture an image shows into a text, whenever the picture changes.</summary>
public sealed class SpriteCaption : Behaviour
{
    public UIImage? Source;
    public UIText? Caption;

    private object? _shown;

    protected override void OnFrame()
    {
        var sprite = Source?.Sprite;
        if (Caption is null || ReferenceEquals(sprite, _shown)) return;
        _shown = sprite;
        Caption.Text = sprite?.Name ?? "";
    }
}
