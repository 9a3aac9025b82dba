namespace Fireline.Platform.Rendering;

/// <summary>
/// A picture the image effect draws from or into, as its renderer names it: the frame, a temporary target of the
/// renderer's pool, or none (the renderer's plain default texture).
/// </summary>
public readonly record struct RenderTargetId(int Id, int Width, int Height)
{
    /// <summary>No picture: the renderer binds its plain default texture.</summary>
    public static readonly RenderTargetId None = default;

    public bool IsNone => Id == 0;

    /// <summary>The frame the camera rendered, of this size.</summary>
    public static RenderTargetId Frame(int width, int height) => new(-1, width, height);

    public bool IsFrame => Id == -1;
}
