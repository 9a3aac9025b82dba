/*
 * Measures that a declared message allocates nothing on its first delivery to a receiver type.
 * Prepare is called between the creation of EarlyReceiver and LateReceiver, which covers types met
 * both before and after the declaration. WarmingReceiver takes both messages first, so one-time
 * costs of the send path stay out of the measurement. The receivers add up what they are sent,
 * which proves delivery.
 */
using Fireline.Platform.Core;

namespace Fireline.Platform.Tests;

/// <summary>Warms the message paths before anything is measured.</summary>
public sealed class WarmingReceiver : Behaviour
{
    public float Taken;
    public void Scorch(float amount) => Taken += amount;
    public void Singe(float amount) => Taken += amount;
}

/// <summary>A type first made before the message it answers is declared.</summary>
public sealed class EarlyReceiver : Behaviour
{
    public float Taken;
    /// <summary>
    /// Private, so the declared path is also checked against a method that is not public.
    /// </summary>
    private void Scorch(float amount) => Taken += amount;
}

/// <summary>A type first made after the declaration; it also answers a message nobody declared.</summary>
public sealed class LateReceiver : Behaviour
{
    public float Taken;
    public void Scorch(float amount) => Taken += amount;
    public void Singe(float amount) => Taken += amount;
}

public sealed class MessageReceiverTests : EngineTest
{
    [Fact]
    public void A_declared_message_reaching_a_type_for_the_first_time_allocates_nothing_while_an_undeclared_one_does()
    {
        var (warm, warming) = Make<WarmingReceiver>("warm");
        warm.SendMessage("Scorch", 1f);
        warm.SendMessage("Singe", 1f);
        var (early, earlyReceiver) = Make<EarlyReceiver>("early");

        MessageReceivers.Prepare<float>("Scorch");
        var (late, lateReceiver) = Make<LateReceiver>("late");

        // The counter covers the current thread alone, so allocations on other threads do not
        // disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        early.SendMessage("Scorch", 2f);
        late.SendMessage("Scorch", 3f);
        long declared = GC.GetAllocatedBytesForCurrentThread() - before;

        before = GC.GetAllocatedBytesForCurrentThread();
        // A control: Singe was never declared, so its first send to this type must allocate, or
        // the zero above would prove nothing.
        late.SendMessage("Singe", 4f);
        long undeclared = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, declared);
        Assert.True(undeclared > 0, "the undeclared message's first send allocated nothing, so the measure shows nothing");
        Assert.Equal(2f, earlyReceiver.Taken);
        // 3 from Scorch plus 4 from Singe, so both messages arrived.
        Assert.Equal(7f, lateReceiver.Taken);
        Assert.Equal(2f, warming.Taken);
        Assert.Empty(Logs.Errors);
    }
}
