namespace Fireline.Platform.Animation;

/// <summary>What an event passes to the method it calls.</summary>
public enum ClipEventArgument { None, Float, Int, String }

/// <summary>
/// A call by method name to the components of the animated object when a state's clip reaches a time:
/// normalized (0 start, 1 end) or in seconds of the clip. Built as data: ClipEvent.At(0.4f, "Footstep").With(1).
/// </summary>
public sealed class ClipEvent
{
    private ClipEvent(float time, bool inSeconds, string method)
    {
        Time = time;
        InSeconds = inSeconds;
        Method = method;
    }

    public string Method { get; }

    /// <summary>Normalized time, or seconds of the clip when <see cref="InSeconds"/>.</summary>
    public float Time { get; }

    public bool InSeconds { get; }
    public ClipEventArgument Argument { get; private set; }
    public float FloatArgument { get; private set; }
    public int IntArgument { get; private set; }
    public string StringArgument { get; private set; } = "";

    /// <summary>An event at a normalized time of the clip (0 its start, 1 its end).</summary>
    public static ClipEvent At(float normalizedTime, string method) => new(normalizedTime, false, method);

    /// <summary>An event at a time in seconds from the clip's start.</summary>
    public static ClipEvent AtSeconds(float seconds, string method) => new(seconds, true, method);

    public ClipEvent With(float argument)
    {
        Argument = ClipEventArgument.Float;
        FloatArgument = argument;
        return this;
    }

    public ClipEvent With(int argument)
    {
        Argument = ClipEventArgument.Int;
        IntArgument = argument;
        return this;
    }

    public ClipEvent With(string argument)
    {
        Argument = ClipEventArgument.String;
        StringArgument = argument ?? "";
        return this;
    }

    /// <summary>Normalized time on a clip of this length, clamped into [0, 1].</summary>
    internal float NormalizedOn(float length)
    {
        float t = InSeconds ? Time / length : Time;
        return float.IsNaN(t) ? 0f : Math.Clamp(t, 0f, 1f);
    }

    /// <summary>Declares the call ahead, so receivers are found as their types are made.</summary>
    internal void PrepareReceivers()
    {
        switch (Argument)
        {
            case ClipEventArgument.Float: Core.MessageReceivers.Prepare<float>(Method); break;
            case ClipEventArgument.Int: Core.MessageReceivers.Prepare<int>(Method); break;
            case ClipEventArgument.String: Core.MessageReceivers.Prepare<string>(Method); break;
            default: Core.MessageReceivers.Prepare(Method); break;
        }
    }

    /// <summary>Sends the call to the object; a call nobody answers is logged as an error.</summary>
    internal void Raise(Core.GameObject target)
    {
        switch (Argument)
        {
            case ClipEventArgument.Float: target.SendMessage(Method, FloatArgument, requireReceiver: true); break;
            case ClipEventArgument.Int: target.SendMessage(Method, IntArgument, requireReceiver: true); break;
            case ClipEventArgument.String: target.SendMessage(Method, StringArgument, requireReceiver: true); break;
            default: target.SendMessage(Method, requireReceiver: true); break;
        }
    }
}
