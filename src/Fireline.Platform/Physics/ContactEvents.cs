using Fireline.Platform.Core;

namespace Fireline.Platform.Physics;

/// <summary>
/// Contact callbacks waiting to be delivered: queued while a step or a move works, delivered once it is done to every
/// live behaviour on the object concerned. A callback that causes more contacts (a move from inside one) has them
/// delivered by the same pass.
/// </summary>
internal sealed class ContactEvents
{
    private const byte TriggerEvent = 0, CollisionEvent = 1, HitEvent = 2;

    private readonly List<Item> _items = new(Dynamics.PairRoom);

    public bool Dispatching { get; private set; }

    public void Trigger(GameObject target, int kind, Collider other) =>
        _items.Add(new Item(target, TriggerEvent, (byte)kind, other, null, default));

    public void Collide(GameObject target, int kind, Collision collision) =>
        _items.Add(new Item(target, CollisionEvent, (byte)kind, collision.Collider, collision, default));

    public void Hit(GameObject target, in ControllerColliderHit hit) =>
        _items.Add(new Item(target, HitEvent, 0, hit.Collider, null, hit));

    public void Dispatch()
    {
        if (Dispatching) return;
        Dispatching = true;
        try
        {
            for (int i = 0; i < _items.Count; i++)
            {
                var item = _items[i];
                var target = item.Target;
                var heard = Heard(item.Type, item.Kind);
                if (!target.IsAlive || !target.ActiveInHierarchy || (target.ContactCallbacks & heard) == 0) continue;
                var components = target.Components;
                for (int c = 0; c < components.Count; c++)
                {
                    // A behaviour that does not override the callback would only run the empty one.
                    if (components[c] is not Behaviour { IsLive: true } behaviour || (behaviour.Callbacks & heard) == 0) continue;
                    switch (item.Type)
                    {
                        case TriggerEvent:
                            behaviour.CallTrigger(item.Kind, item.Other);
                            break;
                        case CollisionEvent:
                            behaviour.CallCollision(item.Kind, item.Collision!);
                            break;
                        default:
                            if (behaviour is IControllerColliderHitHandler handler) Deliver(handler, behaviour, item.Hit);
                            break;
                    }
                }
            }
        }
        finally
        {
            _items.Clear();
            Dispatching = false;
        }
    }

    /// <summary>The callback an event of a type and kind calls.</summary>
    private static CallbackSet.Kinds Heard(byte type, byte kind) => type switch
    {
        TriggerEvent => CallbackSet.Contact(collision: false, kind),
        CollisionEvent => CallbackSet.Contact(collision: true, kind),
        _ => CallbackSet.Kinds.ControllerHits,
    };

    private static void Deliver(IControllerColliderHitHandler handler, Behaviour behaviour, in ControllerColliderHit hit)
    {
        try { handler.OnControllerColliderHit(hit); }
        catch (Exception e)
        {
            Log.Error($"{behaviour.GetType().Name}.OnControllerColliderHit on '{behaviour.Name}' failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        }
    }

    private readonly record struct Item(GameObject Target, byte Type, byte Kind, Collider Other, Collision? Collision, ControllerColliderHit Hit);
}
