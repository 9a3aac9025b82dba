using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Platform.Navigation;

/// <summary>
/// Decides which colliders shape the walkable map: static, solid ones. Triggers, colliders on an ignored layer, and
/// colliders on or under an object that moves by itself (a rigid body, a character controller, an agent) or carries an
/// ignored tag are left out. Answers are remembered for one build.
/// </summary>
internal sealed class NavBlockers(ISet<string> ignoredLayers, ISet<string> ignoredTags)
{
    private readonly Dictionary<Collider, bool> _known = new(ReferenceEqualityComparer.Instance);

    public bool Blocks(Collider c)
    {
        if (_known.TryGetValue(c, out bool blocks)) return blocks;
        blocks = Decide(c);
        _known[c] = blocks;
        return blocks;
    }

    private bool Decide(Collider c)
    {
        if (c.IsTrigger || ignoredLayers.Contains(c.GameObject.Layer)) return false;
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            var owner = t.GameObject;
            if (ignoredTags.Contains(owner.Tag)) return false;
            var components = owner.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is NavAgent or Rigidbody or CharacterController) return false;
            }
        }
        return true;
    }
}
