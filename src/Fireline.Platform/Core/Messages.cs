/*
 * Calls methods by name on the Behaviour components of a target, its ancestors or its subtree.
 * Send checks the request and picks a walk; each walk ends in DeliverTo, which asks MethodCache
 * for a compiled delegate by component type and returns how many receivers it found. The counts
 * are summed on the way back, and Send logs an error when the sum is 0 and a receiver was
 * required. The generic twins do the same with a typed argument.
 */
namespace Fireline.Platform.Core;

/// <summary>Which objects a message reaches.</summary>
public enum MessageReach { Self, Upwards, Downwards }

/// <summary>Delivers calls by method name to every component of the objects a message reaches.</summary>
internal static class Messages
{
    public static void Send(GameObject target, string method, MessageReach reach, bool requireReceiver)
    {
        if (!Valid(target, method)) return;
        int received = reach switch
        {
            MessageReach.Self => DeliverTo(target, method),
            MessageReach.Upwards => DeliverUpwards(target, method),
            _ => DeliverDown(target, method),
        };
        // An inactive target can also end up here with 0, since DeliverTo skips it; one that fails
        // Valid has already returned without this error.
        if (received == 0 && requireReceiver) Log.Error($"SendMessage {method} has no receiver! (sent to '{target.Name}')");
    }

    /// <summary>
    /// T is the type known at the call, not the argument's runtime type, and it decides which
    /// receivers match.
    /// </summary>
    public static void Send<T>(GameObject target, string method, T argument, MessageReach reach, bool requireReceiver)
    {
        if (!Valid(target, method)) return;
        int received = reach switch
        {
            MessageReach.Self => DeliverTo(target, method, argument),
            MessageReach.Upwards => DeliverUpwards(target, method, argument),
            _ => DeliverDown(target, method, argument),
        };
        if (received == 0 && requireReceiver) Log.Error($"SendMessage {method} has no receiver! (sent to '{target.Name}')");
    }

    private static bool Valid(GameObject target, string method)
    {
        if (string.IsNullOrEmpty(method))
        {
            Log.Warning($"A message with no method name was sent to '{target.Name}'.");
            return false;
        }
        // A target that is no longer alive is passed over without a log line, even when a receiver
        // is required.
        return target.IsAlive;
    }

    private static int DeliverUpwards(GameObject target, string method)
    {
        int received = 0;
        // An inactive object adds 0 but does not end the climb. The parent is read after delivery,
        // so a receiver that moves the object changes the route.
        for (var t = target.Transform; t is not null; t = t.Parent) received += DeliverTo(t.GameObject, method);
        return received;
    }

    private static int DeliverUpwards<T>(GameObject target, string method, T argument)
    {
        int received = 0;
        for (var t = target.Transform; t is not null; t = t.Parent) received += DeliverTo(t.GameObject, method, argument);
        return received;
    }

    private static int DeliverDown(GameObject target, string method)
    {
        // Returning here cuts off the whole branch below an inactive object. Otherwise a parent
        // receives the message before its children.
        if (!target.ActiveInHierarchy) return 0;
        int received = DeliverTo(target, method);
        var children = target.Transform.Children;
        for (int i = 0; i < children.Count; i++) received += DeliverDown(children[i].GameObject, method);
        return received;
    }

    private static int DeliverDown<T>(GameObject target, string method, T argument)
    {
        if (!target.ActiveInHierarchy) return 0;
        int received = DeliverTo(target, method, argument);
        var children = target.Transform.Children;
        for (int i = 0; i < children.Count; i++) received += DeliverDown(children[i].GameObject, method, argument);
        return received;
    }

    private static int DeliverTo(GameObject target, string method)
    {
        if (!target.ActiveInHierarchy || target.IsDestroyed) return 0;
        int received = 0;
        var components = target.Components;
        // Count is read again on each pass because a receiver may change the components while the
        // loop runs.
        for (int i = 0; i < components.Count; i++)
        {
            // Checked per component because an earlier receiver may have destroyed this one.
            if (components[i] is not Behaviour b || b.IsDestroyed) continue;
            var call = MethodCache.Get(b.GetType(), method);
            // Null means the type has no such method; the cache keeps that answer too, so the
            // search is not repeated.
            if (call is null) continue;
            // Counted before the call, so a receiver that throws still counts as one.
            received++;
            Call(call, b, method);
        }
        return received;
    }

    private static int DeliverTo<T>(GameObject target, string method, T argument)
    {
        if (!target.ActiveInHierarchy || target.IsDestroyed) return 0;
        int received = 0;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || b.IsDestroyed) continue;
            var type = b.GetType();
            // The one-argument method wins, and a component is called at most once. An int
            // argument of 5 reaches a float parameter as 5.0.
            var call = MethodCache<T>.Get(type, method);
            if (call is not null)
            {
                received++;
                try { call(b, argument); }
                catch (Exception e) { Report(e, b, method); }
                continue;
            }
            // With no fitting one-argument method, a receiver callable without an argument is used
            // and the argument is dropped.
            var plain = MethodCache.Get(type, method);
            if (plain is null) continue;
            received++;
            Call(plain, b, method);
        }
        return received;
    }

    internal static void Call(Action<Component> call, Component target, string method)
    {
        // Catching around each single call lets the remaining components and objects still get the
        // message.
        try { call(target); }
        catch (Exception e) { Report(e, target, method); }
    }

    private static void Report(Exception e, Component target, string method) =>
        Log.Error($"{target.GetType().Name}.{method} on '{target.Name}' failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
}
