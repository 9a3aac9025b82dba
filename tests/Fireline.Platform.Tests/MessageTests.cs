/*
 * Checks which objects and methods a message sent by name reaches, and when an unanswered one is
 * logged. Receivers write each call to the shared journal, so its lines show both who answered and
 * in what order. The constructor builds a tree around the middle object, from which most messages
 * are sent, and the two Send helpers turn a MessageReach into the matching call.
 */
using System.Globalization;
using Fireline.Platform.Core;

namespace Fireline.Platform.Tests;

/// <summary>Answers messages by writing "name:Method(argument)" to the journal.</summary>
public sealed class Receiver : Behaviour
{
    public void Ping() => Journal.Add($"{Name}:Ping");
    /// <summary>
    /// The invariant culture keeps 2.5 written with a dot, as the expected lines have it.
    /// </summary>
    public void Heal(float amount) => Journal.Add($"{Name}:Heal({amount.ToString(CultureInfo.InvariantCulture)})");
    private void Hit(float amount) => Journal.Add($"{Name}:Hit({amount.ToString(CultureInfo.InvariantCulture)})");
}

/// <summary>A second receiver type on the same object.</summary>
public sealed class OtherReceiver : Behaviour
{
    /// <summary>
    /// Private and worded differently from Receiver's line, so the journal tells apart two
    /// components on one object.
    /// </summary>
    private void Ping() => Journal.Add($"{Name}:OtherPing");
}

public sealed class MessageTests : EngineTest
{
    private readonly GameObject _root;
    private readonly GameObject _middle;

    /// <summary>
    /// Builds root &gt; (middle &gt; (leaf, off), sibling), with off inactive. The journal is
    /// cleared last so that lines written during setup do not mix with the messages under test.
    /// </summary>
    public MessageTests()
    {
        (_root, _) = Make<Receiver>("root");
        (_middle, _) = Make<Receiver>("middle", _root.Transform);
        Make<Receiver>("leaf", _middle.Transform);
        var (off, _) = Make<Receiver>("off", _middle.Transform);
        off.SetActive(false);
        Make<Receiver>("sibling", _root.Transform);
        Journal.Clear();
    }

    /// <summary>
    /// Upwards and Downwards both begin with the object itself. The inactive off is missing from
    /// the downward case, and sibling from all three because it is neither above nor below middle.
    /// </summary>
    [Theory]
    [InlineData(MessageReach.Self, new[] { "middle:Ping" })]
    [InlineData(MessageReach.Upwards, new[] { "middle:Ping", "root:Ping" })]
    [InlineData(MessageReach.Downwards, new[] { "middle:Ping", "leaf:Ping" })]
    public void A_message_reaches_self_parents_or_active_children(MessageReach reach, string[] expected)
    {
        Send(_middle, reach, "Ping");
        Assert.Equal(expected, Journal.Lines);
    }

    [Fact]
    public void Every_component_of_an_object_reached_receives_the_message()
    {
        _middle.AddComponent<OtherReceiver>();
        _middle.SendMessage("Ping");
        // Components answer in the order they were added to the object.
        Assert.Equal(["middle:Ping", "middle:OtherPing"], Journal.Lines);
    }

    [Theory]
    [InlineData(MessageReach.Self, true)]
    [InlineData(MessageReach.Upwards, true)]
    [InlineData(MessageReach.Downwards, true)]
    [InlineData(MessageReach.Self, false)]
    [InlineData(MessageReach.Downwards, false)]
    public void A_message_nobody_answers_logs_an_error_naming_the_method_only_when_a_receiver_is_required(MessageReach reach, bool requireReceiver)
    {
        Send(_middle, reach, "Nobody", requireReceiver);
        // The same miss goes through the overload with an argument, so a required receiver gives
        // two errors, one for each call.
        Send(_middle, reach, "Nobody", 1.5f, requireReceiver);

        if (requireReceiver) Assert.Equal(2, Logs.Errors.Count(e => e.Contains("Nobody")));
        else Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void A_required_message_answered_somewhere_logs_nothing()
    {
        // Plain does not answer Ping, so the requirement is met by the parents alone: one answer
        // anywhere along the way is enough.
        var (bare, _) = Make<Plain>("bare", _middle.Transform);
        bare.SendMessageUpwards("Ping", requireReceiver: true);

        Assert.Empty(Logs.Errors);
        Assert.Equal(["middle:Ping", "root:Ping"], Journal.Lines);
    }

    [Fact]
    public void A_float_argument_reaches_public_and_private_float_methods_and_parameterless_ones()
    {
        _middle.SendMessage("Heal", 2.5f);
        _middle.SendMessage("Hit", 4f);
        // Ping takes no parameter and is still called; the argument is dropped.
        _middle.SendMessage("Ping", 3f);
        _middle.BroadcastMessage("Hit", 1.5f);

        Assert.Equal(["middle:Heal(2.5)", "middle:Hit(4)", "middle:Ping", "middle:Hit(1.5)", "leaf:Hit(1.5)"], Journal.Lines);
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void A_message_to_an_inactive_object_reaches_nobody()
    {
        // Switching middle off also takes the active leaf below it out of reach, so the broadcast
        // finds nobody either.
        _middle.SetActive(false);
        _middle.SendMessage("Ping", requireReceiver: true);
        _middle.BroadcastMessage("Ping");

        Assert.Empty(Journal.Lines);
        // An inactive target counts as unanswered, so the required send logs its error although
        // the object has a Ping method.
        Assert.Contains(Logs.Errors, e => e.Contains("Ping"));
    }

    /// <summary>
    /// The default branch stands for Downwards. The fourth argument selects the overload: a bool
    /// comes here and a float goes to the one below, as neither converts to the other.
    /// </summary>
    private static void Send(GameObject target, MessageReach reach, string method, bool requireReceiver = false)
    {
        switch (reach)
        {
            case MessageReach.Self: target.SendMessage(method, requireReceiver); break;
            case MessageReach.Upwards: target.SendMessageUpwards(method, requireReceiver); break;
            default: target.BroadcastMessage(method, requireReceiver); break;
        }
    }

    private static void Send(GameObject target, MessageReach reach, string method, float argument, bool requireReceiver)
    {
        switch (reach)
        {
            case MessageReach.Self: target.SendMessage(method, argument, requireReceiver); break;
            case MessageReach.Upwards: target.SendMessageUpwards(method, argument, requireReceiver); break;
            default: target.BroadcastMessage(method, argument, requireReceiver); break;
        }
    }
}
