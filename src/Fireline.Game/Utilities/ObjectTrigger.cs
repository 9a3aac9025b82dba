using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Game.Utilities;

/// <summary>Invokes its enter calls when a collider of its tag enters its trigger; its stay and exit calls are kept but never invoked.</summary>
public sealed class ObjectTrigger : Behaviour
{
    public string TagName = "";
    public List<Action> onContactEnter = [], onContactStay = [], onContactExit = [];

    protected override void OnTriggerEnter(Collider other)
    {
        if (!string.Equals(other.GameObject.Tag, TagName, StringComparison.Ordinal)) return;
        for (int i = 0; i < onContactEnter.Count; i++) onContactEnter[i]?.Invoke();
    }
}
