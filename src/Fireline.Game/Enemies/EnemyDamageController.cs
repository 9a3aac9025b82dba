using System.Numerics;
using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Enemies;

/// <summary>
/// The hit points of a regular enemy and its death: alert, counters, zone counters, kill pop-up, ragdoll,
/// throw, kill report, drop and removal. Every death step is guarded on its own, so a missing template or
/// canvas costs only that step and the kill is always reported and the enemy always removed.
/// </summary>
public sealed class EnemyDamageController : Behaviour
{
    static EnemyDamageController() => StaticReset.Register(() => isHeadSot = false);

    /// <summary>Seconds the kill pop-up, the ragdoll (the roof walker's) and the drop stay.</summary>
    internal const float PopupLife = 1f, BodyLife = 3f, RoofWalkerBodyLife = 1f, DropLife = 10f;

    public float Health;
    public Template? DeadbodyReplacement;
    public Template?[] RewardSpawnOnDeath = [];
    public Template? Kill;

    /// <summary>Marks the next death as a head-shot kill; cleared after every death.</summary>
    public static bool isHeadSot;

    public bool isDead;
    public bool isRoofWalker;

    private bool _warnedBadDamage;

    // The hit points the template gave, for a pooled enemy's next life.
    private float _builtHealth;
    private bool _built;

    /// <summary>A new life, on a fresh enemy or one reused from the pool: full health, alive.</summary>
    protected override void OnCreate()
    {
        if (!_built)
        {
            _built = true;
            _builtHealth = Health;
        }
        else Health = _builtHealth;
        isDead = false;
        _warnedBadDamage = false;
        _body = null;
    }

    /// <summary>Applies damage; at 1 point or less the enemy dies. Damage after death is ignored.</summary>
    public void DamageMain(float value)
    {
        if (isDead) return;
        if (float.IsNaN(value))
        {
            if (!_warnedBadDamage) Log.Warning($"'{Name}' was dealt NaN damage; the hit is ignored.");
            _warnedBadDamage = true;
            return;
        }
        EnemyAIController.isPlayerDetected = true;
        Health -= value;
        if (Health > 1f) return;
        Die();
    }

    private void Die()
    {
        isDead = true;
        GameManager.RequiredDeath++;
        GameManager.count++;
        Step(static self => EnemyDetection.NotifyEnemyDestroyed(self.GameObject), "zone counters");
        Step(static self => self.ShowKillPopup(), "kill pop-up");
        _body = null;
        Step(static self => self._body = self.SpawnBody(), "ragdoll");
        if (_body is not null) Step(static self => self.Throw(self._body!), "throw");
        Step(static _ => ReportKill(), "kill report");
        var body = _body;
        _body = null;
        isHeadSot = false;
        if (isRoofWalker)
        {
            if (body is not null) GameObject.Destroy(body, RoofWalkerBodyLife);
        }
        else
        {
            Step(static self => self.GenerateItem(), "drop");
            if (body is not null) GameObject.Destroy(body, BodyLife);
        }
        GameObject.Destroy(GameObject);
    }

    // Static steps reach the enemy through their argument, so a death makes no closures.
    private GameObject? _body;

    private void Step(Action<EnemyDamageController> step, string what)
    {
        try { step(this); }
        catch (Exception e) { Log.Error($"Death of '{Name}': the {what} step failed ({e.GetType().Name}: {e.Message}); it is skipped."); }
    }

    private void ShowKillPopup()
    {
        if (isHeadSot || StoredMode.Played == 2) return;
        if (Kill is null)
        {
            Log.Warning($"'{Name}' has no kill pop-up template; no pop-up is shown.");
            return;
        }
        var canvas = GameObject.FindWithTag("CanvasToChild");
        if (canvas is null)
        {
            Log.Warning("No object tagged \"CanvasToChild\"; the kill pop-up is skipped.");
            return;
        }
        var popup = GameObject.Instantiate(Kill, Transform.Position, Mathx.Euler(45f, 0f, 0f));
        popup.Transform.SetParent(canvas.Transform, keepWorldPose: true);
        GameObject.Destroy(popup, PopupLife);
    }

    private GameObject? SpawnBody()
    {
        if (DeadbodyReplacement is null)
        {
            Log.Warning($"'{Name}' has no ragdoll template; the body vanishes.");
            return null;
        }
        var body = GameObject.Instantiate(DeadbodyReplacement, Transform.Position, Transform.Rotation);
        var skin = GetComponent<EnenmyTextures>();
        if (skin is null) return body;
        var bodySkin = body.GetComponentInChildren<EnenmyTextures>(includeInactive: true);
        if (bodySkin is null)
        {
            Log.Warning($"The ragdoll of '{Name}' has no skin component; it keeps its own skin.");
            return body;
        }
        bodySkin.randvalue = skin.randvalue;
        bodySkin.CustomChange();
        return body;
    }

    /// <summary>A roof walker drops straight down; anyone else is flung forwards or backwards as a whole.</summary>
    private void Throw(GameObject body)
    {
        if (isRoofWalker)
        {
            body.GetOrAddComponent<RagdollPart>().useGravity = true;
            return;
        }
        float r = Rand.Range(-2f, 2f);
        var impulse = Transform.Forward * 25f * r;
        var parts = _parts;
        body.GetComponentsInChildren(parts, includeInactive: true);
        foreach (var part in parts) part.AddImpulse(impulse);
        parts.Clear();
    }

    // The body's parts, gathered into the same list at every death (an enemy comes back from the pool many times).
    private readonly List<RagdollPart> _parts = new();

    private static void ReportKill()
    {
        var level = GameManager.instance;
        if (level is null)
        {
            Log.Warning("No level controller to count the kill.");
            return;
        }
        level.CountDead(isHeadSot);
    }

    /// <summary>Drops one random pickup half a unit above the enemy; it goes after 10 s.</summary>
    public void GenerateItem()
    {
        if (RewardSpawnOnDeath.Length == 0)
        {
            Log.Warning($"'{Name}' has nothing to drop.");
            return;
        }
        var drop = RewardSpawnOnDeath[Rand.Range(0, RewardSpawnOnDeath.Length)];
        if (drop is null)
        {
            Log.Warning($"'{Name}' has an empty entry in its drops.");
            return;
        }
        var item = GameObject.Instantiate(drop, Transform.Position + new Vector3(0f, 0.5f, 0f), Quaternion.Identity);
        GameObject.Destroy(item, DropLife);
    }
}
