namespace Fireline.Platform.Core;

/// <summary>
/// The object pool seen from game code. Spawning is <see cref="GameObject.Instantiate(Template, System.Numerics.Vector3, System.Numerics.Quaternion, Transform?)"/>
/// and returning is <see cref="GameObject.Destroy(GameObject?, float)"/> for every template; one with
/// <see cref="Template.Pool"/> set is served from here. This only warms pools ahead and reports their counts.
/// </summary>
public static class ObjectPool
{
    /// <summary>Makes the template's warm-up count of objects now (at a load) rather than at its first spawn.</summary>
    public static void Warm(Template template)
    {
        if (template.Pool is not { } settings)
        {
            Log.Warning($"Template '{template.Name}' is not pooled; there is nothing to warm.");
            return;
        }
        TemplatePool.For(template, Engine.Require(), settings).WarmUp();
    }

    /// <summary>Objects of a pooled template parked and ready for reuse.</summary>
    public static int Parked(Template template) =>
        template.Pooled is { } pool && pool.Engine == Engine.Current ? pool.FreeCount : 0;

    /// <summary>Objects of a pooled template out in the world.</summary>
    public static int Out(Template template) =>
        template.Pooled is { } pool && pool.Engine == Engine.Current ? pool.LiveCount : 0;
}
