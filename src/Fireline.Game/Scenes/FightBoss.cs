using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>The boss of the level-4 fight, spawned at its post when the fight begins.</summary>
public static class FightBoss
{
    /// <summary>The boss's health.</summary>
    public const float Health = 120f;

    /// <summary>
    /// A large dark-red figure carrying the boss's health; the melee boss with its arms' hitboxes is not built yet,
    /// so this stands in for it (see <see cref="StandInBoss"/>).
    /// </summary>
    public static Template Build() => new("BossAi", () =>
    {
        var root = new GameObject("BossAi") { Tag = "enemy" };
        var red = new Color(0.5f, 0.1f, 0.08f);
        var body = Part(root.Transform, "Body", PrimitiveShape.Capsule, new Vector3(0f, 1.6f, 0f), new Vector3(1.6f, 1.6f, 1.2f), red);
        body.Tag = "Body";
        var capsule = body.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.5f;
        capsule.Height = 2f;
        Part(root.Transform, "Head", PrimitiveShape.Sphere, new Vector3(0f, 3.4f, 0f), new Vector3(0.8f, 0.8f, 0.8f), new Color(0.35f, 0.08f, 0.06f));
        Part(root.Transform, "ArmL", PrimitiveShape.Capsule, new Vector3(-1.2f, 1.9f, 0f), new Vector3(0.45f, 1f, 0.45f), red);
        Part(root.Transform, "ArmR", PrimitiveShape.Capsule, new Vector3(1.2f, 1.9f, 0f), new Vector3(0.45f, 1f, 0.45f), red);
        body.AddComponent<StandInBoss>().health = Health;
        return root;
    });

    /// <summary>Stands in for the melee boss until it is built: it only takes the weapons' hits and reports its death once.</summary>
    public sealed class StandInBoss : BossEnemyAi
    {
        public float health;
        private bool _dead;

        public override void TakeDamage(int damage)
        {
            health -= damage;
            if (health > 0f || _dead) return;
            _dead = true;
            Log.Info("The boss's melee fight is not built yet (a stand-in boss fell).");
            Transform.Root.GameObject.SetActive(false);
            var level = GameManager.instance;
            if (level.Alive()) level!.completeforcutscneboss();
        }
    }
}
