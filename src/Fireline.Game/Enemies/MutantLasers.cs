using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Enemies;

/// <summary>
/// The lasers of one mutant or spider: each placed under its spawn point and turned on the player, its particles played,
/// and removed after its life by a timer routine reused from laser to laser, so firing makes no garbage.
/// </summary>
internal sealed class MutantLasers(Behaviour owner)
{
    private readonly List<LaserLife> _lives = new(2);
    private bool _warnedSpawnPoint;

    /// <summary>A new life of the owner: nothing warned yet.</summary>
    public void Reset() => _warnedSpawnPoint = false;

    /// <summary>Fires a laser from the spawn point at a target; null when there is no template or spawn point.</summary>
    public GameObject? Fire(Template? template, Transform? spawnPoint, Vector3 target, float duration)
    {
        if (template is null) return null;
        if (!spawnPoint.Alive())
        {
            if (!_warnedSpawnPoint) Log.Warning($"'{owner.Name}' has no laser spawn point; it fires no laser.");
            _warnedSpawnPoint = true;
            return null;
        }
        var laser = GameObject.Instantiate(template, spawnPoint!.Position, spawnPoint.Rotation, spawnPoint);
        var direction = Mathx.NormalizedOrZero(target - spawnPoint.Position);
        if (direction != Vector3.Zero) laser.Transform.Rotation = Mathx.LookRotation(direction);
        laser.GetComponentInChildren<ParticleSystem>()?.Play();
        Expire(laser, duration);
        return laser;
    }

    /// <summary>Waits the laser's duration (scaled time), then destroys it.</summary>
    public RoutineHandle Expire(GameObject laser, float duration)
    {
        LaserLife? life = null;
        for (int i = 0; i < _lives.Count; i++)
        {
            if (!_lives[i].Run.IsDone) continue;
            life = _lives[i];
            break;
        }
        if (life is null) _lives.Add(life = new LaserLife());
        life.Laser = laser;
        life.Seconds = duration;
        life.Reset();
        return life.Run = owner.StartRoutine(life);
    }

    private sealed class LaserLife : RestartableRoutine
    {
        public GameObject? Laser;
        public float Seconds;
        public RoutineHandle Run;

        public override bool MoveNext()
        {
            if (Step == 0)
            {
                Step = 1;
                Current = WaitSeconds.For(Seconds);
                return true;
            }
            if (Step == 1 && Laser.Alive()) GameObject.Destroy(Laser);
            Step = 2;
            Laser = null;
            Current = null;
            return false;
        }
    }
}
