using Fireline.Platform.Core;

namespace Fireline.Game.Enemies;

/// <summary>
/// A kit helicopter's missile rack: every <see cref="TargetDelay"/> seconds while its controller fires it launches one
/// missile, taking every other one of those left, round and round.
/// </summary>
public sealed class KXMissileLaucherAI : Behaviour
{
    public readonly List<KXMissileMover> missles = new();
    public KX_AI_Heli_Controller? heliAI;
    public int currentmissleindex;
    public float TargetDelay = 0.1f;

    protected override void OnStart()
    {
        missles.Clear();
        GetComponentsInChildren(missles);
        currentmissleindex = 0;
        InvokeRepeating(nameof(LaunchMisslesAI), 0.1f, TargetDelay);
    }

    public void LaunchMisslesAI()
    {
        if (!heliAI.Alive() || !heliAI!.OpenFire || missles.Count == 0) return;
        if (currentmissleindex >= missles.Count) currentmissleindex = 0;
        var missile = missles[currentmissleindex];
        missles.RemoveAt(currentmissleindex);
        currentmissleindex++;
        if (!missile.Alive()) return;
        missile.Used = true;
        if (missile.GetComponent<KXExplosionForce>() is { } explosion) explosion.AIFreindly = true;
    }
}
