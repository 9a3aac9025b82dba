/*
 * Checks how objects and components are found: on one object, up and down its hierarchy, by name
 * or path, by tag and by type. The constructor builds a small tree with one inactive leaf for each
 * test, and the tests add components, tags or further objects to it. Results are compared in
 * order, with scene objects in hierarchy order and objects kept across scenes after them. The
 * tests also separate searches that skip inactive objects from those that include them.
 */
using Fireline.Platform.Core;

namespace Fireline.Platform.Tests;

/// <summary>A second component type for lookups.</summary>
public sealed class Marker : Behaviour
{
}

public sealed class LookupTests : EngineTest
{
    private readonly GameObject _root;
    private readonly GameObject _arm;
    private readonly GameObject _hand;
    private readonly GameObject _hidden;

    /// <summary>
    /// Builds Player &gt; Arm &gt; (Hand, Hidden) after loading a scene whose builder is empty, so
    /// these objects come from the constructor alone. Arm keeps its default tag.
    /// </summary>
    public LookupTests()
    {
        Engine.Scenes.Register("level", () => { });
        Engine.Scenes.Load("level");
        _root = new GameObject("Player") { Tag = "Player" };
        _arm = new GameObject("Arm");
        _arm.Transform.SetParent(_root.Transform);
        _hand = new GameObject("Hand") { Tag = "Hand" };
        _hand.Transform.SetParent(_arm.Transform);
        _hidden = new GameObject("Hidden") { Tag = "Hidden" };
        _hidden.Transform.SetParent(_arm.Transform);
        // Hidden has its own name and tag, so a search that misses it does so because it is
        // inactive and not because nothing matches.
        _hidden.SetActive(false);
    }

    [Fact]
    public void Components_are_found_on_the_object_its_parents_and_its_children()
    {
        var rootMarker = _root.AddComponent<Marker>();
        var handPlain = _hand.AddComponent<Plain>();
        var hiddenPlain = _hidden.AddComponent<Plain>();

        Assert.Same(rootMarker, _root.GetComponent<Marker>());
        Assert.Null(_arm.GetComponent<Marker>());
        Assert.Same(rootMarker, _hand.GetComponentInParent<Marker>());
        Assert.Same(handPlain, _root.GetComponentInChildren<Plain>());
        // Searches through children and through parents both begin at the object itself, so Hand
        // finds its own component in either direction.
        Assert.Same(handPlain, _hand.GetComponentInChildren<Plain>());
        Assert.Same(handPlain, _hand.GetComponentInParent<Plain>());
        Assert.Equal([handPlain], _root.GetComponentsInChildren<Plain>());
        Assert.Equal([handPlain, hiddenPlain], _root.GetComponentsInChildren<Plain>(includeInactive: true));
        // The inactive flag applies to the starting object too: Hidden holds a Plain, yet the
        // default search returns null.
        Assert.Null(_hidden.GetComponentInChildren<Plain>());
        Assert.Same(hiddenPlain, _hidden.GetComponentInChildren<Plain>(includeInactive: true));
        Assert.Same(rootMarker, _hidden.GetComponentInParent<Marker>(includeInactive: true));
    }

    [Fact]
    public void Several_components_of_a_type_on_one_object_come_in_the_order_added()
    {
        var first = _arm.AddComponent<Plain>();
        var second = _arm.AddComponent<Plain>();

        // With two of the same type, GetComponents keeps the order of adding, and the single
        // lookups answer with the first.
        Assert.Equal([first, second], _arm.GetComponents<Plain>());
        Assert.Same(first, _arm.GetComponent<Plain>());
        Assert.True(_arm.TryGetComponent<Plain>(out var found));
        Assert.Same(first, found);
        Assert.False(_arm.TryGetComponent<Marker>(out _));
    }

    [Fact]
    public void GetOrAddComponent_returns_the_existing_component_or_adds_one()
    {
        var added = _arm.GetOrAddComponent<Marker>();
        var again = _arm.GetOrAddComponent<Marker>();

        Assert.Same(added, again);
        Assert.Single(_arm.GetComponents<Marker>());
    }

    /// <summary>
    /// A bare name matches at any depth, as "Hand" does. A query with a slash has to begin at a
    /// root and name each level: "Arm/Hand" fails because Arm is not a root, and "Player/Hand"
    /// because it skips Arm. A leading slash is accepted.
    /// </summary>
    [Theory]
    [InlineData("Player", "Player")]
    [InlineData("Hand", "Hand")]
    [InlineData("Player/Arm/Hand", "Hand")]
    [InlineData("/Player/Arm", "Arm")]
    [InlineData("Arm/Hand", null)]
    [InlineData("Player/Hand", null)]
    [InlineData("Hidden", null)]
    [InlineData("Player/Arm/Hidden", null)]
    [InlineData("Nobody", null)]
    public void Find_takes_a_name_or_a_path_from_a_root_and_skips_inactive_objects(string query, string? expected)
    {
        // The null-conditional turns a failed search into a null name, so hits and misses share
        // one assertion.
        Assert.Equal(expected, GameObject.Find(query)?.Name);
    }

