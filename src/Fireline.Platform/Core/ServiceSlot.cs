namespace Fireline.Platform.Core;

/// <summary>The slot of a service type in every engine's table of services, handed out on first use.</summary>
internal static class ServiceSlot
{
    private static int _next = -1;

    internal static int Take() => Interlocked.Increment(ref _next);
}

/// <summary>The slot of one service type.</summary>
internal static class ServiceSlot<T> where T : class
{
    internal static readonly int Index = ServiceSlot.Take();
}
