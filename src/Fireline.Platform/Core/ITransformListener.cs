namespace Fireline.Platform.Core;

/// <summary>Told whenever the world pose of a transform it listens to may have changed (its own move or an ancestor's).</summary>
internal interface ITransformListener
{
    void TransformChanged();
}
