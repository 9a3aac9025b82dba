using System.Globalization;
using Fireline.Platform.Animation;
using Fireline.Platform.Core;

namespace Fireline.Platform.Tests.Animation;

/// <summary>Answers clip events and tween completions by writing "frame:Method(argument)" to the journal.</summary>
public sealed class EventSink : Behaviour
{
    public Action? OnStepDo;

    private static string Frame => Time.FrameCount.ToString(CultureInfo.InvariantCulture);

    public void Step()
    {
        Journal.Add($"{Frame}:Step");
        OnStepDo?.Invoke();
    }

    public void Foot(int side) => Journal.Add($"{Frame}:Foot({side})");
    public void Volume(float value) => Journal.Add($"{Frame}:Volume({value.ToString(CultureInfo.InvariantCulture)})");
    public void Say(string line) => Journal.Add($"{Frame}:Say({line})");
    public void Done() => Journal.Add($"{Frame}:Done");
}

/// <summary>Keeps what a pose driver was handed in the last frame.</summary>
public sealed class PoseProbe : IPoseDriver
{
    public readonly List<(string Name, float Time, float Weight)> Last = new();
    public int Frames;

    public void BeginPose()
    {
        Last.Clear();
        Frames++;
    }

    public void ApplyPose(string name, float normalizedTime, float weight) => Last.Add((name, normalizedTime, weight));

    public float WeightOf(string name) => Last.Where(p => p.Name == name).Sum(p => p.Weight);
}

/// <summary>Fires its clip player's fire clip whenever nothing plays, as a gun does, counting shots.</summary>
public sealed class AutoFire : Behaviour
{
    public ClipPlayer Player = null!;
    public int Shots;

    protected override void OnFrame()
    {
        if (Player.IsPlaying()) return;
        Shots++;
        Player.Play("fire");
    }
}