    [Fact]
    public void Transform_find_follows_a_child_path_inactive_children_included()
    {
        Assert.Same(_hand.Transform, _root.Transform.Find("Arm/Hand"));
        Assert.Same(_hidden.Transform, _root.Transform.Find("Arm/Hidden"));
        // Unlike GameObject.Find, a transform's Find looks for a bare name among direct children,
        // so the grandchild Hand is missed from the root.
        Assert.Null(_root.Transform.Find("Hand"));
        Assert.Equal("Player/Arm/Hand", _hand.Transform.Path);
    }

    [Fact]
    public void Tag_and_type_searches_cover_the_scene_and_the_kept_objects()
    {
        var kept = new GameObject("Music") { Tag = "Music" };
        var keptMarker = kept.AddComponent<Marker>();
        GameObject.KeepAcrossScenes(kept);
        var scenePlain = _hand.AddComponent<Plain>();
        var keptPlain = kept.AddComponent<Plain>();
        var hiddenMarker = _hidden.AddComponent<Marker>();

        Assert.Same(kept, GameObject.FindWithTag("Music"));
        Assert.Same(_hand, GameObject.FindWithTag("Hand"));
        Assert.Null(GameObject.FindWithTag("Hidden"));
        // Hidden also holds a Marker, but it is inactive, so the single lookup passes over it and
        // reaches the kept object.
        Assert.Same(keptMarker, GameObject.FindObjectOfType<Marker>());
        Assert.Equal([scenePlain, keptPlain], GameObject.FindObjectsOfType<Plain>());
        // The kept marker was added before the hidden one but is listed after it, so the order
        // comes from the scene's place ahead of kept objects, not from when components were added.
        Assert.Equal([hiddenMarker, keptMarker], GameObject.FindObjectsOfType<Marker>(includeInactive: true));
        Assert.Same(kept, GameObject.Find("Music"));

        var second = new GameObject("Second") { Tag = "Hand" };
        Assert.Equal([_hand, second], GameObject.FindAllWithTag("Hand"));
    }

    [Fact]
    public void Tag_searches_answer_in_hierarchy_order_whatever_the_order_of_tagging()
    {
        // Tags are given in nearly the reverse of the expected order: the kept object first, Arm
        // last. A result listed by time of tagging would fail.
        var kept = new GameObject("Kept") { Tag = "Crate" };
        GameObject.KeepAcrossScenes(kept);
        var late = new GameObject("Late") { Tag = "Crate" };
        var nested = new GameObject("Nested");
        nested.Transform.SetParent(_hand.Transform);
        nested.Tag = "Crate";
        _arm.Tag = "Crate";

        // The player's root came first: its arm, then the arm's child below it, then the later root, then the kept ones.
        Assert.Equal([_arm, nested, late, kept], GameObject.FindAllWithTag("Crate"));
        Assert.Same(_arm, GameObject.FindWithTag("Crate"));

        // A child made a root goes to the end of its scene's roots.
        _arm.Transform.SetParent(null);
        // Nested moves along with Arm because it sits below it through Hand, so both now follow
        // Late.
        Assert.Equal([late, _arm, nested, kept], GameObject.FindAllWithTag("Crate"));
        Assert.Same(late, GameObject.FindWithTag("Crate"));
    }

    [Fact]
    public void Tag_searches_follow_retagging_deactivation_destruction_and_scene_loads()
    {
        var crate = new GameObject("Crate") { Tag = "Crate" };
        var other = new GameObject("Other") { Tag = "Crate" };
        var kept = new GameObject("Kept") { Tag = "Crate" };
        GameObject.KeepAcrossScenes(kept);
        Assert.Equal([crate, other, kept], GameObject.FindAllWithTag("Crate"));

        crate.Tag = "Barrel";
        Assert.Equal([other, kept], GameObject.FindAllWithTag("Crate"));
        Assert.Same(crate, GameObject.FindWithTag("Barrel"));

        // An object under an inactive parent is not found, and is again once the parent is back.
        other.Transform.SetParent(_hidden.Transform);
        // Reparenting under Hidden makes the object inactive in the hierarchy although its own
        // active flag was not touched.
        Assert.Equal([kept], GameObject.FindAllWithTag("Crate"));
        _hidden.SetActive(true);
        // Once Hidden is active again the object returns, now found through the Player tree and
        // still ahead of the kept one.
        Assert.Equal([other, kept], GameObject.FindAllWithTag("Crate"));

        // Destruction takes effect at the end of the frame.
        GameObject.Destroy(other);
        Assert.Equal([other, kept], GameObject.FindAllWithTag("Crate"));
        Frames(1);
        Assert.Equal([kept], GameObject.FindAllWithTag("Crate"));

        Engine.Scenes.Register("next", () => { });
        Engine.Scenes.Load("next");
        // After a frame the new scene has replaced the old one: the object tagged Barrel went with
        // it, while the kept crate can still be found by its tag.
        Frames(1);
        Assert.Null(GameObject.FindWithTag("Barrel"));
        Assert.Equal([kept], GameObject.FindAllWithTag("Crate"));
        Assert.Empty(Logs.Errors);
    }
}
