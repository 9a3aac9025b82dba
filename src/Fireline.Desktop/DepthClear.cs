using System.Runtime.InteropServices;
using Fireline.Platform.Core;

namespace Fireline.Desktop;

/// <summary>
/// Clears only the depth buffer, so the weapon camera draws over the world without clipping into walls.
/// Raylib clears colour and depth together, so this calls OpenGL's glClear from the system GL library.
/// </summary>
internal sealed unsafe class DepthClear
{
    private const uint DepthBufferBit = 0x00000100;

    private readonly delegate* unmanaged<uint, void> _glClear;

    public DepthClear()
    {
        foreach (var name in GlLibrary.Names())
        {
            if (!NativeLibrary.TryLoad(name, out var library)) continue;
            if (NativeLibrary.TryGetExport(library, "glClear", out var clear))
            {
                _glClear = (delegate* unmanaged<uint, void>)clear;
                return;
            }
        }
        Log.Warning("OpenGL's glClear could not be found; the weapon view is drawn without its own depth.");
    }

    public bool Available => _glClear != null;

    /// <summary>Clears depth; the caller has flushed Raylib's batch and left depth writes on.</summary>
    public void Clear()
    {
        if (_glClear != null) _glClear(DepthBufferBit);
    }
}
