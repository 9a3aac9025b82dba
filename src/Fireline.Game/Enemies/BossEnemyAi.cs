using System.Collections;
using Fireline.Game.Level;
using Fireline.Game.Services;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Game.Enemies;

/// <summary>
/// The melee boss of mode 0's boss fight: chases the player in its sight sphere, swings in its attack sphere (its arms'
/// hitboxes hurt, its own code does not), keeps its own health on a bar, and ends the fight when it dies.
/// </summary>
public class BossEnemyAi : MeleeChaser
{
    public bool onceOnly = true;
    public Template? bullet;
    public Transform? projectilepoint;
    public float bulletspeed;
    public float spawntime;

    public BossEnemyAi() : base(60f) { }

    protected override string NoPlayerWarning =>
        $"BossEnemyAi on '{Name}': there is no player controller in the scene; the boss stands idle.";

    protected override void OnCreate()
    {
        base.OnCreate();
        onceOnly = true;
    }

    protected override void OnStart()
    {
        player = BossKit.FindPlayer()?.Transform;
        targetObject = GameObject.FindWithTag("Player");
    }

    protected override void PlayNearSound() => PlaySound(soundWalk);

    protected override void Died()
    {
        LeaveBody();
        AnalyticsEvents.Send(AnalyticsEvents.BossKilled);
        var level = GameManager.instance;
        if (level.Alive()) level!.completeforcutscneboss();
    }

    protected override void BeforeChase()
    {
        if (!onceOnly || !agent.Alive()) return;
        // Switched off and on once, so the agent takes up the map it now stands on.
        agent!.Enabled = false;
        agent.Enabled = true;
        onceOnly = false;
    }

    /// <summary>One shot at the player after <see cref="spawntime"/>. Nothing starts it.</summary>
    public IEnumerator shotenemies()
    {
        yield return WaitSeconds.For(spawntime);
        if (bullet is null || !projectilepoint.Alive() || !player.Alive()) yield break;
        var shot = GameObject.Instantiate(bullet, projectilepoint!.Position, projectilepoint.Rotation);
        var body = shot.GetComponent<Rigidbody>();
        if (body is null)
        {
            BossKit.WarnNoBody(bullet, nameof(BossEnemyAi));
            yield break;
        }
        body.Velocity = Mathx.NormalizedOrZero(player!.Position - shot.Transform.Position) * bulletspeed;
    }
}
