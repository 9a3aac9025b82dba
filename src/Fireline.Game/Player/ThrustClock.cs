using Fireline.Platform.Core;

namespace Fireline.Game.Player;

/// <summary>A thrust given per frame is measured in frames of 1/60 s of scaled time, so it follows neither the frame rate nor a pause.</summary>
internal static class ThrustClock
{
    internal const float ReferenceFrame = 1f / 60f;

    /// <summary>This frame's scaled time in reference frames.</summary>
    internal static float Frames => Time.Delta / ReferenceFrame;
}
